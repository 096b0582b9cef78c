/*
 * Holds the pieces of one move and its rank in matchType, of which HintModule takes the lowest
 * value. A new set is filled by one call, SetBlocks for a match or a lone special,
 * SetCombinationSet for two neighbours; HintOn and HintOff then switch the animation of those same
 * pieces.
 */
namespace Pralinovia;

/// <summary>A candidate move the hint can show: the pieces that wiggle, and how good the move is.</summary>
public class HintSet
{
    public bool isCombinationSet;
    public E_MATCHTYPE matchType = E_MATCHTYPE.NORMAL;
    public List<BlockBase> _listBlocks = new();

    public void SetBlocks(List<BlockBase> blocks, E_MATCHTYPE matchtype)
    {
        // Keeps the caller's list itself, not a copy, so later changes to that list would change
        // the hint.
        _listBlocks = blocks;
        matchType = matchtype;
    }

    /// <summary>Two specials side by side; pairs with a bonus bomb or a toy ball stay NORMAL.</summary>
    public void SetCombinationSet(SpecialBlockBase first, BlockBase second)
    {
        isCombinationSet = true;
        _listBlocks.Add(first);
        _listBlocks.Add(second);
        bool firstBomb = IsBombLike(first.type);
        bool secondBomb = IsBombLike(second.type);
        if (firstBomb && secondBomb)
        {
            matchType = E_MATCHTYPE.COMBINATION_DOUBLEBOMB;
        }
        else if (firstBomb && second.type == E_Blocktype.WILD)
        {
            matchType = E_MATCHTYPE.COMBINATION_WILD_BOMB;
        }
        else if (first.type == E_Blocktype.WILD)
        {
            // The WILD may stand on either side: BOMB then WILD is caught by the branch above,
            // WILD then BOMB here, and both give COMBINATION_WILD_BOMB.
            matchType = second.type switch
            {
                E_Blocktype.NORMAL => E_MATCHTYPE.COMBINATION_WILD_NORMAL,
                E_Blocktype.WILD => E_MATCHTYPE.COMBINATION_DOUBLEWILD,
                _ when secondBomb => E_MATCHTYPE.COMBINATION_WILD_BOMB,
                _ => matchType,
            };
        }
    }

    public void HintOn()
    {
        foreach (var block in _listBlocks)
        {
            block.PlayHintAnimation();
        }
    }

    public void HintOff()
    {
        foreach (var block in _listBlocks)
        {
            block.PlayIdleAnimation();
        }
    }

    private static bool IsBombLike(E_Blocktype type) =>
        type is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL or E_Blocktype.BOMB or E_Blocktype.BOOMERANG;
}
