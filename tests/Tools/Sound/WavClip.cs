/*
 * Reads a 16-bit PCM wav into one float array per channel and measures it for the sound tests.
 * Load walks the file's chunks and is the only way to get an instance; the levels and the pitch
 * are computed from the samples on each call. A malformed file mostly shows up as a failed
 * assertion inside Load, so loading a clip is already a test of its format.
 */
using System.Text;

namespace Pralinovia.Tests.Tools.Sound;

/// <summary>A wav file read back as the game would get it: format fields and samples scaled to ±1.</summary>
public sealed class WavClip
{
    private const int PcmFormat = 1;

    private WavClip(int sampleRate, int bits, float[][] channels)
    {
        SampleRate = sampleRate;
        BitsPerSample = bits;
        Channels = channels;
    }

    public int SampleRate { get; }

    public int BitsPerSample { get; }

    public float[][] Channels { get; }

    public int Frames => Channels[0].Length;

    public double Seconds => Frames / (double)SampleRate;

    /// <summary>
    /// Relative to full scale: a peak of 1 gives 0 dB, 0.5 about -6 dB, and pure silence negative
    /// infinity.
    /// </summary>
    public double PeakDb => 20 * Math.Log10(Channels.Max(c => c.Max(Math.Abs)));

    /// <summary>
    /// The factor is 10 and not 20 because the mean is of squared samples, with no root taken.
    /// </summary>
    public double RmsDb => 10 * Math.Log10(Channels.Average(c => c.Average(v => (double)v * v)));

    public static WavClip Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        int channels = 0, rate = 0, bits = 0;
        int pos = 12;
        // Each chunk is a four-byte id, a four-byte length and the content. Ids other than the two
        // handled here are stepped over.
        while (pos + 8 <= bytes.Length)
        {
            string id = Encoding.ASCII.GetString(bytes, pos, 4);
            int length = BitConverter.ToInt32(bytes, pos + 4);
            if (id == "fmt ")
            {
                Assert.Equal(PcmFormat, BitConverter.ToInt16(bytes, pos + 8));
                channels = BitConverter.ToInt16(bytes, pos + 10);
                rate = BitConverter.ToInt32(bytes, pos + 12);
                bits = BitConverter.ToInt16(bytes, pos + 22);
            }
            else if (id == "data")
            {
                // The format chunk must come before the data, since its channel count is needed to
                // split the samples.
                Assert.True(channels > 0 && bits == 16, $"{path}: {channels} channels of {bits} bits");
                // The data must run exactly to the end of the file, so a wrong length field or
                // trailing chunks fail here.
                Assert.Equal(bytes.Length, pos + 8 + length);
                int frames = length / (2 * channels);
                var data = new float[channels][];
                for (int c = 0; c < channels; c++)
                {
                    data[c] = new float[frames];
                    // Samples are interleaved by frame: in stereo, frame 3 of the right channel is
                    // sample 3 × 2 + 1 = 7. Dividing by 32768 maps the lowest value to exactly -1
                    // and the highest to just under 1.
                    for (int i = 0; i < frames; i++)
                        data[c][i] = BitConverter.ToInt16(bytes, pos + 8 + 2 * (i * channels + c)) / 32768f;
                }
                return new WavClip(rate, bits, data);
            }
            pos += 8 + length;
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    /// <summary>Strongest repeat period in a stretch of the first channel, as a frequency.</summary>
    public double PitchAt(double seconds, double minHz = 60, double maxHz = 2000)
    {
        const int window = 2048;
        var x = Channels[0];
        // The window is centred on the requested time.
        int start = (int)(seconds * SampleRate) - window / 2;
        int minLag = (int)(SampleRate / maxHz), maxLag = (int)(SampleRate / minHz);
        // The longest lag tried is maxLag + 1, so the last sample read is start + window + maxLag,
        // which must still be inside the clip. Times too near either end fail here.
        Assert.InRange(start, 0, x.Length - window - maxLag - 1);
        var score = new double[maxLag + 2];
        // One lag past maxLag is scored so that the last candidate has a right-hand neighbour.
        for (int lag = minLag; lag <= maxLag + 1; lag++)
        {
            double num = 0, den = 0;
            for (int i = 0; i < window; i++)
            {
                double a = x[start + i], b = x[start + i + lag];
                num += a * b;
                den += a * a + b * b;
            }
            // Dividing by the energy of both stretches makes the score independent of level: 1 is
            // an exact repeat, and silence counts as 0.
            score[lag] = den > 0 ? 2 * num / den : 0;
        }
        double best = score.Max();
        // The first peak close to the best one is the period; later ones are its multiples.
        int pick = Enumerable.Range(minLag + 1, maxLag - minLag)
            .First(l => score[l] >= 0.9 * best && score[l] >= score[l - 1] && score[l] >= score[l + 1]);
        // A parabola through the peak and its neighbours places it between whole samples.
        double a0 = score[pick - 1], a1 = score[pick], a2 = score[pick + 1];
        // Whole lags are too coarse on their own: at 44.1 kHz, A4 has a period of 100.23 samples,
        // and lag 100 would read as 441 Hz, 4 cents sharp.
        double shift = 0.5 * (a0 - a2) / (a0 - 2 * a1 + a2);
        return SampleRate / (pick + shift);
    }
}
