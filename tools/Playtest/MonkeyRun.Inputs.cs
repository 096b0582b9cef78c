/*
 * Plays one random player input at a time against the running app, then looks for broken game
 * state. Play calls GiveInput and then Check in a loop, and the inputs run frames through Step and
 * Steps, which also move _clock on. Any frame may restart the app or, when the new start fails,
 * leave _app null, so code that steps must test _app again before it uses it. Each random choice
 * is drawn from the seeded _random, so adding, dropping or reordering a draw changes the rest of
 * the run for a seed. FindReachable serves both sides: it gives GiveInput its buttons and tells
 * Check whether there is anything left to tap.
 */
using System.Globalization;

namespace Pralinovia.Playtest;

public sealed partial class MonkeyRun
{
    // Shares of each kind of input, in per mille; what is left over is a short pause.
    private const int TAP_ANYWHERE = 270;
    private const int TAP_BUTTON = 230;
    private const int DRAG_ANYWHERE = 80;
    private const int SWAP_ON_BOARD = 200;
    private const int WHEEL = 10;
    private const int BACK_KEY = 50;
    private const int FOCUS = 20;
    private const int RESIZE = 20;
    private const int LONG_WAIT = 10;
    private const int RESTART = 3;
    /// <summary>
    /// The shares above add up to 893, so 107 rolls in 1000 fall through to the short pause. Their
    /// sum must stay within this total, or the last kinds in GiveInput's chain lose their share.
    /// </summary>
    private const int PER_MILLE = 1000;

    private const int MAX_FRAMES_AFTER_INPUT = 6;
    /// <summary>
    /// Used as an exclusive bound with nothing added, so a tap is held for 0 to 2 frames; the
    /// frames after an input are 1 to 6, because there 1 is added.
    /// </summary>
    private const int MAX_HOLD_FRAMES = 3;
    private const int MAX_DRAG_STEPS = 6;
    private const double SHORT_WAIT_MIN_SECONDS = 0.3;
    private const double SHORT_WAIT_MAX_SECONDS = 1.5;
    private const double LONG_WAIT_MIN_SECONDS = 5;
    private const double LONG_WAIT_MAX_SECONDS = 30;
    private const int MAX_FOCUS_FRAMES = 40;
    private const float MAX_WHEEL = 5f;
    private const float OFF_BOARD_PIXELS = 80f;
    private const int MIN_SIDE = 240;
    private const int MAX_SIDE = 2200;

    // Window shapes players use most, besides a random one.
    private static readonly (int Width, int Height)[] s_sizes =
    [
        (720, 1280), (360, 640), (1920, 1080), (1280, 720), (1080, 2340), (800, 800),
    ];

    private readonly List<Selectable> _selectables = new();
    private readonly List<Selectable> _reachable = new();
    /// <summary>
    /// Takes the controls of one root object at a time before they join _selectables.
    /// </summary>
    private readonly List<Selectable> _scratch = new();
    private readonly Vector3[] _corners = new Vector3[4];

    private void GiveInput()
    {
        int roll = _random.Next(PER_MILLE);
        // Each test takes its share off the roll, and the first to bring it below zero wins. A
        // roll of 300 leaves 30 after TAP_ANYWHERE, then -200 after TAP_BUTTON, so a button is
        // tapped; rolls 270 to 499 all end there. The order of the tests therefore fixes which
        // rolls mean what.
        if ((roll -= TAP_ANYWHERE) < 0)
        {
            Tap(RandomPoint());
        }
        else if ((roll -= TAP_BUTTON) < 0)
        {
            FindReachable();
            // With no control in reach the tap lands anywhere, so the input is not lost.
            Tap(_reachable.Count > 0 ? CentreOf(_reachable[_random.Next(_reachable.Count)]) : RandomPoint());
        }
        else if ((roll -= DRAG_ANYWHERE) < 0)
        {
            Drag(RandomPoint(), RandomPoint());
        }
        else if ((roll -= SWAP_ON_BOARD) < 0)
        {
            SwapOnBoard();
        }
        else if ((roll -= WHEEL) < 0)
        {
            // The draw from 0 to 1 is stretched to -1 to 1, so the wheel turns both ways: 0.75
            // becomes 0.5, a delta of 2.5.
            Input.Push(new InputEvent(InputEventKind.Wheel, RandomPoint(),
                Delta: (float)(_random.NextDouble() * 2 - 1) * MAX_WHEEL));
        }
        else if ((roll -= BACK_KEY) < 0)
        {
            Input.Push(new InputEvent(InputEventKind.BackKey, Vector2.Zero, KeyCode: KeyCodes.Escape));
        }
        else if ((roll -= FOCUS) < 0)
        {
            _app!.NotifyFocus(false);
            Steps(1 + _random.Next(MAX_FOCUS_FRAMES));
            // The frames without focus may have restarted the app or ended it, so focus goes back
            // to whichever app is there now, if any.
            _app?.NotifyFocus(true);
        }
        else if ((roll -= RESIZE) < 0)
        {
            Resize();
        }
        else if ((roll -= LONG_WAIT) < 0)
        {
            Wait(LONG_WAIT_MIN_SECONDS, LONG_WAIT_MAX_SECONDS);
        }
        else if ((roll -= RESTART) < 0)
        {
            Restart();
        }
        else
        {
            Wait(SHORT_WAIT_MIN_SECONDS, SHORT_WAIT_MAX_SECONDS);
        }
        // Gives the game 1 to 6 frames to react before Check looks at it. Steps does nothing if
        // the input left no app.
        Steps(1 + _random.Next(MAX_FRAMES_AFTER_INPUT));
    }

