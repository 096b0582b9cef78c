using System.Text.Json;

namespace Pralinovia.ContentBuilder;

/// <summary>Accepts every level that is a JSON object; the shape checks happen before this.</summary>
public sealed class NoLevelCheck : ILevelCheck
{
    public static readonly NoLevelCheck Instance = new();

    public IReadOnlyList<string> Check(int levelNumber, JsonElement level) => [];
}
