namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>Builds the distribution of a selector after its items changed.</summary>
public interface IRandomSelectorBuilder<T>
{
    /// <summary>Seed -1 keeps the generator, -2 reseeds it from itself, any other value reseeds it with that.</summary>
    IRandomSelector<T> Build(int seed = -1);
}
