/*
 * Checks the pretzel, biscuit and ice covers that sit on a candy. A test starts a small board from
 * a text map, hits the covered candy or its neighbour, steps time with For, and then reads the
 * cover's health, its clip and the goal counters. The cover is reached through the candy's layered
 * field, which turns null only after a broken cover has had time to finish its pop.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class BlockCoverTests
{
    /// <summary>
    /// With no parameter pretzel and ice start at 3 and biscuit at 1. L2 sets ice to 2, while a
    /// parameter holding only C4 leaves the pretzel at 1, not at 3.
    /// </summary>
    [Theory]
    [InlineData(E_BlockLayeredType.PRETZEL, null, 3)]
    [InlineData(E_BlockLayeredType.ICE, null, 3)]
    [InlineData(E_BlockLayeredType.BISCIUT, null, 1)]
    [InlineData(E_BlockLayeredType.ICE, "L2", 2)]
    [InlineData(E_BlockLayeredType.PRETZEL, "C4", 1)]
    public void A_cover_starts_at_the_level_health_or_its_kind_default(E_BlockLayeredType type, string? token, int health)
    {
        using var level = PieceBoard.Start("R");
        var param = token is null ? null : new GameBoardObjectParameter([token]);
        Assert.Equal(health, GameBoardManager.Instance.AllocBlockLayeredBase(type, param)!.health);
    }

    [Fact]
    public void A_matched_candy_under_a_pretzel_stays_held_and_two_quick_hits_take_one_health()
    {
        using var level = PieceBoard.Start("R=");
        var candy = level.BlockAt(0, 0);
        var pretzel = candy.layered!;
        pretzel.health = 2;
        Assert.False(candy.IsDroppable());
        // No time passes between the two pops, so the second lands while the first still plays:
        // health goes from 2 to 1, not to 0. The clip is numbered by the health before the hit,
        // hence _2.
        candy.SetPop(true, false);
        candy.SetPop(true, false);
        Assert.Equal(1, pretzel.health);
        Assert.Equal("PRETZELPOP_2", ClipOf(pretzel));
        For(level, 0.35f);
        Assert.Same(candy, level.CellAt(0, 0).block);
        Assert.Same(pretzel, candy.layered);
        Assert.Equal(1, candy.health);
    }

    [Fact]
    public void A_biscuit_keeps_its_candy_from_matching_and_breaks_under_its_neighbours_pops_counted_at_once()
    {
        using var level = PieceBoard.Start("R& G Y", goals: "LB:2");
        var covered = level.BlockAt(0, 0);
        Assert.False(covered.IsMatchable());
        level.BlockAt(1, 0).SetPop(true, false);
        Assert.Equal(0, covered.layered!.health);
        For(level, 0.35f);
        Assert.Null(covered.layered);
        // Both counters fall from 2 to 1 together, unlike the ice goal, whose currentcount lags
        // behind.
        Assert.Equal((1, 1), (Goal(level).currentRealCount, Goal(level).currentcount));
    }

    [Fact]
    public void Ice_ignores_a_neighbour_starts_a_flight_when_it_breaks_and_bounces_with_its_candy()
    {
        using var level = PieceBoard.Start("R~ G", goals: "LC:1");
        var candy = level.BlockAt(0, 0);
        var ice = candy.layered!;
        ice.health = 2;
        level.BlockAt(1, 0).SetPop(true, false);
        Assert.Equal(2, ice.health);
        Assert.True(candy.IsDroppable());
        Assert.False(candy.IsSwappable());

        candy.PlayBounceAnimation();
        Assert.Equal("ICEBOUNCE_2", ClipOf(ice));

        // Each hit gets its own 0.35 s, so the first pop is over before the second hit and both
        // count: 2, 1, 0.
        candy.SetPopByHammer();
        For(level, 0.35f);
        candy.SetPopByHammer();
        For(level, 0.35f);
        Assert.Null(candy.layered);
        // The break lowers currentRealCount at once, while currentcount still shows 1 because the
        // flight has not landed.
        Assert.Equal(0, Goal(level).currentRealCount);
        Assert.Equal(1, Goal(level).currentcount);
    }
}
