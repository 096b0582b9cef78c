/*
 * Brings the listed font files in the output folder in line with the font folder, deciding from
 * file length and write time alone, without the ContentCache other steps use. Copies are recorded
 * in the shared BuildReport, and an error recorded there makes ContentBuild skip the mirror.
 */
namespace Pralinovia.ContentBuilder;

/// <summary>
/// Copies the Latin typefaces the game draws with into <c>fonts/</c>; weights the source lacks are skipped.
/// </summary>
public sealed class FontStep(BuildOptions options, BuildReport report)
{
    public const string FolderName = "fonts";

    public static readonly string[] Files =
        ["OpenSans-Regular.ttf", "OpenSans-SemiBold.ttf", "OpenSans-Bold.ttf", "OpenSans-ExtraBold.ttf"];

    public void Run()
    {
        if (options.FontDir is null)
        {
            return;
        }
        if (!Directory.Exists(options.FontDir))
        {
            report.Error(options.FontDir, "the font folder does not exist");
            return;
        }
        int found = 0;
        foreach (var file in Files)
        {
            var source = Path.Combine(options.FontDir, file);
            if (!File.Exists(source))
            {
                continue;
            }
            // Counted before the up-to-date test, so a run that copies nothing does not report the
            // fonts as missing.
            found++;
            var target = Path.Combine(options.OutputDir, FolderName, file);
            var a = new FileInfo(source);
            var b = new FileInfo(target);
            // Times are compared for equality, so a source older than the target is copied too.
            if (b.Exists && a.Length == b.Length && a.LastWriteTimeUtc == b.LastWriteTimeUtc)
            {
                continue;
            }
            AtomicFile.Copy(source, target);
            report.Written.Add(Path.GetRelativePath(options.OutputDir, target));
        }
        if (found == 0)
        {
            report.Error(options.FontDir, "none of the game's fonts is there: " + string.Join(", ", Files));
        }
    }
}
