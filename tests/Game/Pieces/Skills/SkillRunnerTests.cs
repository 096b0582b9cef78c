/*
 * Pins the order and timing rules of GameSkillManager: when a new skill is ignited, when it first
 * moves, when a finished one leaves the list and what clearing releases. Most tests hold the board
 * with PieceBoard and call UpdateMe by hand, so the state between two ticks can be inspected. The
 * colour bomb test plays a real level instead, because it needs a swap and sound over time.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;
using Pralinovia.Tests.Game.Framework;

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
        // Ignition comes with the pop itself, before any tick, while the cursors still stand on
        // the origin cell.
        Assert.All(Skills.liveSkills, s => Assert.True(s.isIgnited));
        Assert.All(Skills.liveSkills, s => Assert.Equal(origin.displayY, ((SkillLineRemove)s).cursorY));
        Assert.False(Skills.IsStable());

        Skills.UpdateMe(SkillSteps.STEP);
        // 2400 units per second for one 0.02 s step.
        Assert.Equal(origin.displayY + 48f, ((SkillLineRemove)Skills.liveSkills[0]).cursorY, 3);
        // The south half mirrors the north one: 2400 * 0.02 = 48 units the other way.
        Assert.Equal(origin.displayY - 48f, ((SkillLineRemove)Skills.liveSkills[1]).cursorY, 3);
    }

    [Fact]
    public void A_skill_started_during_a_tick_waits_for_the_next_tick()
    {
        // The north half of the vertical line reaches the horizontal line in its third step.
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5, (2, 2, "R|"), (2, 3, "Y-")));
        board.BlockAt(2, 2).SetPopBySkill();
        var upper = board.CellAt(2, 3);

        // Two live skills are the halves of the vertical line; the count changes in the tick where
        // the horizontal line is started.
        while (Skills.liveSkills.Count == 2)
        {
            Skills.UpdateMe(SkillSteps.STEP);
        }

        // Filtering by origin leaves out the vertical halves, and ToList keeps the same two
        // instances for the check after the next tick.
        var halves = Skills.liveSkills.OfType<SkillLineRemove>().Where(l => l.origin == upper).ToList();
        Assert.Equal([E_SkillLDirection.WEST, E_SkillLDirection.EAST], halves.Select(h => h.direction));
        // Still on the origin although a tick has just run: a skill added during a tick is not
        // moved by that tick.
        Assert.All(halves, h => Assert.Equal(upper.displayX, h.cursorX));
        Skills.UpdateMe(SkillSteps.STEP);
        Assert.All(halves, h => Assert.NotEqual(upper.displayX, h.cursorX));
    }

    [Fact]
    public void A_skill_done_at_ignition_keeps_the_board_busy_until_the_next_tick()
    {
        using var board = PieceBoard.Start(SkillBoard.Text(5, 5));

        Skills.AddNormalPlaneSkill(board.Board, board.CellAt(2, 2), false, false);

        // The starter is done as soon as it has launched its projectile, yet it stays listed until
        // a tick removes it.
        Assert.Collection(Skills.liveSkills,
            s => Assert.True(s is SkillNormalPlane { isDone: true }),
            s => Assert.IsType<SkillTwoByTwoProjectile>(s));
        Assert.False(Skills.IsStable());
        // The done starter still counts beside the projectile, so the projectile is not the last
        // skill until the tick below.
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
        // Target and figure are fetched before Clear, which empties the list they are reached
        // through.
        var target = plane.target!;
        Assert.True(target.isTargetingByHomming);
        var figure = plane.flight!.plane!;

        Skills.Clear();
        Skills.Init();

        Assert.True(Skills.IsStable());
        Assert.False(figure.isHeld);
        Assert.False(target.isTargetingByHomming);
    }
    [Theory]
    [InlineData("R")]
    [InlineData("R|")]
    public void A_colour_bomb_s_hum_stops_when_the_level_is_released_mid_skill(string partner)
    {
        // A plain partner starts the colour bomb's own beams, a line the colour bomb with a special; both hum.
        using var level = SkillBoard.Start(SkillBoard.Text(5, 5, (2, 2, "*"), (3, 2, partner)));
        // Sized so that the last index equals the enum value: for a value of 10 the length is 11
        // and ^1 is slot 10. The other slots stay null, so just this effect has a clip.
        var clips = new AudioClip?[(int)E_SFX.zb_sfx_block_special_5x1_start + 1];
        clips[^1] = new AudioClip(HUM, 0.1f);
        SoundManager.Instance.sfx.SetAudioClipList(clips);
        var audio = CountingAudio.Install();

        SkillBoard.Swap(level, (2, 2), (3, 2));
        // Two plays prove that the hum repeats, without which the silence checked later would mean
        // nothing.
        Assert.True(SkillBoard.RunUntil(level, () => audio.Count(HUM) >= 2));

        level.Engine.Clear();
        // Read after Clear, so a hum played up to then is not held against the second that
        // follows.
        int heard = audio.Count(HUM);
        level.Run(1);

        Assert.True(Skills.IsStable());
        Assert.Equal(heard, audio.Count(HUM));
    }

    private const string HUM = "hum";
}
