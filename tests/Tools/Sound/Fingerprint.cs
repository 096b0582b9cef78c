using System.Numerics;

namespace Pralinovia.Tests.Tools.Sound;

/// <summary>
/// A coarse picture of how a clip sounds: energy in half-octave bands over its first quarter second, in dB
/// relative to its loudest cell. Two clips with close pictures would sound alike to a player.
/// </summary>
public static class Fingerprint
{
    private const int Window = 1024;
    private const int Slices = 12;
    private const double SliceSeconds = 0.02;
    private const double FloorDb = -60;
    private const int Bands = 14;
    private const double LowestHz = 90;
    private static readonly double[] BandEdges =
        Enumerable.Range(0, Bands + 1).Select(i => LowestHz * Math.Pow(2, i / 2.0)).ToArray();

    public static double[] Of(WavClip clip)
    {
        var x = clip.Channels[0];
        var cells = new double[Slices * (BandEdges.Length - 1)];
        var buffer = new Complex[Window];
        for (int s = 0; s < Slices; s++)
        {
            int start = (int)(s * SliceSeconds * clip.SampleRate);
            for (int i = 0; i < Window; i++)
            {
                // A Hann window keeps one band's energy from leaking into the next.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window);
                buffer[i] = start + i < x.Length ? x[start + i] * hann : 0;
            }
            Fft(buffer);
            for (int b = 0; b + 1 < BandEdges.Length; b++)
            {
                int lo = (int)(BandEdges[b] * Window / clip.SampleRate);
                int hi = (int)(BandEdges[b + 1] * Window / clip.SampleRate);
                double e = 1e-12;
                for (int k = lo; k < hi; k++)
                    e += buffer[k].Magnitude * buffer[k].Magnitude;
                cells[s * (BandEdges.Length - 1) + b] = 10 * Math.Log10(e);
            }
        }
        double top = cells.Max();
        return cells.Select(c => Math.Max(c - top, FloorDb)).ToArray();
    }

    /// <summary>
    /// Correlation of two fingerprints over the cells where either clip sounds: 1 for the same shape, near 0 for
    /// unrelated ones. Cells silent in both would only make short clips look alike.
    /// </summary>
    public static double Similarity(double[] a, double[] b)
    {
        var used = Enumerable.Range(0, a.Length).Where(i => Math.Max(a[i], b[i]) > FloorDb).ToArray();
        double ma = used.Average(i => a[i]), mb = used.Average(i => b[i]);
        double ab = 0, aa = 0, bb = 0;
        foreach (int i in used)
        {
            ab += (a[i] - ma) * (b[i] - mb);
            aa += (a[i] - ma) * (a[i] - ma);
            bb += (b[i] - mb) * (b[i] - mb);
        }
        return ab / Math.Sqrt(aa * bb + 1e-12);
    }

    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
