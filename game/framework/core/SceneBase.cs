namespace Quorvint;

/// <summary>
/// Root script of a scene that is loaded once and shown and hidden in place. Its root hides as soon as the
/// scene has loaded, so a fresh scene shows nothing until the scene switcher activates it.
/// </summary>
public abstract class SceneBase<T> : SingletonForGameObject<T> where T : SceneBase<T>, new()
{
    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        Hide();
    }

    /// <summary>Activates the scene's root object when it is not active.</summary>
    public virtual void Show()
    {
        if (!gameObject.activeSelf)
        {
            gameObject.SetActive(true);
        }
    }

    /// <summary>Deactivates the scene's root object when it is active.</summary>
    public virtual void Hide()
    {
        if (gameObject.activeSelf)
        {
            gameObject.SetActive(false);
        }
    }
}
