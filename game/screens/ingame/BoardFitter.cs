namespace Pralinovia;

/// <summary>
/// Fits a live board to the window again whenever the window changes size, so a board grown for a wide window
/// never runs past the sides once the window turns narrow. Sits on the engine's object; one check a frame.
/// </summary>
public sealed class BoardFitter : Behaviour
{
    private int _width;
    private int _height;
    private Board? _fitted;
    private GameEngine? _engine;

    protected override void Awake() => _engine = GetComponent<GameEngine>();

    protected override void LateUpdate()
    {
        int width = Screen.width, height = Screen.height;
        var board = _engine is null ? null : _engine.board;
        if (board is null || (board == _fitted && width == _width && height == _height))
        {
            _fitted = board;
            return;
        }
        (_fitted, _width, _height) = (board, width, height);
        var parent = GameEngine.BOARD_CONTAINER?.transform.parent;
        if (parent is null)
        {
            return;
        }
        // A board that has just started was fitted to this window already; then nothing changes here.
        var state = GameState.Instance;
        var scale = BoardFit.Scale(state.maxcol - state.mincol + 1, state.maxrow - state.minrow + 1, width, height);
        if (parent.localScale.X != scale)
        {
            GameEngineConfig.TEST_SCALE = scale;
            parent.localScale = new Vector3(scale, scale, 1f);
        }
    }
}
