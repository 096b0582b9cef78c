using System.Collections;

namespace Quorvint;

/// <summary>
/// Root script of the first scene, which stays loaded for the whole run. It loads the start-up scene beside
/// itself and makes it active, and its per-frame update is the one place the back key is handled: it goes to
/// the top popup when that popup takes it, and is ignored while the cover is up.
/// </summary>
public sealed partial class Container : SingletonForGameObject<Container>
{
    public const string LOADER = "Loader";

    public GameObject? goLetterBox;
    public GameObject? goContainerBindingList;
    public Camera? uiCamera;
    public Camera? mainCamera;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        goLetterBox?.SetActive(false);
        StartCoroutine(LoadLoader());
    }

    protected override void Update()
    {
        if (!Input.GetBackKeyDown())
        {
            return;
        }
        if (BackKeyHold.IsHeld || (CoverManager.HasInstance && CoverManager.Instance.IsShowInHierarchy()))
        {
            return;
        }
        if (!PopupManager.HasInstance)
        {
            return;
        }
        var popup = PopupManager.Instance.currentPopup;
        if (popup is not null && popup.gameObject.activeInHierarchy && popup.isApplyAndroidBackButton)
        {
            popup.AndroidBackButton();
        }
    }

    private static IEnumerator LoadLoader()
    {
        var scenes = EngineRuntime.Current.Scenes;
        var op = scenes.LoadSceneAsync(LOADER, LoadSceneMode.Additive);
        while (!op.isDone)
        {
            yield return null;
        }
        var loader = scenes.GetSceneByName(LOADER);
        if (loader is not null)
        {
            scenes.SetActiveScene(loader);
        }
    }
}
