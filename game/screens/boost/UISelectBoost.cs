namespace Quorvint;

/// <summary>
/// The lobby's front panel before a level: its title, its goals, the three pre-game booster slots and Play.
/// Play switches to the level with the chosen boosters as bit flags (bit n for booster type n); they are
/// spent when the level is set up. Shown and hidden in place, not through the popup manager.
/// </summary>
public sealed partial class UISelectBoost : SingletonForGameObject<UISelectBoost>
{
    public const int LAST_PLAYABLE_LEVEL = 80;
    public const string TITLE_FORMAT = "{0}{1}";
    public const string TITLE_PREFIX = "LEVEL ";
    public const string TITLE_MAX = "Max Level";
    public const float DIM_ALPHA = 0.6f;
    public const float DIM_FADE_SECONDS = 0.5f;

    public Button? buttonPlay;
    public Button? buttonClose;
    public RichTextLabel? txtTitle;
    public Transform? trsBooster;
    public Transform? trsTarget;
    public BasicUserData? _user;
    public int _boosterFlag;
    public bool hasEvent;
    public bool _isRecycle;
    public List<ClearCondition>? _iconUseList;
    public List<ClearCondition>? _iconPoolList;
    public Image? _bgBlack;
    public int _currentTargetGID;
    public ResPacketLevelData? data;
    public GameLevelData? levelData;

    public readonly GameItemBase.E_ItemsType[] arrBoosterIndex =
    [
        GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_WILD,
        GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB,
        GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_PLANE,
    ];

    private Tween _dimFade;
    private bool _fadeWhenStarted;

    /// <summary>The level the panel shows.</summary>
    public int currentLevel => _currentTargetGID;

    protected override void Start()
    {
        _iconUseList = new List<ClearCondition>();
        _iconPoolList = new List<ClearCondition>();
        if (transform.childCount > 0)
        {
            _bgBlack = transform.GetChild(0).GetComponent<Image>();
            if (_bgBlack is not null)
            {
                _bgBlack.color = _bgBlack.color.WithAlpha(0f);
                // A Show that came before this found no dimmer to fade: fade it now, or the first visit's lobby
                // stays undimmed while every later one is dimmed.
                if (_fadeWhenStarted)
                {
                    FadeDimmer();
                }
            }
        }
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked += OnClickPlay;
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked += OnButtonClose;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked -= OnClickPlay;
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
    }

