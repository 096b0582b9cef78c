using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Opens the real window and, for each obstacle, special and pair of specials, sets up a tiny board, hits the
/// obstacle (or runs the obstacle turn, or sets the specials off) step by step, and writes one PNG per case: a row
/// of frames for each step, cropped to the board. It is for looking at: a piece that vanishes without its effect,
/// a wrong picture at some health, a clip that never plays.
/// </summary>
public sealed class StripsCommand(string folder, string[] only, TextWriter output)
{
    public const string VERB = "strips";
    public const string USAGE = "usage: playtest strips DIR [CASE...]";
    public const int WIDTH = 1000;
    public const int HEIGHT = 1000;

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        var only = args[1..].ToArray();
        foreach (var name in only)
        {
            if (Array.FindIndex(StripCases.All, c => c.name == name) < 0)
            {
                Console.Error.WriteLine("no strip case named " + name);
                return Program.EXIT_USAGE;
            }
        }
        return new StripsCommand(args[0], only, output).Run();
    }

    public int Run()
    {
        Directory.CreateDirectory(folder);
        StripDirector? director = null;
        var code = PlaytestWindow.Run(WIDTH, HEIGHT, VERB, (rt, window) =>
        {
            PlayerPrefsManager.SetUID(Loader.USER_ID);
            GameDataManager.Instance.Init();
            rt.Scenes.Register(GameRun.SCENE, static _ => { });
            rt.Scenes.SetActiveScene(rt.Scenes.LoadNow(GameRun.SCENE));
            var go = new GameObject(nameof(StripDirector));
            EngineObject.DontDestroyOnLoad(go);
            director = go.AddComponent<StripDirector>();
            director.Begin(window, folder, only, output);
        });
        var strips = director?.strips ?? 0;
        var faults = director?.faults ?? 1;
        output.WriteLine(JsonSerializer.Serialize(new { strips, faults }));
        return code == 0 && faults == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }
}

/// <summary>
/// One step of a strip: what is done to the board (given the engine and the case's cell at a column and a row
/// counted from the case's top left), then how many frames are taken how many seconds apart. With
/// <paramref name="untilSettled"/> the row opens with a frame from before the act and ends early once the board
/// is back on the player's turn.
/// </summary>
public sealed record StripStep(Action<GameEngine, Func<int, int, BoardCell>> act, int frames, float gap, bool untilSettled = false);

/// <summary>A strip: a tiny board (rows from the top), its goals, its hidden bars, and the steps.</summary>
public sealed record StripCase(string name, string[] rows, string goals, string mission, StripStep[] steps);
