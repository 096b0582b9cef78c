/*
 * Checks a recipe, plans its notes, renders them and masters the result. Render calls Schedule
 * once per voice; it turns the voice into hits and adds one ScheduledNote per hit and layer to a
 * shared list. That list must be complete before the buffer is sized, since the last note's end
 * and the effect tails set the length. Echo and reverb are then mixed in, the top is cut, and the
 * mastered clip is checked against MaxSeconds. Bad recipes end in a RecipeException naming the
 * place.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Turns an effect recipe into one mastered mono channel.</summary>
internal static class EffectRenderer
{
    /// <summary>Effects longer than this are a mistake in the recipe, not a design.</summary>
    public const double MaxSeconds = 3.0;
    private const double MaxLevelTrimDb = 6;
    private const double MaxStartSeconds = 2.5;

    public static float[] Render(EffectRecipe recipe, string name)
    {
        if (recipe.Voices.Count == 0)
            throw new RecipeException("voices: an effect needs at least one voice");
        VoicePatch.Range(recipe.LevelDb, -MaxLevelTrimDb, MaxLevelTrimDb, "recipe", "levelDb");
        VoicePatch.Range(recipe.Tone, 1000, 20000, "recipe", "tone");
        if (recipe.Echo != null)
            Echo.Check(recipe.Echo, "recipe");
        if (recipe.Reverb != null)
            Reverb.Check(recipe.Reverb, "recipe");
        var key = MusicalKey.Parse(recipe.Key);
        // The same name and seed give the same noise seeds on each build, while effects with equal
        // recipes but different names can differ.
        uint seed = NoiseSource.Hash(name) ^ recipe.Seed;

        var notes = new List<ScheduledNote>();
        // Each voice gets its own noise source, so random draws in one voice don't shift those of
        // the next.
        for (int i = 0; i < recipe.Voices.Count; i++)
            Schedule(recipe.Voices[i], $"voices[{i}]", key, new NoiseSource(seed + (uint)i * 0x9E3779B9u), notes);

        double end = notes.Max(n => n.End)
            + (recipe.Echo is { } e ? Echo.Tail(e) : 0)
            + (recipe.Reverb is { } r ? Reverb.Tail(r) : 0);
        // Capped at 6 s to bound the work on long tails; the length check below measures the
        // mastered clip, not this buffer.
        var dry = new float[Audio.Samples(Math.Min(end, 2 * MaxSeconds)) + 1];
        foreach (var n in notes)
            n.RenderInto(dry);

        // Echo and reverb both read the dry signal and add into the copy, so the echoes are not
        // themselves reverberated.
        var mix = (float[])dry.Clone();
        if (recipe.Echo != null)
            Echo.Apply(recipe.Echo, dry, [mix]);
        if (recipe.Reverb != null)
            Reverb.Apply(recipe.Reverb, dry, [mix]);
        var tone = new OnePole(recipe.Tone);
        for (int i = 0; i < mix.Length; i++)
            mix[i] = (float)tone.Lowpass(mix[i]);

        var mastered = Mastering.Effect(mix, recipe.LevelDb);
        if (mastered.Length > Audio.Samples(MaxSeconds))
            throw new RecipeException(
                $"the clip rings for {mastered.Length / (double)Audio.SampleRate:0.00} s; effects end within {MaxSeconds} s");
        return mastered;
    }

    private static void Schedule(EffectVoice v, string where, MusicalKey key, NoiseSource noise,
        List<ScheduledNote> into)
    {
        int pitchSources = (v.Note != null ? 1 : 0) + (v.Hz != null ? 1 : 0) + (v.Notes != null ? 1 : 0);
        if (pitchSources > 1)
            throw new RecipeException($"{where}: give only one of note, hz and notes");
        VoicePatch.Range(v.At, 0, MaxStartSeconds, where, "at");
        VoicePatch.Range(v.Step, 0.005, 2, where, "step");
        VoicePatch.Range(v.Length ?? 1, 0.001, MaxSeconds, where, "length");
        VoicePatch.Range(v.Octave, 0, 8, where, "octave");
        VoicePatch.Range(v.RampDb, -40, 40, where, "rampDb");
        VoicePatch.Range(v.Hz ?? 440, 20, 20000, where, "hz");

        IReadOnlyList<DrumLayer> layers;
        bool pitched;
        if (DrumKit.IsDrum(v.Instrument))
        {
            layers = DrumKit.Layers(v, where);
            pitched = false;
        }
        else
        {
            var voice = VoicePatch.From(v, where);
            // Hz 0 makes the loop below use each hit's own pitch.
            layers = [new DrumLayer(voice, 0, 0)];
            pitched = voice.NeedsPitch;
            if (pitched && pitchSources == 0)
                throw new RecipeException($"{where}: {v.Instrument} needs a pitch (note, hz or notes)");
        }

        var hits = new List<(double Start, double? Hold, double Hz)>();
        if (v.Notes != null)
        {
            var (grid, _) = Where(where + ".notes", () => NoteSequence.Parse(v.Notes, 0));
            foreach (var g in grid)
            {
                // Unpitched voices (drums, plain noise) take any token as a hit.
                double hz = pitched ? Where(where + ".notes", () => key.Hz(g.Pitch, v.Octave)) : 0;
                // With at 0.1 and step 0.05, a note on grid step 3 lasting 2 steps starts at 0.25
                // s and holds 0.1 s.
                hits.Add((v.At + g.Step * v.Step, v.Length ?? g.Steps * v.Step, hz));
            }
        }
        else
        {
            double hz = v.Hz ?? (v.Note != null ? Where(where + ".note", () => key.Hz(v.Note, v.Octave)) : 0);
            hits.Add((v.At, v.Length, hz));
        }

        for (int k = 0; k < hits.Count; k++)
        {
            var (start, hold, hz) = hits[k];
            // Spread evenly in dB: -12 over four hits gives 0, -4, -8 and -12. A single hit gets
            // no ramp, which avoids dividing by zero.
            double rampDb = hits.Count > 1 ? v.RampDb * k / (hits.Count - 1) : 0;
            double scatterDb = 0;
            if (v.Scatter is { } sc)
            {
                // Drawn once per hit, so a drum's layers move together. Reordering these draws
                // would change existing sounds.
                start += sc.Time * noise.NextUnit();
                hz *= Math.Pow(2, sc.Semis * noise.Next() / 12);
                scatterDb = sc.GainDb * noise.Next();
            }
            double gain = Audio.DbToGain(rampDb + scatterDb);
            foreach (var layer in layers)
            {
                double layerHz = layer.Hz > 0 ? layer.Hz : hz;
                // Without a given hold, each layer lasts its own natural time.
                into.Add(new ScheduledNote(layer.Voice, layerHz, start + layer.Offset,
                    hold ?? layer.Voice.NaturalHold, gain, noise));
            }
        }
    }

    internal static T Where<T>(string where, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (RecipeException e)
        {
            throw new RecipeException($"{where}: {e.Message}");
        }
    }
}
