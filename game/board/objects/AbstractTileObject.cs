namespace Pralinovia;

/// <summary>Layer root of the tiles; a higher tile type lies in front of a lower one.</summary>
public abstract class AbstractTileObject : AbstractGameBoardObject
{
    protected TilePropertyBase _property;
    public E_Tiletype type;

    protected AbstractTileObject(E_Tiletype type, TilePropertyBase property)
    {
        this.type = type;
        _property = property;
    }

    public TilePropertyBase property => _property;

    public override float CalculateZOrder(float value) => value - GameEngineConfig.OFFSET_TYPE_Z * (int)type;
}
