namespace Pralinovia.ContentBuilder;

/// <summary>Where to read and write; everything else has the game's defaults.</summary>
public sealed class BuildOptions
{
    public const int DefaultMaxPageSize = 2048;
    public const int DefaultMaxPages = 8;

    public required string ContentDir { get; init; }

    public required string OutputDir { get; init; }

    /// <summary>Folder with the OpenSans TTFs; null copies no fonts.</summary>
    public string? FontDir { get; init; }

    /// <summary>When set, the finished output is mirrored here (an executable's data folder).</summary>
    public string? CopyTo { get; init; }

    public ILevelCheck LevelCheck { get; init; } = NoLevelCheck.Instance;

    public int MaxPageSize { get; init; } = DefaultMaxPageSize;

    public int MaxPages { get; init; } = DefaultMaxPages;
}
