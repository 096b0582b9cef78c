namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A stereo music loop of whole bars on a step grid; its tail is wrapped into its start.</summary>
public sealed class MusicRecipe
{
    public string Kind { get; init; } = "music";
    public string Key { get; init; } = MusicalKey.HouseKey;
    public uint Seed { get; init; }
    public double LevelDb { get; init; }
    public double Tone { get; init; } = 11000;
    /// <summary>Beats per minute.</summary>
    public double Tempo { get; init; }
    public int BeatsPerBar { get; init; } = 4;
    public int StepsPerBeat { get; init; } = 2;
    public int Bars { get; init; }
    /// <summary>Delay of every second step, as a share of a step (0..0.5).</summary>
    public double Swing { get; init; }
    /// <summary>Largest random lateness of a note in milliseconds, seeded, so parts breathe.</summary>
    public double Humanize { get; init; }
    public List<MusicTrack> Tracks { get; init; } = [];
    public DrumPatterns? Drums { get; init; }
    public EchoSettings? Echo { get; init; }
    public ReverbSettings? Reverb { get; init; }
}
