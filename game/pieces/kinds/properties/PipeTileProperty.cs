namespace Pralinovia;

/// <summary>Record of the pipe, a drop channel drawn over the pieces.</summary>
public sealed class PipeTileProperty : TilePropertyBase
{
    public PipeTileProperty()
    {
        skinnamebase = "PIPE";
        iconnamebase = "PIPE";
        animation_prefix = "PIPE";
        isSkeletal = true;
    }
}
