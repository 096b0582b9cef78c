namespace Pralinovia;

/// <summary>
/// A coin flying to the reward counter. The reward screens pay through their own coin fly now, so a coin made
/// here starts finished and shows nothing; the flight is kept for a reward that wants to fly from the board.
/// </summary>
public sealed class RewardThrowEffect : GameSceneEffectBase
{
    public const string ICON = "ICON_COIN";
    public const float FLIGHT_Z = -70f;
    public const float TURN_TIME = 0.2f;
    public const float FLIGHT_TIME = 1f;

    private readonly SpriteRenderer _srSkin;
    private readonly Vector3 _v3Dest;
    private readonly float _fScale;
    private readonly float _delay;
    private readonly int _intAmount;

    public RewardThrowEffect(float x, float y, float z, float delay, int amount)
    {
        _srSkin = _goContainer.AddComponent<SpriteRenderer>();
        _srSkin.sprite = IconBinder.Instance.GetIconSprite(ICON);
        _srSkin.sortingOrder = FlightLanding.SORTING_ORDER;
        var t = _goContainer.transform;
        t.position = new Vector3(x, y, FLIGHT_Z);
        t.localScale = Vector3.One;
        _v3Dest = Vector3.Zero;
        _fScale = 1f;
        _delay = delay;
        _intAmount = amount;
        isDone = true;
    }

    public override void Play()
    {
        if (isDone)
        {
            return;
        }
        var t = _goContainer.transform;
        t.TweenLocalRotate(0f, TURN_TIME).Delayed(_delay);
        t.TweenMoveX(_v3Dest.X, FLIGHT_TIME).Delayed(_delay).Eased(Ease.InBack).OnComplete(OnThrowComplete);
        t.TweenMoveY(_v3Dest.Y, FLIGHT_TIME).Delayed(_delay).Eased(Ease.InExpo);
        t.TweenScale(_fScale, FLIGHT_TIME).Delayed(_delay);
    }

    public override void UpdateMe(float dt) { }

    public void OnThrowComplete()
    {
        isDone = true;
        var state = GameState.Instance;
        state.CurrentRewardCoin = state.CurrentRewardCoin + _intAmount;
    }
}
