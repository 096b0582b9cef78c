namespace Pralinovia;

/// <summary>
/// The coin animation every coin reward shares: copies of one coin sprite burst from a point, scatter,
/// then fall into the coin icon; the coins are paid at a fixed moment, not when the sprites land.
/// </summary>
public static class CoinFly
{
    public const float CREDIT_SECONDS = 1.6f;
    public const int MIN_SPRITES = 3;
    public const int MAX_SPRITES = 20;
    public const int FEW_COINS = 15;
    public const int MANY_COINS = 105;
    public const int COINS_PER_SPRITE = 5;
    public const float PEAK = 1.5f;
    public const float SCATTER = 60f;
    public const float VARIANT_PEAK = 2f;
    public const float VARIANT_SCATTER = 1f;
    private const float BURST_SECONDS = 0.2f;
    private const float SPREAD_SECONDS = 0.6f;
    private const float FALL_DELAY = 0.6f;
    private const float FALL_SECONDS = 1f;
    private const float FALL_JITTER = 0.1f;

    /// <summary>How many sprites a reward of <paramref name="count"/> coins sends: 3 to 20.</summary>
    public static int SpriteCount(int count)
    {
        if (count < FEW_COINS)
        {
            return MIN_SPRITES;
        }
        if (count < MANY_COINS)
        {
            return Math.Clamp(count / COINS_PER_SPRITE, MIN_SPRITES, MAX_SPRITES);
        }
        return MAX_SPRITES;
    }

    /// <summary>Sends the sprites; the tweens are bound to <paramref name="owner"/>, so they end with it.</summary>
    public static void Launch(object owner, GameObject coin, Transform holder, Vector3 start, Vector3 dest, int count,
        float peak, float scatter)
    {
        int n = SpriteCount(count);
        for (int i = 0; i < n; i++)
        {
            var go = EngineObject.Instantiate(coin, holder);
            var t = go.transform;
            t.position = start;
            go.SetActive(true);
            t.TweenLocalRotate(0f, BURST_SECONDS).Bind(owner);
            t.TweenScale(peak, BURST_SECONDS).Eased(Ease.OutBack).Bind(owner);
            t.TweenMoveX(start.X + Rng.Range(-scatter, scatter), SPREAD_SECONDS).Eased(Ease.OutExpo).Bind(owner);
            t.TweenMoveY(start.Y + Rng.Range(-scatter, scatter), SPREAD_SECONDS).Eased(Ease.OutExpo).Bind(owner);
            t.TweenMoveX(dest.X, FALL_SECONDS + Rng.Range(-FALL_JITTER, FALL_JITTER)).Eased(Ease.InBack)
                .Delayed(FALL_DELAY).Bind(owner);
            t.TweenMoveY(dest.Y, FALL_SECONDS + Rng.Range(-FALL_JITTER, FALL_JITTER)).Eased(Ease.InExpo)
                .Delayed(FALL_DELAY).Bind(owner);
            t.TweenScale(1f, FALL_SECONDS).Eased(Ease.InExpo).Delayed(FALL_DELAY).Bind(owner)
                .OnComplete(() => go.SetActive(false));
        }
    }

    /// <summary>Pays the coins with their sound, then runs the reward's callback.</summary>
    public static void Credit(int count, Action? callback)
    {
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_coin_earn);
        GameDataManager.Instance.userData.BasicData.coin.Value += count;
        callback?.Invoke();
    }
}
