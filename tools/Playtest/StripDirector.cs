using System.Collections;
using System.Runtime.InteropServices;
using Pralinovia.Desktop;
using SkiaSharp;

namespace Pralinovia.Playtest;

/// <summary>Plays the strip cases one after another in the window and saves each as a PNG.</summary>
public sealed class StripDirector : Behaviour, IGameEngineHost
{
    private const float SETTLE = 0.5f;
    private const float CASE_GAP = 1.5f;
    private const int GAP_PIXELS = 4;
    private const float MARGIN_CELLS = 0.6f;
    private const float STABLE_LIMIT = 10f;

    /// <summary>A settling row keeps at least this many frames, so the set-off itself is always in it.</summary>
    private const int MIN_SETTLE_FRAMES = 3;

    /// <summary>Where goal flights land: above the tiny boards, out of the strip's frames.</summary>
    private const float GOAL_TARGET_Y = 600f;

    private WindowHost? _window;
    private string _folder = ".";
    private TextWriter _output = TextWriter.Null;
    private GameEngine? _engine;
    private GameObject? _goalTarget;
    private string[] _only = [];

    public int strips { get; private set; }

    public int faults { get; private set; }

    /// <summary>Plays the cases named in <paramref name="only"/>, or all of them when it is empty.</summary>
    public void Begin(WindowHost window, string folder, string[] only, TextWriter output)
    {
        _only = only;
        _window = window;
        _folder = folder;
        _output = output;
        _engine = GameEngineStage.Build();
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        yield return new WaitForSeconds(SETTLE);
        foreach (var strip in StripCases.All)
        {
            if (_only.Length > 0 && Array.IndexOf(_only, strip.name) < 0)
            {
                continue;
            }
            yield return Play(strip);
        }
        _engine?.Clear();
        Application.Quit();
    }

    private IEnumerator Play(StripCase strip)
    {
        SetUp(strip);
        yield return new WaitForSeconds(SETTLE);
        var rows = new List<List<SKBitmap>>();
        var region = Region(strip);
        foreach (var step in strip.steps)
        {
            var row = new List<SKBitmap>();
            var (left, top) = StripCases.Origin(strip.rows);
            var engine = _engine!;
            var board = engine.board!;
            Func<int, int, BoardCell> at = (col, row) => board.getBoardCellByPos(left + col, top - row)!;
            // A settling row opens on the board as it stood, so the pieces set off are in it before they go.
            var first = step.untilSettled ? -1 : 0;
            for (var i = first; i < step.frames; i++)
            {
                if (i == 0)
                {
                    step.act(engine, at);
                }
                if (step.untilSettled && i >= MIN_SETTLE_FRAMES && Settled())
                {
                    break;
                }
                var lost = false;
                yield return WindowFrame.Next(_window!, frame => row.Add(Crop(frame, region)), () => lost = true);
                if (lost)
                {
                    faults++;
                    _output.WriteLine("fault: a frame of " + strip.name + " was not read back");
                    yield break;
                }
                yield return new WaitForSeconds(step.gap);
            }
            rows.Add(row);
            // The next step starts on a settled board, as the next hit of a player would.
            for (var waited = 0f; waited < STABLE_LIMIT && !engine.IsBoardStable(); waited += Time.deltaTime)
            {
                yield return null;
            }
        }
        Save(strip.name, rows);
        foreach (var line in Quorvint.Debug.logList)
        {
            faults++;
            _output.WriteLine("fault in " + strip.name + ": " + line);
        }
        Quorvint.Debug.logList.Clear();
        // The praise for the case's last cascade shows only after the board settles; it plays out here rather than
        // over the first frames of the next case.
        yield return new WaitForSeconds(CASE_GAP);
    }

    /// <summary>Nothing falls, flies or plays, and the engine waits for the player again.</summary>
    private bool Settled() => _engine!.IsBoardStable() && _engine.EngineState == GameEngine.E_EngineState.USERTURN;

