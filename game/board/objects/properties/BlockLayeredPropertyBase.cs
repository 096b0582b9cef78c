namespace Pralinovia;

/// <summary>Record of a cover that lies on a block: what it keeps the block from doing, and what hits it.</summary>
public abstract class BlockLayeredPropertyBase : BoardObjectPropertyBase, IObjectParameterDefaults
{
    public E_SoundType SFX_MAKE { get; protected set; }

    public E_SoundType SFX_POP { get; protected set; }

    public bool isPreventDrop { get; protected set; }

    public bool isPreventSwap { get; protected set; }

    public bool isPreventMatch { get; protected set; }

    public bool isSingleHammerable { get; protected set; }

    public bool isAffectableByNear { get; protected set; }

    public bool isAffectableByNearPoppedBySkill { get; protected set; }

    public bool IsObstacle { get; protected set; } = true;

    public int default_color { get; protected set; }

    public int default_level { get; protected set; } = 1;

    public int default_direction { get; protected set; }

    public int default_distance { get; protected set; }

    public bool IsCollectEffect { get; protected set; }
}
