namespace Pralinovia.ContentBuilder.Sound;

/// <summary>
/// Picks an inversion for each chord close to the one before, so a chord part moves by small steps and stays
/// around its octave instead of jumping in root position.
/// </summary>
internal sealed class ChordVoicer(MusicalKey key, int octave)
{
    private const double DriftWeight = 0.6;
    private readonly double _centre = key.DegreeMidi(2, octave);
    private int[]? _previous;

    public int[] Voice(int[] scaleSteps)
    {
        int[] root = scaleSteps.Select(s => key.DegreeMidi(s, octave)).ToArray();
        int[]? best = null;
        double bestScore = double.MaxValue;
        for (int inversion = 0; inversion < root.Length; inversion++)
        {
            for (int shift = -1; shift <= 1; shift++)
            {
                var candidate = root.Select((m, i) => m + 12 * shift + (i < inversion ? 12 : 0)).Order().ToArray();
                double score = DriftWeight * Math.Abs(candidate.Average() - _centre);
                if (_previous != null)
                    score += Movement(_previous, candidate);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = candidate;
                }
            }
        }
        _previous = best!;
        return best!;
    }

    private static double Movement(int[] from, int[] to)
    {
        if (from.Length != to.Length)
            return Math.Abs(from.Average() - to.Average()) * to.Length;
        double sum = 0;
        for (int i = 0; i < to.Length; i++)
            sum += Math.Abs(from[i] - to[i]);
        return sum;
    }
}
