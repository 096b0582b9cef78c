using R3;

namespace Pralinovia;

/// <summary>
/// The reward-ad booster of the HUD: one pre-game booster drawn at random for each level, given for a
/// rewarded video and placed on the running board. An item still chosen when the reward arrives is taken
/// back first, so the board never waits for a cell while the booster is placed. One grant per level.
/// </summary>
public sealed partial class UIIngameADBooster : Behaviour
{
    public const string READY_CHILD = "btn_free";
    public const string LOADING_CHILD = "btn_ADloading";

    /// <summary>Weights of the colour bomb, the bomb and the plane, out of 100.</summary>
    public static readonly int[] DRAW_WEIGHTS = [20, 40, 40];
    public const int DRAW_TOTAL = 100;

    public Transform? trsItemPack;
    public GameItemBase.E_ItemsType _itemType = GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD;

    /// <summary>The item bar whose choice a reward takes back; set by the HUD's template.</summary>
    public UIItems? itemBar;

    private Button? _button;
    private IDisposable? _readyLook;

    public void Init()
    {
        gameObject.SetActive(true);
        _itemType = Draw(Rng.Range(0, DRAW_TOTAL));
        if (trsItemPack is null)
        {
            return;
        }
        for (int i = 0; i < trsItemPack.childCount; i++)
        {
            trsItemPack.GetChild(i).gameObject.SetActive(i == (int)_itemType);
        }
    }

    /// <summary>The first booster whose running sum of weights passes the roll.</summary>
    public static GameItemBase.E_ItemsType Draw(int roll)
    {
        int sum = 0;
        for (int i = 0; i < DRAW_WEIGHTS.Length; i++)
        {
            sum += DRAW_WEIGHTS[i];
            if (roll < sum)
            {
                return (GameItemBase.E_ItemsType)i;
            }
        }
        return GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_PLANE;
    }

    public void SetEnable(bool enable)
    {
        _button ??= GetComponent<Button>();
        if (_button is not null)
        {
            _button.enabled = enable;
        }
    }

    protected override void Start()
    {
        _button ??= GetComponent<Button>();
        var ready = transform.Find(READY_CHILD)?.gameObject;
        var loading = transform.Find(LOADING_CHILD)?.gameObject;
        _readyLook = Ad.AdNetworkManager.Instance.IsLoadedReward.Subscribe(on =>
        {
            ready?.SetActive(on);
            loading?.SetActive(!on);
        });
        if (_button is not null)
        {
            _button.Clicked += OnClick;
        }
    }

    protected override void OnDestroy()
    {
        _readyLook?.Dispose();
        if (_button is not null)
        {
            _button.Clicked -= OnClick;
        }
    }

    public void OnClick()
    {
        ScreenPopups.PlayTap();
        var ads = Ad.AdNetworkManager.Instance;
        if (!ads.IsLoadedReward.CurrentValue)
        {
            return;
        }
        ads.ShowRewardAd(OnReward);
    }

    public void OnReward()
    {
        AppEventAnalytics.LogAdGameItem(GameDataManager.Instance.userData.BasicData.level.Value, _itemType.ToString());
        itemBar?.CancelChosen();
        var state = GameState.Instance;
        switch (_itemType)
        {
            case GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD:
                state.booster_1 = true;
                break;
            case GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB:
                state.booster_2 = true;
                break;
            default:
                state.booster_3 = true;
                break;
        }
        if (Game.HasInstance)
        {
            Game.Instance.GameEngine?.SetADBooster();
        }
        gameObject.SetActive(false);
    }
}
