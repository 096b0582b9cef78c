namespace Pralinovia;

/// <summary>Layer root of the blocks: the kind's record and type, and the four level parameters.</summary>
public abstract class AbstractBlockObject : AbstractGameBoardObject
{
    protected BlockPropertyBase _property;
    public E_Blocktype type;

    /// <summary>Hits the block still takes.</summary>
    public int health = 1;

    /// <summary>1 red to 6 blue; 0 asks the drop table.</summary>
    public int color;
    public int direction;
    public int distance;

    protected AbstractBlockObject(E_Blocktype type, BlockPropertyBase property)
    {
        this.type = type;
        _property = property;
    }

    /// <summary>The kind's shared record.</summary>
    public BlockPropertyBase property => _property;
}
