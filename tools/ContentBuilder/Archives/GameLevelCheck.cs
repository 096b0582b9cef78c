using System.Text.Json;

namespace Pralinovia.ContentBuilder;

/// <summary>The game's own level rules: a level that the game would refuse fails the build.</summary>
public sealed class GameLevelCheck : ILevelCheck
{
    public static readonly GameLevelCheck Instance = new();

    public IReadOnlyList<string> Check(int levelNumber, JsonElement level) =>
        LevelValidator.Check(levelNumber, level) is { } problem ? [problem] : [];
}
