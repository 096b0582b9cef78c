namespace Pralinovia.Engine;

/// <summary>A number of particles (picked between two counts) born at once at a time in each emission cycle.</summary>
public readonly record struct ParticleBurst(float time, int minCount, int maxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }

    public int Pick() => maxCount <= minCount ? minCount : Rng.Range(minCount, maxCount + 1);
}
