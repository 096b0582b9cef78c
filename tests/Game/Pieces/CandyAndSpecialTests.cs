/*
 * Checks how candies and special pieces choose their skin and clip, when they score and how long
 * they take to pop. Pieces come from one-row board texts or straight from AllocBlock, which skips
 * the board. Pop timing is driven by calling UpdateMe on single pieces, so only those named in a
 * test move on.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces;

[Collection(AppCollection.Name)]
public sealed class CandyAndSpecialTests
{
    /// <summary>
    /// Reads the clip on track 0 and falls back to an empty string when none plays, so a missing
    /// clip shows up as a failed comparison.
    /// </summary>
    private static string ClipOf(BlockBase block) =>
        block.skeletonSkin!.AnimationState.GetCurrent(0)?.animation?.name ?? "";

    /// <summary>
    /// A null sub skin marks the rows where the colour is drawn at random: no parameter at all, or
    /// C0. C9 lies outside the drawn range of 1 to 6 but is kept when asked for.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("C0", null)]
    [InlineData("C4", "block_V")]
    [InlineData("C9", "block_red")]
    public void A_candy_without_a_colour_draws_one_and_shows_the_sub_skin_of_its_colour(string? colour, string? subSkin)
    {
        using var level = PieceBoard.Start("R Y");
        var param = colour is null ? null : new GameBoardObjectParameter([colour]);
        var candy = GameBoardManager.Instance.AllocBlock(E_Blocktype.NORMAL, param)!;
        if (subSkin is null)
        {
            Assert.InRange(candy.color, 1, 6);
            // The colour isn't known beforehand, so the expected name is worked out from the one
            // drawn.
            subSkin = Properties.GetNormalSubSkinName(candy.color);
        }
        Assert.Equal(subSkin, candy.skeletonSkin!.skeleton.skin!.name);
        Assert.Equal("IDLE", ClipOf(candy));
    }

    [Fact]
    public void A_recoloured_candy_gets_a_fresh_skin_at_its_cell()
    {
        using var level = PieceBoard.Start("R Y");
        var candy = level.BlockAt(1, 0);
        var old = candy.poolItem!;
        candy.color = 6;
        // Moved off its place first, so the last check proves that the refresh positions the new
        // skin by the cell and doesn't copy the old position.
        candy.Skin!.transform.localPosition = Vector3.Zero;
        candy.RefreshSkin();
        Assert.True(old.isFree);
        Assert.Equal("block_B", candy.skeletonSkin!.skeleton.skin!.name);
        var cell = level.CellAt(1, 0);
        Assert.Equal(new Vector3(cell.displayX, cell.displayY, -20f), candy.Skin!.transform.localPosition);
    }

    [Fact]
    public void A_candy_scores_its_own_points_only_when_a_skill_pops_it()
    {
        using var level = PieceBoard.Start("R Y G");
        var score = level.State.CurrentScore;
        // A plain pop adds nothing, whereas the line removal below adds the candy's 20.
        level.BlockAt(0, 0).SetPop(true, false);
        Assert.Equal(score, level.State.CurrentScore);
        level.BlockAt(2, 0).SetPopByLineRemove(null);
        Assert.Equal(score + 20, level.State.CurrentScore);
    }

    [Fact]
    public void A_special_made_in_play_shows_its_make_clip_and_one_laid_out_by_the_level_does_not()
    {
        using var level = PieceBoard.Start("R| Y");
        var laidOut = level.BlockAt(0, 0);
        Assert.IsType<VerticalBlock>(laidOut);
        Assert.Equal("VERTICALIDLE", ClipOf(laidOut));
        Assert.False(laidOut.bStateAnimationPlaying);

        // This flag parts the two cases: pieces made before it is set go straight to their idle
        // clip, later ones play their make clip first.
        level.State.IsLevelStarted = true;
        var made = GameBoardManager.Instance.AllocBlock(E_Blocktype.BOMB, null)!;
        Assert.Equal("BOMBMAKE", ClipOf(made));
        Assert.True(made.bStateAnimationPlaying);
        // The bonus bomb is the exception, idle from the start even in play.
        var bonus = GameBoardManager.Instance.AllocBlock(E_Blocktype.BONUSBOMB, null)!;
        Assert.Equal("BONUSBOMBIDLE", ClipOf(bonus));
    }

    [Fact]
    public void A_line_pops_for_longer_than_a_candy_and_a_bomb_as_long()
    {
        using var level = PieceBoard.Start("R| R@ Y");
        var line = level.BlockAt(0, 0);
        var bomb = level.BlockAt(1, 0);
        var candy = level.BlockAt(2, 0);
        line.SetPopBySkill();
        bomb.SetPopBySkill();
        candy.SetPopBySkill();
        // After 11 steps the bomb and the candy have left their cells while the line still stands;
        // it needs up to 21 in all.
        for (var i = 0; i < 11; i++)
        {
            line.UpdateMe(PieceBoard.STEP);
            bomb.UpdateMe(PieceBoard.STEP);
            candy.UpdateMe(PieceBoard.STEP);
        }
        Assert.Null(level.CellAt(2, 0).block);
        Assert.Null(level.CellAt(1, 0).block);
        Assert.Same(line, level.CellAt(0, 0).block);
        for (var i = 0; i < 10; i++)
        {
            line.UpdateMe(PieceBoard.STEP);
        }
        Assert.Null(level.CellAt(0, 0).block);
    }

    [Fact]
    public void A_double_tap_marks_a_special_as_popped_by_the_player_until_its_skill_starts()
    {
        using var level = PieceBoard.Start("R@ Y G B R|");
        var bomb = (SpecialBlockBase)level.BlockAt(0, 0);
        bomb.SetPopByUser();
        Assert.True(bomb.isPopByUser);
        Assert.Equal(E_BlockState.POPPING, bomb.GeneralState);
        for (var i = 0; i < 11; i++)
        {
            bomb.UpdateMe(PieceBoard.STEP);
        }
        // The mark lasts while the bomb is popping and is gone once the pop time has run out.
        Assert.False(bomb.isPopByUser);

        var line = (SpecialBlockBase)level.BlockAt(4, 0);
        line.SetPopByUser();
        // No update has run in between, so the call itself leaves a line unmarked, although a
        // double click may activate it.
        Assert.False(line.isPopByUser);
        Assert.True(line.IsActivatableByDoubleClick());
    }
}
