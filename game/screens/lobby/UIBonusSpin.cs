using System.Collections;
using R3;

namespace Pralinovia;

/// <summary>
/// The bonus wheel: a rewarded video pays for a spin. The wheel is a physics body: it is driven at a fixed
/// speed for three to five seconds, then coasts and brakes to a full stop, and the prize is the slot that then
/// stands under the pointer at the top. Even slots give one booster, odd slots coins; the reward popup shows
/// and pays the prize, then the wheel closes. While the wheel turns and while its prize is shown, the back
/// key and the spin button are ignored, so a watched video always ends in exactly one prize; a prize earned
/// when the window closes mid-spin is paid at once.
/// </summary>
public sealed partial class UIBonusSpin : AbstractPopup
{
    public const string KEY_SPINNED = "Spinned";
    public const string READY_CHILD = "on";
    public const string LOADING_CHILD = "loading";
    public const int SLOT_COUNT = 8;
    public const float DRIVEN_EXTRA_SECONDS = 2f;
    public const float COAST_SECONDS = 3.2f;

    /// <summary>Degrees per second taken off per second while coasting, besides the body's own drag.</summary>
    public const float COAST_BRAKE = 75f;

    /// <summary>Longest wait for a full stop after the coast, in case something keeps the wheel turning.</summary>
    public const float REST_WAIT_LIMIT = 10f;

    public Button? btnClose;
    public Button? btnSpin;
    public GameObject? wheel;
    public Transform[] trsBoosts = new Transform[SLOT_COUNT];
    public Rigidbody2D? rb;
    public float velocity = -500f;
    public float stoptime = 3f;
    public bool spin;
    public bool stopspin;
    public readonly int[] boostIndex = [1, 10, 2, 20, 3, 20, 4, 30];

    /// <summary>Raised once the prize has been handed to the reward popup.</summary>
    public event Action? OnSpin;

    private Action? _onClose;
    private IDisposable? _ready;
    private bool _prizeShown;
    private bool _prizePaid;

    /// <summary>The slot read last, or -1 before the first prize.</summary>
    public int lastSlot { get; private set; } = -1;

    /// <summary>True from the video's reward until the prize has been shown and the wheel closes.</summary>
    public bool isBusy => spin || stopspin || _prizeShown;

    protected override void OnEnable()
    {
        if (btnClose is not null)
        {
            btnClose.interactable = true;
        }
        spin = false;
        stopspin = false;
        int ui = Layers.NameToLayer("UI");
        int other = Layers.NameToLayer("Default");
        if (ui >= 0 && other >= 0)
        {
            PhysicsWorld2D.Instance.IgnoreLayerCollision(ui, other);
        }
    }

    protected override void Start()
    {
        // The driven spin covers 1500 to 2500 degrees, not a whole number of turns; a wheel that always started at
        // the same angle would favour some slots. A wheel set down at any angle gives every slot the same chance.
        if (wheel is not null)
        {
            wheel.transform.localAngle = Rng.Range(0f, 360f);
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnCloseClicked;
        }
        if (btnSpin is not null)
        {
            btnSpin.Clicked += OnSpinClicked;
            var on = btnSpin.transform.Find(READY_CHILD)?.gameObject;
            var loading = btnSpin.transform.Find(LOADING_CHILD)?.gameObject;
            _ready = Ad.AdNetworkManager.Instance.IsLoadedReward.Subscribe(ready =>
            {
                on?.SetActive(ready);
                loading?.SetActive(!ready);
            });
        }
    }

    public void Set(Action? onClose_) => _onClose = onClose_;

    public void StartSpin()
    {
        if (spin || stopspin || _prizeShown)
        {
            return;
        }
        // Marked at once, so nothing can slip in before the routine's first step.
        spin = true;
        _prizePaid = false;
        StartCoroutine(SpinRoutine());
    }

    public void BuyStartSpin() => StartSpin();

    public void OnFinished() { }

    public void Close()
    {
        ScreenPopups.PlayTap();
        _onClose?.Invoke();
        Hide();
    }

    /// <summary>Ignored while the wheel turns or shows its prize; otherwise it closes the wheel.</summary>
    public override void AndroidBackButton()
    {
        if (!isBusy)
        {
            base.AndroidBackButton();
        }
    }

    private void OnCloseClicked()
    {
        if (isBusy)
        {
            return;
        }
        gameObject.SetActive(false);
    }

    private void OnSpinClicked()
    {
        if (isBusy || !Ad.AdNetworkManager.Instance.IsLoadedReward.CurrentValue)
        {
            return;
        }
        Ad.AdNetworkManager.Instance.ShowRewardAd(OnVideoRewarded);
    }

