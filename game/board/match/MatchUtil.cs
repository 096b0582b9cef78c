namespace Pralinovia;

/// <summary>
/// Turns a found match into its effect: picks the special piece it makes (if any) and its cell, merges or
/// pops the matched pieces, spreads carpet, adds the score and counts the cascade combo.
/// </summary>
public static class MatchUtil
{
    public const int MAX_COMBO_FACTOR = 4;

    public static bool CheckMatch(MatchInfo? info) => info is not null && info.isMatchableSet;

    /// <summary>A cascade match (not a user swap) raises the combo first, when counting is on.</summary>
    public static void HandleMatch(MatchInfo? matchinfo, bool isuserswap)
    {
        if (!CheckMatch(matchinfo))
        {
            return;
        }
        var info = matchinfo!;
        var state = GameState.Instance;
        if (!isuserswap)
        {
            state.CurrentCombo = state.CurrentCombo + 1;
        }
        info.PreCheckCarpet();
        if (info.rowMatch >= MatchInfo.WILD_RUN || info.colMatch >= MatchInfo.WILD_RUN)
        {
            MergeRainbow(info);
        }
        else if (info.rowMatch >= MatchInfo.MIN_RUN && info.colMatch >= MatchInfo.MIN_RUN)
        {
            MergeBomb(info);
        }
        else if (info.rowMatch >= MatchInfo.LINE_RUN)
        {
            MergeVertical(info);
        }
        else if (info.colMatch >= MatchInfo.LINE_RUN)
        {
            MergeHorizontal(info);
        }
        else if (info.squareBucket.Count > 0)
        {
            MergeToyBall(info);
        }
        else
        {
            PopMatches(info);
        }
    }

    public static void MergeRainbow(MatchInfo info) =>
        MergeRuns(info, E_Blocktype.WILD, GameEngineConfig.SCORE_SPECIAL_WILD_MATCH_BASE);

    public static void MergeBomb(MatchInfo info) =>
        MergeRuns(info, E_Blocktype.BOMB, GameEngineConfig.SCORE_SPECIAL_BOMB_MATCH_BASE);

    /// <summary>A horizontal run of four makes the vertical line piece.</summary>
    public static void MergeVertical(MatchInfo info) =>
        MergeRuns(info, E_Blocktype.VERTICAL, GameEngineConfig.SCORE_SPECIAL_BOMB_MATCH_BASE);

    public static void MergeHorizontal(MatchInfo info) =>
        MergeRuns(info, E_Blocktype.HORIZONTAL, GameEngineConfig.SCORE_SPECIAL_BOMB_MATCH_BASE);

    /// <summary>The 2 by 2 merge also pulls in every square entry, once per entry.</summary>
    public static void MergeToyBall(MatchInfo info)
    {
        if (!CheckAndTryMakeValidOrigin(info))
        {
            PopMatches(info);
            return;
        }
        if (info.rowMatch >= MatchInfo.MIN_RUN)
        {
            MergeCells(info, info.rowBucket);
        }
        if (info.colMatch >= MatchInfo.MIN_RUN)
        {
            MergeCells(info, info.colBucket);
        }
        MergeCells(info, info.squareBucket);
        PlaceSpecial(info, E_Blocktype.BOOMERANG);
        AddScore(ComboAppliedScore(info.GetCountOfMatchRelatedBlocksForTwoByTwo * GameEngineConfig.SCORE_SPECIAL_BOMB_MATCH_BASE));
    }

