/*
 * Checks the macaron, a piece that hits can't break and that leaves the board only by reaching a
 * destination cell. The tests cover its idle clip for each colour, hits on a bare and an iced one,
 * and a fall that ends in collection. The last needs both the board and the skill manager stepped,
 * since a skill does the collecting.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class MacaronTests
{
    [Theory]
    [InlineData("C1", "MAKARON_REDIDLE")]
    [InlineData("C6", "MAKARON_BLUEIDLE")]
    [InlineData("C7", "MAKARONIDLE")]
    public void A_macaron_idles_on_the_clip_of_its_colour(string colour, string clip)
    {
        using var level = PieceBoard.Start("R");
        var macaron = GameBoardManager.Instance.AllocBlock(E_Blocktype.MAKALON, new GameBoardObjectParameter([colour]))!;
        // Colour 7 plays the clip that has no colour in its name.
        Assert.Equal(clip, ClipOf(macaron));
    }

    [Fact]
    public void Only_a_cover_on_a_macaron_takes_hits()
    {
        using var level = PieceBoard.Start("M M~");
        var (bare, iced) = (level.BlockAt(0, 0), level.BlockAt(1, 0));
        bare.SetPopByLineRemove(null);
        bare.SetPopByHammer();
        bare.SetPop(true, true);
        iced.SetPopByLineRemove(null);
        Assert.Equal(E_BlockState.STABLE, bare.GeneralState);
        Assert.Equal(1, bare.health);
        // The same line hit that leaves the bare macaron untouched brings this one's ice to 0. The
        // macaron itself stays in its cell.
        Assert.Equal(0, iced.layered!.health);
        For(level, 0.4f);
        Assert.Null(iced.layered);
        Assert.Same(iced, level.CellAt(1, 0).block);
    }

    [Fact]
    public void A_falling_macaron_stops_on_a_destination_and_is_collected_there()
    {
        using var level = PieceBoard.Start("""
            M
            _
            _
            """, goals: "BF:1");
        // The destination is the middle cell, with an empty one below it, so the macaron has to
        // stop there and not fall to the bottom.
        level.CellAt(0, 1).isBringdownDestination = true;
        var state = level.State;
        var onBoard = state.bringdownCountOnBoard;
        var macaron = level.BlockAt(0, 2);
        macaron.CheckDrop();
        For(level, 1f);
        // With nothing to recolour, its skill collects it at the first throw beat.
        for (var i = 0; i < 3; i++)
        {
            GameSkillManager.Instance.UpdateMe(PieceBoard.STEP);
        }
        Assert.Equal(E_BlockState.READYTODISPOSE, macaron.GeneralState);
        // The last cell is still known after collection: row 1 proves where it stopped, and the
        // empty row 0 that it never fell through.
        Assert.Equal(1, macaron.lastboardcell!.Row);
        Assert.Null(level.CellAt(0, 0).block);
        Assert.Equal(onBoard - 1, state.bringdownCountOnBoard);
        Assert.True(state.bringdownCollectedAtThisTurn);
        Assert.Equal(0, Goal(level).currentRealCount);
    }
}