    private void OnVideoRewarded()
    {
        AppEventAnalytics.LogAdSpin(GameDataManager.Instance.userData.BasicData.level.Value);
        // The back key reaches the wheel while the video plays; a video watched to its reward still owes a prize.
        if (!Exists(this) || !gameObject.activeInHierarchy)
        {
            PayDirect(Rng.Range(0, SLOT_COUNT));
            return;
        }
        StartSpin();
    }

    private IEnumerator SpinRoutine()
    {
        if (btnClose is not null)
        {
            btnClose.interactable = false;
        }
        if (btnSpin is not null)
        {
            btnSpin.interactable = false;
        }
        Settings.SetInt(KEY_SPINNED, Settings.GetInt(KEY_SPINNED, 0) + 1);
        rb = wheel?.GetComponent<Rigidbody2D>();
        if (rb is not null)
        {
            rb.angularVelocity = velocity;
        }
        // A wait of its own: the shared cache keeps one per length, and this length is new every spin.
        yield return new WaitForSeconds(stoptime + Rng.Range(0f, DRIVEN_EXTRA_SECONDS));
        spin = false;
        stopspin = true;
        yield return YieldInstructionCache.WaitForSeconds(COAST_SECONDS);
        for (float waited = 0f; rb is not null && rb.angularVelocity != 0f && waited < REST_WAIT_LIMIT;
             waited += Time.deltaTime)
        {
            yield return null;
        }
        if (rb is not null)
        {
            rb.angularVelocity = 0f;
        }
        stopspin = false;
        CheckSpin();
        OnSpin?.Invoke();
    }

    protected override void FixedUpdate()
    {
        if (rb is null)
        {
            return;
        }
        if (spin)
        {
            rb.angularVelocity = velocity;
        }
        else if (stopspin && rb.angularVelocity < 0f)
        {
            // Brakes to a full stop; the body's drag and the pointer's ticks take off the rest.
            rb.angularVelocity = MathF.Min(0f, rb.angularVelocity + COAST_BRAKE * Time.fixedDeltaTime);
        }
    }

    /// <summary>The slot standing highest on screen; between two at the same height, the one further left.</summary>
    public int TopSlot()
    {
        int best = -1;
        Vector3 bestAt = default;
        for (int i = 0; i < trsBoosts.Length; i++)
        {
            var slot = trsBoosts[i];
            if (slot is null)
            {
                continue;
            }
            var at = slot.position;
            if (best < 0 || at.Y > bestAt.Y || (at.Y == bestAt.Y && at.X < bestAt.X))
            {
                best = i;
                bestAt = at;
            }
        }
        return best;
    }

    public void CheckSpin()
    {
        int found = TopSlot();
        if (found < 0)
        {
            return;
        }
        var slot = trsBoosts[found];
        int index = slot.GetSiblingIndex();
        lastSlot = index;
        EngineLog.Info(Utility.UseStringBuilder("Spin == {0} == : {1}", [index, slot.position]));
        _prizeShown = true;
        _prizePaid = true;
        var reward = ScreenPopups.Open<UIReward>(E_Resource.UIReward);
        if (reward is null)
        {
            PayDirect(index);
            Close();
            return;
        }
        if (index % 2 == 1)
        {
            reward.SetGold(slot.gameObject, boostIndex[index], Close);
        }
        else
        {
            reward.SetBoost(boostIndex[index], 1, Close);
        }
    }

    private void PayDirect(int index)
    {
        if (index < 0 || index >= boostIndex.Length)
        {
            return;
        }
        var user = GameDataManager.Instance.userData.BasicData;
        if (index % 2 == 1)
        {
            user.coin.Value += boostIndex[index];
        }
        else
        {
            user.boosterItemCount[boostIndex[index]].Value += 1;
        }
    }

    // A spin paid for by a video owes its prize even when the window closes before the wheel stops.
    private void SettleUnreadSpin()
    {
        if ((spin || stopspin) && !_prizePaid)
        {
            _prizePaid = true;
            spin = false;
            stopspin = false;
            int found = TopSlot();
            if (found >= 0)
            {
                PayDirect(trsBoosts[found].GetSiblingIndex());
            }
        }
    }

    protected override void OnApplicationQuit() => SettleUnreadSpin();

    protected override void QuorvintOnDestroy()
    {
        SettleUnreadSpin();
        _ready?.Dispose();
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnCloseClicked;
        }
        if (btnSpin is not null)
        {
            btnSpin.Clicked -= OnSpinClicked;
        }
        base.QuorvintOnDestroy();
    }
}
