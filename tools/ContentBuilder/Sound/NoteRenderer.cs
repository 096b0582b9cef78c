/*
 * Synthesizes one note sample by sample and mixes it into a buffer, adding to what is there so
 * that notes can overlap. For each sample, Render works out the pitch, takes a raw wave from an
 * oscillator, noise or a plucked string, then applies the filters, the drive and the level, in
 * that order. The helpers keep nothing between calls: running state lives in Render's locals and
 * reaches them as arguments, some by ref. The NoiseSource is the exception, as its sequence moves
 * on with each noise or pluck note.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Renders one note of a voice and adds it into a buffer.</summary>
internal static class NoteRenderer
{
    // Moving filters get new coefficients this often; finer steps are inaudible and cost time.
    private const int FilterUpdateSamples = 32;
    private const double VibratoFadeIn = 0.1;
    private const double TwoPi = 2 * Math.PI;

    /// <summary>Length in seconds of a note held <paramref name="hold"/> seconds, release included.</summary>
    public static double Length(VoicePatch p, double hold) => hold + p.Env.Release;

    public static void Render(VoicePatch p, double hz, double startSeconds, double hold, double gain,
        float[] target, NoiseSource noise)
    {
        int start = Audio.Samples(startSeconds);
        // A note running past the end of the buffer is cut there; one starting beyond it gets a
        // negative count and is skipped.
        int count = Math.Min((int)Math.Ceiling(Length(p, hold) * Audio.SampleRate), target.Length - start);
        if (count <= 0 || start < 0)
            return;

        // ToHz wins when both targets are set. The distance is measured from the untuned hz, so
        // TuneSemis shifts the landing pitch too: 440 to 880 gives 12 semitones.
        double sweepSemis = p.Sweep switch
        {
            null => 0,
            { ToHz: double to } => 12 * Math.Log2(to / hz),
            { Semis: double s } => s,
            _ => 0,
        };
        bool pitchMoves = p.Sweep != null || p.Vibrato != null;
        double baseHz = hz * Math.Pow(2, p.TuneSemis / 12);
        // An octave is 1200 cents, so dividing by 2400 moves each copy half the spread: 20 cents
        // becomes 10 up and 10 down.
        double spreadUp = Math.Pow(2, p.SpreadCents / 2400);
        double spreadDown = 1 / spreadUp;

        var filters = p.Filters.Select(f => new FilterState(f)).ToArray();
        var pluck = p.Wave == Waveform.Pluck ? new PluckString(p.Pluck!, baseHz, noise) : null;
        double pink0 = 0, pink1 = 0, pink2 = 0, brown = 0;
        // Phases count cycles from 0 to 1, not radians; phase2 starts a quarter cycle ahead so the
        // two spread copies do not begin aligned.
        double phase = 0, phase2 = 0.25, modPhase = 0;
        double amp = p.Gain * gain;
        // Dividing by tanh(Drive) maps an input of 1 back to 1, so drive changes the shape without
        // lowering full-scale peaks.
        double driveNorm = p.Drive > 0 ? 1 / Math.Tanh(p.Drive) : 1;
        double freq = baseHz;

        for (int i = 0; i < count; i++)
        {
            double t = i / (double)Audio.SampleRate;
            if (pitchMoves)
                freq = baseHz * Math.Pow(2, (SweepAt(p.Sweep, sweepSemis, t) + VibratoAt(p.Vibrato, t)) / 12);

            double s;
            switch (p.Wave)
            {
                case Waveform.Noise:
                    double w = noise.Next();
                    s = p.Color switch
                    {
                        "pink" => Pink(w, ref pink0, ref pink1, ref pink2),
                        "brown" => Brown(w, ref brown),
                        _ => w,
                    };
                    break;
                case Waveform.Pluck:
                    s = pluck!.Next(freq);
                    break;
                case Waveform.Fm:
                    s = Fm(p.Fm!, t, phase, modPhase);
                    modPhase = Wrap(modPhase + freq * p.Fm!.Ratio / Audio.SampleRate);
                    phase = Wrap(phase + freq / Audio.SampleRate);
                    break;
                default:
                    if (p.SpreadCents > 0)
                    {
                        s = 0.5 * (Tone(p, phase, freq * spreadDown) + Tone(p, phase2, freq * spreadUp));
                        phase = Wrap(phase + freq * spreadDown / Audio.SampleRate);
                        phase2 = Wrap(phase2 + freq * spreadUp / Audio.SampleRate);
                    }
                    else
                    {
                        s = Tone(p, phase, freq);
                        phase = Wrap(phase + freq / Audio.SampleRate);
                    }
                    break;
            }

            foreach (var f in filters)
            {
                // Sample 0 passes this test, so a moving filter is tuned before it processes
                // anything.
                if (f.Stage.Moves && i % FilterUpdateSamples == 0)
                    f.Tune(t, freq);
                s = f.Process(s);
            }
            if (p.Drive > 0)
                s = Math.Tanh(s * p.Drive) * driveNorm;

            double level = p.Env.Level(t, hold);
            // The factor starts at 1 and dips to 1 - Depth half a cycle later, so a depth of 0.5
            // swings between 1 and 0.5.
            if (p.Tremolo is { } trem)
                level *= 1 - trem.Depth * 0.5 * (1 - Math.Cos(TwoPi * trem.Rate * t));
            target[start + i] += (float)(s * level * amp);
        }
    }

    private static double SweepAt(SweepSettings? sweep, double semis, double t)
    {
        if (sweep is null)
            return 0;
        // Clamping holds the starting pitch during the delay and the final pitch once the sweep is
        // over.
        double x = Math.Clamp((t - sweep.Delay) / sweep.Time, 0, 1);
        return semis * sweep.Shape switch
        {
            "out" => 1 - (1 - x) * (1 - x),
            "in" => x * x,
            _ => x,
        };
    }

    private static double VibratoAt(VibratoSettings? vib, double t)
    {
        if (vib is null || t < vib.Delay)
            return 0;
        // The sine is timed from the end of the delay, so it starts at zero and the pitch does not
        // jump.
        double fade = Math.Min(1, (t - vib.Delay) / VibratoFadeIn);
        return vib.Depth * fade * Math.Sin(TwoPi * vib.Rate * (t - vib.Delay));
    }

    private static double Fm(FmSettings fm, double t, double phase, double modPhase)
    {
        double end = fm.IndexEnd ?? fm.Index;
        double x = Math.Clamp(t / fm.Time, 0, 1);
        // A ratio glide needs both ends above zero; otherwise the index moves linearly. Halfway
        // from 8 to 2 the ratio gives 4, not 5.
        double index = fm.Index > 0 && end > 0
            ? fm.Index * Math.Pow(end / fm.Index, x)
            : fm.Index + (end - fm.Index) * x;
        return Math.Sin(TwoPi * phase + index * Math.Sin(TwoPi * modPhase));
    }

    private static double Tone(VoicePatch p, double phase, double freq)
    {
        double dt = freq / Audio.SampleRate;
        switch (p.Wave)
        {
            case Waveform.Sine:
                return Math.Sin(TwoPi * phase);
            case Waveform.Triangle:
                return 1 - 4 * Math.Abs(phase - 0.5);
            case Waveform.Saw:
                return 2 * phase - 1 - PolyBlep(phase, dt);
            default:
                double pw = p.PulseWidth;
                double v = phase < pw ? 1 : -1;
                // The second call shifts the phase so that the falling edge at pw lands on 0,
                // where PolyBlep expects a jump.
                v += PolyBlep(phase, dt) - PolyBlep(Wrap(phase - pw + 1), dt);
                // Removes the pulse's average so narrow widths carry no DC offset: at 0.25 the
                // levels become 1.5 and -0.5.
                return v - (2 * pw - 1);
        }
    }

    /// <summary>Rounds off the jump of a saw or pulse edge so it does not alias into a harsh buzz.</summary>
    private static double PolyBlep(double t, double dt)
    {
        // Only the samples within one step dt of the wrap are corrected: the result climbs from 0
        // to 1 just before it and from -1 to 0 just after.
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    private static double Wrap(double phase) => phase - Math.Floor(phase);

    // Three leaky integrators whose sum falls close to 3 dB per octave.
    private static double Pink(double w, ref double b0, ref double b1, ref double b2)
    {
        b0 = 0.99765 * b0 + w * 0.0990460;
        b1 = 0.96300 * b1 + w * 0.2965164;
        b2 = 0.57000 * b2 + w * 1.0526913;
        return (b0 + b1 + b2 + w * 0.1848) * 0.25;
    }

    private static double Brown(double w, ref double state)
    {
        // Dividing by 1.02 leaks a little each sample, so the sum cannot drift away; with w within
        // ±1 the state stays within ±1.
        state = (state + 0.02 * w) / 1.02;
        return state * 3.5;
    }
}
