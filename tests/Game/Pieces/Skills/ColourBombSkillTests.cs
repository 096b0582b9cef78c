using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Skills;

[Collection(AppCollection.Name)]
public sealed class ColourBombSkillTests
{
    private const double FRAME = 1.0 / 60;

    [Fact]
    public void A_colour_bomb_swapped_with_a_piece_clears_every_piece_of_that_colour_and_no_other()
    {
        // Green lies right of the bomb; the pattern repeats every five cells, so green comes up five times here.
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (2, 2, "*")));

        // The swap itself needs the board to move; from the bomb's start on it is held still.
        SkillBoard.Swap(level, (2, 2), (3, 2));
        Assert.True(SkillBoard.RunUntil(level, () => GameSkillManager.Instance.liveSkills.Any(s => s is SkillRainbow3)));
        SkillBoard.RunStill(level, 4);

        Assert.Equal(SkillBoard.Mask("""
            . . . . x
            . x . . .
            . . x x .
            x . . . .
            . . x . .
            """), SkillBoard.EmptyCells(level, 5, 5));
    }

    [Fact]
    public void Its_beams_go_one_every_tenth_of_a_second_and_all_targets_pop_together_a_second_after_the_last()
    {
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (2, 2, "*")));
        var greens = new List<BlockBase>();
        for (int c = 0; c < 5; c++)
        {
            for (int r = 0; r < 5; r++)
            {
                if (level.CellAt(c, r).block is { color: 3 } b)
                {
                    greens.Add(b);
                }
            }
        }
        SkillBoard.Swap(level, (2, 2), (3, 2));
        Assert.True(SkillBoard.RunUntil(level, () => GameSkillManager.Instance.liveSkills.Any(s => s is SkillRainbow3)));

        double t = 0, ignited = 0, lastBeam = -1, firstPop = -1, lastPop = -1;
        int beams = 0, popped = 0;
        while (t < 5 && popped < greens.Count)
        {
            level.State.IsBoardFreeze = true;
            level.Run(FRAME);
            t += FRAME;
            var rainbow = GameSkillManager.Instance.liveSkills.OfType<SkillRainbow3>().FirstOrDefault();
            if (rainbow is not null && rainbow.lasers.Count > beams)
            {
                beams = rainbow.lasers.Count;
                lastBeam = t;
                Assert.All(rainbow.lasers, l => Assert.Equal(E_BlockState.HOLDINGBYSKILL, l.target.GeneralState));
            }
            int now = greens.Count(g => g.health <= 0);
            if (now > popped)
            {
                firstPop = firstPop < 0 ? t : firstPop;
                lastPop = t;
                popped = now;
            }
        }

        // Five greens, the swapped one among them (the bomb fires at the colour it was swapped with).
        Assert.Equal(5, beams);
        Assert.InRange(lastBeam - ignited, 0.45, 0.55);
        // Five beams at 0.1 to 0.5 s, nothing left at 0.6 s, then a second's wait.
        Assert.InRange(firstPop - ignited, 1.55, 1.7);
        Assert.Equal(firstPop, lastPop);
        Assert.Equal(greens.Count, popped);
    }
}
