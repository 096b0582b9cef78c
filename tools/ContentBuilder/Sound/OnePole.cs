/*
 * Moves a running value toward each input by a fraction set from the cutoff; both filter methods
 * advance that same state, so call just one per sample.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A 6 dB-per-octave low-pass; the high-pass is the input minus it.</summary>
internal sealed class OnePole
{
    private double _coef;
    private double _state;

    public OnePole(double hz) => SetCutoff(hz);

    /// <summary>
    /// Leaves the state alone, so the cutoff can change mid-signal.
    /// </summary>
    public void SetCutoff(double hz) =>
        _coef = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(hz, 1, Audio.Nyquist) / Audio.SampleRate);

    public double Lowpass(double x)
    {
        _state += _coef * (x - _state);
        return _state;
    }

    public double Highpass(double x) => x - Lowpass(x);
}
