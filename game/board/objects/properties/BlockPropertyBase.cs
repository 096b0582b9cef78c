namespace Pralinovia;

/// <summary>
/// Record of a block kind: its sounds, what the board may do with it (drop, swap, match, shuffle, pop, carpet,
/// truck entry, hammers), how its pops reach the neighbours, and the defaults of its level parameters.
/// </summary>
public abstract class BlockPropertyBase : BoardObjectPropertyBase, IObjectParameterDefaults
{
    public E_SoundType SFX_MAKE { get; protected set; }

    public E_SoundType SFX_POP { get; protected set; }

    /// <summary>Set by no record and played by nobody; kept for the record's shape.</summary>
    public E_SoundType SFX_DROP { get; protected set; }

    public E_SoundType SFX_BOUNCE { get; protected set; }

    /// <summary>Carpet may not be laid on the block's cell.</summary>
    public bool isPreventCarpet { get; protected set; } = true;

    /// <summary>A truck may drive into the block's cell.</summary>
    public bool isJackInTheBoxable { get; protected set; } = true;

    /// <summary>A reshuffle may move the block (when it carries no cover).</summary>
    public bool isShufflable { get; protected set; }

    public bool isDroppable { get; protected set; }

    public bool isSwappable { get; protected set; }

    public bool isMatchable { get; protected set; }

    public bool isPoppable { get; protected set; } = true;

    /// <summary>A swap with this block is legal without making a match.</summary>
    public bool isSwapForced { get; protected set; }

    public bool isSingleHammerable { get; protected set; }

    /// <summary>Its pop reaches the four neighbours and the tile cover under it.</summary>
    public bool isPopAffectNear { get; protected set; }

    /// <summary>A neighbour's pop hits it.</summary>
    public bool isAffectableByNear { get; protected set; }

    /// <summary>A neighbour popped by a skill hits it.</summary>
    public bool isAffectableByNearPoppedBySkill { get; protected set; }

    /// <summary>Carried for the record's shape; the tile test reads <see cref="isPopAffectNear"/>.</summary>
    public bool isPopAffectTile { get; protected set; }

    /// <summary>Ranks the block as an obstacle for homing pieces.</summary>
    public bool IsObstacle { get; protected set; }

    public int default_color { get; protected set; }

    public int default_level { get; protected set; } = 1;

    public int default_direction { get; protected set; }

    public int default_distance { get; protected set; }

    /// <summary>Its goal counts through a fly-to-goal effect instead of at once.</summary>
    public bool IsCollectEffect { get; protected set; }

    /// <summary>Seconds added to the pop time.</summary>
    public float extraPopDelay { get; protected set; }
}
