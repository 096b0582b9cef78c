using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Opens the real window and, for each obstacle, sets up a tiny board, hits the obstacle (or runs the obstacle
/// turn) step by step, and writes one PNG per obstacle: a row of frames for each step, cropped to the board.
/// It is for looking at: a piece that vanishes without its effect, a wrong picture at some health, a clip that
/// never plays.
/// </summary>
public sealed class StripsCommand(string folder, TextWriter output)
{
    public const string VERB = "strips";
    public const string USAGE = "usage: playtest strips DIR";
    public const int WIDTH = 1000;
    public const int HEIGHT = 1000;

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        return new StripsCommand(args[0], output).Run();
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
            director.Begin(window, folder, output);
        });
        var strips = director?.strips ?? 0;
        var faults = director?.faults ?? 1;
        output.WriteLine(JsonSerializer.Serialize(new { strips, faults }));
        return code == 0 && faults == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }
}

/// <summary>
/// One step of a strip: what is done to the board (given the board and the case's cell at a column and a row
/// counted from the case's top left), then how many frames are taken how many seconds apart.
/// </summary>
public sealed record StripStep(Action<Board, Func<int, int, BoardCell>> act, int frames, float gap);

/// <summary>An obstacle's strip: a tiny board (rows from the top), its goals, its hidden bars, and the steps.</summary>
public sealed record StripCase(string name, string[] rows, string goals, string mission, StripStep[] steps);
