namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A delay line fed back through a soft lowpass: a noise burst rings on as a string.</summary>
internal sealed class PluckString
{
    // The pluck is noise dulled between these cutoffs, by brightness.
    private const double DullHz = 600;
    private const double BrightHz = 16000;
    private const double LowestHz = 20;

    private readonly float[] _line;
    private readonly double _blend;
    private readonly double _loss;
    private int _write;
    private double _previous;

    public PluckString(PluckSettings settings, double hz, NoiseSource noise)
    {
        _line = new float[(int)(Audio.SampleRate / LowestHz) + 4];
        _blend = 0.1 + 0.4 * settings.Damp;
        _loss = 0.9995 - 0.008 * settings.Damp;
        int period = Math.Clamp((int)Math.Ceiling(Audio.SampleRate / Math.Max(hz, LowestHz)), 2, _line.Length - 2);
        var dull = new OnePole(DullHz * Math.Pow(BrightHz / DullHz, settings.Brightness));
        double mean = 0;
        for (int i = 0; i < period; i++)
        {
            _line[i] = (float)dull.Lowpass(noise.Next());
            mean += _line[i];
        }
        mean /= period;
        double peak = 1e-9;
        for (int i = 0; i < period; i++)
        {
            _line[i] -= (float)mean;
            peak = Math.Max(peak, Math.Abs(_line[i]));
        }
        for (int i = 0; i < period; i++)
            _line[i] = (float)(_line[i] / peak);
        _write = period;
    }

    public double Next(double hz)
    {
        // The loop filter adds `blend` samples of delay, so read that much later to stay in tune.
        double delay = Math.Clamp(Audio.SampleRate / hz - _blend, 1, _line.Length - 2);
        double pos = _write - delay;
        if (pos < 0)
            pos += _line.Length;
        int i0 = (int)pos;
        double frac = pos - i0;
        int i1 = (i0 + 1) % _line.Length;
        double y = _line[i0] * (1 - frac) + _line[i1] * frac;
        double filtered = (1 - _blend) * y + _blend * _previous;
        _previous = y;
        _line[_write] = (float)(filtered * _loss);
        _write = (_write + 1) % _line.Length;
        return y;
    }
}
