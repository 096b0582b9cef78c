namespace Pralinovia;

/// <summary>
/// The pink carpet. It never breaks; a skill that starts on a carpeted cell lays it on every cell it reaches.
/// </summary>
public class PinkFloorTileLayered : TileLayeredBase
{
    public PinkFloorTileLayered() : base(E_TileLayeredType.PINKFLOOR, Properties.PINKFLOOR_TILELAYERED) { }
}
