namespace Pralinovia;

// The board shake: blasts that follow one another within a second shake harder, up to a cap.
public sealed partial class GameEffectManager
{
    public const float SHAKE_DURATION = 1f;
    public const float SHAKE_MAX_STRENGTH = 30f;
    public const int SHAKE_VIBRATO = 30;
    public const float SHAKE_RANDOMNESS = 90f;

    private Tween _tweener;
    private int _tweenerCount;
    private float _fLastShakeStrength;
    private Action? _onShakeComplete;

    /// <summary>Blasts in the current run of shakes; 0 when the board rests.</summary>
    public int shakeCount => _tweenerCount;

    /// <summary>Strength of the latest shake started, in board units.</summary>
    public float lastShakeStrength => _fLastShakeStrength;

    public bool isShaking => _tweener.IsActive;

    public void ShakeBoard(bool resetshake, float strength)
    {
        if (_tweener.IsActive)
        {
            // Restarted from rest, without the old shake's completion.
            _tweener.Kill();
            _tweener = default;
            ResetShakedBoard();
        }
        _tweenerCount = resetshake ? 1 : _tweenerCount + 1;
        _fLastShakeStrength = MathF.Min(_tweenerCount * strength, SHAKE_MAX_STRENGTH);
        var board = GameEngine.BOARD_CONTAINER;
        if (board is null || !EngineObject.Exists(board))
        {
            return;
        }
        _tweener = board.transform
            .TweenShakePosition(SHAKE_DURATION, _fLastShakeStrength, SHAKE_VIBRATO, SHAKE_RANDOMNESS, false, true)
            .OnComplete(_onShakeComplete ??= OnShakeComplete);
    }

    public void ResetShakedBoard()
    {
        var board = GameEngine.BOARD_CONTAINER;
        if (board is null || !EngineObject.Exists(board))
        {
            return;
        }
        board.transform.localPosition = new Vector3(
            GameEngineConfig.BOARD_POSITION_OFFSET_X + GameEngineConfig.GAMEBOARD_POSITION_OFFSET_X,
            GameEngineConfig.BOARD_POSITION_OFFSET_Y + GameEngineConfig.GAMEBOARD_POSITION_OFFSET_Y,
            0f);
    }

    public void OnShakeComplete()
    {
        _tweener = default;
        _tweenerCount = 0;
        ResetShakedBoard();
    }
}
