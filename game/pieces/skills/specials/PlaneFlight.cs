namespace Pralinovia;

/// <summary>
/// The flight of a homing plane, shared by the plain plane and the plane that carries a special: it picks its
/// target at launch and marks it so no other plane takes it, runs straight for a moment once its take-off clip
/// has played, turns until it faces the target, then dashes there at double speed.
/// </summary>
public sealed class PlaneFlight
{
    public const string TEMPLATE = "WILD_SKELETON";
    public const string SMOKE_TEMPLATE = "PLANETRAILCLOUD";
    public const string CLIP_START = "PLANEMOVESTART";
    public const string CLIP_MOVE = "PLANEMOVE";
    public const string CLIP_TARGETING = "TARGETING";
    public const float SMOKE_OFFSET_X = 30f;
    public const float START_DELAY = 0.2f;
    public const float NEAR_EXTRA_DELAY = 0.2f;
    public const float NEAR_DISTANCE = 300f;
    public const float MIN_TURN_DEGREES = 30f;
    public const float TURN_TOLERANCE_PER_LAP = 0.2f;
    public const float DEGREES_PER_LAP = 360f;
    public const float AXIS_SNAP = 0.01f;
    public const float DASH_FACTOR = 2f;

    /// <summary>The unturned nose direction.</summary>
    public static readonly Vector2 OriginMoveVector = new(-1f, 0f);

    private readonly Board _board;
    private readonly float _fSpeed;
    private readonly string _intAnimationKey;
    private BoardCell? _bcTarget;
    private SkillFigure? _plane;
    private SkillFigure? _smoke;
    private SkillFigure? _marker;
    private int _intStep;
    private bool _bStartEffectDone;
    private float _fStartDelay;
    private float _fStartRotate;
    private Vector2 _v2MoveVector;
    private int _intClockwise = 1;
    private float _fRatate;
    private bool _bLanded;

    public PlaneFlight(Board board, float speed, string animationKey)
    {
        _board = board;
        _fSpeed = speed;
        _intAnimationKey = animationKey;
    }

    public BoardCell? target => _bcTarget;

    public int step => _intStep;

    public float startDelay => _fStartDelay;

    public float startRotate => _fStartRotate;

    public int clockwise => _intClockwise;

    public Vector2 moveVector => _v2MoveVector;

    public bool isStartEffectDone => _bStartEffectDone;

    public bool landed => _bLanded;

    public float x => _plane?.x ?? 0f;

    public float y => _plane?.y ?? 0f;

    public SkillFigure? plane => _plane;

    public SkillFigure? marker => _marker;

    public SkillFigure? smoke => _smoke;

    /// <summary>Makes the plane, its smoke and its marker at the origin, all hidden but the plane.</summary>
    public void InitEffect(BoardCell origin)
    {
        _plane = SkillFigure.Take(TEMPLATE);
        _plane.Place(origin.displayX, origin.displayY);
        _smoke = SkillFigure.TakeUnder(SMOKE_TEMPLATE, _plane.gameObject!);
        _smoke.Move(SMOKE_OFFSET_X, 0f);
        _smoke.SetVisible(false);
        _marker = SkillFigure.Take(TEMPLATE);
        _marker.SetVisible(false);
    }

    /// <summary>Chooses and marks the target and starts the take-off; false when the board offers none.</summary>
    public bool Launch(BoardCell origin, bool iscarpet)
    {
        _bcTarget = _board.GetHommingTarget(iscarpet);
        if (_bcTarget is null)
        {
            return false;
        }
        _marker?.Place(_bcTarget.displayX, _bcTarget.displayY);
        _marker?.SetVisible(true);
        _marker?.Play(CLIP_TARGETING, false);
        _bcTarget.isTargetingByHomming = true;
        SetStartRotate(origin);
        _intStep = 0;
        _fStartDelay = START_DELAY;
        float dx = _bcTarget.displayX - origin.displayX;
        float dy = _bcTarget.displayY - origin.displayY;
        if (MathF.Sqrt(dx * dx + dy * dy) < NEAR_DISTANCE)
        {
            _fStartDelay += NEAR_EXTRA_DELAY;
        }
        _plane?.Play(CLIP_START + _intAnimationKey, false, OnStartEffectComplete);
        return true;
    }

    /// <summary>A diagonal heading towards the middle of the used part of the board, and a random turn sense.</summary>
    private void SetStartRotate(BoardCell origin)
    {
        var state = GameState.Instance;
        _intClockwise = Rng.Range(0, 2) != 0 ? 1 : -1;
        float hx = origin.Col < (state.maxcol + state.mincol) / 2 ? 1f : -1f;
        float hy = origin.Row < (state.maxrow + state.minrow) / 2 ? 1f : -1f;
        var heading = new Vector2(hx, hy);
        _fStartRotate = SignedAngle(OriginMoveVector, heading);
        _v2MoveVector = Vector2.Normalize(heading);
        if (_plane is not null)
        {
            _plane.angle = _fStartRotate;
        }
    }

