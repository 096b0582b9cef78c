namespace Pralinovia;

/// <summary>Layer root of the covers on a tile; a cover lies in front of its tile.</summary>
public abstract class AbstractTileLayeredObject : AbstractGameBoardObject
{
    protected TileLayeredPropertyBase _property;
    public E_TileLayeredType type;

    /// <summary>The covered tile.</summary>
    public TileBase? tile;
    public int health = 1;
    public int color;
    public int direction;
    public int distance;

    protected AbstractTileLayeredObject(E_TileLayeredType type, TileLayeredPropertyBase property)
    {
        this.type = type;
        _property = property;
    }

    public TileLayeredPropertyBase property => _property;

    public override float CalculateZOrder(float value) => CoverDepth(value, (int)type);
}
