namespace Pralinovia;

/// <summary>Record of the plain floor tile.</summary>
public sealed class NormalTileProperty : TilePropertyBase
{
    public NormalTileProperty()
    {
        skinnamebase = "TILE";
        iconnamebase = "TILE";
        animation_prefix = "";
        isSkeletal = false;
    }
}
