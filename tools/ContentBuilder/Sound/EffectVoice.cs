using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// One layer of an effect: a single note (note or hz) or a sequence (notes, one token per step), starting at
/// <see cref="At"/> seconds. Drums and noise may leave the pitch out.
/// </summary>
public sealed class EffectVoice : Patch
{
    public double At { get; init; }
    public string? Note { get; init; }
    public double? Hz { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Notes { get; init; }
    /// <summary>Seconds per step of <see cref="Notes"/>.</summary>
    public double Step { get; init; } = 0.1;
    /// <summary>How long each note is held, in seconds; by default its steps, or attack plus decay for one note.</summary>
    public double? Length { get; init; }
    /// <summary>Octave of the key's tonic for scale degrees (4 puts degree 1 of F major at F4).</summary>
    public int Octave { get; init; } = 4;
    /// <summary>Level change in dB from the first note of the sequence to the last.</summary>
    public double RampDb { get; init; }
    public ScatterSettings? Scatter { get; init; }
}