    /// <summary>
    /// Turns seconds into whole frames, cutting off the fraction: at 30 frames a second, 1.5 s is
    /// 45 frames and 30 s is 900.
    /// </summary>
    private void Wait(double min, double max) =>
        Steps((int)((min + _random.NextDouble() * (max - min)) / FRAME_SECONDS));

    private Vector2 RandomPoint() =>
        new((float)(_random.NextDouble() * _host!.ScreenWidth), (float)(_random.NextDouble() * _host.ScreenHeight));

    private void Tap(Vector2 at)
    {
        Input.Push(new InputEvent(InputEventKind.PointerDown, at));
        // With 0 frames the press and the release arrive with no frame between them.
        Steps(_random.Next(MAX_HOLD_FRAMES));
        if (_app is not null)
        {
            Input.Push(new InputEvent(InputEventKind.PointerUp, at));
        }
    }

    /// <summary>Down at one point, a few moves a frame apart along the way, up at the other.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Input.Push(new InputEvent(InputEventKind.PointerDown, from));
        int steps = 1 + _random.Next(MAX_DRAG_STEPS);
        for (int i = 1; i <= steps && _app is not null; i++)
        {
            Step();
            if (_app is not null)
            {
                // The cast keeps the division from being a whole-number one, which would give 0
                // until the last step. With 4 steps the moves land at 0.25, 0.5, 0.75 and 1 of the
                // way, so the last is at the end point.
                Input.Push(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps)));
            }
        }
        if (_app is not null)
        {
            // One more frame runs between the last move and the release.
            Step();
        }
        if (_app is not null)
        {
            Input.Push(new InputEvent(InputEventKind.PointerUp, to));
        }
    }

    /// <summary>A drag from a board cell to a neighbour, as a player swaps; a tap anywhere when no board shows.</summary>
    private void SwapOnBoard()
    {
        if (Engine is not { board: { } board, gameCamera: { } camera } || board._listBoardCells.Count == 0)
        {
            Tap(RandomPoint());
            return;
        }
        var cell = board._listBoardCells[_random.Next(board._listBoardCells.Count)];
        // 0 and 1 step a column up or down in number, 2 and 3 a row.
        int dir = _random.Next(4);
        int col = cell.Col + (dir == 0 ? 1 : dir == 1 ? -1 : 0);
        int row = cell.Row + (dir == 2 ? 1 : dir == 3 ? -1 : 0);
        var from = camera.WorldToScreenPoint(cell.GetWorldPosition());
        // Null means there is no cell on that side, and the drag then ends OFF_BOARD_PIXELS from
        // its start. The row difference is turned round there, since a higher row lies at a
        // smaller screen y: direction 2 gives an offset of (0, -80).
        var next = board.getBoardCellByPos(col, row);
        // A drag off the board's edge is a move a player makes too.
        var to = next is null ? from + new Vector2(col - cell.Col, cell.Row - row) * OFF_BOARD_PIXELS
            : camera.WorldToScreenPoint(next.GetWorldPosition());
        Drag(from, to);
    }

    private void Resize()
    {
        // The pick has one value more than the table has entries; that extra one, 6, draws both
        // sides at random, each from 240 to 2199.
        var (width, height) = _random.Next(s_sizes.Length + 1) is var pick && pick < s_sizes.Length
            ? s_sizes[pick] : (MIN_SIDE + _random.Next(MAX_SIDE - MIN_SIDE), MIN_SIDE + _random.Next(MAX_SIDE - MIN_SIDE));
        _host!.ScreenWidth = width;
        _host.ScreenHeight = height;
        Seen.Add("size " + width.ToString(CultureInfo.InvariantCulture) + "x" + height.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Buttons, toggles and sliders that are on show, can be used and are the top thing at their middle.</summary>
    private void FindReachable()
    {
        _selectables.Clear();
        _reachable.Clear();
        var scenes = _app!.Scenes;
        for (int i = 0; i < scenes.sceneCount; i++)
        {
            foreach (var root in scenes.GetSceneAt(i).GetRootGameObjects())
            {
                if (!root.activeInHierarchy)
                {
                    continue;
                }
                _scratch.Clear();
                root.GetComponentsInChildren(_scratch);
                _selectables.AddRange(_scratch);
            }
        }
        var events = EventSystem.Instance;
        foreach (var selectable in _selectables)
        {
            if (!selectable.enabled || !selectable.IsInteractable() || !selectable.gameObject.activeInHierarchy
                || selectable.transform is not RectTransform)
            {
                continue;
            }
            var centre = CentreOf(selectable);
            // A centre outside the screen cannot be tapped, so the control does not count as
            // reachable.
            if (centre.X < 0 || centre.Y < 0 || centre.X > _host!.ScreenWidth || centre.Y > _host.ScreenHeight)
            {
                continue;
            }
            // The hit may be a child of the control, such as a label on a button. A control
            // covered by something else fails here, because the hit then belongs to another
            // object.
            if (events.RaycastAt(centre) is { } hit && (hit == selectable.gameObject || hit.transform.IsChildOf(selectable.transform)))
            {
                _reachable.Add(selectable);
            }
        }
    }

    /// <summary>The middle of a control in screen pixels, origin lower left, as the pointer reaches it.</summary>
    private Vector2 CentreOf(Selectable selectable)
    {
        var rect = (RectTransform)selectable.transform;
        rect.GetWorldCorners(_corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle.
        var world = new Vector3((_corners[0].X + _corners[2].X) * 0.5f, (_corners[0].Y + _corners[2].Y) * 0.5f, 0);
        if (rect.rootCanvas is not { } canvas)
        {
            return new Vector2(world.X, world.Y);
        }
        // Canvas coordinates count from the middle of the screen, hence the half-screen shift
        // after scaling. On a 720x1280 screen with scale 1.5, local (100, -50) becomes (510, 565).
        var local = canvas.transform.InverseTransformPoint(world);
        return local * canvas.scaleFactor + new Vector2(_host!.ScreenWidth * 0.5f, _host.ScreenHeight * 0.5f);
    }

    /// <summary>What must hold after every input: no negative purse or stock, a way on, and popups that close.</summary>
    private void Check()
    {
        if (_app is null)
        {
            return;
        }
        // Without a loaded record the purse and stock checks are skipped, and the digest gets -1
        // for the coins.
        if (GameDataManager.Instance.userData?.BasicData is { } record)
        {
            if (record.coin.Value < 0)
            {
                Fault("the purse holds " + record.coin.Value + " coins");
            }
            for (int i = 0; i < record.boosterItemCount.Count; i++)
            {
                if (record.boosterItemCount[i].Value < 0)
                {
                    Fault("item stock " + i + " is " + record.boosterItemCount[i].Value);
                }
            }
        }
        string where = Where();
        Seen.Add(where);
        // Must run before the digest and the way-on test below, which both read _reachable as it
        // is after this input.
        FindReachable();
        var engine = Engine;
        AddToDigest(where);
        AddToDigest(GameDataManager.Instance.userData?.BasicData?.coin.Value ?? -1);
        AddToDigest(engine is null ? -1 : (long)engine.EngineState);
        AddToDigest(_reachable.Count);
        bool turn = engine is { EngineState: GameEngine.E_EngineState.USERTURN, IsSuspended: false };
        bool changing = SceneTransitionManager.HasInstance && SceneTransitionManager.Instance.IsChanging;
        if (_reachable.Count > 0 || turn || changing)
        {
            // -1 means the timer is not running. It starts at the first check with no way on, and
            // any way on stops it. After a fault it is cleared too, so the next one needs a full
            // new wait.
            _noWaySince = -1;
        }
        else if (_noWaySince < 0)
        {
            _noWaySince = _clock;
        }
        else if (_clock - _noWaySince > NO_WAY_ON_SECONDS)
        {
            Fault("nothing to tap and no turn for " + NO_WAY_ON_SECONDS + " s at " + where
                + (engine is null ? string.Empty : " (board " + engine.EngineState + ")"));
            _noWaySince = -1;
        }
        if (PopupManager.HasInstance && PopupManager.Instance.currentPopup is not null)
        {
            // This timer runs on while one popup replaces another; only a check that finds none
            // open, a fault or a new boot clears it.
            if (_popupSince < 0)
            {
                _popupSince = _clock;
            }
            else if (_clock - _popupSince > POPUP_STUCK_SECONDS)
            {
                Fault("the popups have not all closed in " + POPUP_STUCK_SECONDS + " s; on top: " + where);
                _popupSince = -1;
            }
        }
        else
        {
            _popupSince = -1;
        }
    }

    /// <summary>The active scene and the top popup, e.g. "Lobby/UIGoldShop".</summary>
    private string Where()
    {
        string scene = _app!.Scenes.GetActiveScene()?.name ?? "no scene";
        var popup = PopupManager.HasInstance ? PopupManager.Instance.currentPopup : null;
        return popup is null ? scene : scene + "/" + popup.GetType().Name;
    }
}
