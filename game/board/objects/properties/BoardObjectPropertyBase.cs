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

    private string? _skeletalIdle;
    private string? _skeletalPop;
    private string? _skeletalMake;
    private string? _skeletalBounce;
    private string? _skeletalHint;
    private string? _skeletalCountdown;

    // Skeletal clip names, the prefix joined once: a record does not change after it is built.
    public string skeletal_idle => _skeletalIdle ??= animation_prefix + animation_idle;

    public string skeletal_pop => _skeletalPop ??= animation_prefix + animation_pop;

    public string skeletal_make => _skeletalMake ??= animation_prefix + animation_make;

    public string skeletal_bounce => _skeletalBounce ??= animation_prefix + animation_bounce;

    public string skeletal_hint => _skeletalHint ??= animation_prefix + animation_hint;

    public string skeletal_countdown => _skeletalCountdown ??= animation_prefix + animation_countdown;
}
