namespace Pralinovia;

/// <summary>
/// A special piece thrown from the power-up gauge onto a plain candy of the board: after a short wait it flies
/// to the candy, and on landing the candy gives way to a new special of the power-up's kind (a cover on the
/// candy passes to the new piece). The candy is reserved from the moment the throw is made, so no other throw
/// picks it. A candy that is no longer on its cell of the level in play when the piece lands (the level was
/// released meanwhile) is left alone, and the throw still finishes.
/// </summary>
public sealed class PowerupThrowEffect : GameSceneEffectBase
{
    public const float WAIT_TIME = 0.5f;
    public const float FLIGHT_TIME = 0.6f;
    public const float FLIGHT_Z = -100f;
    public const int NEW_BLOCK_COLOR = 0;
    private const int LINE_KINDS = 2;
    private const int NO_COLOR = -1;

    private readonly Board _board;
    private readonly Vector2 _origin;
    private readonly BlockBase _target;
    private E_Blocktype _combinedtype;
    private float _ftimer;
    private bool _bThrew;
    private BlockBase? _newblock;
    private SpriteRenderer? _srSkin;

    public PowerupThrowEffect(Board board, float x, float y, BlockBase target, E_Blocktype combinedtype)
    {
        _board = board;
        _origin = new Vector2(x, y);
        _target = target;
        _combinedtype = combinedtype;
        _target.countTargeted++;
    }

    /// <summary>The special made on landing; none before.</summary>
    public BlockBase? newblock => _newblock;

    public E_Blocktype combinedtype => _combinedtype;

    /// <summary>The candy the piece is thrown at.</summary>
    public BlockBase target => _target;

    public Board board => _board;

    public override void Play()
    {
        _bThrew = false;
        _ftimer = WAIT_TIME;
    }

    public override void UpdateMe(float dt)
    {
        if (_bThrew)
        {
            return;
        }
        _ftimer -= dt;
        if (_ftimer <= 0f)
        {
            _bThrew = true;
            ThrowColorBomb();
        }
    }

    public void ThrowColorBomb()
    {
        // A line power-up throws either line, drawn afresh for each piece; the icon and the piece agree.
        if (_combinedtype is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL)
        {
            _combinedtype = Rng.Range(0, LINE_KINDS) == 0 ? E_Blocktype.VERTICAL : E_Blocktype.HORIZONTAL;
        }
        _srSkin = _goContainer.AddComponent<SpriteRenderer>();
        _srSkin.sprite = IconBinder.Instance.GetBlockIconSpriteFromTypeAndColor((int)_combinedtype, NO_COLOR);
        _srSkin.sortingOrder = FlightLanding.SORTING_ORDER;
        var t = _goContainer.transform;
        float s = GameEngineConfig.TEST_SCALE;
        t.localScale = new Vector3(s, s, s);
        t.position = new Vector3(_origin.X, _origin.Y, FLIGHT_Z);
        var dest = _target.GetWorldPosition();
        t.TweenLocalMoveX(dest.X, FLIGHT_TIME).OnComplete(OnThrowComplete);
        t.TweenLocalMoveY(dest.Y, FLIGHT_TIME);
    }

    public void OnThrowComplete()
    {
        EngineLog.Info("도착!!!");
        ChangeTarget();
        isDone = true;
    }

    /// <summary>Puts the new special where the candy was, with the candy's cover, and lets the candy go.</summary>
    public void ChangeTarget()
    {
        _target.countTargeted--;
        if (!SkillUtil.IsOnBoardInPlay(_target, _board))
        {
            return;
        }
        var param = new GameBoardObjectParameter { C = NEW_BLOCK_COLOR };
        _newblock = SkillUtil.ReplaceKeepingCover(_target.boardcell!, _target, _combinedtype, param);
        GameEffectManager.Instance.AddColorBombPopEffect(_target.x, _target.y);
        GameSoundManager.Instance.PlaySFX(E_SoundType.POWERUP_APPLY_SINGLE, 0);
    }
}
