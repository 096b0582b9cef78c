using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// The timbre of a voice: which instrument and how it is shaped. Effect voices and music tracks both build on it.
/// Instruments: sine, triangle, square, saw, noise, fm, pluck, and the drum kit (kick, snare, hat, openhat,
/// shaker, clap, rim, tom), which takes only gain and tune.
/// </summary>
public class Patch
{
    public string? Instrument { get; init; }
    /// <summary>Level of this voice in dB before the clip is levelled as a whole.</summary>
    public double Gain { get; init; }
    /// <summary>Transpose in semitones.</summary>
    public double Tune { get; init; }
    /// <summary>Detune in cents.</summary>
    public double Detune { get; init; }
    /// <summary>Cents between two detuned copies of a tone; 0 plays one.</summary>
    public double Spread { get; init; }
    public double PulseWidth { get; init; } = 0.5;
    /// <summary>Noise colour: white, pink or brown.</summary>
    public string Color { get; init; } = "white";
    /// <summary>Soft saturation amount; 0 keeps the voice clean.</summary>
    public double Drive { get; init; }
    public EnvelopeSettings? Env { get; init; }
    public SweepSettings? Sweep { get; init; }
    public VibratoSettings? Vibrato { get; init; }
    public TremoloSettings? Tremolo { get; init; }
    [JsonConverter(typeof(SingleOrArrayConverter<FilterSettings>))]
    public List<FilterSettings>? Filter { get; init; }
    public FmSettings? Fm { get; init; }
    public PluckSettings? Pluck { get; init; }
}
