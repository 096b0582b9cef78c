using System.Collections;

namespace Quorvint;

/// <summary>
/// The full-screen cover that stops touches while something must not be interrupted (an animated popup, a
/// scene switch), and the scene loading screen it carries. Callers hold the cover under a holder (any enum
/// value) and release it; it stays up while any holder holds it. While its object is active the back key is
/// ignored. It hides itself when it wakes.
/// </summary>
public sealed partial class CoverManager : SingletonForGameObject<CoverManager>
{
    public const float SCENE_LOADING_FADE_SECONDS = 0.5f;

    /// <summary>The framework's own holders.</summary>
    public enum E_Type
    {
        POPUP_ANIMATION = 0,
    }

    public GameObject? goBlackBg;
    public GameObject? goIcon;
    private readonly List<Enum> _listCallee = new();
    public CanvasGroup? sceneloadingscreen;

    /// <summary>Called when the loading screen has faded in; callers add and remove their own handlers.</summary>
    public Action? OPEN_SCENELOADINGSCREEN_COMPLETE;

    /// <summary>Called when the loading screen has faded out.</summary>
    public Action? CLOSE_SCENELOADINGSCREEN_COMPLETE;

    private Tween _fade;

    /// <summary>The holders now holding the cover, in order.</summary>
    public IReadOnlyList<Enum> holders => _listCallee;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        gameObject.SetActive(false);
    }

    public void ShowImmediately(Enum enum_, bool bImageOn)
    {
        Hold(enum_);
        goIcon?.SetActive(bImageOn);
    }

    /// <summary>Holds the cover at once with the busy icon off; shows the icon after the delay if still held.</summary>
    public void ShowDelay(Enum enum_, bool bImageOn, float nDelaySeconds)
    {
        Hold(enum_);
        StartCoroutine(ShowIconLater(enum_, bImageOn, nDelaySeconds));
    }

    /// <summary>Releases a holder; the cover goes down when none is left.</summary>
    public void Hide(Enum enum_)
    {
        if (!_listCallee.Remove(enum_))
        {
            return;
        }
        if (_listCallee.Count == 0)
        {
            gameObject.SetActive(false);
        }
    }

    public void HideAll()
    {
        _listCallee.Clear();
        gameObject.SetActive(false);
    }

    public bool IsShowInHierarchy() => Exists(this) && Exists(gameObject) && gameObject.activeInHierarchy;

    /// <summary>Fades the loading screen in over half a second, then calls <see cref="OPEN_SCENELOADINGSCREEN_COMPLETE"/>.</summary>
    public void OpenSceneLoadingScreen() => StartFade(0f, 1f, false);

    /// <summary>Fades the loading screen out, hides it, then calls <see cref="CLOSE_SCENELOADINGSCREEN_COMPLETE"/>.</summary>
    public void CloseSceneLoadingScreen() => StartFade(1f, 0f, true);

    private void Hold(Enum holder)
    {
        if (!_listCallee.Contains(holder))
        {
            _listCallee.Add(holder);
        }
        gameObject.SetActive(true);
        goBlackBg?.SetActive(true);
        goIcon?.SetActive(false);
    }

    private IEnumerator ShowIconLater(Enum holder, bool on, float seconds)
    {
        yield return YieldInstructionCache.WaitForSeconds(seconds);
        if (_listCallee.Contains(holder))
        {
            goIcon?.SetActive(on);
        }
    }

    private void StartFade(float from, float to, bool hideAtEnd)
    {
        if (sceneloadingscreen is null)
        {
            Debug.LogError("sceneloadingscreen is null");
            return;
        }
        sceneloadingscreen.gameObject.SetActive(true);
        sceneloadingscreen.alpha = from;
        _fade.Kill();
        var group = sceneloadingscreen;
        _fade = group.TweenFade(to, SCENE_LOADING_FADE_SECONDS).OnComplete(hideAtEnd ? OnClosed : OnOpened);
    }

    private void OnOpened() => OPEN_SCENELOADINGSCREEN_COMPLETE?.Invoke();

    private void OnClosed()
    {
        sceneloadingscreen?.gameObject.SetActive(false);
        CLOSE_SCENELOADINGSCREEN_COMPLETE?.Invoke();
    }
}
