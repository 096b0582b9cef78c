/*
 * Checks that a build with copyTo leaves the target folder an exact mirror of the output folder,
 * apart from the cache. The target starts with a leftover file, then two builds run in a row: the
 * first has to copy and clean up, the second has to find nothing to do.
 */
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class CopyToTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_data_folder_becomes_an_exact_copy_of_the_output_without_the_cache()
    {
        _content.Write("art/a.svg", TempContent.Square(4));
        var data = Path.Combine(_content.Root, "bin", "data");
        // No source produces this file, so the mirror step must delete it and not merely add new
        // ones.
        var stale = Path.Combine(data, "sound", "removed_clip.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "left over from an older build");

        var first = _content.Build(copyTo: data);
        var second = _content.Build(copyTo: data);

        Assert.Empty(first.Errors);
        var built = Files(_content.OutputDir)
            .Where(f => !f.StartsWith(ContentBuild.CacheFolderName, StringComparison.Ordinal));
        Assert.Equal(built, Files(data));
        var page = Path.Combine("atlas", "page0.png");
        Assert.Equal(File.ReadAllBytes(_content.Out(page)), File.ReadAllBytes(Path.Combine(data, page)));
        Assert.False(File.Exists(stale));
        // Nothing changed between the builds, so no file may be mirrored again.
        Assert.Equal(0, second.Mirrored);
    }

    /// <summary>
    /// Paths are made relative so that two folders can be compared, and sorted because the
    /// enumeration order is not guaranteed. It also lets the caller drop the cache by a prefix
    /// test.
    /// </summary>
    private static List<string> Files(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f)).Order(StringComparer.Ordinal)];
}
