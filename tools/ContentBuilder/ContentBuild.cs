namespace Pralinovia.ContentBuilder;

/// <summary>
/// One run of the content build: atlas, archives, sound, fonts, then (when asked) a mirror into an
/// executable's data folder. The shared output folder is locked for the whole run.
/// </summary>
public static class ContentBuild
{
    public const string CacheFolderName = ".cache";

    public static BuildReport Run(BuildOptions options)
    {
        var report = new BuildReport();
        if (!Directory.Exists(options.ContentDir))
        {
            report.Error(options.ContentDir, "the content folder does not exist");
            return report;
        }
        Directory.CreateDirectory(options.OutputDir);
        var cacheDir = Path.Combine(options.OutputDir, CacheFolderName);
        using (BuildLock.Acquire(cacheDir))
        {
            var cache = ContentCache.Load(cacheDir, options.ContentDir, ToolStamp());
            new AtlasStep(options, cache, report).Run();
            new JsonArchiveStep(options, cache, report).Run();
            new SoundStep(options, cache, report).Run();
            new FontStep(options, report).Run();
            cache.Save();

            if (report.Succeeded && options.CopyTo is { } copyTo)
            {
                report.Mirrored = OutputMirror.Mirror(options.OutputDir, copyTo, CacheFolderName);
            }
        }
        return report;
    }

    // A rebuilt tool may draw or pack differently, so its identity is part of every cached answer.
    private static string ToolStamp() =>
        $"{typeof(ContentBuild).Assembly.ManifestModule.ModuleVersionId:N}/"
        + $"{typeof(Engine.AssetArchiveWriter).Assembly.ManifestModule.ModuleVersionId:N}";
}
