/*
 * Gives a test its own content and output folders under one temporary root, with helpers to write
 * sources, run the build and locate results. Build uses the same two folders on each call, so
 * calling it again on one instance exercises an incremental build. Dispose deletes the whole root.
 */
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

/// <summary>A throw-away content tree and output folder, so tests never touch the game's real content.</summary>
public sealed class TempContent : IDisposable
{
    public TempContent()
    {
        // The system adds a unique suffix, so tests running in parallel do not collide.
        Root = Directory.CreateTempSubdirectory("pralinovia-content-").FullName;
        ContentDir = Path.Combine(Root, "content");
        OutputDir = Path.Combine(Root, "out");
        // Only the content folder is made here; the output folder is left for the build to create.
        Directory.CreateDirectory(ContentDir);
    }

    public string Root { get; }

    public string ContentDir { get; }

    public string OutputDir { get; }

    /// <summary>A plain square SVG, <paramref name="size"/> design units wide, in one colour.</summary>
    public static string Square(int size, string colour = "#c04070", string rootAttributes = "") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" {rootAttributes}>
          <rect width="{size}" height="{size}" fill="{colour}"/>
        </svg>
        """;

    /// <summary>
    /// Creates missing folders and overwrites an existing file. The full path is returned so that
    /// tests can edit the source later or compare it with an error's path.
    /// </summary>
    public string Write(string relativePath, string text)
    {
        var path = Path.Combine(ContentDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public string Out(string relativePath) => Path.Combine(OutputDir, relativePath);

    /// <summary>
    /// Without a levelCheck, NoLevelCheck is used; without copyTo, the option stays null.
    /// </summary>
    public BuildReport Build(int maxPageSize = BuildOptions.DefaultMaxPageSize, ILevelCheck? levelCheck = null,
        string? copyTo = null) =>
        ContentBuild.Run(new BuildOptions
        {
            ContentDir = ContentDir,
            OutputDir = OutputDir,
            MaxPageSize = maxPageSize,
            LevelCheck = levelCheck ?? NoLevelCheck.Instance,
            CopyTo = copyTo,
        });

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
