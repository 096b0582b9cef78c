namespace Pralinovia;

/// <summary>Record of a cover that lies on a tile.</summary>
public abstract class TileLayeredPropertyBase : BoardObjectPropertyBase, IObjectParameterDefaults
{
    public E_SoundType SFX_MAKE { get; protected set; }

    public E_SoundType SFX_POP { get; protected set; }

    /// <summary>Pops that reach the tile pop the cover.</summary>
    public bool isPoppable { get; protected set; }

    public bool isSingleHammerable { get; protected set; }

    public bool IsObstacle { get; protected set; } = true;

    public int default_color { get; protected set; }

    public int default_level { get; protected set; } = 1;

    public int default_direction { get; protected set; }

    public int default_distance { get; protected set; }
}
