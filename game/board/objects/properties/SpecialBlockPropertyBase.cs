namespace Pralinovia;

/// <summary>Record of a special block: whether a second tap fires it, and whether its skill waits for its pop time.</summary>
public abstract class SpecialBlockPropertyBase : BlockPropertyBase
{
    /// <summary>Extra pop time of the line specials, so their sweep reads before they leave.</summary>
    public const float LINE_EXTRA_POP_DELAY = 0.2f;

    /// <summary>A second tap on the selected piece pops it, and so does the end of a user swap that moved it.</summary>
    public bool isActivatableByDoubleClick { get; protected set; }

    /// <summary>The skill starts when the pop time has run out instead of at the hit.</summary>
    public bool isPostAffect { get; protected set; }
}
