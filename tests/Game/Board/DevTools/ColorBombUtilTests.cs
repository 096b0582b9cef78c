/*
 * Runs the colour bomb area search over a row of five reds and then over a row with none, checking
 * what the shared ColorBombUtil instance and the engine log hold after each search.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Board.Engine;

namespace Pralinovia.Tests.Game.Board.DevTools;

[Collection(AppCollection.Name)]
public sealed class ColorBombUtilTests
{
    [Fact]
    public void A_row_of_five_reds_is_covered_by_the_five_shape_and_an_area_without_reds_records_nothing()
    {
        using var level = NoTutorialLevel.Start("""
            Y G Y G Y G
            R R G R R Y
            G Y B Y G B
            """, generators: false);
        var util = ColorBombUtil.Instance;
        var lines = new List<string>();
        void OnLog(LogLevel _, string m) => lines.Add(m);
        EngineLog.MessageLogged += OnLog;
        try
        {
            // The search reads colours only, so a recoloured piece closes the row of five.
            level.BlockAt(2, 1).color = 1;
            util.ExamineArea(level.Board, (0, 1), 5, 1, 1);
            Assert.Equal(util.SCORE_FIVE_BY_ONE, util._maxScore);
            Assert.Equal(5, util._copyBestGrid!.Count(v => v > 0));

            // Emptied so that a score line from the first search cannot fail the check on the
            // second.
            lines.Clear();
            util.ExamineArea(level.Board, (0, 2), 6, 1, 1);
            Assert.Equal(0, util._maxScore);
            Assert.Null(util._copyBestGrid);
            Assert.DoesNotContain(lines, l => l.Contains("score ="));
        }
        finally
        {
            // The event is static and outlives the test, so the handler comes off even when an
            // assertion throws.
            EngineLog.MessageLogged -= OnLog;
        }
    }
}
