namespace Pralinovia.Engine;

/// <summary>
/// What an animator layer plays. <see cref="normalizedTime"/> counts clip lengths since the state began: a
/// one-shot clip that ended reads above 1, and a looping one reads 2.5 half-way through its third loop.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        _name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    public float normalizedTime { get; }

    /// <summary>The clip's length in seconds.</summary>
    public float length { get; }

    public bool loop { get; }

    public float speed { get; }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string name => _name ?? string.Empty;

    /// <summary>True for the state's name, also when written with a layer prefix ("Main.POP").</summary>
    public bool IsName(string stateName)
    {
        var own = name;
        if (own.Length == 0)
        {
            return false;
        }
        if (stateName.Length == own.Length)
        {
            return string.Equals(stateName, own, StringComparison.Ordinal);
        }
        return stateName.Length > own.Length && stateName[stateName.Length - own.Length - 1] == '.' &&
               stateName.EndsWith(own, StringComparison.Ordinal);
    }
}
