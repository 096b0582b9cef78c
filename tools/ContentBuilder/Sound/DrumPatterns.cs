using System.Text.Json.Serialization;

namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// The light percussion of a music recipe: for each kit piece a pattern on the step grid
/// (x hit, X accent, o soft, . rest), repeated to fill the piece.
/// </summary>
public sealed class DrumPatterns
{
    public double Gain { get; init; }
    public double Reverb { get; init; } = 0.3;
    [JsonConverter(typeof(LinesConverter))]
    public string? Kick { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Snare { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Hat { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Openhat { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Shaker { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Clap { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Rim { get; init; }
    [JsonConverter(typeof(LinesConverter))]
    public string? Tom { get; init; }

    internal IEnumerable<(string Piece, string? Pattern)> Patterns()
    {
        yield return ("kick", Kick);
        yield return ("snare", Snare);
        yield return ("hat", Hat);
        yield return ("openhat", Openhat);
        yield return ("shaker", Shaker);
        yield return ("clap", Clap);
        yield return ("rim", Rim);
        yield return ("tom", Tom);
    }
}
