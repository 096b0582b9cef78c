using System.Collections;
using Pralinovia.Desktop;

namespace Pralinovia.Playtest;

/// <summary>
/// Walks <see cref="PicturesCommand"/>'s range: each level started, its slide and tutorial passed, a picture at
/// its first user turn, and every error the level logged on the way counted as a fault of that level.
/// </summary>
public sealed class PictureDirector : Behaviour
{
    private const float SETTLE_SECONDS = 0.8f;
    private const float WAIT_LIMIT_SECONDS = 40f;

    /// <summary>A tutorial page is read for a moment before it is tapped on, as its pages slide in.</summary>
    private const float PAGE_SECONDS = 0.3f;

    private WindowHost? _window;
    private string _folder = ".";
    private TextWriter _output = TextWriter.Null;
    private int _from;
    private int _to;
    private readonly List<string> _errors = new();
    private Action<LogLevel, string>? _onLog;

    public int pictures { get; private set; }

    public int faults { get; private set; }

    public void Begin(WindowHost window, int from, int to, string folder, TextWriter output)
    {
        _window = window;
        _from = from;
        _to = to;
        _folder = folder;
        _output = output;
        _onLog = OnLog;
        EngineLog.MessageLogged += _onLog;
        StartCoroutine(Walk());
    }

    protected override void OnDestroy()
    {
        if (_onLog is not null)
        {
            EngineLog.MessageLogged -= _onLog;
            _onLog = null;
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level is LogLevel.Error or LogLevel.Exception && !AllowedLogLines.IsAllowed(message))
        {
            _errors.Add(message.Split('\n')[0]);
        }
    }

    private IEnumerator Walk()
    {
        // A new player lands in level 1; its first turn is waited for so the next start finds a quiet scene.
        var ok = true;
        yield return ToFirstTurn(() => ok = false);
        for (var level = _from; ok && level <= _to; level++)
        {
            // Level 1 is where the new player already stands.
            if (level != 1)
            {
                StartLevel(level);
                yield return null;
            }
            yield return ToFirstTurn(() => ok = false);
            if (!ok)
            {
                break;
            }
            yield return new WaitForSeconds(SETTLE_SECONDS);
            yield return Picture(level);
            Report(level);
        }
        if (!ok)
        {
            Report(GameState.Instance.CurrentLevel);
        }
        Application.Quit();
    }

    private void Report(int level)
    {
        foreach (var line in _errors)
        {
            faults++;
            _output.WriteLine("fault in level " + level + ": " + line);
        }
        _errors.Clear();
    }

    private static GameEngine? Engine => Game.HasInstance ? Game.Instance.GameEngine : null;

    private static void StartLevel(int level)
    {
        var game = Game.Instance;
        game.EndScene();
        game.StandbyScene(new GameSceneParam { targetlevel = level });
        game.StartScene();
    }

    /// <summary>Taps the start slide and the tutorial away until the player may move.</summary>
    private IEnumerator ToFirstTurn(Action failed)
    {
        var waited = 0f;
        while (Engine is not { EngineState: GameEngine.E_EngineState.USERTURN, IsPopupOpened: false, IsSuspended: false })
        {
            if (waited > WAIT_LIMIT_SECONDS)
            {
                faults++;
                _output.WriteLine("fault: level " + GameState.Instance.CurrentLevel + " gave no first turn after "
                    + WAIT_LIMIT_SECONDS + " s");
                failed();
                yield break;
            }
            var popups = PopupManager.Instance;
            if (popups.IsShow(E_Resource.PopupTutorial))
            {
                yield return new WaitForSeconds(PAGE_SECONDS);
                waited += PAGE_SECONDS;
                popups.Get<PopupTutorial>(E_Resource.PopupTutorial)?.ShowNext();
            }
            else if (popups.IsShow(E_Resource.UIPrePlay))
            {
                popups.Get<UIPrePlay>(E_Resource.UIPrePlay)?.Close();
            }
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
    }

    private IEnumerator Picture(int level) => WindowFrame.Next(_window!, frame =>
    {
        var path = Path.Combine(_folder, "level_" + level + ".png");
        frame.SavePng(path);
        pictures++;
        _output.WriteLine("{0,-10} {1}", "level " + level, path);
    }, () =>
    {
        faults++;
        _output.WriteLine("fault: the frame of level " + level + " was not read back");
    });
}
