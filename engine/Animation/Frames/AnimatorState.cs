namespace Pralinovia.Engine;

/// <summary>
/// A named state of an <see cref="AnimatorController"/>: a clip, its speed, and the state that follows a one-shot clip.
/// </summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        this.next = next;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    public float speed { get; }

    /// <summary>Played when a one-shot clip ends; null to hold the last pose.</summary>
    public string? next { get; }
}
