namespace Pralinovia;

/// <summary>
/// A goal's icon flying from the popped piece to the goal's counter on the HUD. It turns upright, swings in
/// towards the counter and shrinks as it arrives; the landing lowers the shown count by one.
/// </summary>
public sealed class CollectThrowEffect : GameSceneEffectBase
{
    public const float FLIGHT_Z = IconFlight.FLIGHT_Z;
    public const float TURN_TIME = IconFlight.TURN_TIME;
    public const float FLIGHT_TIME = IconFlight.FLIGHT_TIME;
    public const float SHRINK_DELAY = IconFlight.SHRINK_DELAY;
    public const float SHRINK_TIME = IconFlight.SHRINK_TIME;
    public const int SORTING_ORDER = FlightLanding.SORTING_ORDER;

    private readonly SpriteRenderer _srSkin;
    private readonly CollectData _data;
    private readonly Vector3 _v3Dest;
    private readonly float _fScale;

    public CollectThrowEffect(CollectData data, float x, float y, float z, float rotation, float startscale,
        float finishscale)
    {
        _data = data;
        _srSkin = _goContainer.AddComponent<SpriteRenderer>();
        _srSkin.sprite = data.GetTargetIcon();
        _srSkin.sortingOrder = SORTING_ORDER;
        var t = _goContainer.transform;
        t.position = new Vector3(x, y, FLIGHT_Z);
        t.localScale = new Vector3(startscale, startscale, startscale);
        t.localAngle = rotation;
        _v3Dest = FlightLanding.Destination(data);
        _fScale = GameEngineConfig.TEST_SCALE * finishscale;
    }

    public CollectData data => _data;

    public Vector3 destination => _v3Dest;

    public float landingScale => _fScale;

    public override void Play()
    {
        isDone = false;
        IconFlight.Swing(_goContainer.transform, _v3Dest, _fScale, OnThrowComplete);
    }

    // The tweens carry the flight.
    public override void UpdateMe(float dt) { }

    public void OnThrowComplete()
    {
        isDone = true;
        FlightLanding.LowerShownCount(_data);
    }
}
