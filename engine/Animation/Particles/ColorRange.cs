namespace Pralinovia.Engine;

/// <summary>A colour picked at random on the line between two colours each time a particle is born.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public ColorRange(Color value) : this(value, value) { }

    public Color Pick() => min == max ? min : Color.Lerp(min, max, Rng.value);

    public static implicit operator ColorRange(Color value) => new(value, value);
}
