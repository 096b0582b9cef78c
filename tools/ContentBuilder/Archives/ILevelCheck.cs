using System.Text.Json;

namespace Pralinovia.ContentBuilder;

/// <summary>A check run on every level record once it has parsed; the game's own rules plug in here.</summary>
public interface ILevelCheck
{
    /// <summary>Reasons the level is unplayable; empty when it is fine.</summary>
    IReadOnlyList<string> Check(int levelNumber, JsonElement level);
}
