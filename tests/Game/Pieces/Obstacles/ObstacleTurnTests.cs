/*
 * Plays one drag on a full turn engine and checks the board once the turn is over, with generators
 * off so that no new pieces disturb the result.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

/// <summary>The obstacles in whole turns of the real turn engine: a move, then what the board does before the next.</summary>
[Collection(AppCollection.Name)]
public sealed class ObstacleTurnTests
{
    [Fact]
    public void A_truck_charged_by_a_match_beside_it_drives_in_the_obstacle_turn()
    {
        using var level = TestLevel.Start("""
            L1 B R Y
            R  R G R
            """, generators: false);
        var truck = level.BlockAt(0, 1);
        // The drag completes a bottom row of R. The one under the truck charges it, and it then
        // drives one cell right and ends with count 0.
        level.Drag(from: (2, 1), to: (2, 0));
        Assert.Same(truck, level.CellAt(1, 1).block);
        Assert.Equal(0, ((TruckBlock)truck).count);
        Assert.NotSame(truck, level.CellAt(0, 1).block);
    }

    [Theory]
    [InlineData("K", 1)]
    [InlineData("V", 2)]
    public void Chocolate_spreads_before_the_next_turn_only_when_none_of_it_broke(string topLeft, int chocolate)
    {
        using var level = TestLevel.Start($"""
            {topLeft} _ R B K
            R R G R Y
            """, generators: false);
        // The row of R breaks the chocolate above it in the K case, leaving one piece. With V
        // there, none breaks and the far piece spreads, making two.
        level.Drag(from: (2, 1), to: (2, 0));
        Assert.Equal(chocolate, level.Board.GetBlocksByType(E_Blocktype.CHOCOFLOOR).Count);
        Assert.IsType<ChocoFloorBlock>(level.BlockAt(4, 1));
    }
}
