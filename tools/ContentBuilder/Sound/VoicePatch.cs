/*
 * Turns a recipe's patch into a checked form whose properties can be set only from inside the
 * record. From resolves the instrument to a waveform, checks numbers through Range, and refuses
 * settings that do not fit that waveform. Filters come last: Stage checks and converts them one at
 * a time while the result is being built. The first problem throws a RecipeException, so a patch
 * with two faults reports one of them. WithGain derives a copy from a finished patch without going
 * through those checks again.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A <see cref="Patch"/> after checking, with gains in linear units and defaults filled in.</summary>
internal sealed record VoicePatch
{
    /// <summary>
    /// Gain limits are in decibels and apply to the patch's own value, before From converts it to a
    /// linear factor.
    /// </summary>
    private const double MaxGainDb = 24;
    private const double MinGainDb = -60;
    private const double MaxTune = 48;
    private const double MaxSpreadCents = 100;
    private const double MinPulse = 0.05;
    private const double MaxPulse = 0.95;
    /// <summary>
    /// Doubles as the sign that no pulse width was chosen: From refuses another value on waves
    /// other than square. If Patch had a different default, non-square patches that leave the width
    /// out would be refused.
    /// </summary>
    private const double DefaultPulse = 0.5;
    private const double MaxDrive = 10;
    private const double MaxEnvelopeSeconds = 10;
    private const double MinFilterHz = 20;
    private const double MaxFilterHz = 20000;
    private const double MinQ = 0.1;
    private const double MaxQ = 30;

    /// <summary>
    /// Keys are matched case-sensitively, so "Sine" is unknown. The same keys are listed in the
    /// error message, so a new entry here is accepted and advertised together.
    /// </summary>
    private static readonly Dictionary<string, Waveform> Instruments = new()
    {
        ["sine"] = Waveform.Sine,
        ["triangle"] = Waveform.Triangle,
        ["square"] = Waveform.Square,
        ["saw"] = Waveform.Saw,
        ["noise"] = Waveform.Noise,
        ["fm"] = Waveform.Fm,
        ["pluck"] = Waveform.Pluck,
    };

    /// <summary>
    /// These names reach FilterStage unchanged as strings, so a name added here must also be
    /// understood by the code that consumes the stage.
    /// </summary>
    private static readonly string[] FilterTypes = ["lowpass", "highpass", "bandpass", "lowpass1", "highpass1"];
    private static readonly string[] SweepShapes = ["linear", "out", "in"];
    private static readonly string[] NoiseColors = ["white", "pink", "brown"];

    public Waveform Wave { get; private init; }
    public double Gain { get; private init; }
    public double TuneSemis { get; private init; }
    public double SpreadCents { get; private init; }
    public double PulseWidth { get; private init; }
    public string Color { get; private init; } = "white";
    public double Drive { get; private init; }
    public Envelope Env { get; private init; }
    public SweepSettings? Sweep { get; private init; }
    public VibratoSettings? Vibrato { get; private init; }
    public TremoloSettings? Tremolo { get; private init; }
    public IReadOnlyList<FilterStage> Filters { get; private init; } = [];
    public FmSettings? Fm { get; private init; }
    public PluckSettings? Pluck { get; private init; }

    /// <summary>Noise needs no pitch unless a filter follows it; everything else does.</summary>
    public bool NeedsPitch => Wave != Waveform.Noise || Filters.Any(f => f.KeyTrack.HasValue) || Sweep?.ToHz != null;

    /// <summary>
    /// Accepts null and answers false, because a dictionary lookup with a null key would throw.
    /// </summary>
    public static bool IsTone(string? instrument) => instrument != null && Instruments.ContainsKey(instrument);

    /// <summary>Checks a tone patch; <paramref name="where"/> prefixes every complaint.</summary>
    public static VoicePatch From(Patch p, string where)
    {
        // Has to come before the lookup, which throws its own exception on a null key instead of a
        // complaint that names the recipe.
        if (p.Instrument is null)
            throw new RecipeException($"{where}: instrument is missing");
        // Drum names are not in the table, so a drum patch passed here fails as well; the message
        // lists drums only to help the recipe's writer.
        if (!Instruments.TryGetValue(p.Instrument, out var wave))
            throw new RecipeException(
                $"{where}: unknown instrument '{p.Instrument}' (use {string.Join(", ", Instruments.Keys)} or a drum: "
                + $"{string.Join(", ", DrumKit.Pieces)})");
        Range(p.Gain, MinGainDb, MaxGainDb, where, "gain");
        Range(p.Tune, -MaxTune, MaxTune, where, "tune");
        Range(p.Detune, -MaxSpreadCents, MaxSpreadCents, where, "detune");
        Range(p.Spread, 0, MaxSpreadCents, where, "spread");
        Range(p.PulseWidth, MinPulse, MaxPulse, where, "pulseWidth");
        Range(p.Drive, 0, MaxDrive, where, "drive");
        // The comparison is exact: 0.5 written out on a sine passes, 0.4 on a sine is refused.
        if (p.PulseWidth != DefaultPulse && wave != Waveform.Square)
            throw new RecipeException($"{where}: pulseWidth is only for square");
        if (!NoiseColors.Contains(p.Color))
            throw new RecipeException($"{where}: color must be one of {string.Join(", ", NoiseColors)}");
        if (p.Color != "white" && wave != Waveform.Noise)
            throw new RecipeException($"{where}: color is only for noise");
        if (p.Fm != null && wave != Waveform.Fm)
            throw new RecipeException($"{where}: fm settings need instrument fm");
        if (p.Pluck != null && wave != Waveform.Pluck)
            throw new RecipeException($"{where}: pluck settings need instrument pluck");
        // The "or" belongs to the pattern, so this reads as spread above zero and wave being noise
        // or pluck. A pluck with zero spread passes.
        if (p.Spread > 0 && wave is Waveform.Noise or Waveform.Pluck)
            throw new RecipeException($"{where}: spread is for tones, not {p.Instrument}");

        // A patch without an envelope gets the default settings, which then go through the same
        // limits as written ones.
        var env = p.Env ?? new EnvelopeSettings();
        Range(env.A, 0, MaxEnvelopeSeconds, where, "env.a");
        Range(env.D, 0, MaxEnvelopeSeconds, where, "env.d");
        Range(env.S, 0, 1, where, "env.s");
        Range(env.R, 0, MaxEnvelopeSeconds, where, "env.r");

        if (p.Sweep is { } sweep)
        {
            // Equal flags mean both or neither were given, and both cases are refused: semis 12
            // alone passes, semis 12 with toHz 400 does not, nor does an empty sweep.
            if (sweep.Semis.HasValue == sweep.ToHz.HasValue)
                throw new RecipeException($"{where}: sweep takes either semis or toHz");
            // Just one of the two is set by now. The absent one is replaced with a number inside
            // its limits, so its check passes and only the written value can fail.
            Range(sweep.Semis ?? 0, -MaxTune, MaxTune, where, "sweep.semis");
            Range(sweep.ToHz ?? MinFilterHz, MinFilterHz, MaxFilterHz, where, "sweep.toHz");
            // Time has a floor of 0.001 and cannot be zero, while the delay can.
            Range(sweep.Time, 0.001, MaxEnvelopeSeconds, where, "sweep.time");
            Range(sweep.Delay, 0, MaxEnvelopeSeconds, where, "sweep.delay");
            if (!SweepShapes.Contains(sweep.Shape))
                throw new RecipeException($"{where}: sweep.shape must be one of {string.Join(", ", SweepShapes)}");
        }
        if (p.Vibrato is { } vib)
        {
            Range(vib.Rate, 0.1, 30, where, "vibrato.rate");
            Range(vib.Depth, 0, 12, where, "vibrato.depth");
            Range(vib.Delay, 0, MaxEnvelopeSeconds, where, "vibrato.delay");
        }
        if (p.Tremolo is { } trem)
        {
            Range(trem.Rate, 0.1, 60, where, "tremolo.rate");
            Range(trem.Depth, 0, 1, where, "tremolo.depth");
        }
        if (p.Fm is { } fm)
        {
            Range(fm.Ratio, 0.01, 32, where, "fm.ratio");
            Range(fm.Index, 0, 30, where, "fm.index");
            // An absent indexEnd is checked as 0 but stays absent in the patch, so the consumer
            // can still tell it from a written 0.
            Range(fm.IndexEnd ?? 0, 0, 30, where, "fm.indexEnd");
            Range(fm.Time, 0.001, MaxEnvelopeSeconds, where, "fm.time");
        }
        if (p.Pluck is { } pluck)
        {
            Range(pluck.Damp, 0, 1, where, "pluck.damp");
            Range(pluck.Brightness, 0, 1, where, "pluck.brightness");
        }

        // Detune is in cents and folds into the tuning: tune 2 with detune -50 gives 1.5
        // semitones. ToList runs Stage at once, so a bad filter throws here and not when the list
        // is first read. Fm and Pluck are non-null exactly when the wave is theirs, with defaults
        // if the recipe gave none.
        return new VoicePatch
        {
            Wave = wave,
            Gain = Audio.DbToGain(p.Gain),
            TuneSemis = p.Tune + p.Detune / 100.0,
            SpreadCents = p.Spread,
            PulseWidth = p.PulseWidth,
            Color = p.Color,
            Drive = p.Drive,
            Env = new Envelope(env),
            Sweep = p.Sweep,
            Vibrato = p.Vibrato,
            Tremolo = p.Tremolo,
            Filters = (p.Filter ?? []).Select((f, i) => Stage(f, $"{where}.filter[{i}]")).ToList(),
            Fm = wave == Waveform.Fm ? p.Fm ?? new FmSettings() : null,
            Pluck = wave == Waveform.Pluck ? p.Pluck ?? new PluckSettings() : null,
        };
    }

    /// <summary>
    /// Takes a linear factor, not decibels, and applies no limits. The receiver stays as it was,
    /// and the copy shares its filter list.
    /// </summary>
    public VoicePatch WithGain(double gain) => this with { Gain = gain };

    /// <summary>How long a note sounds with nothing holding it: through attack and decay.</summary>
    public double NaturalHold => Env.Attack + Env.Decay;

    private static FilterStage Stage(FilterSettings f, string where)
    {
        if (!FilterTypes.Contains(f.Type))
            throw new RecipeException($"{where}: type must be one of {string.Join(", ", FilterTypes)}");
        // As with the sweep, equal flags mean both or neither: a stage has a fixed frequency or
        // follows the note, never both.
        if (f.Hz.HasValue == f.KeyTrack.HasValue)
            throw new RecipeException($"{where}: give either hz or keyTrack");
        if (f.KeyTrack.HasValue && f.ToHz.HasValue)
            throw new RecipeException($"{where}: a key-tracked filter cannot also glide (toHz)");
        // Absent values are checked as 20 Hz, the lower limit, so they pass; only written ones can
        // fail.
        Range(f.Hz ?? MinFilterHz, MinFilterHz, MaxFilterHz, where, "hz");
        Range(f.ToHz ?? MinFilterHz, MinFilterHz, MaxFilterHz, where, "toHz");
        Range(f.KeyTrack ?? 1, 0.1, 32, where, "keyTrack");
        Range(f.Q, MinQ, MaxQ, where, "q");
        Range(f.Time, 0.001, MaxEnvelopeSeconds, where, "time");
        // A key-tracked stage carries 0 as its frequency, which is not a usable cutoff, so
        // consumers must look at KeyTrack first.
        return new FilterStage(f.Type, f.Hz ?? 0, f.Q, f.ToHz, f.Time, f.KeyTrack);
    }

    /// <summary>
    /// Both limits are inclusive.
    /// </summary>
    internal static void Range(double value, double min, double max, string where, string field)
    {
        // NaN needs its own test because comparing it with either limit yields false, which would
        // let it through.
        if (double.IsNaN(value) || value < min || value > max)
            throw new RecipeException($"{where}: {field} is {value}, it must be between {min} and {max}");
    }
}
