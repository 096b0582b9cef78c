namespace Quorvint;

/// <summary>
/// Base of every popup, panel and full-screen dialog. Call order: the engine's wake sets the back-key flag and
/// <see cref="destroyAfterUse"/>, then runs <see cref="QuorvintAwake"/>; <see cref="Show"/> activates the object
/// and ends in <see cref="OnShow"/>; <see cref="Hide"/> ends in <see cref="OnHide"/>, which fires the hide
/// delegate, shows <see cref="nextPopup"/> and deactivates the object; deactivation runs
/// <see cref="QuorvintOnDisable"/> (with <see cref="destroyAfterUse"/> the popup leaves the manager and is
/// destroyed); destruction runs <see cref="QuorvintOnDestroy"/>. Each delegate fires at most once per setting.
/// </summary>
public abstract class AbstractPopup : Behaviour
{
    public delegate void DelegateOnShowComplete();

    public delegate void DelegateOnHideComplete();

    public DelegateOnShowComplete? delegateOnShow;
    public DelegateOnHideComplete? delegateOnHide;
    protected bool bNowShow;
    protected Transform? _trans;
    protected bool _bApplyAndroidBackButton = true;

    /// <summary>When set, deactivating the popup takes it out of the manager and destroys it.</summary>
    public bool destroyAfterUse { get; set; }

    /// <summary>Shown when this popup hides.</summary>
    public AbstractPopup? nextPopup { get; set; }

    /// <summary>Name of an asset archive; kept for callers, read by nothing here.</summary>
    public string? assetBundleName { get; set; }

    /// <summary>The template number under which the popup manager holds this popup.</summary>
    public E_Resource eResource { get; set; }

    public bool isApplyAndroidBackButton => _bApplyAndroidBackButton;

    protected sealed override void Awake()
    {
        _bApplyAndroidBackButton = true;
        destroyAfterUse = true;
        _trans = transform;
        QuorvintAwake();
    }

    protected sealed override void OnDisable() => QuorvintOnDisable();

    protected sealed override void OnDestroy() => QuorvintOnDestroy();

    protected virtual void QuorvintAwake() { }

    public virtual void Show()
    {
        ShowState();
        OnShow();
    }

    protected virtual void OnShow()
    {
        var d = delegateOnShow;
        if (d is not null)
        {
            delegateOnShow = null;
            d();
        }
    }

    public virtual void Hide() => HideImmediately();

    public virtual void HideImmediately()
    {
        if (IsHide())
        {
            return;
        }
        bNowShow = false;
        OnHide();
    }

    protected virtual void OnHide()
    {
        var d = delegateOnHide;
        if (d is not null)
        {
            delegateOnHide = null;
            d();
        }
        var next = nextPopup;
        if (next is not null && Exists(next) && Exists(next.gameObject))
        {
            next.Show();
        }
        gameObject.SetActive(false);
    }

    /// <summary>The back key; the base hides the popup without running a subclass's close callback.</summary>
    public virtual void AndroidBackButton() => Hide();

    protected virtual void QuorvintOnDisable()
    {
        if (!destroyAfterUse)
        {
            return;
        }
        if (PopupManager.HasInstance)
        {
            PopupManager.Instance.RemoveIfHeld(eResource, this);
        }
        Destroy(gameObject);
    }

    protected virtual void QuorvintOnDestroy()
    {
        nextPopup = null;
        delegateOnShow = null;
        delegateOnHide = null;
    }

    protected void ShowState()
    {
        bNowShow = true;
        gameObject.SetActive(true);
    }

    protected void HideState() => bNowShow = false;

    /// <summary>True when the popup is not marked shown or its object is not active in the hierarchy.</summary>
    public bool IsHide() => !bNowShow || !gameObject.activeInHierarchy;

    public void SetAsLastSibling() => transform.SetAsLastSibling();

    public void SetAsFirstSibling() => transform.SetAsFirstSibling();
}
