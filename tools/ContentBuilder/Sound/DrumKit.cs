/*
 * Keeps a fixed table of drum pieces, each made of one or more layers with their own voice, pitch
 * and delay. Build fills the table once, when the class is first used. EffectRenderer asks IsDrum
 * whether an instrument is in it, then calls Layers for that piece's layers, scaled by the
 * recipe's gain and tune, and schedules each at its offset after the hit. Layers makes new layer
 * records and leaves those in the table as they are.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// A soft, rounded drum kit built from the same voices as everything else. A piece takes only gain and tune;
/// tune shifts every pitched layer.
/// </summary>
internal static class DrumKit
{
    private const double ClapGap = 0.011;

    public static readonly string[] Pieces = ["kick", "snare", "hat", "openhat", "shaker", "clap", "rim", "tom"];

    /// <summary>
    /// Static fields are set from top to bottom, so a static table that Build comes to read must
    /// stand above this line. An exception in Build surfaces as a TypeInitializationException.
    /// </summary>
    private static readonly Dictionary<string, DrumLayer[]> Kit = Build();

    /// <summary>
    /// Case matters: "Kick" is not found here, and EffectRenderer then treats it as an ordinary
    /// voice.
    /// </summary>
    public static bool IsDrum(string? instrument) => instrument != null && Kit.ContainsKey(instrument);

    /// <summary>Default stereo place of each piece in music.</summary>
    public static double Pan(string piece) => piece switch
    {
        "hat" or "openhat" => 0.25,
        "shaker" => -0.3,
        "rim" => -0.15,
        "tom" => 0.15,
        _ => 0,
    };

    /// <summary>
    /// Needs a name that IsDrum accepts; the table lookup throws KeyNotFoundException for others, a
    /// missing instrument included.
    /// </summary>
    public static IReadOnlyList<DrumLayer> Layers(Patch user, string where)
    {
        string piece = user.Instrument ?? "";
        // The kit fixes the sound's shape, so other settings are refused instead of being silently
        // ignored. Values are compared, not presence: a recipe that writes out a pulse width of
        // 0.5 still passes.
        bool onlyLevelAndPitch = user.Env is null && user.Sweep is null && user.Vibrato is null
            && user.Tremolo is null && user.Filter is null && user.Fm is null && user.Pluck is null
            && user.Spread == 0 && user.Detune == 0 && user.Drive == 0 && user.PulseWidth == 0.5
            && user.Color == "white";
        if (!onlyLevelAndPitch)
            throw new RecipeException($"{where}: the drum '{piece}' takes only gain and tune");
        VoicePatch.Range(user.Gain, -60, 24, where, "gain");
        VoicePatch.Range(user.Tune, -24, 24, where, "tune");
        // A factor on each layer's own gain, so the balance between layers stays: -6 dB roughly
        // halves them all.
        double gain = Audio.DbToGain(user.Gain);
        // Twelve semitones double the pitch, so a tune of 12 moves the kick's body from 140 to 280
        // Hz. Noise layers have Hz 0 and stay at 0, which marks them as having no pitch of their
        // own.
        double pitch = Math.Pow(2, user.Tune / 12);
        return Kit[piece].Select(l => l with
        {
            Voice = l.Voice.WithGain(l.Voice.Gain * gain),
            Hz = l.Hz * pitch,
        }).ToList();
    }

    private static Dictionary<string, DrumLayer[]> Build()
    {
        static VoicePatch V(Patch p) => VoicePatch.From(p, "drum kit");
        // With sustain at 0 the sound has died away by the end of the decay, so d sets how long
        // the piece rings.
        static EnvelopeSettings Hit(double d, double a = 0.001) => new() { A = a, D = d, S = 0, R = 0.01 };

        return new Dictionary<string, DrumLayer[]>
        {
            // A round sine thump that drops an octave and a half, with a faint felt click.
            ["kick"] =
            [
                new(V(new Patch
                {
                    Instrument = "sine", Env = Hit(0.32, 0.002),
                    Sweep = new SweepSettings { Semis = -20, Time = 0.09, Shape = "out" },
                }), 140, 0),
                new(V(new Patch
                {
                    Instrument = "noise", Gain = -20, Env = Hit(0.012),
                    Filter = [new FilterSettings { Type = "lowpass", Hz = 2500 }],
                }), 0, 0),
            ],
            // A brushed snare: a short body tone under band-passed noise.
            ["snare"] =
            [
                new(V(new Patch
                {
                    Instrument = "triangle", Gain = -6, Env = Hit(0.09),
                    Sweep = new SweepSettings { Semis = -4, Time = 0.05, Shape = "out" },
                }), 196, 0),
                new(V(new Patch
                {
                    Instrument = "noise", Color = "pink", Gain = -2, Env = Hit(0.16, 0.002),
                    Filter = [new FilterSettings { Type = "bandpass", Hz = 2200, Q = 0.7 }],
                }), 0, 0),
            ],
            ["hat"] =
            [
                new(V(new Patch
                {
                    Instrument = "noise", Gain = -4, Env = Hit(0.035),
                    Filter = [new FilterSettings { Type = "bandpass", Hz = 8000, Q = 0.9 }],
                }), 0, 0),
            ],
            ["openhat"] =
            [
                new(V(new Patch
                {
                    Instrument = "noise", Gain = -5, Env = Hit(0.22, 0.002),
                    Filter = [new FilterSettings { Type = "bandpass", Hz = 7500, Q = 0.8 }],
                }), 0, 0),
            ],
            // Rice in a paper cup: a soft swell instead of a hard attack.
            ["shaker"] =
            [
                new(V(new Patch
                {
                    Instrument = "noise", Gain = -6, Env = new EnvelopeSettings { A = 0.012, D = 0.05, R = 0.02 },
                    Filter = [new FilterSettings { Type = "bandpass", Hz = 5500, Q = 1.2 }],
                }), 0, 0),
            ],
            ["clap"] =
            [
                ClapBurst(0), ClapBurst(ClapGap), ClapBurst(2 * ClapGap),
                new(V(new Patch
                {
                    Instrument = "noise", Color = "pink", Gain = -4, Env = Hit(0.12),
                    Filter = [new FilterSettings { Type = "bandpass", Hz = 1400, Q = 1.0 }],
                }), 0, 3 * ClapGap),
            ],
            // A wooden knock, for ticks and light grooves.
            ["rim"] =
            [
                new(V(new Patch
                {
                    Instrument = "fm", Env = Hit(0.05),
                    Fm = new FmSettings { Ratio = 2.3, Index = 1.2, IndexEnd = 0.1, Time = 0.03 },
                }), 880, 0),
            ],
            ["tom"] =
            [
                new(V(new Patch
                {
                    Instrument = "sine", Env = Hit(0.28, 0.002),
                    Sweep = new SweepSettings { Semis = -5, Time = 0.2, Shape = "out" },
                }), 175, 0),
                new(V(new Patch
                {
                    Instrument = "noise", Color = "pink", Gain = -22, Env = Hit(0.03),
                    Filter = [new FilterSettings { Type = "lowpass", Hz = 3000 }],
                }), 0, 0),
            ],
        };

        // Bursts start at 0, 0.011 and 0.022 s, and the longer tail at 0.033 s. Attack and decay
        // together take 0.009, just under the gap, so the strokes stay apart; a longer decay would
        // blur them.
        DrumLayer ClapBurst(double at) => new(V(new Patch
        {
            Instrument = "noise",
            Color = "pink",
            Gain = -2,
            Env = Hit(0.008),
            Filter = [new FilterSettings { Type = "bandpass", Hz = 1400, Q = 1.0 }],
        }), 0, at);
    }
}
