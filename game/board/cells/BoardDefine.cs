namespace Pralinovia;

/// <summary>The letters of the four drop directions as the level strings write them.</summary>
public static class BoardDefine
{
    public const string GRAVITY_NORTH = "N";
    public const string GRAVITY_SOUTH = "S";
    public const string GRAVITY_EAST = "E";
    public const string GRAVITY_WEST = "W";
}
