/*
 * Gives a test its own recipe and output folders under one temporary root, used in the order
 * Write, Build, Clip, and deletes them all on Dispose.
 */
using Pralinovia.ContentBuilder.Sound;

namespace Pralinovia.Tests.Tools.Sound;

/// <summary>A throw-away recipe folder and output folder for the synthesiser.</summary>
public sealed class SoundTree : IDisposable
{
    public SoundTree()
    {
        Root = Directory.CreateTempSubdirectory("pralinovia-sound-").FullName;
        RecipeDir = Path.Combine(Root, "sound");
        OutputDir = Path.Combine(Root, "out");
        // Only the recipe folder is made here; a test that puts files in the output folder first
        // must create it.
        Directory.CreateDirectory(RecipeDir);
    }

    public string Root { get; }

    public string RecipeDir { get; }

    public string OutputDir { get; }

    public string Write(string name, string json)
    {
        var path = Path.Combine(RecipeDir, name + ".json");
        File.WriteAllText(path, json);
        // Tests compare this path with those the builder passes to isUnchanged.
        return path;
    }

    public string Wav(string name) => Path.Combine(OutputDir, name + ".wav");

    public IReadOnlyList<string> Build(Func<string, bool>? isUnchanged = null) =>
        SoundBuilder.Build(RecipeDir, OutputDir, isUnchanged ?? (_ => false));

    public WavClip Clip(string name) => WavClip.Load(Wav(name));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
