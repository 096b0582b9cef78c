/*
 * Render checks the recipe, then turns tracks and drum patterns from grid steps into lists of
 * notes timed in seconds, repeating shorter patterns until they fill the piece. Sounding starts
 * only after that, because the buffer length depends on where the last note ends. Each part is
 * rendered alone into one shared mono buffer, then panned into the stereo mix and copied to the
 * room and echo sends. Effects, tone filter, folding and mastering follow in that order.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Turns a music recipe into a seamless stereo loop: the piece is rendered with room for its tail, and the
/// tail (releases, room, echoes) is folded back onto the start, as it would sound on the second time round.
/// </summary>
internal static class MusicRenderer
{
    private const double MinTailSeconds = 1.0;
    private const double StrumSeconds = 0.018;
    private const double AccentDb = 3;
    private const double SoftDb = -6;
    private static readonly string[] Roles = ["melody", "bass", "chords"];
    private static readonly string[] Styles = ["block", "arp", "strum"];

    public static float[][] Render(MusicRecipe recipe, string name)
    {
        Check(recipe);
        var key = MusicalKey.Parse(recipe.Key);
        // The clip's name takes part in the seed, so recipes that share a Seed can still differ in
        // their noise and timing.
        uint seed = NoiseSource.Hash(name) ^ recipe.Seed;
        int stepsPerBar = recipe.BeatsPerBar * recipe.StepsPerBeat;
        int totalSteps = recipe.Bars * stepsPerBar;
        // At tempo 120 with 2 steps per beat this is 60 / 120 / 2 = 0.25 s.
        double stepSeconds = 60.0 / recipe.Tempo / recipe.StepsPerBeat;
        // Swing delays odd steps only: with 0.25 s steps and swing 0.5, step 1 moves from 0.25 s
        // to 0.375 s while step 2 stays at 0.5 s.
        double StepTime(int step) => step * stepSeconds + (step % 2 == 1 ? recipe.Swing * stepSeconds : 0);
        double loopSeconds = totalSteps * stepSeconds;
        int loopSamples = Audio.Samples(loopSeconds);
        var timing = new NoiseSource(seed ^ 0x5bd1e995u);
        // Tracks and drums draw from this one source in scheduling order, so adding a note changes
        // the lateness of those scheduled after it.
        double Late() => recipe.Humanize / 1000 * timing.NextUnit();

        var parts = new List<(string Name, List<ScheduledNote> Notes, double Pan, double Reverb, double Echo)>();
        for (int t = 0; t < recipe.Tracks.Count; t++)
        {
            var track = recipe.Tracks[t];
            string where = $"tracks[{(track.Name.Length > 0 ? track.Name : t.ToString())}]";
            var voice = VoicePatch.From(track, where);
            // The seed depends on the track's position in the list, so reordering tracks changes
            // their noise.
            var noise = new NoiseSource(seed + (uint)(t + 1) * 0x9E3779B9u);
            var notes = new List<ScheduledNote>();
            if (track.Role == "chords")
                ScheduleChords(track, where, key, voice, noise, stepsPerBar, totalSteps, StepTime, Late, notes);
            else
                ScheduleLine(track, where, key, voice, noise, stepsPerBar, totalSteps, StepTime, Late, notes);
            parts.Add((where, notes, track.Pan, track.Reverb, track.Echo));
        }
        if (recipe.Drums is { } drums)
        {
            foreach (var (piece, pattern) in drums.Patterns())
            {
                if (pattern is null)
                    continue;
                string where = $"drums.{piece}";
                var layers = DrumKit.Layers(new Patch { Instrument = piece, Gain = drums.Gain }, "drums");
                var noise = new NoiseSource(seed ^ NoiseSource.Hash(piece));
                var notes = new List<ScheduledNote>();
                foreach (var (step, db) in EffectRenderer.Where(where, () => Hits(pattern, stepsPerBar, totalSteps)))
                {
                    // Lateness is drawn once per hit, not per layer, so the layers of one drum
                    // stroke stay together.
                    double start = StepTime(step) + Late();
                    foreach (var l in layers)
                        notes.Add(new ScheduledNote(l.Voice, l.Hz, start + l.Offset, l.Voice.NaturalHold,
                            Audio.DbToGain(db), noise));
                }
                parts.Add((where, notes, DrumKit.Pan(piece), drums.Reverb, 0));
            }
        }

        // Room for the note that rings furthest past the loop, at least 1 s, plus the tails of the
        // effects in use. A last note ending 0.4 s over still gets 1 s; one ending 1.5 s over gets
        // 1.5 s. Append(0) keeps Max from throwing when no note was scheduled.
        double tail = Math.Max(MinTailSeconds, parts.SelectMany(p => p.Notes).Select(n => n.End - loopSeconds).Append(0).Max())
            + (recipe.Reverb is { } r ? Reverb.Tail(r) : 0)
            + (recipe.Echo is { } e ? Echo.Tail(e) : 0);
        int length = loopSamples + Audio.Samples(tail);
        var left = new float[length];
        var right = new float[length];
        var roomSend = new float[length];
        var echoSend = new float[length];
        var buffer = new float[length];
        foreach (var part in parts)
        {
            // The buffer is reused, so without clearing it the previous part would be mixed in
            // again with this part's pan and sends.
            Array.Clear(buffer);
            foreach (var n in part.Notes)
                n.RenderInto(buffer);
            // Equal-power pan keeps a track equally loud wherever it sits.
            double angle = (part.Pan + 1) * Math.PI / 4;
            // Pan -1 gives gains 1 and 0; centre gives about 0.707 each, whose squares add up to
            // 1.
            float gl = (float)Math.Cos(angle), gr = (float)Math.Sin(angle);
            for (int i = 0; i < length; i++)
            {
                float s = buffer[i];
                left[i] += s * gl;
                right[i] += s * gr;
                // Sends are taken before panning, so a part's pan does not change how much of it
                // reaches the room or echo.
                roomSend[i] += (float)(s * part.Reverb);
                echoSend[i] += (float)(s * part.Echo);
            }
        }
        float[][] stereo = [left, right];
        if (recipe.Reverb != null)
            Reverb.Apply(recipe.Reverb, roomSend, stereo);
        if (recipe.Echo != null)
            Echo.Apply(recipe.Echo, echoSend, stereo);

        var loop = new float[2][];
        for (int ch = 0; ch < 2; ch++)
        {
            // The filter carries state, so each channel has its own. It runs through the tail
            // before folding; filtering the folded loop instead would start from rest at sample 0
            // and break the seam.
            var tone = new OnePole(recipe.Tone);
            var src = stereo[ch];
            var dst = new float[loopSamples];
            // The modulo also handles a tail longer than the loop: with 100 loop samples, sample
            // 230 is added to sample 30.
            for (int i = 0; i < length; i++)
                dst[i % loopSamples] += (float)tone.Lowpass(src[i]);
            loop[ch] = dst;
        }
        // Levelling comes after folding, since the folded tail adds to both the loudness and the
        // peak.
        Mastering.Music(loop, recipe.LevelDb);
        return loop;
    }

    /// <summary>
    /// Runs before any scheduling, which relies on it: the lower limits keep tempo and step counts
    /// above zero, where Render divides by them.
    /// </summary>
    private static void Check(MusicRecipe m)
    {
        VoicePatch.Range(m.Tempo, 40, 240, "recipe", "tempo");
        VoicePatch.Range(m.BeatsPerBar, 2, 8, "recipe", "beatsPerBar");
        VoicePatch.Range(m.StepsPerBeat, 1, 8, "recipe", "stepsPerBeat");
        VoicePatch.Range(m.Bars, 1, 256, "recipe", "bars");
        VoicePatch.Range(m.Swing, 0, 0.5, "recipe", "swing");
        VoicePatch.Range(m.Humanize, 0, 30, "recipe", "humanize");
        VoicePatch.Range(m.LevelDb, -6, 6, "recipe", "levelDb");
        VoicePatch.Range(m.Tone, 1000, 20000, "recipe", "tone");
        if (m.Reverb != null)
            Reverb.Check(m.Reverb, "recipe");
        if (m.Echo != null)
            Echo.Check(m.Echo, "recipe");
        foreach (var role in Roles)
        {
            if (!m.Tracks.Any(t => t.Role == role))
                throw new RecipeException($"tracks: music needs a {role} track");
        }
        foreach (var t in m.Tracks)
        {
            string where = $"tracks[{t.Name}]";
            if (!Roles.Contains(t.Role))
                throw new RecipeException($"{where}: role must be one of {string.Join(", ", Roles)}");
            if (DrumKit.IsDrum(t.Instrument))
                throw new RecipeException($"{where}: drums go in the drums section");
            // A track must have the one list its role uses and not the other; the schedulers read
            // that list without a null check.
            if (t.Role == "chords" ? t.Chords is null || t.Notes != null : t.Notes is null || t.Chords != null)
                throw new RecipeException($"{where}: a {t.Role} track takes {(t.Role == "chords" ? "chords" : "notes")}");
            if (!Styles.Contains(t.Style))
                throw new RecipeException($"{where}: style must be one of {string.Join(", ", Styles)}");
            VoicePatch.Range(t.Pan, -1, 1, where, "pan");
            VoicePatch.Range(t.Gate, 0.05, 1, where, "gate");
            VoicePatch.Range(t.Reverb, 0, 1, where, "reverb");
            VoicePatch.Range(t.Echo, 0, 1, where, "echo");
            VoicePatch.Range(t.Octave, 0, 8, where, "octave");
        }
    }

    /// <summary>
    /// Repeats the parsed line over the piece: 16 steps in a piece of 64 are scheduled at offsets
    /// 0, 16, 32 and 48.
    /// </summary>
    private static void ScheduleLine(MusicTrack track, string where, MusicalKey key, VoicePatch voice,
        NoiseSource noise, int stepsPerBar, int totalSteps, Func<int, double> stepTime, Func<double> late,
        List<ScheduledNote> into)
    {
        var (grid, steps) = EffectRenderer.Where(where + ".notes", () => NoteSequence.Parse(track.Notes!, stepsPerBar));
        RequireFit(steps, totalSteps, where + ".notes");
        for (int offset = 0; offset < totalSteps; offset += steps)
        {
            foreach (var g in grid)
            {
                int at = offset + g.Step;
                double hz = EffectRenderer.Where(where + ".notes", () => key.Hz(g.Pitch, track.Octave));
                // Measured between swung times, so notes keep their share of the gap. With 0.25 s
                // steps, swing 0.5 and gate 0.9, a one-step note holds 0.3375 s on step 0 and
                // 0.1125 s on step 1.
                double hold = (stepTime(at + g.Steps) - stepTime(at)) * track.Gate;
                into.Add(new ScheduledNote(voice, hz, stepTime(at) + late(), hold, 1, noise));
            }
        }
    }

    private static void ScheduleChords(MusicTrack track, string where, MusicalKey key, VoicePatch voice,
        NoiseSource noise, int stepsPerBar, int totalSteps, Func<int, double> stepTime, Func<double> late,
        List<ScheduledNote> into)
    {
        var (chords, steps) = EffectRenderer.Where(where + ".chords", () => ChordSequence.Parse(track.Chords!, stepsPerBar));
        RequireFit(steps, totalSteps, where + ".chords");
        // Without a rhythm an arpeggio hits on each step, while block and strum leave the pattern
        // empty, which means one hit at the chord's start.
        string rhythm = track.Rhythm ?? (track.Style == "arp" ? "x" : "");
        if (rhythm.Any(c => c is not ('x' or '.' or ' ' or '|')))
            throw new RecipeException($"{where}.rhythm: use x for a hit and . for a rest");
        string pattern = rhythm.Replace(" ", "").Replace("|", "");
        var voicer = new ChordVoicer(key, track.Octave);
        // Each chord's tones share the voice's level, so a triad is not louder than a single line.
        double perTone = 1 / Math.Sqrt(3);

        for (int offset = 0; offset < totalSteps; offset += steps)
        {
            // Reset for each repeat but not for each chord, so the arpeggio runs on over chord
            // changes: after 4 hits on three tones, the next chord begins with its second tone.
            int arpIndex = 0;
            foreach (var (chordStep, chordSteps, scaleSteps) in chords)
            {
                var tones = voicer.Voice(scaleSteps);
                int start = offset + chordStep;
                var hitSteps = new List<int>();
                // The pattern restarts with each chord: "x.." over 8 steps hits at 0, 3 and 6. A
                // pattern of rests alone leaves the chord silent.
                if (pattern.Length == 0)
                    hitSteps.Add(0);
                else
                    for (int s = 0; s < chordSteps; s++)
                        if (pattern[s % pattern.Length] == 'x')
                            hitSteps.Add(s);
                for (int h = 0; h < hitSteps.Count; h++)
                {
                    int at = start + hitSteps[h];
                    // A hit lasts until the next one, or to the chord's end: hits at 0, 3 and 6 of
                    // 8 steps span 3, 3 and 2.
                    int until = start + (h + 1 < hitSteps.Count ? hitSteps[h + 1] : chordSteps);
                    double hold = (stepTime(until) - stepTime(at)) * track.Gate;
                    double when = stepTime(at) + late();
                    if (track.Style == "arp")
                    {
                        int midi = tones[arpIndex++ % tones.Length];
                        // One tone sounds per hit, so it takes the full level rather than perTone.
                        into.Add(new ScheduledNote(voice, MusicalKey.MidiToHz(midi), when, hold, 1, noise));
                        continue;
                    }
                    for (int k = 0; k < tones.Length; k++)
                    {
                        // Three strummed tones start 0, 18 and 36 ms late with the same hold, so
                        // they also end staggered.
                        double strum = track.Style == "strum" ? k * StrumSeconds : 0;
                        into.Add(new ScheduledNote(voice, MusicalKey.MidiToHz(tones[k]), when + strum, hold, perTone, noise));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Reads a drum pattern into steps with levels and repeats it over the piece: "x.o." gives 0 dB
    /// at step 0 and -6 dB at step 2, then again from step 4.
    /// </summary>
    private static List<(int Step, double Db)> Hits(string pattern, int stepsPerBar, int totalSteps)
    {
        var hits = new List<(int, double)>();
        int length = 0;
        foreach (var bar in pattern.Split('|'))
        {
            string cells = bar.Replace(" ", "");
            if (cells.Length == 0)
                continue;
            // Bar length is checked only when bar lines are written; a pattern without them may
            // have any length that divides the piece.
            if (pattern.Contains('|') && cells.Length != stepsPerBar)
                throw new RecipeException($"a bar of the pattern has {cells.Length} steps, a bar has {stepsPerBar}");
            foreach (char c in cells)
            {
                double? db = c switch
                {
                    'x' => 0,
                    'X' => AccentDb,
                    'o' => SoftDb,
                    '.' => null,
                    _ => throw new RecipeException($"'{c}' is not a hit: use x, X, o or ."),
                };
                if (db is double d)
                    hits.Add((length, d));
                // Rests add no hit but still take up a step.
                length++;
            }
        }
        RequireFit(length, totalSteps, "pattern");
        var all = new List<(int, double)>();
        for (int offset = 0; offset < totalSteps; offset += length)
            all.AddRange(hits.Select(h => (h.Item1 + offset, h.Item2)));
        return all;
    }

    private static void RequireFit(int steps, int totalSteps, string where)
    {
        // Zero is tested first, as it would fail in the remainder and keep the callers' repeat
        // loops from advancing. 12 steps in a piece of 32 leave 8 over and are rejected, so no
        // repeat is cut off by the loop's end.
        if (steps == 0 || totalSteps % steps != 0)
            throw new RecipeException($"{where}: {steps} steps do not repeat evenly into the piece's {totalSteps}");
    }
}