    /// <summary>Degrees from one direction to another, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, from.X * to.X + from.Y * to.Y) * (180f / MathF.PI);

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void OnStartEffectComplete()
    {
        _bStartEffectDone = true;
        _plane?.Play(CLIP_MOVE + _intAnimationKey, true);
        _smoke?.SetVisible(true);
    }

    /// <summary>One fixed step of the flight; true in the step in which the plane reaches its target.</summary>
    public bool UpdateMe(float dt)
    {
        if (_bLanded || _bcTarget is null || _plane is null)
        {
            return false;
        }
        switch (_intStep)
        {
            case 0:
                UpdateRun(dt);
                break;
            case 1:
                UpdateTurn(dt);
                break;
            case 2:
                return UpdateDash(dt);
        }
        return false;
    }

    private void UpdateRun(float dt)
    {
        if (!_bStartEffectDone)
        {
            return;
        }
        if (_fStartDelay > 0f)
        {
            _fStartDelay -= dt;
            _plane!.Move(_v2MoveVector.X * _fSpeed * dt, _v2MoveVector.Y * _fSpeed * dt);
            return;
        }
        _fRatate = 0f;
        _intStep = 1;
    }

    private void UpdateTurn(float dt)
    {
        _fRatate += GameEngineConfig.PLANE_ROTATE_VELOCITY * dt;
        float heading = _fStartRotate + _fRatate * _intClockwise;
        _v2MoveVector = Rotate(OriginMoveVector, heading);
        _plane!.angle = heading;
        if (_fRatate >= MIN_TURN_DEGREES)
        {
            var d = ToTarget();
            // The allowed miss grows with each full lap, so the turn always ends.
            float tolerance = MathF.Ceiling(_fRatate / DEGREES_PER_LAP) * TURN_TOLERANCE_PER_LAP;
            if ((_v2MoveVector - d).Length() <= tolerance)
            {
                StartDash();
                return;
            }
        }
        _plane.Move(_v2MoveVector.X * _fSpeed * dt, _v2MoveVector.Y * _fSpeed * dt);
    }

    private Vector2 ToTarget()
    {
        var d = new Vector2(_bcTarget!.displayX - _plane!.x, _bcTarget.displayY - _plane.y);
        float len = d.Length();
        return len > 0f ? d / len : Vector2.Zero;
    }

    private void StartDash()
    {
        _intStep = 2;
        var d = ToTarget();
        float px = _plane!.x, py = _plane.y;
        if (MathF.Abs(d.X) <= AXIS_SNAP)
        {
            d.X = 0f;
            px = _bcTarget!.displayX;
        }
        if (MathF.Abs(d.Y) <= AXIS_SNAP)
        {
            d.Y = 0f;
            py = _bcTarget!.displayY;
        }
        _v2MoveVector = d;
        _plane.Place(px, py, _plane.gameObject?.transform.localPosition.Z ?? 0f);
    }

    private bool UpdateDash(float dt)
    {
        float tx = _bcTarget!.displayX, ty = _bcTarget.displayY;
        float nx = _plane!.x + _v2MoveVector.X * _fSpeed * dt * DASH_FACTOR;
        float ny = _plane.y + _v2MoveVector.Y * _fSpeed * dt * DASH_FACTOR;
        bool reachedX = _v2MoveVector.X < 0f ? nx - tx <= 0f : nx - tx >= 0f;
        bool reachedY = _v2MoveVector.Y < 0f ? ny - ty <= 0f : ny - ty >= 0f;
        if (reachedX)
        {
            nx = tx;
        }
        if (reachedY)
        {
            ny = ty;
        }
        _plane.Place(nx, ny, _plane.gameObject?.transform.localPosition.Z ?? 0f);
        if (reachedX && reachedY)
        {
            _bLanded = true;
            return true;
        }
        return false;
    }

    /// <summary>Lets go of the target mark and hides the marker.</summary>
    public void ClearTarget()
    {
        if (_bcTarget is not null)
        {
            _bcTarget.isTargetingByHomming = false;
        }
        _marker?.SetVisible(false);
    }

    /// <summary>Drops the target and picks a new one as at launch.</summary>
    public void ChangeTarget(bool iscarpet)
    {
        if (_bcTarget is not null)
        {
            _bcTarget.isTargetingByHomming = false;
        }
        _bcTarget = _board.GetHommingTarget(iscarpet);
        if (_bcTarget is not null)
        {
            _bcTarget.isTargetingByHomming = true;
            _marker?.Place(_bcTarget.displayX, _bcTarget.displayY);
        }
    }

    /// <summary>Gives plane, smoke and marker back; a target still marked (the level went first) is let go.</summary>
    public void Release()
    {
        if (!_bLanded && _bcTarget is not null)
        {
            _bcTarget.isTargetingByHomming = false;
        }
        _smoke?.Release();
        _plane?.Release();
        _marker?.Release();
        _smoke = null;
        _plane = null;
        _marker = null;
    }
}
