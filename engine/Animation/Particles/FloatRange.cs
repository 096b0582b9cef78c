namespace Pralinovia.Engine;

/// <summary>A number picked at random between two bounds (both included) each time a particle is born.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public FloatRange(float value) : this(value, value) { }

    public float Pick() => min == max ? min : Rng.Range(min, max);

    public static implicit operator FloatRange(float value) => new(value, value);
}
