namespace Pralinovia;

/// <summary>
/// Switches between the resident scenes. A switch ends the current scene, deactivates its root object,
/// makes the target active and walks its root script through standby and start. Behind the loading cover
/// a scene that cannot get ready sends the player back to the scene before it (the lobby when there was
/// none); without the cover a failed standby goes to the lobby as well, so the first scene never hangs.
/// </summary>
public sealed class SceneTransitionManager : SingletonForGameObject<SceneTransitionManager>
{
    public const string HOLDER_NAME = "SingletonHolder";

    public Action? SCENE_CHANGE_COMPLETE;
    public SceneType previousSceneType = SceneType.E_NONE;
    public SceneType currentSceneType = SceneType.E_NONE;
    public Scene? currentScene;
    public Component? currentSceneScript;
    public SceneParameterBase? currentSceneParam;
    public SceneType targetSceneType = SceneType.E_NONE;
    public SceneParameterBase? targetSceneParam;

    private Action? _onOpen;
    private Action? _onClose;
    private Action? _onReady;
    private Action? _onFail;
    private bool _immediateFailed;
    private bool _startOnClose;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        _onOpen = OnCoverOpened;
        _onClose = OnCoverClosed;
        _onReady = OnSceneReady;
        _onFail = OnSceneFail;
    }

    /// <summary>Makes the holder object with the switcher; it outlives every scene.</summary>
    public static SceneTransitionManager Create()
    {
        var holder = new GameObject(HOLDER_NAME);
        DontDestroyOnLoad(holder);
        return holder.AddComponent<SceneTransitionManager>();
    }

    public static string GetName(SceneType type) => type switch
    {
        SceneType.E_LOADER => "Loader",
        SceneType.E_LOBBY => "Lobby",
        SceneType.E_INGAME => "Game",
        _ => string.Empty,
    };

    /// <summary>True while a covered change is between its start and its completion.</summary>
    public bool IsChanging { get; private set; }

    public void ChangeScene(SceneType target, SceneParameterBase? param, bool transitionscreen, bool destroyscene = false)
    {
        targetSceneType = target;
        targetSceneParam = param ?? new SceneParameterBase();
        if (transitionscreen && CoverManager.HasInstance)
        {
            ChangeSceneWithTransitionScreen();
            return;
        }
        ChangeImmediately();
    }

    public GameObject? GetCurrentSceneScriptHolder()
    {
        var roots = currentScene?.GetRootGameObjects();
        return roots is { Count: > 0 } ? roots[0] : null;
    }

    public void ChangeSceneWithTransitionScreen()
    {
        IsChanging = true;
        var cover = CoverManager.Instance;
        cover.gameObject.SetActive(true);
        cover.OPEN_SCENELOADINGSCREEN_COMPLETE += _onOpen;
        cover.OpenSceneLoadingScreen();
    }

    public void SignalSceneChangeComplete() => SCENE_CHANGE_COMPLETE?.Invoke();

    private void ChangeImmediately()
    {
        if (!SwitchActiveScene())
        {
            return;
        }
        // The uncovered path has no cover to wait behind: a scene that fails its standby is left for the lobby.
        _immediateFailed = false;
        var param = currentSceneParam!;
        param.SCENE_FAIL += MarkImmediateFailed;
        Root()?.StandbyScene(param);
        param.SCENE_FAIL -= MarkImmediateFailed;
        if (_immediateFailed && currentSceneType != SceneType.E_LOBBY)
        {
            targetSceneType = SceneType.E_LOBBY;
            targetSceneParam = new LobbySceneParam();
            if (SwitchActiveScene())
            {
                Root()?.StandbyScene(currentSceneParam!);
            }
        }
        Root()?.StartScene();
        SignalSceneChangeComplete();
    }

    private void MarkImmediateFailed() => _immediateFailed = true;

    /// <summary>False, changing nothing, when the target scene is not loaded.</summary>
    private bool SwitchActiveScene()
    {
        var scenes = EngineRuntime.Current.Scenes;
        var target = scenes.GetSceneByName(GetName(targetSceneType));
        if (target is null)
        {
            EngineLog.Warning("SceneTransitionManager: scene " + GetName(targetSceneType) + " is not loaded");
            targetSceneType = SceneType.E_NONE;
            targetSceneParam = null;
            return false;
        }
        if (currentSceneType != SceneType.E_NONE)
        {
            Root()?.EndScene();
            GetCurrentSceneScriptHolder()?.SetActive(false);
            currentSceneScript = null;
            previousSceneType = currentSceneType;
            currentSceneType = SceneType.E_NONE;
        }
        currentScene = target;
        currentSceneType = targetSceneType;
        currentSceneParam = targetSceneParam;
        var holder = GetCurrentSceneScriptHolder();
        currentSceneScript = holder is null ? null : FindRootScript(holder, GetName(currentSceneType));
        scenes.SetActiveScene(target);
        holder?.SetActive(true);
        targetSceneType = SceneType.E_NONE;
        targetSceneParam = null;
        return true;
    }

    /// <summary>The component named like the scene; a stand-in root that answers the protocol under another name also counts.</summary>
    private static Component? FindRootScript(GameObject holder, string name)
    {
        Component? protocol = null;
        foreach (var c in holder.GetComponents<Component>())
        {
            if (c.GetType().Name == name)
            {
                return c;
            }
            if (protocol is null && c is ISceneRootScript)
            {
                protocol = c;
            }
        }
        return protocol;
    }

    private ISceneRootScript? Root() => currentSceneScript as ISceneRootScript;

    private void OnCoverOpened()
    {
        CoverManager.Instance.OPEN_SCENELOADINGSCREEN_COMPLETE -= _onOpen;
        if (!SwitchActiveScene())
        {
            // Nothing to switch to: the current scene stays as it was, so the cover lifts without restarting it.
            OnSceneReadyWith(null);
            return;
        }
        StandbyBehindCover();
    }

    private void StandbyBehindCover()
    {
        var param = currentSceneParam!;
        param.SCENE_READY += _onReady;
        param.SCENE_FAIL += _onFail;
        Root()?.StandbyScene(param);
    }

    private void OnSceneReady() => OnSceneReadyWith(currentSceneParam);

    private void OnSceneReadyWith(SceneParameterBase? param)
    {
        _startOnClose = param is not null;
        if (param is not null)
        {
            param.SCENE_READY -= _onReady;
            param.SCENE_FAIL -= _onFail;
        }
        var cover = CoverManager.Instance;
        cover.CLOSE_SCENELOADINGSCREEN_COMPLETE += _onClose;
        cover.CloseSceneLoadingScreen();
    }

    private void OnCoverClosed()
    {
        var cover = CoverManager.Instance;
        cover.gameObject.SetActive(false);
        cover.CLOSE_SCENELOADINGSCREEN_COMPLETE -= _onClose;
        IsChanging = false;
        if (_startOnClose)
        {
            Root()?.StartScene();
        }
        SignalSceneChangeComplete();
    }

    private void OnSceneFail()
    {
        var failed = currentSceneParam;
        if (failed is not null)
        {
            failed.SCENE_READY -= _onReady;
            failed.SCENE_FAIL -= _onFail;
        }
        var back = previousSceneType;
        if (back == SceneType.E_NONE || back == currentSceneType)
        {
            back = SceneType.E_LOBBY;
        }
        targetSceneType = back;
        targetSceneParam = new SceneParameterBase();
        if (!SwitchActiveScene())
        {
            OnSceneReadyWith(null);
            return;
        }
        StandbyBehindCover();
    }
}
