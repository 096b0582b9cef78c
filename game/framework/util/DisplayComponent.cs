namespace Quorvint;

/// <summary>
/// A component that shows and hides its own object. Call order: the engine's Awake runs
/// <see cref="QuorvintAwake"/>; its OnDestroy runs <see cref="QuorvintOnDestroy"/>.
/// </summary>
public abstract class DisplayComponent : Behaviour
{
    protected sealed override void Awake() => QuorvintAwake();

    protected sealed override void OnDestroy() => QuorvintOnDestroy();

    protected virtual void QuorvintAwake() { }

    protected virtual void QuorvintOnDestroy() { }

    public virtual void Show()
    {
        if (Exists(this) && Exists(gameObject))
        {
            gameObject.SetActive(true);
        }
    }

    public virtual void Hide()
    {
        if (Exists(this) && Exists(gameObject))
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Active itself and through all its parents; false once gone.</summary>
    public bool IsShowInHierachy() => Exists(this) && Exists(gameObject) && gameObject.activeInHierarchy;

    /// <summary>Its own active switch; false once gone.</summary>
    public bool IsShowSelf() => Exists(this) && Exists(gameObject) && gameObject.activeSelf;
}
