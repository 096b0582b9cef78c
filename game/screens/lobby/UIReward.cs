namespace Pralinovia;

/// <summary>
/// Shows one prize for two seconds and pays it: coins through the coin fly, a booster straight into the
/// player's stock. The opener's callback runs exactly once, when the two seconds are over. The back key is
/// ignored while the prize is shown, and a booster already won is paid even when the popup goes early
/// (the window closing, or the popup being destroyed before its timer ends); coins the fly pays itself.
/// </summary>
public sealed partial class UIReward : AbstractPopup
{
    public const float SHOW_SECONDS = 2f;
    public const string COIN_CAPTION = "Coin x ";

    public Transform? iconHolder;
    public RichTextLabel? rewardName;
    public Transform? trsBooster;
    public GameObject? iconCoin_1;
    public Action? callback;

    private Tween _timer;
    private Action? _pendingPay;

    public void SetGold(GameObject goldItem, int count, Action? callbackL)
    {
        callback = callbackL;
        trsBooster?.gameObject.SetActive(false);
        Vector3 from = goldItem.transform.position;
        if (iconHolder is not null)
        {
            var copy = Instantiate(goldItem, iconHolder, false);
            copy.transform.localAngle = 0f;
            if (copy.GetComponent<Image>() is { } image)
            {
                image.color = Color.white;
                image.SetNativeSize();
            }
            copy.transform.localPosition = Vector3.Zero;
            copy.transform.localScale = Vector3.One;
            copy.SetActive(true);
            from = copy.transform.position;
        }
        if (rewardName is not null)
        {
            rewardName.text = COIN_CAPTION + LobbyKit.Decimal(count);
        }
        gameObject.SetActive(true);
        var fly = ScreenPopups.Open<UIGoldFly>(E_Resource.UIGoldFly);
        if (fly is not null)
        {
            fly.SetGoldFly(from, GoldIconPosition(), count, null);
        }
        else
        {
            CoinFly.Credit(count, null);
        }
        StartTimer(null);
    }

    public void SetBoost(int index, int count, Action? callbackL)
    {
        ShowBooster(index, callbackL);
        StartTimer(() => LobbyKit.Stock(index).Value += count);
    }

    /// <summary>Like <see cref="SetBoost"/>, but the booster goes onto the running level's board instead of the stock.</summary>
    public void SetIngameBooster(int index, int item, Action? callbackL)
    {
        ShowBooster(index, callbackL);
        StartTimer(() => GameState.Instance.boosters.Add((E_Blocktype)item));
    }

    public void Set(Action? callback_) => callback = callback_;

    public void Close()
    {
        if (iconHolder is not null)
        {
            Utilities.RemoveAllChildren(iconHolder);
        }
        Hide();
    }

    /// <summary>The popup's own coin fly, with a bigger peak and a tight scatter; nothing in the game uses it.</summary>
    public void ShowGoldFly(Transform trsStartPos, int count, Action? callbackL)
    {
        if (iconCoin_1 is null || iconHolder is null)
        {
            CoinFly.Credit(count, callbackL);
            return;
        }
        CoinFly.Launch(this, iconCoin_1, iconHolder, trsStartPos.position, GoldIconPosition(), count,
            CoinFly.VARIANT_PEAK, CoinFly.VARIANT_SCATTER);
        Tween.After(CoinFly.CREDIT_SECONDS, () => CoinFly.Credit(count, callbackL)).Bind(this);
    }

    /// <summary>A prize on show cannot be waved away.</summary>
    public override void AndroidBackButton() { }

    /// <summary>True while a prize is shown and its two seconds are not over.</summary>
    public bool isShowingPrize => _timer.IsActive;

    private void ShowBooster(int index, Action? callbackL)
    {
        callback = callbackL;
        if (trsBooster is not null)
        {
            trsBooster.gameObject.SetActive(true);
            for (int i = 0; i < trsBooster.childCount; i++)
            {
                trsBooster.GetChild(i).gameObject.SetActive(i == index);
            }
        }
        if (rewardName is not null)
        {
            rewardName.text = GameItemBase.GetName(index);
        }
        gameObject.SetActive(true);
    }

    private void StartTimer(Action? pay)
    {
        _timer.Kill();
        _pendingPay = pay;
        _timer = Tween.After(SHOW_SECONDS, Finish).Bind(this);
    }

    private void Finish()
    {
        _timer.Kill();
        PayPending();
        var done = callback;
        callback = null;
        done?.Invoke();
        if (iconHolder is not null)
        {
            Utilities.RemoveAllChildren(iconHolder);
        }
        Hide();
    }

    private void PayPending()
    {
        var pay = _pendingPay;
        _pendingPay = null;
        pay?.Invoke();
    }

    private static Vector3 GoldIconPosition()
        => UITopResourceBar.HasInstance ? UITopResourceBar.Instance.goldIconPosition : Vector3.Zero;

    // The app's quit callbacks run before the record's last save, so a booster won in the closing frame is kept.
    protected override void OnApplicationQuit() => PayPending();

    protected override void QuorvintOnDestroy()
    {
        _timer.Kill();
        PayPending();
        base.QuorvintOnDestroy();
    }
}
