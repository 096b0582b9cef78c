/*
 * Turns a level name or JSON text into a checked record that can be parsed afresh for each game.
 * TryLoad settles which file a name means and passes its text to TryRead, which parses the JSON,
 * runs LevelValidator.Check and only then builds the PacketGameInfo. FromRecord takes a record as
 * it is, without those checks. The constructor is private, so an instance comes from one of these
 * routes; a refused record gives false, a null source and a one-line problem.
 */
using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>A level record read and checked once; each game parses its own copy inside its own app.</summary>
public sealed class LevelSource
{
    public const string LEVEL_FOLDER = "content/levels";
    private const string REPO_MARKER = "Pralinovia.slnx";

    private readonly Quorvint.PacketGameInfo _info;

    private LevelSource(string name, Quorvint.PacketGameInfo info)
    {
        Name = name;
        _info = info;
    }

    /// <summary>How the level was named on the command line (a number or a path).</summary>
    public string Name { get; }

    public int Gid => _info.gid;

    /// <summary>
    /// Fills a new GameLevelData from the held record on each call, so two games do not work on the
    /// same level object.
    /// </summary>
    public GameLevelData Parse()
    {
        var level = new GameLevelData();
        level.ParseTempData(_info);
        return level;
    }

    /// <summary>A number names content/levels/N.json of the checkout; anything else is a level file.</summary>
    public static bool TryLoad(string name, out LevelSource? source, out string problem)
    {
        source = null;
        // NumberStyles.None takes digits only: "12" is level 12, while "-3", "+1", " 12" or a
        // number too big for an int is treated as a path.
        bool isNumber = int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int number);
        string? path = isNumber ? FindNumbered(number) : name;
        if (path is null || !File.Exists(path))
        {
            problem = isNumber
                ? LevelValidator.Line(number, "record", "not found")
                : "level file '" + name + "' not found";
            return false;
        }
        return TryRead(name, File.ReadAllText(path), isNumber ? number : null, out source, out problem);
    }

    /// <summary>Reads and checks a record; a file names its own level number.</summary>
    public static bool TryRead(string name, string text, int? expectedGid, out LevelSource? source, out string problem)
    {
        source = null;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problem = "level " + name + ": record: is not JSON (" + e.Message + ")";
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            // A number given by the caller wins over the record's own gid; without either, 0 goes
            // to the check.
            int gid = expectedGid ?? ReadGid(root);
            if (LevelValidator.Check(gid, root) is { } line)
            {
                problem = line;
                return false;
            }
            var info = Quorvint.PacketGameInfo.FromJson(root.GetRawText());
            if (info is null)
            {
                problem = LevelValidator.Line(gid, "record", "cannot be read");
                return false;
            }
            problem = string.Empty;
            source = new LevelSource(name, info);
            return true;
        }
    }

    /// <summary>A record the game has already read and checked itself.</summary>
    public static LevelSource FromRecord(string name, Quorvint.PacketGameInfo info) => new(name, info);

    /// <summary>
    /// The kind tests come first because TryGetProperty throws on a non-object and TryGetInt32 on a
    /// non-number. A gid such as 1.5 or one beyond int range gives 0.
    /// </summary>
    private static int ReadGid(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty(LevelValidator.FIELD_GID, out var gid)
        && gid.ValueKind == JsonValueKind.Number && gid.TryGetInt32(out int value) ? value : 0;

    private static string? FindNumbered(int number)
    {
        string file = number.ToString(CultureInfo.InvariantCulture) + ".json";
        // Climbs from the working directory to the root, then from the program's folder; the first
        // folder holding the marker wins. The level file itself may be absent, which TryLoad
        // tests.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, REPO_MARKER)))
                {
                    return Path.Combine(dir.FullName, LEVEL_FOLDER, file);
                }
            }
        }
        return null;
    }
}