    /// <summary>A match without a special piece: every matched piece pops, neighbours included.</summary>
    public static void PopMatches(MatchInfo info)
    {
        var pieces = new List<BlockBase>();
        if (info.rowMatch >= MatchInfo.MIN_RUN)
        {
            AddPieces(pieces, info.rowBucket);
        }
        if (info.colMatch >= MatchInfo.MIN_RUN)
        {
            AddPieces(pieces, info.colBucket);
        }
        AddPieces(pieces, info.squareBucket);
        if (info.matchOrigin.block is { } origin)
        {
            pieces.Add(origin);
        }
        foreach (var piece in pieces)
        {
            var cell = piece.boardcell;
            piece.SetPop(true, false);
            if (info.IsCarpet && cell is not null && cell.IsCarpetable())
            {
                cell.tile?.SetCarpet();
            }
        }
        GameSoundManager.Instance.PlaySFX(E_SoundType.BLOCK_MATCH_THREE, 0);
        AddScore(ComboAppliedScore(info.GetCountOfMatchRelatedBlocks * GameEngineConfig.SCORE_NORMAL_MATCH_BASE));
    }

    /// <summary>Keeps the special piece off a covered piece; false when every matched piece is covered.</summary>
    public static bool CheckAndTryMakeValidOrigin(MatchInfo info)
    {
        var origin = info.matchOrigin.block;
        if (origin is null || !origin.IsLayered())
        {
            return true;
        }
        return info.TrySwitchOrigin();
    }

    /// <summary>
    /// The run pieces travel into the origin; square cells stay out, so a bomb whose corner square is also
    /// complete leaves that square's fourth piece on the board.
    /// </summary>
    public static void MergeRelatedBlocks(MatchInfo info)
    {
        if (info.rowMatch >= MatchInfo.MIN_RUN)
        {
            MergeCells(info, info.rowBucket);
        }
        if (info.colMatch >= MatchInfo.MIN_RUN)
        {
            MergeCells(info, info.colBucket);
        }
    }

    /// <summary>Replaces the cell's piece by the new special, which cannot be hit for a moment.</summary>
    public static void PlaceNewBlock(BoardCell targetboardcell, BlockBase newblock, bool iscarpet)
    {
        if (targetboardcell.block is { } old)
        {
            old.SetPreProcessForMergingOrigin();
            old.SetReadyToDispose();
            old.DetachFromBoardCell();
            targetboardcell.DetachBlock();
        }
        targetboardcell.AttachBlock(newblock);
        newblock.AssignBoardCell(targetboardcell);
        targetboardcell.ResetPosition();
        targetboardcell.tile?.PlayGlow();
        if (iscarpet)
        {
            targetboardcell.tile?.SetCarpet();
        }
        newblock.SetInvincible(0f);
        GameEffectManager.Instance.AddSpecialBlockMergeEffect(targetboardcell.displayX, targetboardcell.displayY);
    }

    /// <summary>The user swap and the first cascade count once, then two, three and at most four times.</summary>
    public static int ComboAppliedScore(int scorebase) =>
        scorebase * Math.Min(Math.Max(GameState.Instance.CurrentCombo, 1), MAX_COMBO_FACTOR);

    private static void MergeRuns(MatchInfo info, E_Blocktype type, int scoreBase)
    {
        if (!CheckAndTryMakeValidOrigin(info))
        {
            PopMatches(info);
            return;
        }
        MergeRelatedBlocks(info);
        PlaceSpecial(info, type);
        AddScore(ComboAppliedScore(info.GetCountOfMatchRelatedBlocks * scoreBase));
    }

    private static void PlaceSpecial(MatchInfo info, E_Blocktype type)
    {
        var block = GameBoardManager.Instance.AllocBlock(type, null);
        if (block is null)
        {
            return;
        }
        PlaceNewBlock(info.matchOrigin, block, info.IsCarpet);
    }

    private static void MergeCells(MatchInfo info, List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            cell.block?.SetMerging(info.matchOrigin);
            cell.tile?.PlayGlow();
            if (info.IsCarpet && cell.IsCarpetable())
            {
                cell.tile?.SetCarpet();
            }
        }
    }

    private static void AddPieces(List<BlockBase> pieces, List<BoardCell> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.block is { } block)
            {
                pieces.Add(block);
            }
        }
    }

    private static void AddScore(int amount)
    {
        var state = GameState.Instance;
        state.CurrentScore = state.CurrentScore + amount;
    }
}
