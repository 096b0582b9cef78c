/*
 * Starts the real game engine without a window, runs the asset checks against it, and turns the
 * result into a report and an exit code. The checks share three collections: _missing gathers
 * complaints, _checked counts what was looked at by kind, and _rows collects string-table rows
 * until CheckTexts looks them up. Order matters: the atlas is loaded before anything asks for a
 * sprite, CheckSprites reads the library's misses after the templates, tutorial pages and level
 * icons have been asked for, and the tables are loaded before CheckTexts.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Resolves everything the game can ask for by name: every numbered template and every template builder, the
/// clips pieces and effects play on their own templates, the sprites those templates and the tutorial pages ask
/// for, the goal icons of the shipped levels, a sound recipe for every effect and music name, and a row in both
/// languages for every string-table row used. It also measures what was built: no atlas picture may be a flat
/// stand-in (<see cref="ArtCheck"/>), and no clip may be silent, clip, click or stray in loudness (<see cref="SoundCheck"/>).
/// </summary>
public sealed class AssetsCommand(TextWriter output)
{
    public const string VERB = "assets";
    private const string REPO_MARKER = "Pralinovia.slnx";
    private const string SOUND_FOLDER = "content/sound";
    private const string ATLAS_INDEX = "atlas/atlas.json";
    /// <summary>
    /// Number of the E_Resource value that CheckTemplates leaves out.
    /// </summary>
    private const int UNUSED_TEMPLATE = 98;
    /// <summary>
    /// Upper limit on the frames LoadTables steps while waiting, so a bundle manager that never
    /// gets ready cannot hang the command.
    /// </summary>
    private const int MAX_READY_FRAMES = 600;
    /// <summary>
    /// A PNG starts with an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte type,
    /// which puts the width at byte 16 and the height at byte 20.
    /// </summary>
    private const int PNG_WIDTH_OFFSET = 16;

    /// <summary>
    /// A set, so the same complaint raised twice is printed and counted once. Ordinal sorting keeps
    /// the report's order the same on any machine, though "text row 10" comes before "text row 9".
    /// </summary>
    private readonly SortedSet<string> _missing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _checked = new(StringComparer.Ordinal);
    private readonly HashSet<int> _rows = new();
    private readonly SoundCheck _sounds = new(output);
    private readonly ArtCheck _art = new();

    public int Run()
    {
        var folders = ScratchFolders.Make("pralinovia-playtest", out var root);
        var host = new HeadlessHost(folders, 1);
        var app = EngineRuntime.Start(host);
        try
        {
            LoadAtlas(folders.ReadOnlyData);
            PlayerPrefsManager.SetUID(Loader.USER_ID);
            GameDataManager.Instance.Init();
            CheckTemplates();
            Count("clip", ClipCheck.Run(typeof(GameEntry).Assembly, _missing));
            CheckTutorialArt();
            CheckLevelIcons();
            CheckSprites();
            CheckSounds(folders.ReadOnlyData);
            LoadTables(host, app);
            CheckTexts();
        }
        finally
        {
            // Runs even when a check throws, in which case the exception carries on and no report
            // is printed. The engine stops before its scratch folder is deleted, and an
            // IOException from the deletion is swallowed so that leftover files do not change the
            // verdict.
            app.Shutdown();
            try
            {
                Directory.Delete(root, true);
            }
            catch (IOException)
            {
            }
        }
        _sounds.Print();
        output.WriteLine("{0,-10} {1,8}", "kind", "checked");
        foreach (var (kind, count) in _checked)
        {
            output.WriteLine("{0,-10} {1,8}", kind, count);
        }
        foreach (var name in _missing)
        {
            output.WriteLine("missing: " + name);
        }
        var total = 0;
        foreach (var count in _checked.Values)
        {
            total += count;
        }
        // The @ only lets a C# keyword serve as a name; the JSON property is "checked".
        output.WriteLine(JsonSerializer.Serialize(new { @checked = total, missing = _missing.Count }));
        return _missing.Count == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }

    /// <summary>
    /// Adds to the kind's running total. A count of 0 still creates the entry, so the kind shows up
    /// in the table with zero.
    /// </summary>
    private void Count(string kind, int count = 1) => _checked[kind] = _checked.GetValueOrDefault(kind) + count;

    private void CheckTemplates()
    {
        // Merges the catalog's names with the enum's, so a name found in both is built once. The
        // unused number is skipped only on the enum side; if the catalog lists that name, it is
        // still checked.
        var names = new SortedSet<string>(TemplateCatalog.Names, StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<E_Resource>())
        {
            if ((int)value != UNUSED_TEMPLATE)
            {
                names.Add(value.ToString());
            }
        }
        foreach (var name in names)
        {
            Count("template");
            GameObject? prototype = null;
            try
            {
                prototype = TemplateCatalog.BuildPrototype(name);
            }
            catch (Exception e)
            {
                // A throwing builder becomes a complaint, and the loop goes on to the remaining
                // templates.
                _missing.Add("template " + name + " (its builder throws: " + e.Message + ")");
                continue;
            }
            if (prototype is null)
            {
                _missing.Add("template " + name);
                continue;
            }
            // The true argument includes inactive children, whose labels may be shown later. Row 0
            // is taken as no row.
            foreach (var label in prototype.GetComponentsInChildren<LocalizationText>(true))
            {
                if (label.stringTableID != 0)
                {
                    _rows.Add(label.stringTableID);
                }
            }
        }
    }

    /// <summary>
    /// The sprites returned are thrown away. Asking is the point: CheckSprites later reads from the
    /// library which names were not found.
    /// </summary>
    private static void CheckTutorialArt()
    {
        foreach (var page in TutorialPages.All)
        {
            foreach (var line in page.board)
            {
                foreach (var c in line)
                {
                    if (TutorialPages.SpriteOf(c) is { } sprite)
                    {
                        Theme.Sprite(sprite);
                    }
                }
            }
            if (page.result is { } result)
            {
                Theme.Sprite(result);
            }
        }
    }

    private void CheckLevelIcons()
    {
        var folder = RepoPath(LevelSource.LEVEL_FOLDER);
        // The folder is null when no checkout was found above either starting folder.
        if (folder is null || !Directory.Exists(folder))
        {
            _missing.Add("the levels folder");
            return;
        }
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!LevelSource.TryRead(name, File.ReadAllText(file), null, out var source, out var problem))
            {
                // An unreadable level is reported with its reason and skipped, so its goals are
                // not counted as icons.
                _missing.Add("level " + name + " (" + problem + ")");
                continue;
            }
            foreach (var goal in source!.Parse().GetCollectData(false))
            {
                Count("icon");
                if (goal.GetTargetIcon() is null)
                {
                    _missing.Add("icon of goal " + goal.ExportData() + " in level " + name);
                }
            }
        }
    }

    private void CheckSprites()
    {
        var library = SpriteLibrary.Instance;
        // Sets the total directly, because the library has kept count itself: 200 sprites held and
        // 3 missed give 203.
        _checked["sprite"] = library.Missed.Count + library.Count;
        foreach (var name in library.Missed)
        {
            _missing.Add("sprite " + name);
        }
    }

    /// <summary>
    /// Looks in two places: recipes come from the checkout, built clips from the game's data
    /// folder. Without a checkout, every sound name is reported as having no recipe, but the clips
    /// are still measured.
    /// </summary>
    private void CheckSounds(string dataFolder)
    {
        var folder = RepoPath(SOUND_FOLDER);
        foreach (var name in Enum.GetNames<E_SFX>().Concat(Enum.GetNames<E_BGM>()))
        {
            Count("sound");
            if (folder is null || !File.Exists(Path.Combine(folder, name + ".json")))
            {
                _missing.Add("sound " + name + " (no recipe)");
            }
        }
        // The built clips themselves: a recipe that renders silence, clips or clicks is as bad as none.
        var built = Path.Combine(dataFolder, SoundCheck.SOUND_FOLDER);
        _sounds.Measure(built, Enum.GetNames<E_SFX>(), SoundCheck.KIND_EFFECT, _missing);
        _sounds.Measure(built, Enum.GetNames<E_BGM>(), SoundCheck.KIND_MUSIC, _missing);
    }

    private void CheckTexts()
    {
        // Rows named in code: every integer constant called ROW_..., and the rows of the shared row tables.
        foreach (var type in typeof(GameEntry).Assembly.GetTypes())
        {
            var shared = type.Name.EndsWith("Rows", StringComparison.Ordinal);
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            {
                // IsLiteral picks constants only, so a static readonly int is passed over. In a
                // type whose name ends in Rows any int constant counts; elsewhere the name must
                // start with ROW_.
                if (f.IsLiteral && f.FieldType == typeof(int) && (shared || f.Name.StartsWith("ROW_", StringComparison.Ordinal)))
                {
                    _rows.Add((int)f.GetRawConstantValue()!);
                }
            }
        }
        foreach (var page in TutorialPages.All)
        {
            _rows.Add(page.titleRow);
            _rows.Add(page.captionRow);
        }
        var tables = TableManager.Instance;
        foreach (var id in _rows.Order())
        {
            Count("text");
            // If the tables did not finish loading, every row is treated as absent, so a failed
            // load appears as missing text.
            var row = tables.isLoadComplete ? tables.GetstringtableRow(id) : null;
            if (row is null || string.IsNullOrWhiteSpace(row.English) || string.IsNullOrWhiteSpace(row.Korean))
            {
                _missing.Add("text row " + id.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    private static void LoadTables(HeadlessHost host, EngineRuntime app)
    {
        AssetBundleManager.Instance.Initialize(null);
        // Getting ready takes engine frames, so the host is stepped by hand. When the limit runs
        // out the load is still attempted, and CheckTexts tests whether it completed.
        for (var i = 0; i < MAX_READY_FRAMES && !AssetBundleManager.Instance.isReady; i++)
        {
            host.Step(app);
        }
        TableManager.Instance.LoadAllData(static () => { });
    }

    /// <summary>Puts the build's atlas in the sprite library, so a name it lacks shows up as missed.</summary>
    private void LoadAtlas(string dataFolder)
    {
        var index = Path.Combine(dataFolder, ATLAS_INDEX);
        if (!File.Exists(index))
        {
            _missing.Add("the sprite atlas");
            return;
        }
        _art.Measure(index, _missing);
        Count("picture", _art.Rows.Count);
        var atlas = SpriteAtlasData.Load(index);
        var library = SpriteLibrary.Instance;
        var folder = Path.GetDirectoryName(index)!;
        // The atlas numbers its pages from 0, while the library gives out its own numbers. This
        // array maps one to the other, and sizes keeps each page's pixel size for the sprites cut
        // from it.
        var pages = new int[atlas.Pages.Count];
        var sizes = new (int w, int h)[atlas.Pages.Count];
        for (var i = 0; i < pages.Length; i++)
        {
            var path = Path.Combine(folder, atlas.Pages[i]);
            pages[i] = library.AddPage(path);
            sizes[i] = PngSize(path);
        }
        foreach (var s in atlas.Sprites)
        {
            var (w, h) = sizes[s.Page];
            // The vector's order is left, bottom, right, top.
            var border = new Vector4(s.Border.Left, s.Border.Bottom, s.Border.Right, s.Border.Top);
            library.Add(new Sprite(s.Name, pages[s.Page], s.X, s.Y, s.Width, s.Height, s.Pivot, border,
                atlas.PixelsPerUnit, w, h));
        }
    }

    private static (int w, int h) PngSize(string path)
    {
        Span<byte> header = stackalloc byte[PNG_WIDTH_OFFSET + 8];
        using var file = File.OpenRead(path);
        // PNG stores numbers big-endian. A file shorter than 24 bytes yields 1 by 1 instead of an
        // exception.
        return file.Read(header) == header.Length
            ? (BinaryPrimitives.ReadInt32BigEndian(header[PNG_WIDTH_OFFSET..]),
                BinaryPrimitives.ReadInt32BigEndian(header[(PNG_WIDTH_OFFSET + 4)..]))
            : (1, 1);
    }

    /// <summary>
    /// Climbs from the working directory first, then from the program's own folder, to the nearest
    /// folder holding the marker file. The path returned may not exist, so callers test it.
    /// </summary>
    private static string? RepoPath(string relative)
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, REPO_MARKER)))
                {
                    return Path.Combine(dir.FullName, relative);
                }
            }
        }
        return null;
    }
}
