/*
 * Checks the obstacles that belong to a colour group and go together. Breaking one member starts a
 * release that passes through the others in timed waves, setting isReleased on each before its
 * cell empties. The tests step the clock in small amounts to catch the board between waves, and
 * also check members that survive a hit and the colour that tells groups apart.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using static Pralinovia.Tests.Game.Pieces.Obstacles.ObstaclePlay;

namespace Pralinovia.Tests.Game.Pieces.Obstacles;

[Collection(AppCollection.Name)]
public sealed class GroupedObstacleTests
{
    [Fact]
    public void Breaking_one_member_releases_its_group_in_waves_and_only_it_counts()
    {
        using var level = PieceBoard.Start("N N N N N R N", goals: "BN:9");
        // Recolouring column 4 splits the row: columns 0, 1, 2, 3 and 6 form one group, and column
        // 4 stands alone between them.
        level.BlockAt(4, 0).color = 2;
        var before = level.State.CurrentScore;
        level.BlockAt(0, 0).SetPopByHammer();
        // The goal drops from 9 to 8 for the broken member and is still 8 after four more have
        // gone.
        Assert.Equal(8, Goal(level).currentRealCount);

        // The broken member goes after its pop time, each later wave 0.1 s after the one before.
        For(level, 0.22f);
        Assert.Null(level.CellAt(0, 0).block);
        Assert.True(((GamchoBlock)level.BlockAt(1, 0)).isReleased);
        Assert.False(((GamchoBlock)level.BlockAt(2, 0)).isReleased);
        For(level, 0.1f);
        Assert.Null(level.CellAt(1, 0).block);
        Assert.True(((GamchoBlock)level.BlockAt(2, 0)).isReleased);

        // The wave stops at the other group and jumps to the far member of its own.
        For(level, 0.3f);
        Assert.Null(level.CellAt(2, 0).block);
        Assert.Null(level.CellAt(3, 0).block);
        Assert.Null(level.CellAt(6, 0).block);
        Assert.False(((GamchoBlock)level.BlockAt(4, 0)).isReleased);
        Assert.Equal(8, Goal(level).currentRealCount);
        // Clearing all five members adds 20 in total, not 20 for each.
        Assert.Equal(before + 20, level.State.CurrentScore);
    }

    [Fact]
    public void A_member_with_health_left_rests_and_a_released_one_ignores_hits()
    {
        using var level = PieceBoard.Start("N N");
        var strong = (GamchoBlock)level.BlockAt(0, 0);
        strong.health = 2;
        strong.SetPopByHammer();
        For(level, 0.3f);
        Assert.Equal((E_BlockState.STABLE, 1), (strong.GeneralState, strong.health));
        var other = (GamchoBlock)level.BlockAt(1, 0);
        // The hit took health from 2 to 1 without breaking the member, so its neighbour must not
        // be released.
        Assert.False(other.isReleased);

        Assert.True(other.Release(1));
        // A second release is refused, so overlapping waves can't start the same member twice.
        Assert.False(other.Release(1));
        other.SetPopByHammer();
        Assert.Equal((E_BlockState.POPPING, 0), (other.GeneralState, other.health));
    }

    [Fact]
    public void Each_group_shows_its_own_colour_at_the_centre_of_the_wheel()
    {
        using var level = PieceBoard.Start("N N2 N7 N2");
        // Reads the tint from the live skin's child object, so the test sees what is drawn and not
        // just the colour number.
        Color Core(int col) => level.BlockAt(col, 0).Skin!.transform.Find(GamchoSkin.CORE_PATH)!.gameObject
            .GetComponent<SpriteRenderer>()!.color;
        Assert.Equal(GamchoSkin.GroupColour(1), Core(0));
        Assert.Equal(GamchoSkin.GroupColour(2), Core(1));
        Assert.Equal(Core(1), Core(3));
        Assert.Equal(GamchoSkin.GroupColour(7), Core(2));
        // Equal counts mean that no two groups share a colour.
        Assert.Equal(GamchoSkin.GroupColours.Length, GamchoSkin.GroupColours.Distinct().Count());
    }
}
