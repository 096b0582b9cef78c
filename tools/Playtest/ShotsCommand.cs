using System.Globalization;
using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Opens the real window (it needs a display; under CI a virtual one), plays the first levels as a new player
/// and writes a PNG of each screen on the way, drawn by the desktop's own renderer and read back from it.
/// </summary>
public sealed class ShotsCommand(string folder, string language, TextWriter output)
{
    public const string VERB = "shots";
    public const string USAGE = "usage: playtest shots DIR [--language en|ko]";
    public const int WIDTH = 720;
    public const int HEIGHT = 1280;

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        var language = "en";
        var rest = args[1..];
        if (rest.Length == 2 && rest[0] == "--language" && rest[1] is "en" or "ko")
        {
            language = rest[1];
        }
        else if (rest.Length != 0)
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        return new ShotsCommand(args[0], language, output).Run();
    }

    public int Run()
    {
        Directory.CreateDirectory(folder);
        var culture = CultureInfo.GetCultureInfo(language == "ko" ? "ko-KR" : "en-US");
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        ShotDirector? director = null;
        var code = PlaytestWindow.Run(WIDTH, HEIGHT, VERB, (rt, window) =>
        {
            GameEntry.Boot(rt);
            var go = new GameObject(nameof(ShotDirector));
            EngineObject.DontDestroyOnLoad(go);
            director = go.AddComponent<ShotDirector>();
            director.Begin(window, folder, output);
        });
        var shots = director?.shots ?? 0;
        var faults = director?.faults ?? 1;
        output.WriteLine(JsonSerializer.Serialize(new { shots }));
        return code == 0 && faults == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }
}
