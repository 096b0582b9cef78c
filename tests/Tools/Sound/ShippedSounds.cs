/*
 * Renders the recipes under the repository's content/sound into a fresh temporary folder as soon
 * as it is constructed, then loads the resulting wavs into memory, keyed by file name without
 * extension. Build problems are kept in Errors and not thrown, so a test has to look there itself.
 * Dispose deletes the folder.
 */
using Pralinovia.ContentBuilder.Sound;

namespace Pralinovia.Tests.Tools.Sound;

/// <summary>Builds the game's own recipes once for a test class, into a temporary folder.</summary>
public sealed class ShippedSounds : IDisposable
{
    private readonly string _outDir = Directory.CreateTempSubdirectory("pralinovia-shipped-sound-").FullName;

    public ShippedSounds()
    {
        RecipeDir = Path.Combine(FindRepoRoot(), "content", "sound");
        // Answering false for each recipe asked about forces a render.
        Errors = SoundBuilder.Build(RecipeDir, _outDir, _ => false);
        Clips = Directory.GetFiles(_outDir, "*.wav")
            .ToDictionary(p => Path.GetFileNameWithoutExtension(p), WavClip.Load, StringComparer.Ordinal);
    }

    public string RecipeDir { get; }

    public IReadOnlyList<string> Errors { get; }

    public IReadOnlyDictionary<string, WavClip> Clips { get; }

    public static bool IsMusic(string name) => name.Contains("_bgm_", StringComparison.Ordinal);

    public void Dispose() => Directory.Delete(_outDir, recursive: true);

    private static string FindRepoRoot()
    {
        // Climbs from the test binaries towards the drive root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pralinovia.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("the repository root (Pralinovia.slnx) is not above the test binaries");
    }
}
