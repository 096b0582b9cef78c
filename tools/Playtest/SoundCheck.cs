using System.Globalization;

namespace Pralinovia.Playtest;

/// <summary>
/// Measures every built clip the game can play and names each that fails: missing or unreadable, silent,
/// clipping or without headroom, clicking at its start or end (effects) or at its seam (music, which loops),
/// or louder or quieter than the rest of its kind by more than a few dB. Prints one row of figures per clip
/// and a summary per kind.
/// </summary>
public sealed class SoundCheck(TextWriter output)
{
    public const string SOUND_FOLDER = "sound";
    public const string KIND_EFFECT = "effect";
    public const string KIND_MUSIC = "music";

    /// <summary>A peak above this leaves too little headroom for the player's mixer (0 dBFS is clipping).</summary>
    public const double PEAK_CEILING_DB = -0.5;
    /// <summary>A clip whose peak stays under this is as good as silent.</summary>
    public const double SILENT_PEAK_DB = -40;
    /// <summary>An effect that starts or stops on a sample louder than this clicks.</summary>
    public const double EDGE_MAX_DB = -40;
    /// <summary>A seam step this many times larger than the steps around it is heard as a click.</summary>
    public const double SEAM_MAX_RATIO = 2;
    /// <summary>How far a clip's loudness may stray from the median of its kind.</summary>
    public const double LOUDNESS_SPREAD_DB = 3;

    public sealed record Figures(string Name, string Kind, double Seconds, double PeakDb, double Loudness,
        double EdgeDb, double SeamJumpDb, double SeamRatio, double SlopeRatio);

    public List<Figures> Rows { get; } = new();

    /// <summary>Measures the named clips of one kind in a folder; adds a line to <paramref name="faults"/> per failure.</summary>
    public void Measure(string folder, IEnumerable<string> names, string kind, ICollection<string> faults)
    {
        foreach (var name in names)
        {
            var path = Path.Combine(folder, name + ".wav");
            if (!File.Exists(path))
            {
                faults.Add("sound " + name + " (no built clip)");
                continue;
            }
            var clip = WavClip.Read(path, out var problem);
            if (clip is null)
            {
                faults.Add("sound " + name + " (" + problem + ")");
                continue;
            }
            var music = kind == KIND_MUSIC;
            var (jump, seam, slope) = music ? SoundMeter.Seam(clip) : (double.NaN, double.NaN, double.NaN);
            var row = new Figures(name, kind, clip.Frames / (double)clip.SampleRate, SoundMeter.PeakDb(clip),
                SoundMeter.Loudness(clip), music ? double.NaN : SoundMeter.EdgeDb(clip), jump, seam, slope);
            Rows.Add(row);
            if (row.PeakDb < SILENT_PEAK_DB || double.IsNegativeInfinity(row.Loudness))
            {
                faults.Add("sound " + name + " (silent: peak " + Db(row.PeakDb) + " dBFS)");
                continue;
            }
            if (row.PeakDb > PEAK_CEILING_DB)
            {
                faults.Add("sound " + name + " (peak " + Db(row.PeakDb) + " dBFS, over " + Db(PEAK_CEILING_DB) + ")");
            }
            if (!music && row.EdgeDb > EDGE_MAX_DB)
            {
                faults.Add("sound " + name + " (clicks: starts or ends at " + Db(row.EdgeDb) + " dBFS)");
            }
            if (music && (row.SeamRatio > SEAM_MAX_RATIO || row.SlopeRatio > SEAM_MAX_RATIO))
            {
                faults.Add("sound " + name + " (clicks at its seam: jump x" + Ratio(row.SeamRatio) + ", slope x" +
                    Ratio(row.SlopeRatio) + " the music around it)");
            }
        }
        var median = Median(kind);
        foreach (var row in Rows)
        {
            if (row.Kind == kind && !double.IsNegativeInfinity(row.Loudness) && Math.Abs(row.Loudness - median) > LOUDNESS_SPREAD_DB)
            {
                faults.Add("sound " + row.Name + " (loudness " + Db(row.Loudness) + ", the " + kind + " median is " + Db(median) + ")");
            }
        }
    }

    public void Print()
    {
        output.WriteLine("{0,-44} {1,-6} {2,6} {3,7} {4,7} {5,7} {6,7} {7,6} {8,6}",
            "clip", "kind", "sec", "peak", "loud", "edge", "seam", "jump", "slope");
        foreach (var r in Rows)
        {
            output.WriteLine("{0,-44} {1,-6} {2,6} {3,7} {4,7} {5,7} {6,7} {7,6} {8,6}", r.Name, r.Kind,
                r.Seconds.ToString("0.00", CultureInfo.InvariantCulture), Db(r.PeakDb), Db(r.Loudness), Db(r.EdgeDb),
                Db(r.SeamJumpDb), Ratio(r.SeamRatio), Ratio(r.SlopeRatio));
        }
        foreach (var kind in new[] { KIND_EFFECT, KIND_MUSIC })
        {
            var loud = Loudnesses(kind);
            if (loud.Count == 0)
            {
                continue;
            }
            var peak = Rows.Where(r => r.Kind == kind).Max(r => r.PeakDb);
            output.WriteLine("{0}: {1} clips, loudness {2} to {3} (median {4}), highest peak {5} dBFS", kind, loud.Count,
                Db(loud[0]), Db(loud[^1]), Db(Median(kind)), Db(peak));
        }
    }

    private List<double> Loudnesses(string kind) =>
        Rows.Where(r => r.Kind == kind && !double.IsNegativeInfinity(r.Loudness)).Select(r => r.Loudness).Order().ToList();

    private double Median(string kind)
    {
        var loud = Loudnesses(kind);
        return loud.Count == 0 ? double.NaN
            : loud.Count % 2 == 1 ? loud[loud.Count / 2] : (loud[loud.Count / 2 - 1] + loud[loud.Count / 2]) / 2;
    }

    private static string Db(double db) =>
        double.IsNaN(db) ? "-" : double.IsNegativeInfinity(db) ? "-inf" : db.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Ratio(double r) =>
        double.IsNaN(r) ? "-" : double.IsPositiveInfinity(r) ? "inf" : r.ToString("0.00", CultureInfo.InvariantCulture);
}