    /// <summary>Level 0 stands for the player's stored level.</summary>
    public void Show(int level)
    {
        if (_isRecycle)
        {
            SetLevel(_currentTargetGID);
        }
        else
        {
            _isRecycle = true;
        }
        FadeDimmer();
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_pop_in);
        if (buttonPlay is not null)
        {
            buttonPlay.interactable = true;
        }
        buttonClose?.gameObject.SetActive(Static.IsTestMode);
        SetLevel(level);
        gameObject.SetActive(true);
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Show();
        }
    }

    public void Hide()
    {
        if (_iconUseList is not null && _iconPoolList is not null)
        {
            foreach (var icon in _iconUseList)
            {
                icon.gameObject.SetActive(false);
                _iconPoolList.Add(icon);
            }
            _iconUseList.Clear();
        }
        gameObject.SetActive(false);
    }

    public void RefreshPopup() => SetLevel(_currentTargetGID);

    public void SetLevel(int level)
    {
        _user ??= GameDataManager.Instance.userData.BasicData;
        if (level == 0)
        {
            level = _user.level.Value;
        }
        _currentTargetGID = level;
        if (txtTitle is not null)
        {
            txtTitle.text = CheckPlayable() ? string.Format(TITLE_FORMAT, TITLE_PREFIX, level) : TITLE_MAX;
        }
        if (buttonPlay is not null && !Static.IsTestMode && !CheckPlayable())
        {
            buttonPlay.interactable = false;
        }
        data = GameDataManager.Instance.GetLevelData(level);
        if (data is null || data.game.Count == 0)
        {
            // Nothing to read: the goals and the slots keep what they showed.
            return;
        }
        levelData = new GameLevelData();
        levelData.ParseTempData(data.game[0]);
        _boosterFlag = GetBoosterFlag();
        SetClearConditions();
        SetBoosters();
    }

    /// <summary>The player has not gone past the last level.</summary>
    public bool CheckPlayable() => (_user ?? GameDataManager.Instance.userData.BasicData).level.Value <= LAST_PLAYABLE_LEVEL;

    /// <summary>Bit n set for each switched-on slot of booster type n.</summary>
    public int GetBoosterFlag()
    {
        int flag = 0;
        foreach (var slot in Slots())
        {
            flag += (slot._isSelected ? 1 : 0) << (int)slot._itemType;
        }
        return flag;
    }

    public void SetClearConditions()
    {
        if (data is null || data.game.Count == 0)
        {
            return;
        }
        // A separate parse, so the goals read here never touch the level state.
        var goals = new GameLevelData();
        goals.ParseTempData(data.game[0]);
        ShowClearCondition(goals.GetCollectData(false));
    }

    public void ShowClearCondition(List<CollectData> collectTargets)
    {
        if (trsTarget is null)
        {
            return;
        }
        for (int i = 0; i < trsTarget.childCount; i++)
        {
            var child = trsTarget.GetChild(i);
            child.GetComponent<ClearCondition>()?.Clear();
            child.gameObject.SetActive(false);
        }
        int shown = Math.Min(collectTargets.Count, trsTarget.childCount);
        for (int i = 0; i < shown; i++)
        {
            var child = trsTarget.GetChild(i);
            child.gameObject.SetActive(true);
            child.GetComponent<ClearCondition>()?.Init(collectTargets[i]);
        }
        CentreGoals(shown);
    }

    public void SetBoosters()
    {
        if (levelData is null || trsBooster is null)
        {
            return;
        }
        int i = 0;
        foreach (var slot in Slots())
        {
            bool selected = slot._isSelected;
            var type = arrBoosterIndex[i];
            // A locked slot is set up unselected, so a choice made for another level is never carried in.
            slot.SetIndex(type, i, levelData.hasBoosterPermission((int)type));
            slot.SetSelect(selected);
            if (!hasEvent)
            {
                slot.OnItemBuy += OnItemBuy;
            }
            i++;
        }
        hasEvent = true;
    }

    public void OnItemBuy(int index)
    {
        var shop = ScreenPopups.Open<UIBoostShop>(E_Resource.UIBoostshop);
        if (shop is null)
        {
            return;
        }
        int level = _currentTargetGID;
        shop._onClose = () => SetLevel(level);
        shop._targetIdx = arrBoosterIndex[index];
        shop.SetItemType();
    }

    public void OnClickPlay()
    {
        // Past the last level there is nothing to start; the panel says so in its title.
        if (!Static.IsTestMode && !CheckPlayable())
        {
            return;
        }
        TypedAnalytics.LogLevelStart(_currentTargetGID);
        AppEventAnalytics.LogLevelStart(_currentTargetGID);
        if (buttonPlay is not null)
        {
            buttonPlay.interactable = false;
        }
        ScreenPopups.PlaySfx(E_SFX.zb_sfx_common_button_tap);
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Hide();
        }
        Hide();
        var param = new GameSceneParam { targetlevel = _currentTargetGID, boosterFlag = GetBoosterFlag() };
        SceneTransitionManager.Instance.ChangeScene(SceneType.E_INGAME, param, true, false);
    }

    public void OnButtonClose()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    /// <summary>The booster slots in order; at most three are read.</summary>
    public IEnumerable<BoosterItemSlot> Slots()
    {
        if (trsBooster is null)
        {
            yield break;
        }
        int n = Math.Min(trsBooster.childCount, arrBoosterIndex.Length);
        for (int i = 0; i < n; i++)
        {
            if (trsBooster.GetChild(i).GetComponent<BoosterItemSlot>() is { } slot)
            {
                yield return slot;
            }
        }
    }

    private void FadeDimmer()
    {
        if (_bgBlack is null)
        {
            _fadeWhenStarted = true;
            return;
        }
        _fadeWhenStarted = false;
        var dim = _bgBlack;
        _dimFade.Kill();
        _dimFade = Tween.To(() => dim.color.a, a => dim.color = dim.color.WithAlpha(a), DIM_ALPHA, DIM_FADE_SECONDS)
            .Bind(this);
    }
}
