namespace Pralinovia;

/// <summary>Record of the caramel floor cover, which breaks when its cell pops.</summary>
public sealed class CaramelTileLayeredProperty : TileLayeredPropertyBase
{
    public CaramelTileLayeredProperty()
    {
        skinnamebase = "CARAMEL";
        iconnamebase = "CARAMEL";
        animation_prefix = "CARAMEL";
        isSkeletal = true;
        baseScore = 50;
        isPoppable = true;
        isSingleHammerable = true;
    }
}
