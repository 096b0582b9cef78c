/*
 * Checks how a goal is read from text, matched against collected pieces, counted down and written
 * back. ParseData fills the category, type, colour and counts, which CheckTarget,
 * CheckTargetComplete, ExportData and the icon name then work from. These tests need neither a
 * board nor a running engine.
 */
namespace Pralinovia.Tests.Game.Board;

public sealed class GoalTests
{
    private static CollectData Goal(string text)
    {
        var goal = new CollectData();
        goal.ParseData(text);
        return goal;
    }

    /// <summary>
    /// The text is a category letter, a type letter, optional parts after dots and a count after
    /// the colon. Colour is -1 when no C part is given, an L part leaves the checked values
    /// unchanged, and BZ and QA give type 0.
    /// </summary>
    [Theory]
    [InlineData("BA:15", 'B', (int)E_Blocktype.NORMAL, -1, 15)]
    [InlineData("BA.C4:15", 'B', (int)E_Blocktype.NORMAL, 4, 15)]
    [InlineData("BA.L2.C3:5", 'B', (int)E_Blocktype.NORMAL, 3, 5)]
    [InlineData("BZ:5", 'B', 0, -1, 5)]
    [InlineData("YB:12", 'Y', (int)E_TileLayeredType.PINKFLOOR, -1, 12)]
    [InlineData("LC:3", 'L', (int)E_BlockLayeredType.ICE, -1, 3)]
    [InlineData("MA:2", 'M', (int)E_MissionType.CHOCOBAR, -1, 2)]
    [InlineData("QA:2", 'Q', 0, -1, 2)]
    public void A_goal_reads_its_target_colour_and_count(string text, char category, int type, int color, int count)
    {
        var goal = Goal(text);
        // GetType is the goal's own method here and returns the type number, not the .NET type.
        Assert.Equal((category, type, color), (goal.GetCartegory(), goal.GetType(), goal.targetcolor));
        Assert.Equal((count, count, count), (goal.targetcount, goal.currentcount, goal.currentRealCount));
    }

    [Fact]
    public void A_goal_matches_its_kind_in_its_colour_or_any_colour()
    {
        var anyRed = Goal("BA:15");
        var violet = Goal("BA.C4:15");
        // A goal without a colour accepts any, here colour 1.
        Assert.True(anyRed.CheckTarget('B', (int)E_Blocktype.NORMAL, 1));
        Assert.True(violet.CheckTarget('B', (int)E_Blocktype.NORMAL, 4));
        Assert.False(violet.CheckTarget('B', (int)E_Blocktype.NORMAL, 1));
        // The type number is the same but the category differs, so both have to agree.
        Assert.False(violet.CheckTarget('L', (int)E_Blocktype.NORMAL, 4));
        Assert.False(Goal("BZ:5").CheckTarget('B', (int)E_Blocktype.NORMAL, 1));
        Assert.True(anyRed.IsNormalBlock());
        Assert.False(Goal("BE:1").IsNormalBlock());
    }

    [Fact]
    public void The_shown_count_raises_its_event_and_may_go_below_zero()
    {
        var goal = Goal("BA:1");
        int raised = 0;
        goal.VALUE_CHANGED += () => raised++;
        Assert.False(goal.CheckTargetComplete('B', (int)E_Blocktype.NORMAL, 2));
        // Lowering the real count raises no event; the two steps of the shown count raise two and
        // take it from 1 to -1.
        goal.currentRealCount--;
        goal.currentcount--;
        goal.currentcount--;
        Assert.Equal((-1, 0, 2), (goal.currentcount, goal.currentRealCount, raised));
        Assert.True(goal.CheckTargetComplete('B', (int)E_Blocktype.NORMAL, 2));
    }

    /// <summary>
    /// Goals without a colour must come back without a C part.
    /// </summary>
    [Theory]
    [InlineData("BA.C1:20")]
    [InlineData("YB:12")]
    [InlineData("LA:4")]
    public void A_goal_exports_back_to_its_text(string text) => Assert.Equal(text, Goal(text).ExportData());

    [Fact]
    public void Icon_names_come_from_the_kind_and_colour_and_a_bring_down_goal_counts_every_colour()
    {
        Assert.Equal(Properties.NORMAL_BLOCK.iconnamebase + "_1", Goal("BA.C1:20").GetIconPrefabString());
        Assert.Equal(Properties.PINKFLOOR_TILELAYERED.iconnamebase, Goal("YB:12").GetIconPrefabString());
        Assert.Equal(string.Empty, Goal("BZ:5").GetIconPrefabString());

        var makalon = Goal("BF.C2:3");
        // The order of these lines matters: the goal accepts only its own colour until its icon
        // name is asked for, and that call makes it accept every colour.
        Assert.False(makalon.CheckTarget('B', (int)E_Blocktype.MAKALON, 5));
        Assert.Equal(Properties.MAKALON_BLOCK.iconnamebase, makalon.GetIconPrefabString());
        Assert.True(makalon.CheckTarget('B', (int)E_Blocktype.MAKALON, 5));
    }

    [Fact]
    public void Goals_export_with_their_scores()
    {
        var goals = new List<CollectData> { Goal("BA.C1:20"), Goal("YB:12") };
        // A dash separates goals and also scores, and a caret divides the two groups. Without
        // goals the result is empty, even when scores are given.
        Assert.Equal("BA.C1:20-YB:12^100-200-300", GameLevelData.ExportCollectData(goals, [100, 200, 300]));
        Assert.Equal(string.Empty, GameLevelData.ExportCollectData([], [1]));
    }
}
