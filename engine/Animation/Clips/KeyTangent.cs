namespace Pralinovia.Engine;

/// <summary>How a curve moves from a key to the next one.</summary>
public enum KeyTangent
{
    /// <summary>A straight line to the next key.</summary>
    Linear = 0,

    /// <summary>Holds the key's value until the next key.</summary>
    Step = 1,

    /// <summary>Slow out of the key and slow into the next (smoothstep).</summary>
    EaseInOut = 2,
}
