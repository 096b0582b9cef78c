namespace Pralinovia.ContentBuilder;

/// <summary>Where to read and write; everything else has the game's defaults.</summary>
public sealed class BuildOptions
{
    // Big enough that the art of a frame of play lies on one page (every GL 3.3 device takes 4096): each extra
    // page a frame touches costs the window draw calls.
    public const int DefaultMaxPageSize = 4096;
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
