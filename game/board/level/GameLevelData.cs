using System.Globalization;
using System.Text.Json;

namespace Pralinovia;

/// <summary>
/// One parsed level, shared by the in-game scene, the level state, the turn engine, the board and the lobby's
/// play panel. The four strings for the board, systems, mission and goals stay raw here; the board and the
/// goal reader cut them up.
/// </summary>
public class GameLevelData
{
    public const int COLOR_COUNT = 6;
    public const int DEFAULT_DROP_WEIGHT = 10;
    public const string POWERUP_FORMAT = "0000";
    public const char DROP_SEPARATOR = ',';
    public const char SECTION_SEPARATOR = '^';
    public const char ITEM_SEPARATOR = '-';
    public const int BRINGDOWN_MAX_ITEM = 6;
    public const int BRINGDOWN_PROB_ITEM = 7;
    public const int FULL_DROP_ITEMS = 8;
    public static readonly string[] DEFAULT_SCORES = ["10000", "20000", "30000"];

    public int gid;
    public int move;
    public int difficulty;
    public int items;
    public int boosters;
    public string powerup = POWERUP_FORMAT;
    public int[] drop_data = [10, 10, 10, 10, 10, 10];
    public int[] drop_cumulative = [10, 20, 30, 40, 50, 60];
    public int droptotal = 60;
    public List<int>? drop_colors;
    public int bringdown_max;
    public int bringdown_prob;
    public string board_rawdata = string.Empty;
    public string clear_rawcondition = string.Empty;
    public string system_rawdata = string.Empty;
    public string mission_rawdata = string.Empty;

    private static readonly JsonSerializerOptions ExportOptions = new() { IncludeFields = true, WriteIndented = true };

    public void ParseTempData(Quorvint.PacketGameInfo info)
    {
        gid = info.gid;
        move = info.move_cnt;
        difficulty = info.difficulty;
        items = info.items;
        boosters = info.boosters;
        board_rawdata = info.board_data ?? string.Empty;
        clear_rawcondition = info.clear_condition ?? string.Empty;
        system_rawdata = info.system_data ?? string.Empty;
        mission_rawdata = info.mission_data ?? string.Empty;
        powerup = info.powerup.ToString(POWERUP_FORMAT, CultureInfo.InvariantCulture);
        ParseDropData(info.drop_data ?? string.Empty);
    }

    /// <summary>Six colour weights, then optionally the bring-down maximum and probability.</summary>
    private void ParseDropData(string text)
    {
        var parts = text.Split(DROP_SEPARATOR);
        drop_colors = new List<int>(COLOR_COUNT);
        droptotal = 0;
        for (int i = 0; i < COLOR_COUNT; i++)
        {
            // The level check refuses a table with fewer than six weights; a missing one counts as 0 here.
            int weight = i < parts.Length ? ReadInt(parts[i]) : 0;
            drop_data[i] = weight;
            droptotal += weight;
            drop_cumulative[i] = droptotal;
            if (weight > 0)
            {
                drop_colors.Add(i + 1);
            }
        }
        if (parts.Length >= FULL_DROP_ITEMS)
        {
            bringdown_max = ReadInt(parts[BRINGDOWN_MAX_ITEM]);
            bringdown_prob = ReadInt(parts[BRINGDOWN_PROB_ITEM]);
        }
    }

    /// <summary>A fresh goal list on every call, in the order of the clear condition; with the flag set the
    /// bring-down and truck goals also set up the level state.</summary>
    public List<CollectData> GetCollectData(bool setGameState)
    {
        var list = new List<CollectData>();
        string goals = clear_rawcondition.Split(SECTION_SEPARATOR)[0];
        if (goals.Length == 0)
        {
            return list;
        }
        foreach (var text in goals.Split(ITEM_SEPARATOR))
        {
            var goal = new CollectData();
            goal.ParseData(text);
            list.Add(goal);
            if (setGameState && goal.GetCartegory() == CollectData.CATEGORY_BLOCK)
            {
                ApplyGoalToGameState(goal);
            }
        }
        return list;
    }

    private static void ApplyGoalToGameState(CollectData goal)
    {
        var state = GameState.Instance;
        if (goal.GetType() == (int)E_Blocktype.MAKALON)
        {
            state.bringdownRemain = goal.targetcount;
            state.isBringDownLevel = true;
        }
        else if (goal.GetType() == (int)E_Blocktype.TRUCK)
        {
            state.jackintheboxRemain = goal.targetcount;
            state.isJackInTheBoxLevel = true;
        }
    }

    /// <summary>The three star thresholds, or 10000, 20000 and 30000 when the condition has none.</summary>
    public string[] GetScores()
    {
        var sections = clear_rawcondition.Split(SECTION_SEPARATOR);
        return sections.Length == 2 ? sections[1].Split(ITEM_SEPARATOR) : (string[])DEFAULT_SCORES.Clone();
    }

    public bool hasIngameItemPermission(int order) => (items & (1 << order)) != 0;

    public bool hasBoosterPermission(int order) => (boosters & (1 << order)) != 0;

    /// <summary>The level as indented JSON of its record; nothing in the game calls it.</summary>
    public string ExportData()
    {
        var drop = new string[FULL_DROP_ITEMS];
        for (int i = 0; i < COLOR_COUNT; i++)
        {
            drop[i] = drop_data[i].ToString(CultureInfo.InvariantCulture);
        }
        drop[BRINGDOWN_MAX_ITEM] = bringdown_max.ToString(CultureInfo.InvariantCulture);
        drop[BRINGDOWN_PROB_ITEM] = bringdown_prob.ToString(CultureInfo.InvariantCulture);
        var info = new Quorvint.PacketGameInfo
        {
            gid = gid,
            difficulty = difficulty,
            clear_condition = clear_rawcondition,
            items = items,
            boosters = boosters,
            move_cnt = move,
            powerup = ReadInt(powerup),
            drop_data = string.Join(DROP_SEPARATOR, drop),
            board_data = board_rawdata,
            system_data = system_rawdata,
            mission_data = mission_rawdata,
        };
        return JsonSerializer.Serialize(info, ExportOptions);
    }

    public static string ExportCollectData(List<CollectData> goals, long[] scores)
    {
        if (goals.Count == 0)
        {
            return string.Empty;
        }
        var parts = new string[goals.Count];
        for (int i = 0; i < goals.Count; i++)
        {
            parts[i] = goals[i].ExportData();
        }
        var texts = new string[scores.Length];
        for (int i = 0; i < scores.Length; i++)
        {
            texts[i] = scores[i].ToString(CultureInfo.InvariantCulture);
        }
        return string.Join(ITEM_SEPARATOR, parts) + SECTION_SEPARATOR + string.Join(ITEM_SEPARATOR, texts);
    }

    private static int ReadInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
