namespace Pralinovia;

/// <summary>Record of the pink carpet, which never breaks and spreads through pops that start on it.</summary>
public sealed class PinkFloorTileLayeredProperty : TileLayeredPropertyBase
{
    public PinkFloorTileLayeredProperty()
    {
        skinnamebase = "PINKFLOOR";
        iconnamebase = "PINKFLOOR";
        animation_prefix = "PINKFLOOR";
        isSkeletal = true;
        SFX_MAKE = E_SoundType.OBSTACLE_CARPET_MAKE;
        animation_make = "START";
    }
}
