namespace Pralinovia;

// Swap rules: where a swap may go, whether it is legal, and the swap moves themselves.
public static partial class BoardUtil
{
    /// <summary>A neighbour; a toy ball may also go diagonally.</summary>
    public static bool CheckSwapPossiblePosition(BoardCell first, BoardCell second)
    {
        if (first.listNearBoardCell.Contains(second))
        {
            return true;
        }
        return first.block is { type: E_Blocktype.TOYBALL } && first.listDiagnalBoardCell.Contains(second);
    }

    /// <summary>
    /// A toy ball always rolls; pieces that are not at rest refuse; a swap-forced piece, or a colour bomb with
    /// a plain piece, always goes; anything else goes only when the trial swap makes a match at either end.
    /// </summary>
    public static bool CheckSwapPossible(Board board, BoardCell first, BoardCell second)
    {
        var a = first.block;
        var b = second.block;
        if (a is { type: E_Blocktype.TOYBALL })
        {
            return true;
        }
        if ((a is not null && !first.IsUserSwappable()) || (b is not null && !second.IsUserSwappable()))
        {
            return false;
        }
        if ((a is not null && a.IsSwapForced()) || (b is not null && b.IsSwapForced()))
        {
            return true;
        }
        if (a is not null && b is not null
            && ((a.type == E_Blocktype.WILD && b.type == E_Blocktype.NORMAL)
                || (a.type == E_Blocktype.NORMAL && b.type == E_Blocktype.WILD)))
        {
            return true;
        }
        PreSwapBlock(first, second);
        bool matched = MatchUtil.CheckMatch(FindMatch(board, first)) || MatchUtil.CheckMatch(FindMatch(board, second));
        PreSwapBlock(first, second);
        return matched;
    }

    /// <summary>Exchanges the two cells' pieces in the model only; display positions stay, z follows the row.</summary>
    public static void PreSwapBlock(BoardCell first, BoardCell second) => SwapBlock(first, second);

    public static void SwapBlock(BoardCell first, BoardCell second)
    {
        var a = first.block;
        var b = second.block;
        if (a is not null)
        {
            first.DetachBlock();
            a.DetachFromBoardCell();
        }
        if (b is not null)
        {
            second.DetachBlock();
            b.DetachFromBoardCell();
        }
        if (a is not null)
        {
            second.AttachBlock(a);
            a.AssignBoardCell(second);
        }
        if (b is not null)
        {
            first.AttachBlock(b);
            b.AssignBoardCell(first);
        }
    }

    public static void SwapBlockByUser(BoardCell first, BoardCell second)
    {
        bool iscarpet = first.IsCarpetSourceable() || second.IsCarpetSourceable();
        if (first.block is { type: E_Blocktype.WILD })
        {
            RainbowSwapByUser(first, second, iscarpet);
        }
        else if (first.block is { type: E_Blocktype.TOYBALL })
        {
            MarbleRollByUser(first, second);
        }
        else if (second.block is { type: E_Blocktype.WILD })
        {
            RainbowSwapByUser(first, second, iscarpet);
        }
        else
        {
            NormalSwapBlockByUser(first, second, iscarpet);
        }
    }

    /// <summary>The dragged piece arrives at the second cell as the front mover; an emptied cell is queued for refill.</summary>
    public static void NormalSwapBlockByUser(BoardCell first, BoardCell second, bool iscarpet)
    {
        SwapBlock(first, second);
        if (first.block is { } back)
        {
            back.SetSwap(GameEngine.SWAP_EFFECT_0, false);
            MarkCarpet(back, iscarpet);
        }
        else
        {
            first._board.onEmpty(first);
        }
        if (second.block is { } front)
        {
            front.SetSwap(GameEngine.SWAP_EFFECT_1, true);
            MarkCarpet(front, iscarpet);
        }
        else
        {
            second._board.onEmpty(second);
        }
    }

    /// <summary>The colour bomb takes its partner's colour; the partner's move then starts no match search.</summary>
    public static void RainbowSwapByUser(BoardCell first, BoardCell second, bool iscarpet)
    {
        TakePartnerColor(first, second, iscarpet);
        TakePartnerColor(second, first, iscarpet);
        SwapBlock(first, second);
        first.block?.SetSwap(GameEngine.SWAP_EFFECT_0, false);
        second.block?.SetSwap(GameEngine.SWAP_EFFECT_1, false);
    }

    public static void MarbleRollByUser(BoardCell first, BoardCell second)
    {
        if (first.block is IRollingBlock ball)
        {
            ball.SetRoll(second.Col - first.Col, second.Row - first.Row, GameEngineConfig.MARBLE_ROLLING_COUNT);
        }
    }

    /// <summary>A refused swap: each piece travels to the other cell and back; the model does not change.</summary>
    public static void FakeSwap(BoardCell first, BoardCell second)
    {
        first.block?.SetFakeSwap(new Vector2(second.displayX, second.displayY),
            GameEngine.SWAP_EFFECT_0, GameEngine.SWAP_EFFECT_BACK_0, true);
        second.block?.SetFakeSwap(new Vector2(first.displayX, first.displayY),
            GameEngine.SWAP_EFFECT_1, GameEngine.SWAP_EFFECT_BACK_1, false);
    }

    private static void MarkCarpet(BlockBase block, bool iscarpet)
    {
        if (block is SpecialBlockBase special && special.IsActivatableByDoubleClick())
        {
            special.IsPopBySomthingCarpeted = iscarpet;
        }
    }

    private static void TakePartnerColor(BoardCell bombCell, BoardCell partnerCell, bool iscarpet)
    {
        if (bombCell.block is not { type: E_Blocktype.WILD } bomb)
        {
            return;
        }
        if (partnerCell.block is { } partner)
        {
            bomb.color = partner.color;
            partner.IsFurtherActionPrevented = true;
        }
        bomb.IsPopBySomthingCarpeted = iscarpet;
    }
}