    /// <summary>The level as the in-game scene would set it up, with the case's board in the middle of the grid.</summary>
    private void SetUp(StripCase strip)
    {
        var info = StripCases.Level(strip);
        if (LevelValidator.CheckFormat(1, info) is { } problem)
        {
            faults++;
            _output.WriteLine("fault: " + strip.name + ": " + problem);
        }
        var level = new GameLevelData();
        level.ParseTempData(info);
        var state = GameState.Instance;
        state.leveldata = level;
        state.isBringDownLevel = false;
        state.isJackInTheBoxLevel = false;
        state.collectTargets = level.GetCollectData(true);
        state.scores = level.GetScores();
        state.CurrentLevel = level.gid;
        state.boosterApplied = true;
        _engine!.Init(this);
        // Goal flights need somewhere to land; without the HUD they would hang over the board and hide the strip.
        _goalTarget ??= new GameObject("StripGoalTarget");
        _goalTarget.transform.position = new Vector3(0f, GOAL_TARGET_Y, 0f);
        foreach (var goal in state.collectTargets)
        {
            goal.targetUI = _goalTarget;
        }
    }

    /// <summary>The case's cells on the screen, with a margin: left, top, width, height in pixels (origin top left).</summary>
    private SKRectI Region(StripCase strip)
    {
        var (left, top) = StripCases.Origin(strip.rows);
        var board = _engine!.board!;
        var a = ScreenOf(board.getBoardCellByPos(left, top)!);
        var b = ScreenOf(board.getBoardCellByPos(left + strip.rows[0].Split(' ').Length - 1, top - strip.rows.Length + 1)!);
        var cell = Vector2.Distance(ScreenOf(board.getBoardCellByPos(0, 0)!), ScreenOf(board.getBoardCellByPos(1, 0)!));
        var margin = cell * (0.5f + MARGIN_CELLS);
        int x0 = (int)Math.Max(0, Math.Min(a.X, b.X) - margin), x1 = (int)Math.Min(Screen.width, Math.Max(a.X, b.X) + margin);
        int y0 = (int)Math.Max(0, Screen.height - Math.Max(a.Y, b.Y) - margin);
        int y1 = (int)Math.Min(Screen.height, Screen.height - Math.Min(a.Y, b.Y) + margin);
        return new SKRectI(x0, y0, x1, y1);
    }

    /// <summary>A cell's centre on the screen (origin lower left), through the board's root and camera.</summary>
    private Vector2 ScreenOf(BoardCell cell)
    {
        var root = GameEngine.BOARD_CONTAINER!.transform.localToWorld;
        var world = Vector2.Transform(new Vector2(cell.displayX, cell.displayY), root);
        return _engine!.gameCamera!.WorldToScreenPoint(new Vector3(world, 0f));
    }

    private static SKBitmap Crop(FrameCapture frame, SKRectI region)
    {
        using var full = new SKBitmap(new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Marshal.Copy(frame.Rgba, 0, full.GetPixels(), frame.Rgba.Length);
        var part = new SKBitmap(region.Width, region.Height);
        full.ExtractSubset(part, region);
        var copy = part.Copy();
        part.Dispose();
        return copy;
    }

    private void Save(string name, List<List<SKBitmap>> rows)
    {
        if (rows.Count == 0 || rows[0].Count == 0)
        {
            return;
        }
        int w = rows[0][0].Width, h = rows[0][0].Height;
        var columns = rows.Max(r => r.Count);
        var info = new SKImageInfo(columns * (w + GAP_PIXELS), rows.Count * (h + GAP_PIXELS));
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(40, 30, 24));
        for (var r = 0; r < rows.Count; r++)
        {
            for (var c = 0; c < rows[r].Count; c++)
            {
                using var frame = SKImage.FromBitmap(rows[r][c]);
                canvas.DrawImage(frame, c * (w + GAP_PIXELS), r * (h + GAP_PIXELS), SKSamplingOptions.Default);
                rows[r][c].Dispose();
            }
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var path = Path.Combine(_folder, name + ".png");
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }
        strips++;
        _output.WriteLine("{0,-24} {1}", name, path);
    }

    void IGameEngineHost.EnableUI(bool enable) { }

    void IGameEngineHost.EnableItemMode(bool enable) { }

    void IGameEngineHost.SetNewUserTurn() { }

    void IGameEngineHost.PlayBGM() { }

    void IGameEngineHost.PlayFinaleBGM() { }

    void IGameEngineHost.CustomHandleClearGame() { }

    void IGameEngineHost.CustomHandleFailGame(bool isNoMoreMoves) { }
}
