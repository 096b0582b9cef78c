namespace Pralinovia;

/// <summary>Record of a tile kind; tiles need nothing beyond the common fields.</summary>
public abstract class TilePropertyBase : BoardObjectPropertyBase
{
}
