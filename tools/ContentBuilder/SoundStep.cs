namespace Pralinovia.ContentBuilder;

/// <summary>
/// Hands <c>sound/</c> to the synthesiser, which writes <c>sound/&lt;name&gt;.wav</c> and skips recipes the
/// cache says are unchanged. Its "path: reason" lines become build errors here.
/// </summary>
public sealed class SoundStep(BuildOptions options, ContentCache cache, BuildReport report)
{
    public const string FolderName = "sound";
    private const string RecipeExtension = ".json";
    private const string ClipExtension = ".wav";

    public void Run()
    {
        var recipeDir = Path.Combine(options.ContentDir, FolderName);
        var outDir = Path.Combine(options.OutputDir, FolderName);
        if (!Directory.Exists(recipeDir))
        {
            return;
        }
        Directory.CreateDirectory(outDir);
        var recipes = Directory.EnumerateFiles(recipeDir, "*" + RecipeExtension).ToList();
        var before = Snapshot(outDir);
        var lines = Synthesise(recipeDir, outDir);

        var failed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            // The path is everything up to the first ": "; a reason may contain more colons.
            int split = line.IndexOf(": ", StringComparison.Ordinal);
            var (path, reason) = split > 0 ? (line[..split], line[(split + 2)..]) : (recipeDir, line);
            report.Error(path, reason);
            failed.Add(Path.GetFullPath(path));
        }
        foreach (var recipe in recipes.Where(r => !failed.Contains(Path.GetFullPath(r))))
        {
            cache.Record(recipe);
        }
        RemoveOrphans(outDir, recipes);
        foreach (var (file, stamp) in Snapshot(outDir))
        {
            if (!before.TryGetValue(file, out var old) || old != stamp)
            {
                report.Written.Add(Path.GetRelativePath(options.OutputDir, file));
            }
        }
    }

    private IReadOnlyList<string> Synthesise(string recipeDir, string outDir)
    {
#if PRALINOVIA_SOUND
        return Sound.SoundBuilder.Build(recipeDir, outDir, cache.IsUnchanged);
#else
        return [];
#endif
    }

    // A clip whose recipe was deleted must not ship on.
    private void RemoveOrphans(string outDir, List<string> recipes)
    {
        var names = recipes.Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        foreach (var clip in Directory.EnumerateFiles(outDir, "*" + ClipExtension))
        {
            if (!names.Contains(Path.GetFileNameWithoutExtension(clip)))
            {
                File.Delete(clip);
                report.Written.Add(Path.GetRelativePath(options.OutputDir, clip));
            }
        }
    }

    private static Dictionary<string, (long, DateTime)> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder).ToDictionary(f => f, f =>
        {
            var info = new FileInfo(f);
            return (info.Length, info.LastWriteTimeUtc);
        });
}
