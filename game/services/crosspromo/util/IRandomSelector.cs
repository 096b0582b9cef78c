namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>Draws items by weight.</summary>
public interface IRandomSelector<T>
{
    T SelectRandomItem();

    /// <summary>The item whose share of the distribution holds a value in [0, 1].</summary>
    T SelectRandomItem(float randomValue);
}
