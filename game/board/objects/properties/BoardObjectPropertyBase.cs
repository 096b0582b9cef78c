namespace Pralinovia;

/// <summary>
/// The constant description of one kind of board object: its skin template, icon name, clip names and base
/// score. One record per kind is built once by <see cref="Properties"/> and shared by every piece of the kind;
/// only the record constructors write to it.
/// </summary>
public abstract class BoardObjectPropertyBase
{
    /// <summary>Template name of the skin in the in-game pool.</summary>
    public string skinnamebase { get; protected set; } = string.Empty;

    /// <summary>The kind's part of its icon name ("ICON_" + this, plus a colour).</summary>
    public string iconnamebase { get; protected set; } = string.Empty;

    /// <summary>Put before every clip name on a skeletal skin, with no separator.</summary>
    public string animation_prefix { get; protected set; } = string.Empty;

    public string animation_idle { get; protected set; } = "IDLE";

    /// <summary>Empty means a frame-animated skin has no pop clip.</summary>
    public string animation_pop { get; protected set; } = "POP";

    public string animation_make { get; protected set; } = "MAKE";

    public string animation_bounce { get; protected set; } = "BOUNCE";

    public string animation_hint { get; protected set; } = "HINT";

    public string animation_countdown { get; protected set; } = "WILD";

    /// <summary>A skeletal skin (true) or a frame-animated one.</summary>
    public bool isSkeletal { get; protected set; }

    /// <summary>A skeletal idle is posed in the same call that sets it (one fixed step and a redraw).</summary>
    public bool isStaticIdle { get; protected set; } = true;

    /// <summary>Points added when a pop takes the object's health to 0.</summary>
    public int baseScore { get; protected set; } = 20;
}
