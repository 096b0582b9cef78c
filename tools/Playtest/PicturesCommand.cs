using System.Text.Json;

namespace Pralinovia.Playtest;

/// <summary>
/// Opens the real window at the phone shape of <see cref="ShotsCommand"/>, starts each level of the range in
/// turn, taps its start slide and tutorial pages away, and writes a PNG of the board at its first turn: a
/// quick look at how a level reads before anyone plays it.
/// </summary>
public sealed class PicturesCommand(int from, int to, string folder, TextWriter output)
{
    public const string VERB = "pictures";
    public const string USAGE = "usage: playtest pictures FROM-TO DIR";

    public static int Parse(ReadOnlySpan<string> args, TextWriter output)
    {
        if (args.Length != 2 || !LevelsCommand.Options.TryRange(args[0], out var from, out var to))
        {
            Console.Error.WriteLine(USAGE);
            return Program.EXIT_USAGE;
        }
        // A level the game would refuse is named before the window opens.
        for (var level = from; level <= to; level++)
        {
            if (!LevelSource.TryLoad(level.ToString(System.Globalization.CultureInfo.InvariantCulture), out _, out var problem))
            {
                Console.Error.WriteLine(problem);
                return Program.EXIT_USAGE;
            }
        }
        return new PicturesCommand(from, to, args[1], output).Run();
    }

    public int Run()
    {
        Directory.CreateDirectory(folder);
        PictureDirector? director = null;
        var code = PlaytestWindow.Run(ShotsCommand.WIDTH, ShotsCommand.HEIGHT, VERB, (rt, window) =>
        {
            GameEntry.Boot(rt);
            var go = new GameObject(nameof(PictureDirector));
            EngineObject.DontDestroyOnLoad(go);
            director = go.AddComponent<PictureDirector>();
            director.Begin(window, from, to, folder, output);
        });
        var pictures = director?.pictures ?? 0;
        var faults = director?.faults ?? 1;
        output.WriteLine(JsonSerializer.Serialize(new { pictures, faults }));
        return code == 0 && faults == 0 ? Program.EXIT_OK : Program.EXIT_FAULT;
    }
}
