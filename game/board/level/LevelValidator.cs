using System.Globalization;
using System.Text.Json;

namespace Pralinovia;

/// <summary>
/// Checks a level record against the limits of its format before anything is built from it, and answers one
/// line "level N: field: reason" for the first problem found, or none when the level is sound. The content build
/// runs it on every level file, and the game runs it before it sets a level up.
/// </summary>
public static partial class LevelValidator
{
    public const int CELL_COUNT = GameEngineConfig.MAX_BOARD_COLUMN * GameEngineConfig.MAX_BOARD_ROW;
    public const int MAX_GOALS = 4;
    public const int STAR_COUNT = 3;
    public const int MIN_DROP_ITEMS = GameLevelData.COLOR_COUNT;
    private const int COLS = GameEngineConfig.MAX_BOARD_COLUMN;
    private const int ROWS = GameEngineConfig.MAX_BOARD_ROW;

    public const string FIELD_GID = "gid";
    public const string FIELD_MOVES = "move_cnt";
    public const string FIELD_POWERUP = "powerup";
    public const string FIELD_BOARD = "board_data";
    public const string FIELD_DROP = "drop_data";
    public const string FIELD_SYSTEM = "system_data";
    public const string FIELD_MISSION = "mission_data";
    public const string FIELD_GOALS = "clear_condition";

    private static readonly string[] IntegerKeys =
        ["gid", "difficulty", "items", "boosters", "move_cnt", "powerup", "is_tutorial"];

    private static readonly string[] StringKeys =
        ["clear_condition", "drop_data", "board_data", "system_data", "mission_data"];

    /// <summary>The problem with a level read from JSON, including values of the wrong JSON type; none when sound.</summary>
    public static string? Check(int levelNumber, JsonElement level)
    {
        if (level.ValueKind != JsonValueKind.Object)
        {
            return Line(levelNumber, "record", "is not a JSON object");
        }
        foreach (var key in IntegerKeys)
        {
            if (level.TryGetProperty(key, out var value)
                && (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out _)))
            {
                return Line(levelNumber, key, "is not a whole number");
            }
        }
        foreach (var key in StringKeys)
        {
            if (level.TryGetProperty(key, out var value) && value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            {
                return Line(levelNumber, key, "is not a string");
            }
        }
        var info = Quorvint.PacketGameInfo.FromJson(level.GetRawText());
        return info is null ? Line(levelNumber, "record", "cannot be read") : Check(levelNumber, info);
    }

    /// <summary>The problem with a parsed level record; none when it is sound.</summary>
    public static string? Check(int levelNumber, Quorvint.PacketGameInfo info) => Check(levelNumber, info, true);

    /// <summary>
    /// The problem with the record's format alone, leaving out the rules of play (every floor cell refillable,
    /// every hidden bar under caramel): for picture rigs, whose frozen boards are never played as levels.
    /// </summary>
    public static string? CheckFormat(int levelNumber, Quorvint.PacketGameInfo info) => Check(levelNumber, info, false);

    private static string? Check(int levelNumber, Quorvint.PacketGameInfo info, bool playRules)
    {
        try
        {
            CheckRecord(levelNumber, info, playRules);
            return null;
        }
        catch (LevelProblem problem)
        {
            return Line(levelNumber, problem.Field, problem.Message);
        }
    }

    public static string Line(int levelNumber, string field, string reason) =>
        "level " + levelNumber.ToString(CultureInfo.InvariantCulture) + ": " + field + ": " + reason;

    private static void CheckRecord(int levelNumber, Quorvint.PacketGameInfo info, bool playRules)
    {
        if (info.gid != levelNumber)
        {
            Fail(FIELD_GID, "is " + info.gid + ", not the level's number " + levelNumber);
        }
        if (info.move_cnt <= 0)
        {
            Fail(FIELD_MOVES, "must be at least 1");
        }
        if (info.powerup < 0)
        {
            Fail(FIELD_POWERUP, "must not be negative");
        }
        var board = CheckBoard(info.board_data);
        CheckDrop(info.drop_data);
        CheckSystem(info.system_data, board);
        var bars = CheckMission(info.mission_data);
        CheckGoals(info.clear_condition);
        if (playRules)
        {
            CheckBarsCovered(bars, board);
            CheckRefill(board);
        }
    }

    private static int ReadNumber(string text, string field, string what)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
        {
            Fail(field, what + " \"" + text + "\" is not a number");
        }
        return value;
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void Fail(string field, string reason) => throw new LevelProblem(field, reason);

    private sealed class LevelProblem(string field, string reason) : Exception(reason)
    {
        public string Field { get; } = field;
    }
}
