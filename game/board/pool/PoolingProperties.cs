namespace Pralinovia;

/// <summary>A marker some pooled templates carry; it has no behaviour and nothing reads it.</summary>
public sealed class PoolingProperties : Behaviour
{
}
