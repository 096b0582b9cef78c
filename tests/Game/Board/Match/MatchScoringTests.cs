using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Game.Board.Match;

[Collection(AppCollection.Name)]
public sealed class MatchScoringTests
{
    public static TheoryData<string, (int, int), (int, int), int, E_Blocktype> Moves => new()
    {
        // Three in a row: 3 x 20.
        { """
          Y G Y G
          R R G R
          """, (3, 0), (2, 0), 60, E_Blocktype.NORMAL },
        // Four in a row makes the vertical line piece: 4 x 30.
        { """
          Y G R Y
          R R G R
          """, (2, 1), (2, 0), 120, E_Blocktype.VERTICAL },
        // Five in a row makes the colour bomb: 5 x 40.
        { """
          Y G R Y G
          R R G R R
          """, (2, 1), (2, 0), 200, E_Blocktype.WILD },
        // An L of two runs of three makes the bomb at the corner: 5 x 30.
        { """
          Y G R Y
          G Y R G
          R R G R
          """, (3, 0), (2, 0), 150, E_Blocktype.BOMB },
        // A lone square makes the plane: (3 + 1) x 30.
        { """
          Y G Y
          R G R
          R R G
          """, (2, 1), (1, 1), 120, E_Blocktype.BOOMERANG },
        // Two runs of three whose corner square is complete too: (5 + 3) x 30, and the square's fourth stays.
        { """
          Y R Y G
          G R R Y
          Y G R R
          G R Y G
          """, (1, 0), (1, 1), 240, E_Blocktype.BOMB },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_swap_scores_its_match_and_makes_its_special(
        string board, (int, int) from, (int, int) to, int score, E_Blocktype made)
    {
        using var level = NoTutorialLevel.Start(board, generators: false);
        level.Drag(from: from, to: to);
        Assert.Equal(score, level.Score);
        if (made != E_Blocktype.NORMAL)
        {
            Assert.Single(level.Board.GetBlocksByType(made));
        }
        Assert.Equal(19, level.Moves);
    }

    [Fact]
    public void The_square_of_a_cornered_bomb_leaves_its_fourth_piece()
    {
        using var level = NoTutorialLevel.Start("""
            Y R Y G
            G R R Y
            Y G R R
            G R Y G
            """, generators: false);
        var fourth = level.BlockAt(2, 2);
        level.Drag(from: (1, 0), to: (1, 1));
        Assert.Same(level.CellAt(2, 1), fourth.boardcell);
        Assert.Equal(1, fourth.color);
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(3, 180)]
    [InlineData(4, 240)]
    [InlineData(7, 240)]
    public void Cascades_multiply_the_score_up_to_four_times(int combo, int score)
    {
        using var app = new TestApp();
        var state = GameState.Instance;
        state.isCountingCombo = true;
        state.CurrentCombo = combo;
        Assert.Equal(score, MatchUtil.ComboAppliedScore(3 * GameEngineConfig.SCORE_NORMAL_MATCH_BASE));
    }

    [Fact]
    public void A_cascade_raises_the_combo_only_while_counting_is_on()
    {
        using var app = new TestApp();
        var state = GameState.Instance;
        int announced = 0;
        state.COMBO_CHANGED += () => announced++;
        state.CurrentCombo = 5;
        Assert.Equal(0, state.CurrentCombo);
        Assert.Equal(0, announced);
        state.isCountingCombo = true;
        state.CurrentCombo = 2;
        Assert.Equal((2, 1), (state.CurrentCombo, announced));
    }

    [Fact]
    public void A_swap_turns_counting_on_and_the_end_of_the_turn_resets_it()
    {
        // The yellows that fall after the reds pop complete a second run: one cascade, scored once.
        using var level = NoTutorialLevel.Start("""
            B G R G
            G Y Y B
            R R Y R
            """, generators: false);
        int highest = 0;
        level.State.COMBO_CHANGED += () => highest = Math.Max(highest, level.State.CurrentCombo);
        level.Drag(from: (3, 0), to: (2, 0));
        Assert.Equal(1, highest);
        Assert.Equal(120, level.Score);
        Assert.Equal(0, level.State.CurrentCombo);
        Assert.False(level.State.isCountingCombo);
    }
}
