using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.Skills;

[Collection(AppCollection.Name)]
public sealed class SkillRunnerTests
{
    private static GameSkillManager Skills => GameSkillManager.Instance;

    [Fact]
    public void A_line_special_starts_its_north_half_before_its_south_half_and_both_move_from_the_next_tick()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5, (2, 2, "R|")));
        var origin = board.CellAt(2, 2);

        board.BlockAt(2, 2).SetPopBySkill();

        Assert.Collection(Skills.liveSkills,
            s => Assert.Equal(E_SkillLDirection.NORTH, ((SkillLineRemove)s).direction),
            s => Assert.Equal(E_SkillLDirection.SOUTH, ((SkillLineRemove)s).direction));
        Assert.All(Skills.liveSkills, s => Assert.True(s.isIgnited));
        Assert.All(Skills.liveSkills, s => Assert.Equal(origin.displayY, ((SkillLineRemove)s).cursorY));
        Assert.False(Skills.IsStable());

        Skills.UpdateMe(SkillSteps.STEP);
        // 2400 units per second for one 0.02 s step.
        Assert.Equal(origin.displayY + 48f, ((SkillLineRemove)Skills.liveSkills[0]).cursorY, 3);
        Assert.Equal(origin.displayY - 48f, ((SkillLineRemove)Skills.liveSkills[1]).cursorY, 3);
    }

    [Fact]
    public void A_skill_started_during_a_tick_waits_for_the_next_tick()
    {
        // The north half of the vertical line reaches the horizontal line in its third step.
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5, (2, 2, "R|"), (2, 3, "Y-")));
        board.BlockAt(2, 2).SetPopBySkill();
        var upper = board.CellAt(2, 3);

        while (Skills.liveSkills.Count == 2)
        {
            Skills.UpdateMe(SkillSteps.STEP);
        }

        var halves = Skills.liveSkills.OfType<SkillLineRemove>().Where(l => l.origin == upper).ToList();
        Assert.Equal([E_SkillLDirection.WEST, E_SkillLDirection.EAST], halves.Select(h => h.direction));
        Assert.All(halves, h => Assert.Equal(upper.displayX, h.cursorX));
        Skills.UpdateMe(SkillSteps.STEP);
        Assert.All(halves, h => Assert.NotEqual(upper.displayX, h.cursorX));
    }

    [Fact]
    public void A_skill_done_at_ignition_keeps_the_board_busy_until_the_next_tick()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5));

        Skills.AddNormalPlaneSkill(board.Board, board.CellAt(2, 2), false, false);

        Assert.Collection(Skills.liveSkills,
            s => Assert.True(s is SkillNormalPlane { isDone: true }),
            s => Assert.IsType<SkillTwoByTwoProjectile>(s));
        Assert.False(Skills.IsStable());
        Assert.False(Skills.IsLastSkill());
        Skills.UpdateMe(SkillSteps.STEP);
        Assert.IsType<SkillTwoByTwoProjectile>(Assert.Single(Skills.liveSkills));
        Assert.True(Skills.IsLastSkill());
    }

    [Fact]
    public void Clearing_destroys_the_live_skills_at_once_and_gives_their_figures_back()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5));
        Skills.AddTwoByTwoProjectileSkill(board.Board, board.CellAt(2, 2), false, false);
        var plane = (SkillTwoByTwoProjectile)Skills.liveSkills[0];
        var target = plane.target!;
        Assert.True(target.isTargetingByHomming);
        var figure = plane.flight!.plane!;

        Skills.Clear();
        Skills.Init();

        Assert.True(Skills.IsStable());
        Assert.False(figure.isHeld);
        Assert.False(target.isTargetingByHomming);
    }
}
