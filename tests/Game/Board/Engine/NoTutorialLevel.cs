namespace Pralinovia.Tests.Game.Board.Engine;

/// <summary>
/// A text-board level numbered past the tutorials, so its start sequence does not wait for a player to page
/// through the tutorial popup.
/// </summary>
public static class NoTutorialLevel
{
    public const int GID = 8;

    public static TestLevel Start(string board, int moves = 20, string goals = TestLevel.UNREACHABLE_GOAL,
        string drop = TestLevel.EVEN_DROP, bool generators = true, int seed = 1, int powerup = 0)
    {
        var record = TestLevel.Record(board, moves, goals, drop, generators: generators);
        record.gid = GID;
        record.powerup = powerup;
        return TestLevel.Start(record, seed);
    }
}
