/*
 * Fixes the sample rate and converts seconds to samples and decibels to linear gain.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Format facts shared by every part of the synthesiser.</summary>
internal static class Audio
{
    public const int SampleRate = 44100;
    public const double Nyquist = SampleRate / 2.0;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);

    /// <summary>
    /// The floor of 1e-12 turns silence into -240 dB, not minus infinity.
    /// </summary>
    public static double GainToDb(double gain) => 20.0 * Math.Log10(Math.Max(gain, 1e-12));
}
