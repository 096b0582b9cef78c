using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// The levels the benchmark plays: the busiest shipped levels (most layers on the board: tiles, pieces, covers
/// and floors), every mixed board of the rig's own folder, and a scripted board with two colour bombs.
/// </summary>
public static class BenchLevels
{
    public const string RIG_LEVEL_FOLDER = "tools/Playtest/levels";
    public const string MIXED_PREFIX = "mixed_";
    private const string REPO_MARKER = "Pralinovia.slnx";
    private const int SIDE = 9;
    private const int BOMB_LEVEL_GID = 990;
    private const int BOMB_LEVEL_MOVES = 20;

    // Where the two colour bombs lie: column, then cell from the top.
    private static readonly (int Col, int FromTop)[] BOMBS = [(2, 4), (6, 6)];

    private const int IN_PLACE_TUTORIALS = 7;
    private static readonly int[] LATER_TUTORIALS = [41, 61];

    public static bool IsTutorial(int gid) => gid < IN_PLACE_TUTORIALS || Array.IndexOf(LATER_TUTORIALS, gid) >= 0;

    /// <summary>The checkout's root folder, found from the working folder or the program's.</summary>
    public static string? RepoRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, REPO_MARKER)))
                {
                    return dir.FullName;
                }
            }
        }
        return null;
    }

    /// <summary>Every shipped level of the checkout, in number order.</summary>
    public static List<LevelSource> Shipped(string root)
    {
        var list = new List<(int Gid, LevelSource Level)>();
        foreach (var path in Directory.GetFiles(Path.Combine(root, LevelSource.LEVEL_FOLDER), "*.json"))
        {
            if (int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture,
                    out var gid) && LevelSource.TryRead(gid.ToString(CultureInfo.InvariantCulture), File.ReadAllText(path),
                    gid, out var level, out _))
            {
                list.Add((gid, level!));
            }
        }
        list.Sort(static (a, b) => a.Gid.CompareTo(b.Gid));
        return list.ConvertAll(static x => x.Level);
    }

    /// <summary>The rig's own boards; with <paramref name="mixedOnly"/>, the mixed ones alone.</summary>
    public static List<LevelSource> Rig(string root, bool mixedOnly)
    {
        var list = new List<LevelSource>();
        var files = Directory.GetFiles(Path.Combine(root, RIG_LEVEL_FOLDER), "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            if (mixedOnly && !Path.GetFileName(path).StartsWith(MIXED_PREFIX, StringComparison.Ordinal))
            {
                continue;
            }
            if (LevelSource.TryRead(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path), null, out var level,
                    out _))
            {
                list.Add(level!);
            }
        }
        return list;
    }

    /// <summary>The <paramref name="count"/> shipped levels with the most layers on their boards.</summary>
    public static List<LevelSource> Busiest(string root, int count)
    {
        var scored = new List<(int Layers, LevelSource Level)>();
        foreach (var level in Shipped(root))
        {
            var path = Path.Combine(root, LevelSource.LEVEL_FOLDER, level.Name + ".json");
            scored.Add((Layers(File.ReadAllText(path)), level));
        }
        scored.Sort(static (a, b) => b.Layers.CompareTo(a.Layers));
        return scored.GetRange(0, Math.Min(count, scored.Count)).ConvertAll(static x => x.Level);
    }

    /// <summary>Tiles, pieces, covers and floors on a record's board: every part of every cell in play.</summary>
    public static int Layers(string record)
    {
        using var document = JsonDocument.Parse(record);
        var board = document.RootElement.GetProperty("board_data").GetString() ?? string.Empty;
        var layers = 0;
        foreach (var cell in board.Split('-'))
        {
            if (cell.Length > 0 && cell != "O")
            {
                layers += cell.Split(':', '.').Length;
            }
        }
        return layers;
    }

    /// <summary>
    /// A full nine by nine board of candies with two colour bombs and the goal of setting both off, with moves to
    /// spare: the finale follows the second bomb.
    /// </summary>
    public static LevelSource ColourBombs()
    {
        var cells = new List<string>(SIDE * SIDE);
        for (var col = 0; col < SIDE; col++)
        {
            for (var top = 0; top < SIDE; top++)
            {
                var bomb = Array.IndexOf(BOMBS, (col, top)) >= 0;
                cells.Add(top == 0 ? "TA.S1:BA" : bomb ? "TA:BH" : "TA:BA");
            }
        }
        var record = new StringBuilder();
        record.Append("{\"gid\":").Append(BOMB_LEVEL_GID)
            .Append(",\"difficulty\":1,\"items\":0,\"boosters\":0,\"move_cnt\":").Append(BOMB_LEVEL_MOVES)
            .Append(",\"powerup\":0,\"clear_condition\":\"BH:").Append(BOMBS.Length)
            .Append("^1000-2000-3000\",\"drop_data\":\"10,10,10,10,10,10\",\"board_data\":\"")
            .Append(string.Join("-", cells)).Append("\",\"system_data\":\"\",\"mission_data\":\"\"}");
        if (!LevelSource.TryRead("colour-bombs", record.ToString(), null, out var level, out var problem))
        {
            throw new InvalidOperationException(problem);
        }
        return level!;
    }

    /// <summary>A colour bomb's swap while one is on the board, else the greedy bot's move.</summary>
    public static Move BombFirst(BoardView view, IReadOnlyList<Move> moves, GreedyBot bot)
    {
        foreach (var move in moves)
        {
            if (move.Legal && (view.At(move.FromCol, move.FromRow).Kind == E_Blocktype.WILD
                    || view.At(move.ToCol, move.ToRow).Kind == E_Blocktype.WILD))
            {
                return move;
            }
        }
        return bot.Choose(view, moves as List<Move> ?? [.. moves]);
    }
}
