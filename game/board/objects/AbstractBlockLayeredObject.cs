namespace Pralinovia;

/// <summary>Layer root of the covers on a block; a cover lies in front of its block.</summary>
public abstract class AbstractBlockLayeredObject : AbstractGameBoardObject
{
    protected BlockLayeredPropertyBase _property;
    public E_BlockLayeredType type;

    /// <summary>The covered block.</summary>
    public BlockBase? block;
    public int health = 1;
    public int color;
    public int direction;
    public int distance;

    protected AbstractBlockLayeredObject(E_BlockLayeredType type, BlockLayeredPropertyBase property)
    {
        this.type = type;
        _property = property;
    }

    public BlockLayeredPropertyBase property => _property;

    public override float CalculateZOrder(float value) => CoverDepth(value, (int)type);
}
