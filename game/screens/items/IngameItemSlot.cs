using R3;

namespace Quorvint;

/// <summary>
/// One in-game item button of the HUD's item bar. A tap on a usable slot raises <see cref="OnItemBtn"/>; a
/// tap on an allowed slot with an empty stock asks the turn engine for the booster shop; a locked slot
/// ignores taps. The slot follows the player's stock of its item from its set-up to the next one.
/// </summary>
public sealed class IngameItemSlot : BaseItemSlot
{
    public const string STATE_ACTIVE = "BoosterActive";
    public const string STATE_IDLE = "BoosterIdle";

    public GameObject? goCount;
    public Animator? animator;

    private readonly CompositeDisposable disposables = new();

    /// <summary>Raised with the slot's index when a slot with stock is tapped.</summary>
    public event Action<int>? OnItemBtn;

    public override void SetIndex(GameItemBase.E_ItemsType type, int index, bool isUsed)
    {
        disposables.Clear();
        _itemIndex = index;
        _itemType = type;
        _isUsed = isUsed;
        _isSelected = false;
        SetItemType();
        goLocked?.SetActive(!isUsed);
        GameDataManager.Instance.userData.BasicData.boosterItemCount[(int)type]
            .Subscribe(this, static (_, slot) => slot.RefreshSlot())
            .AddTo(disposables);
    }

    public override void OnBtnItem()
    {
        if (!_isUsed)
        {
            return;
        }
        if (StockCount() <= 0)
        {
            if (Game.HasInstance)
            {
                Game.Instance.GameEngine?.RequestOpenItemPopup(_itemType);
            }
            return;
        }
        base.OnBtnItem();
        OnItemBtn?.Invoke(_itemIndex);
    }

    /// <summary>
    /// The "+" for an empty stock, the count while the slot is not chosen, and the chosen look while it is.
    /// A locked slot shows its lock only.
    /// </summary>
    public void RefreshSlot()
    {
        int count = StockCount();
        bool open = _isUsed;
        _goAddIcon?.SetActive(open && count <= 0);
        _tfItemCount?.gameObject.SetActive(open && count > 0 && !_isSelected);
        if (_tfItemCount is not null)
        {
            _tfItemCount.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        goCount?.SetActive(open && count > 0 && !_isSelected);
        PlayLook();
    }

    /// <summary>Marks the slot as the chosen one.</summary>
    public void SetSelected(bool selected)
    {
        _isSelected = selected && _isUsed;
        RefreshSlot();
    }

    public void ItemTurnComplete()
    {
        if (!_isUsed)
        {
            return;
        }
        _isSelected = false;
        RefreshSlot();
    }

    private void PlayLook()
    {
        if (animator is not null && animator.gameObject.activeInHierarchy)
        {
            animator.Play(_isSelected ? STATE_ACTIVE : STATE_IDLE);
        }
    }

    protected override void OnEnable() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }
}
