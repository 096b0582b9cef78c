/*
 * Collects the hints that one swap of two cells would give: a colour bomb with a plain piece, and
 * a match at either end. FindPossibleHintInfo swaps the pieces in the model, searches from both
 * cells, and swaps back.
 */
namespace Pralinovia;

// Hint candidates: what swapping two cells' pieces would give.
public static partial class BoardUtil
{
    public static List<HintInfo> FindPossibleHintInfo(Board board, BoardCell first, BoardCell second)
    {
        var result = new List<HintInfo>();
        if (first.block is { type: E_Blocktype.WILD } bomb && second.block is { type: E_Blocktype.NORMAL } plain
            && second.IsUserSwappable())
        {
            var info = new HintInfo();
            info.hintBlocks.Add(bomb);
            info.hintBlocks.Add(plain);
            result.Add(info);
        }
        // The second call undoes this one; AddHint has to read the matching blocks before it,
        // while the pieces stand swapped.
        PreSwapBlock(first, second);
        AddHint(result, FindMatch(board, first));
        AddHint(result, FindMatch(board, second));
        PreSwapBlock(first, second);
        return result;
    }

    private static void AddHint(List<HintInfo> result, MatchInfo? match)
    {
        if (!MatchUtil.CheckMatch(match))
        {
            return;
        }
        var info = new HintInfo
        {
            hintBlocks = match!.getMatchingBlocks,
            matchType = match.GetMatchResultType(),
        };
        result.Add(info);
    }
}
