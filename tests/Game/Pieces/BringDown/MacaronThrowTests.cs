/*
 * Follows the skill a macaron starts when its final action runs on a destination cell. Arrive sets
 * up that cell and returns the macaron with the live skill, whose targets are already chosen; Step
 * then moves the board, the app clock and the skill manager forward together. Throws leave one
 * after another, each landing puts a new red block in its target's cell, and the macaron stays
 * held until the skill is done. The tests look at the skill at chosen moments, so their waits
 * depend on the throw interval and the flight time.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Objects;

namespace Pralinovia.Tests.Game.Pieces.BringDown;

/// <summary>A macaron at its destination throws small macarons that recolour candies, then is collected.</summary>
[Collection(AppCollection.Name)]
public sealed class MacaronThrowTests
{
    /// <summary>
    /// The same number the board letter R gives, so candies that were red from the start also pass
    /// the checks for Red.
    /// </summary>
    private const int Red = 1;

    // The macaron stands bottom left; red candies around it are never targets.
    private const string Mixed = """
        Y G V O B Y
        R Y G V R B
        M R B G O V
        """;

    /// <summary>
    /// Colour and destination are set before FinalAction, because the targets are picked by colour
    /// during that call. Single demands exactly one live skill of this kind, so a level should see
    /// one arrival at a time.
    /// </summary>
    private static (MakalonBlock macaron, BringDownColorBombSkill skill) Arrive(PieceBoard level, int col = 0, int row = 0)
    {
        var macaron = (MakalonBlock)level.BlockAt(col, row);
        macaron.color = Red;
        level.CellAt(col, row).isBringdownDestination = true;
        macaron.FinalAction();
        var skill = GameSkillManager.Instance.liveSkills.OfType<BringDownColorBombSkill>().Single();
        return (macaron, skill);
    }

    /// <summary>Fixed steps of the pieces and the skills, each with a step of app time, as in play.</summary>
    private static void Step(PieceBoard level, float seconds)
    {
        // Time is rounded up to whole steps, and the skills move last in each, after the board and
        // clock.
        for (var t = 0f; t < seconds; t += PieceBoard.STEP)
        {
            level.Run(PieceBoard.STEP);
            level.Tick();
            GameSkillManager.Instance.UpdateMe(PieceBoard.STEP);
        }
    }

    [Fact]
    public void Five_candies_of_other_colours_turn_red_without_counting_as_popped_and_then_the_macaron_is_collected()
    {
        using var level = PieceBoard.Start(Mixed, goals: "BF:1");
        var score = level.State.CurrentScore;
        var (macaron, skill) = Arrive(level);

        // Targets and their cells are noted while the candies still stand there. After a landing
        // the cell holds another block, and the cell is the way to find it.
        var targets = skill.targets.ToList();
        Assert.Equal(BringDownColorBombSkill.MAX_TARGETS, targets.Count);
        Assert.All(targets, t => Assert.NotEqual(Red, t.color));
        Assert.All(targets, t => Assert.Equal(1, t.countTargeted));
        var cells = targets.Select(t => t.boardcell!).ToList();

        // One throw leaves every 0.05 s; the fifth is in the air by 0.26 s.
        Step(level, 0.12f);
        // Throws at 0.05 s and 0.10 s have left; the third is due at 0.15 s.
        Assert.Equal(2, skill.throws.Count);
        Step(level, 0.16f);
        Assert.Equal(5, skill.throws.Count);
        Assert.Equal(E_BlockState.HOLDINGBYSKILL, macaron.GeneralState);

        // Each lands 1 s after it leaves; the macaron goes in the step after the last landing.
        Step(level, 1.1f);
        // 0.28 s plus 1.1 s is 1.38 s, beyond the last landing at about 1.25 s.
        Assert.True(skill.isDone);
        Assert.Equal(E_BlockState.READYTODISPOSE, macaron.GeneralState);
        // The goal began at 1, so the macaron itself was counted, while the unchanged score shows
        // that recolouring earns nothing.
        Assert.Equal(0, Goal(level).currentRealCount);
        Assert.Equal(score, level.State.CurrentScore);
        foreach (var cell in cells)
        {
            Assert.Equal(E_Blocktype.NORMAL, cell.block!.type);
            Assert.Equal(Red, cell.block.color);
            Assert.Equal(0, cell.block.countTargeted);
        }
        // The old candies are retired, not repainted: the red ones in the cells are new blocks.
        Assert.All(targets, t => Assert.Equal(E_BlockState.READYTODISPOSE, t.GeneralState));
        Assert.All(skill.throws, f => Assert.Null(f.effect));
    }

    private static CollectData Goal(PieceBoard level) => level.State.collectTargets[0];

    /// <summary>
    /// The first board has fewer candidates than the maximum, so each gets one throw. The second
    /// has none, and the skill must end without waiting for a flight.
    /// </summary>
    [Theory]
    [InlineData("M R R Y G", 2)]
    [InlineData("M R R R R", 0)]
    public void Only_candies_of_other_colours_are_chosen_and_none_to_choose_collects_at_once(string board, int throws)
    {
        using var level = PieceBoard.Start(board, goals: "BF:1");
        var (macaron, skill) = Arrive(level);
        Assert.Equal(throws, skill.targets.Count);
        // Two throws have left by 0.10 s and landed by 1.10 s, so 1.2 s is enough; with no throws
        // a few steps do.
        Step(level, throws == 0 ? 0.06f : 1.2f);
        Assert.True(skill.isDone);
        Assert.Equal(E_BlockState.READYTODISPOSE, macaron.GeneralState);
        for (int c = 1; c < 5; c++)
        {
            Assert.Equal(Red, level.BlockAt(c, 0).color);
        }
    }

    [Fact]
    public void A_candy_already_targeted_or_busy_is_never_chosen_and_iced_candies_keep_their_ice()
    {
        using var level = PieceBoard.Start("M Y~ G B");
        level.BlockAt(2, 0).countTargeted = 1;
        // With G already targeted and B held by a skill, the iced Y is the only candidate left.
        level.BlockAt(3, 0).SetHoldingBySkillState();
        var iced = level.BlockAt(1, 0);
        var ice = iced.layered!;
        var (_, skill) = Arrive(level);
        Assert.Equal([iced], skill.targets);

        Step(level, 1.2f);
        var made = level.BlockAt(1, 0);
        Assert.NotSame(iced, made);
        Assert.Equal(Red, made.color);
        // The ice object itself moves to the new block, and its link back must follow, or it would
        // still point at the retired candy.
        Assert.Same(ice, made.layered);
        Assert.Same(made, ice.block);
    }

    [Fact]
    public void A_throw_whose_candy_left_the_board_replaces_nothing_and_still_finishes()
    {
        using var level = PieceBoard.Start("M Y");
        var (macaron, skill) = Arrive(level);
        Step(level, 0.1f);
        var flight = skill.throws.Single();
        var candy = flight.target!;
        // Taken off its cell while the macaron is in the air.
        var cell = candy.boardcell!;
        // Both ends of the link are cut, so neither the cell nor the candy still refers to the
        // other when the macaron lands.
        cell.DetachBlock();
        candy.DetachFromBoardCell();

        Step(level, 1.1f);
        Assert.True(flight.isDone);
        Assert.Null(flight.newblock);
        Assert.Null(cell.block);
        Assert.True(skill.isDone);
        Assert.Equal(E_BlockState.READYTODISPOSE, macaron.GeneralState);
    }

    [Fact]
    public void Releasing_the_level_mid_throw_ends_the_throws_quietly_and_hands_their_macarons_back()
    {
        var level = PieceBoard.Start("M Y G");
        try
        {
            var (_, skill) = Arrive(level);
            // Long enough for both throws to leave, too short for either to land, so both still
            // own a picture.
            Step(level, 0.2f);
            var flights = skill.throws.ToList();
            Assert.Equal(2, flights.Count);
            Assert.All(flights, f => Assert.NotNull(f.effect));
            level.Engine.Clear();
            Assert.All(flights, f => Assert.True(f.isDone));
            Assert.All(flights, f => Assert.Null(f.effect));
            Assert.Empty(GameSkillManager.Instance.liveSkills);
            // Runs past the time both would have landed, to show that no leftover timer creates a
            // block after the clear.
            level.Run(1.5);
            Assert.All(flights, f => Assert.Null(f.newblock));
        }
        finally
        {
            level.Dispose();
        }
    }
}
