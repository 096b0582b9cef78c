using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Opens the real window (it needs a display; under CI a virtual one), plays the first levels as a new player
/// and writes a PNG of each screen on the way, drawn by the desktop's own renderer and read back from it. It
/// walks once for each window size and display language asked for, each into a folder of its own named after
/// both (<c>720x1280-en</c>), with a fresh save each time.
/// </summary>
public sealed class ShotsCommand(string folder, ShotsCommand.Size[] sizes, string[] languages, TextWriter output)
{
    public const string VERB = "shots";
    public const string USAGE = "usage: playtest shots DIR [--size WxH[,WxH...]] [--language en|ko]";

    /// <summary>The phone shape the game is laid out for, and the size the walk takes when none is asked for.</summary>
    public const int WIDTH = 720;
    public const int HEIGHT = 1280;

    /// <summary>Smaller than this the window library refuses, larger than any monitor it is a typo.</summary>
    private const int MIN_SIDE = 200;
    private const int MAX_SIDE = 4096;

    public static readonly string[] LANGUAGES = ["en", "ko"];

    /// <summary>A window size in pixels.</summary>
    public readonly record struct Size(int width, int height)
    {
        public override string ToString() => width.ToString(CultureInfo.InvariantCulture) + "x"
            + height.ToString(CultureInfo.InvariantCulture);
    }

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (!TryParse(args, out var folder, out var sizes, out var languages))
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        return new ShotsCommand(folder, sizes, languages, output).Run();
    }

    /// <summary>The folder, the sizes (the phone shape by default) and the languages (both by default).</summary>
    public static bool TryParse(ReadOnlySpan<string> args, out string folder, out Size[] sizes, out string[] languages)
    {
        folder = string.Empty;
        sizes = [new Size(WIDTH, HEIGHT)];
        languages = LANGUAGES;
        if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            return false;
        }
        folder = args[0];
        for (var i = 1; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length)
            {
                return false;
            }
            var value = args[i + 1];
            switch (args[i])
            {
                case "--size" when TrySizes(value, out var asked):
                    sizes = asked;
                    break;
                case "--language" when Array.IndexOf(LANGUAGES, value) >= 0:
                    languages = [value];
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    private static bool TrySizes(string text, out Size[] sizes)
    {
        var parts = text.Split(',');
        sizes = new Size[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var sides = parts[i].Split('x');
            if (sides.Length != 2 || !TrySide(sides[0], out var width) || !TrySide(sides[1], out var height))
            {
                return false;
            }
            sizes[i] = new Size(width, height);
        }
        return true;
    }

    private static bool TrySide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MIN_SIDE and <= MAX_SIDE;

    /// <summary>The folder one walk writes into.</summary>
    public static string FolderOf(string folder, Size size, string language) => Path.Combine(folder, size + "-" + language);

    public int Run()
    {
        var shots = 0;
        var faults = 0;
        foreach (var size in sizes)
        {
            foreach (var language in languages)
            {
                var (taken, failed) = Walk(size, language);
                shots += taken;
                faults += failed;
            }
        }
        output.WriteLine(JsonSerializer.Serialize(new { shots }));
        return faults == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }

    /// <summary>One walk; the window reads the system language as it opens, so the culture is set before.</summary>
    private (int shots, int faults) Walk(Size size, string language)
    {
        var into = FolderOf(folder, size, language);
        Directory.CreateDirectory(into);
        output.WriteLine("-- " + size + " " + language);
        var culture = CultureInfo.GetCultureInfo(language == "ko" ? "ko-KR" : "en-US");
        var before = (CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentUICulture);
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        ShotDirector? director = null;
        try
        {
            var code = PlaytestWindow.Run(size.width, size.height, VERB, (rt, window) =>
            {
                GameEntry.Boot(rt);
                var go = new GameObject(nameof(ShotDirector));
                EngineObject.DontDestroyOnLoad(go);
                director = go.AddComponent<ShotDirector>();
                director.Begin(window, into, output);
            });
            var faults = (director?.faults ?? 1) + (code == 0 ? 0 : 1);
            return (director?.shots ?? 0, faults);
        }
        finally
        {
            (CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentUICulture) = before;
        }
    }
}
