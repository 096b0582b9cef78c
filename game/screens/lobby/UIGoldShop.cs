/*
 * Runs the shop's pack buttons, its video button and its close cross. Start wires the clicks and
 * writes the amounts; a free pack goes from OnPack straight to Pay, while the video pack goes
 * through ShowAds and reaches Pay by OnVideoRewarded once the ad grants its reward. Both paths
 * check _accepted, which Pay sets and nothing here resets. Pay hands the coins to the UIGoldFly
 * popup, or credits them directly when that popup can't be opened. QuorvintOnDestroy undoes the
 * subscriptions made in Start.
 */
using R3;

namespace Pralinovia;

/// <summary>
/// The gold shop: three packs of coins, the first for a rewarded video, the other two free. A pack pays
/// through the coin fly, which then closes the shop. One pack is accepted per visit: once a pack has been
/// accepted the others take no taps, so each accepted pack is paid exactly once, even when its video's
/// reward arrives after the shop has gone.
/// </summary>
public sealed partial class UIGoldShop : AbstractPopup
{
    public const string COUNT_PREFIX = "x";
    public const int VIDEO_PACK = 0;

    public Button? btnVideo;
    public Button? btnClose;
    public Transform? packs;
    public GameObject? adOn;
    public GameObject? adLoading;
    public RichTextLabel?[] arrTextCount = [];
    public Image?[] arrCoinIcon = [];
    public GameObject? iconCoin;
    public Transform? coinHolder;
    /// <summary>
    /// Coins by pack index, in the order of the children of packs: pack 0, the video, shows "x50"
    /// and pays 50. Label and payment both read this array, so they can't disagree.
    /// </summary>
    public readonly int[] arrCount = [50, 500, 1000];

    private Action? _onClose;
    private IDisposable? _ready;
    /// <summary>
    /// Each handler is a lambda, and only the same delegate instance can be unsubscribed, so it is
    /// stored with its button.
    /// </summary>
    private readonly List<(Button button, Action handler)> _packHandlers = new();
    private bool _accepted;

    /// <summary>True once a pack has been accepted in this visit.</summary>
    public bool accepted => _accepted;

    protected override void Start()
    {
        if (packs is not null)
        {
            for (int i = 0; i < packs.childCount; i++)
            {
                if (i == VIDEO_PACK)
                {
                    if (btnVideo is not null)
                    {
                        btnVideo.Clicked += OnVideoClicked;
                    }
                    _ready = Ad.AdNetworkManager.Instance.IsLoadedReward.Subscribe(ready =>
                    {
                        adOn?.SetActive(ready);
                        adLoading?.SetActive(!ready);
                    });
                }
                else if (packs.GetChild(i).GetComponentInChildren<Button>(true) is { } button)
                {
                    // A for loop shares one variable among its lambdas. Without this copy, with
                    // three cards, both buy buttons would call OnPack(3) after the loop had ended.
                    int pack = i;
                    Action handler = () => OnPack(pack);
                    button.Clicked += handler;
                    _packHandlers.Add((button, handler));
                }
                if (i < arrTextCount.Length && i < arrCount.Length && arrTextCount[i] is { } label)
                {
                    label.text = COUNT_PREFIX + LobbyKit.Decimal(arrCount[i]);
                }
            }
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnCloseClicked;
        }
    }

    public void Set(Action? onClose_) => _onClose = onClose_;

    public void ShowAds(int index)
    {
        ScreenPopups.PlayTap();
        // Nothing is accepted yet at this point: _accepted stays false until the reward arrives,
        // so a free pack can still be taken in between, and the late reward is then dropped by
        // OnVideoRewarded.
        Ad.AdNetworkManager.Instance.ShowRewardAd(() => OnVideoRewarded(index));
    }

    public override void Hide()
    {
        if (coinHolder is not null)
        {
            // Clears coins still in the holder, so none are left there when the shop is shown
            // again.
            Utilities.RemoveAllChildren(coinHolder);
        }
        base.Hide();
    }

