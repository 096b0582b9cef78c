using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Kinds;

/// <summary>How the level's group strings lay chocolate bars on the board: positions counted from the top row.</summary>
[Collection(AppCollection.Name)]
public sealed class ChocoBarLayoutTests
{
    // The whole 9 by 9 board, so row 8 is the top row and column 8 the right edge.
    private static readonly string BOARD = string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 9));

    [Theory]
    // Two 2 by 1 bars of one group: pivots (3, top) and (5, two rows below the top).
    [InlineData("3.0,5.2:2:1", "3,8 4,8|5,6 6,6", 0)]
    // A 1 by 2 bar reaches one row down from its pivot.
    [InlineData("0.0:1:2", "0,8 0,7", 0)]
    // Two fields only: no bar.
    [InlineData("3.0:2", "", 0)]
    // Past the right edge: the cell outside the grid is logged and left out.
    [InlineData("8.0:2:1", "8,8", 1)]
    public void Group_strings_place_bars_by_their_top_left_cell(string group, string expected, int loggedErrors)
    {
        using var level = TestLevel.Start(BOARD, generators: false);
        var errors = new List<string>();
        void OnLog(LogLevel lvl, string message)
        {
            if (lvl == LogLevel.Error && message.Contains("boardcell is null", StringComparison.Ordinal))
            {
                errors.Add(message);
            }
        }
        var mission = new ChocoBarMission();
        EngineLog.MessageLogged += OnLog;
        try
        {
            mission.SetData(level.Board, [group]);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLog;
        }

        var bars = mission.GetChocoBars().SelectMany(g => g.GetChocoBar())
            .Select(b => string.Join(' ', b.BoardCells.Select(c => $"{c.Col},{c.Row}")));
        Assert.Equal(expected, string.Join('|', bars));
        Assert.Equal(loggedErrors, errors.Count);
        mission.Destroy();
    }
}
