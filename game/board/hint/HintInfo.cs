namespace Pralinovia;

/// <summary>One raw candidate of the normal-move search: the pieces a swap would match, and what it makes.</summary>
public class HintInfo
{
    public E_MATCHTYPE matchType = E_MATCHTYPE.NORMAL;
    public List<BlockBase> hintBlocks = new();
}
