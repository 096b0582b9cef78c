namespace Pralinovia.ContentBuilder.Sound;

/// <summary>A note ready to render: which voice, its pitch, when, how long it is held, and its level.</summary>
internal sealed record ScheduledNote(VoicePatch Voice, double Hz, double Start, double Hold, double Gain, NoiseSource Noise)
{
    public double End => Start + NoteRenderer.Length(Voice, Hold);

    public void RenderInto(float[] target) => NoteRenderer.Render(Voice, Hz, Start, Hold, Gain, target, Noise);
}
