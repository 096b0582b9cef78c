using System.Text.Json;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Builds every sound of the game from its recipe: each <c>name.json</c> in the recipe folder becomes
/// <c>name.wav</c> (16-bit, 44.1 kHz; mono effects, stereo music). Output depends only on the recipe.
/// </summary>
public static class SoundBuilder
{
    private const string RecipePattern = "*.json";

    /// <summary>
    /// Renders every recipe whose wav is missing or for which <paramref name="isUnchanged"/> says no.
    /// Returns one "path: reason" line per bad recipe; an empty list means every clip was built.
    /// </summary>
    public static IReadOnlyList<string> Build(string recipeDir, string outDir, Func<string, bool> isUnchanged)
    {
        if (!Directory.Exists(recipeDir))
            return [$"{recipeDir}: the recipe folder does not exist"];
        Directory.CreateDirectory(outDir);
        var recipes = Directory.GetFiles(recipeDir, RecipePattern).Order(StringComparer.Ordinal).ToArray();
        // The caller's check runs here, on one thread; only the rendering is spread across cores.
        var todo = recipes.Where(path => !(File.Exists(WavPath(path, outDir)) && isUnchanged(path))).ToArray();
        var errors = new string?[todo.Length];
        Parallel.For(0, todo.Length, i => errors[i] = BuildOne(todo[i], WavPath(todo[i], outDir)));
        return errors.OfType<string>().ToList();
    }

    /// <summary>Renders one recipe text to channels without writing anything (for checks and previews).</summary>
    public static float[][] Render(string json, string name) => RecipeReader.Parse(json) switch
    {
        EffectRecipe effect => [EffectRenderer.Render(effect, name)],
        MusicRecipe music => MusicRenderer.Render(music, name),
        _ => throw new RecipeException("unknown recipe"),
    };

    private static string WavPath(string recipePath, string outDir) =>
        Path.Combine(outDir, Path.GetFileNameWithoutExtension(recipePath) + ".wav");

    private static string? BuildOne(string path, string wavPath)
    {
        try
        {
            var channels = Render(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));
            WavWriter.Write(wavPath, channels);
            return null;
        }
        catch (RecipeException e)
        {
            return $"{path}: {e.Message}";
        }
        catch (JsonException e)
        {
            return $"{path}: {RecipeReader.Describe(e)}";
        }
        catch (IOException e)
        {
            return $"{path}: {e.Message}";
        }
    }
}
