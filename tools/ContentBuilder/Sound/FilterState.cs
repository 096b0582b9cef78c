/*
 * Holds the running filter of one note, a one-pole section for stage types ending in 1 and a
 * biquad otherwise; Tune sets its cutoff and Process passes samples through it one at a time.
 */
namespace Pralinovia.ContentBuilder.Sound;

/// <summary>Per-note state of one filter stage; moving cutoffs are re-tuned by the caller.</summary>
internal sealed class FilterState
{
    private readonly Biquad? _biquad;
    private readonly OnePole? _onePole;

    public FilterState(FilterStage stage)
    {
        Stage = stage;
        if (stage.Type.EndsWith('1'))
            _onePole = new OnePole(stage.Hz > 0 ? stage.Hz : 1000);
        else
            _biquad = new Biquad();
        // The note's pitch is not known yet, so a key-tracked stage gets a cutoff of 0 here,
        // raised to 10 Hz by Tune, until it is tuned again.
        Tune(0, stage.KeyTrack.HasValue ? 0 : stage.Hz);
    }

    public FilterStage Stage { get; }

    public void Tune(double t, double noteHz)
    {
        double hz = Math.Max(Stage.CutoffAt(t, noteHz), 10);
        if (_onePole != null)
            _onePole.SetCutoff(hz);
        else if (Stage.Type == "highpass")
            _biquad!.SetHighpass(hz, Stage.Q);
        else if (Stage.Type == "bandpass")
            _biquad!.SetBandpass(hz, Stage.Q);
        else
            _biquad!.SetLowpass(hz, Stage.Q);
    }

    public double Process(double x) => _onePole != null
        ? Stage.Type == "highpass1" ? _onePole.Highpass(x) : _onePole.Lowpass(x)
        : _biquad!.Process(x);
}