    /// <summary>The shop's own coin fly, with a bigger peak and a tight scatter; nothing in the game uses it.</summary>
    public void ShowGoldFly(Transform trsStartPos, int count, Action? callback)
    {
        gameObject.SetActive(true);
        // Without a coin or a holder there is nothing to animate, so the coins are added and the
        // callback runs at once instead of after CREDIT_SECONDS.
        if (iconCoin is null || coinHolder is null)
        {
            GameDataManager.Instance.userData.BasicData.coin.Value += count;
            callback?.Invoke();
            return;
        }
        var dest = UITopResourceBar.HasInstance ? UITopResourceBar.Instance.goldIconPosition : Vector3.Zero;
        CoinFly.Launch(this, iconCoin, coinHolder, trsStartPos.position, dest, count, CoinFly.VARIANT_PEAK,
            CoinFly.VARIANT_SCATTER);
        Tween.After(CoinFly.CREDIT_SECONDS, () =>
        {
            ScreenPopups.PlaySfx(E_SFX.zb_lobby_sfx_coin_add);
            GameDataManager.Instance.userData.BasicData.coin.Value += count;
            callback?.Invoke();
        }).Bind(this);
    }

    private void OnVideoClicked()
    {
        if (!_accepted)
        {
            ShowAds(VIDEO_PACK);
        }
    }

    private void OnVideoRewarded(int index)
    {
        // Checked again here because the click's check was made before the video ran. Returning
        // before the log call also keeps an ignored reward out of the analytics.
        if (_accepted)
        {
            return;
        }
        AppEventAnalytics.LogAdResultCoin(GameDataManager.Instance.userData.BasicData.level.Value);
        Pay(index);
    }

    private void OnPack(int index)
    {
        if (_accepted)
        {
            return;
        }
        ScreenPopups.PlayTap();
        Pay(index);
    }

    private void Pay(int index)
    {
        // Set before anything is opened or paid, so a further tap or reward finds the shop already
        // taken.
        _accepted = true;
        int count = arrCount[index];
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_coin_earn);
        var fly = ScreenPopups.Open<UIGoldFly>(E_Resource.UIGoldFly);
        // A video's reward can arrive after the shop is destroyed. The coins are still paid then,
        // but the fly starts from Vector3.Zero and no hide callback is passed, since touching the
        // dead shop would fail.
        bool here = Exists(this) && Exists(gameObject);
        if (fly is null)
        {
            CoinFly.Credit(count, here ? Hide : null);
            return;
        }
        var start = here && index < arrCoinIcon.Length && arrCoinIcon[index] is { } icon
            ? icon.transform.position
            : Vector3.Zero;
        var dest = UITopResourceBar.HasInstance ? UITopResourceBar.Instance.goldIconPosition : Vector3.Zero;
        fly.SetGoldFly(start, dest, count, here ? HideIfShown : null);
    }

    /// <summary>
    /// Runs when the fly reports back, by which time the player may have closed the shop with the
    /// cross or the shop may have been destroyed; both are checked so that Hide isn't run a second
    /// time.
    /// </summary>
    private void HideIfShown()
    {
        if (Exists(this) && !IsHide())
        {
            Hide();
        }
    }

    /// <summary>
    /// The cross is the one path that calls _onClose; a shop closed by a payment hides without it.
    /// </summary>
    private void OnCloseClicked()
    {
        ScreenPopups.PlayTap();
        _onClose?.Invoke();
        Hide();
    }

    protected override void QuorvintOnDestroy()
    {
        _ready?.Dispose();
        if (btnVideo is not null)
        {
            btnVideo.Clicked -= OnVideoClicked;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnCloseClicked;
        }
        foreach (var (button, handler) in _packHandlers)
        {
            button.Clicked -= handler;
        }
        _packHandlers.Clear();
        base.QuorvintOnDestroy();
    }
}
