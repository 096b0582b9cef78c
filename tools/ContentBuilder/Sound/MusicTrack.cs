using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// A music track on the step grid: a melody or bass line (notes) or a chord part (chords, as Roman numerals).
/// </summary>
public sealed class MusicTrack : Patch
{
    public string Name { get; init; } = "";
    /// <summary>melody, bass or chords.</summary>
    public string Role { get; init; } = "";
    [JsonConverter(typeof(LinesConverter))]
    public string? Notes { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Chords { get; init; }
    public int Octave { get; init; } = 4;
    /// <summary>-1 left to 1 right.</summary>
    public double Pan { get; init; }
    /// <summary>Share of each note's steps that it is held for.</summary>
    public double Gate { get; init; } = 0.9;
    /// <summary>Chord parts: block, arp (one chord tone per hit, upwards) or strum.</summary>
    public string Style { get; init; } = "block";
    /// <summary>Chord parts: hits on the step grid (x hit, . rest), repeated through each chord.</summary>
    public string? Rhythm { get; init; }
    /// <summary>How much of the track goes to the room (0..1) and to the echo (0..1).</summary>
    public double Reverb { get; init; } = 1;
    public double Echo { get; init; }
}
