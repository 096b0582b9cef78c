namespace Pralinovia.ContentBuilder.Sound;

/// <summary>The sound sources a voice can be built on.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
    Fm,
    Pluck,
}
