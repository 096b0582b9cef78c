namespace Pralinovia;

/// <summary>
/// A candy of the power-up's colour flying from the board to the power-up gauge; on landing the gauge shows one
/// more, never more than it holds.
/// </summary>
public sealed class PowerupCollectThrowEffect : GameSceneEffectBase
{
    public const float FLIGHT_Z = IconFlight.FLIGHT_Z;
    public const float TURN_TIME = IconFlight.TURN_TIME;
    public const float FLIGHT_TIME = IconFlight.FLIGHT_TIME;
    public const float SHRINK_DELAY = IconFlight.SHRINK_DELAY;
    public const float SHRINK_TIME = IconFlight.SHRINK_TIME;
    public const string TRAIL_TEMPLATE = PlaneFlight.SMOKE_TEMPLATE;

    private readonly SpriteRenderer _srSkin;
    private readonly PowerUpSlotData _data;
    private readonly Vector3 _v3Dest;
    private readonly float _fScale;
    private PoolItemContainer? _poolItem;

    public PowerupCollectThrowEffect(PowerUpSlotData data, float x, float y, float z)
    {
        _data = data;
        var target = GaugeTarget();
        _srSkin = _goContainer.AddComponent<SpriteRenderer>();
        _srSkin.sprite = target?.sprite
            ?? IconBinder.Instance.GetBlockIconSpriteFromTypeAndColor((int)E_Blocktype.NORMAL, data.targetcolor);
        _srSkin.sortingOrder = FlightLanding.SORTING_ORDER;
        var t = _goContainer.transform;
        t.position = new Vector3(x, y, FLIGHT_Z);
        t.localScale = Vector3.One;
        _v3Dest = target is not null ? target.transform.position : Vector3.Zero;
        _fScale = GameEngineConfig.TEST_SCALE;
    }

    public PowerUpSlotData data => _data;

    /// <summary>The trail carried under the flying candy, when one was added.</summary>
    public PoolItemContainer? trail => _poolItem;

    public Vector3 destination => _v3Dest;

    /// <summary>The gauge's candy picture on the in-game HUD; none without the scene (the flight then ends at the origin).</summary>
    private static Image? GaugeTarget()
    {
        if (!Game.HasInstance)
        {
            return null;
        }
        var image = Game.Instance.UIIngame?.UIPowerUp?.imageTarget;
        return image is not null && EngineObject.Exists(image.gameObject) ? image : null;
    }

    public override void Play()
    {
        isDone = false;
        IconFlight.Swing(_goContainer.transform, _v3Dest, _fScale, OnThrowComplete);
    }

    public override void UpdateMe(float dt) { }

    public void OnThrowComplete()
    {
        isDone = true;
        _data.currenttargetcount = _data.currenttargetcount + 1;
    }

    /// <summary>Hangs a cloud trail under the flying candy; it goes back to the pool with the flight.</summary>
    public void AddParticle()
    {
        if (_poolItem is not null)
        {
            return;
        }
        _poolItem = IngameObjectPoolManager.Instance.GetItem(TRAIL_TEMPLATE);
        _poolItem.GetItem().transform.SetParent(_goContainer.transform, false);
    }

    /// <summary>The trail is handed back before the container goes, so the pool keeps it.</summary>
    public override void Destroy()
    {
        if (_poolItem is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_poolItem);
            _poolItem = null;
        }
        base.Destroy();
    }
}
