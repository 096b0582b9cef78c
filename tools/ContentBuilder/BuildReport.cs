namespace Pralinovia.ContentBuilder;

/// <summary>What one run did: errors, and which outputs it actually had to make.</summary>
public sealed class BuildReport
{
    public List<BuildError> Errors { get; } = [];

    /// <summary>Output files (relative to the output folder) whose bytes changed.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Sprites drawn from their SVG this run, rather than taken from the cache.</summary>
    public List<string> Rasterised { get; } = [];

    /// <summary>Files copied or removed while mirroring into the copy-to folder.</summary>
    public int Mirrored { get; set; }

    public bool Succeeded => Errors.Count == 0;

    public void Error(string path, string reason) => Errors.Add(new BuildError(Path.GetFullPath(path), reason));

    public string Summary() => Succeeded
        ? Written.Count == 0 && Mirrored == 0
            ? "content: up to date"
            : $"content: {Rasterised.Count} sprite(s) drawn, {Written.Count} file(s) written, {Mirrored} copied"
        : $"content: {Errors.Count} error(s)";
}
