/*
 * Runs one play session on a single scene object whose engine, HUD and cameras are reused from
 * level to level. StandbyScene tears down what is left with ClearME, looks the level up and hands
 * it to StandbyME, which writes the shared GameState before the HUD and the engine initialise;
 * StartScene then sets the engine going. When play ends, the CustomHandle methods swap the HUD for
 * the top bar and a result popup, whose callbacks lead to the next level, to more moves or to the
 * lobby. Music, top bar and popups are looked up through HasInstance, so play goes on without
 * them.
 */
namespace Pralinovia;

/// <summary>
/// Root script of the in-game scene: it loads the level named by the record, fills the level state, spends
/// the chosen boosters, sets up the turn engine and starts play, then answers the engine's endings with the
/// result screens. A cleared level raises the stored level; below level 7 the next one starts in place,
/// otherwise (and when the next level is missing) the player goes back to the lobby.
/// </summary>
public sealed partial class Game : SceneBase<Game>, ISceneRootScript, IGameEngineHost
{
    /// <summary>
    /// Compared with the level after it has been raised: clearing 5 gives 6 and continues in place,
    /// while clearing 6 gives 7 and leads to the lobby.
    /// </summary>
    public const int IN_PLACE_LEVEL_LIMIT = 7;
    /// <summary>
    /// An exclusive bound, tested together with the step on the level just cleared, so the first ad
    /// comes after level 9, then after 12, 15 and so on.
    /// </summary>
    public const int INTERSTITIAL_LEVEL_FLOOR = 8;
    public const int INTERSTITIAL_LEVEL_STEP = 3;

    public GameEngine? GameEngine;
    public Camera? effectCamera;
    public Camera? mainCamera;
    public Camera? uiCamera;
    public Camera? uiHighlightCamera;
    public GameSceneParam? param;

    public UIIngame? UIIngame;

    private bool _uiInited;

    private static BasicUserData UserData => GameDataManager.Instance.userData.BasicData;

    public void StandbyScene(SceneParameterBase p)
    {
        SwitchCamera(uiCamera, true);
        SwitchCamera(effectCamera, true);
        SwitchCamera(mainCamera, true);
        // A parameter of another type is replaced by one that takes over only targetlevel, which
        // is why the ready and fail callbacks are invoked on p and not on param.
        param = p as GameSceneParam ?? new GameSceneParam { targetlevel = p.targetlevel };
        // Comes before the lookup, so when no level is found the previous one is already torn
        // down.
        ClearME();
        EngineLog.Info("LOAD LEVEL = " + param.targetlevel);
        var level = GameDataManager.Instance.GetPlayableLevel(param.targetlevel);
        if (level is null)
        {
            p.SCENE_FAIL?.Invoke();
            return;
        }
        EngineLog.Info("LOAD COMPLETE");
        StandbyME(level, param.boosterFlag);
        p.SCENE_READY?.Invoke();
    }

    public void StartScene() => StartME();

    public void EndScene() => ClearME();

    public void InitUI() => _uiInited = true;

    public bool IsUIInited => _uiInited;

    public void StartME() => GameEngine?.StartLevel();

    public void StandbyME(GameLevelData leveldata, int boosterflag)
    {
        Static.ShowBannerAd();
        ShowContainerWorld(false);
        var state = GameState.Instance;
        state.leveldata = leveldata;
        state.isBringDownLevel = false;
        state.isJackInTheBoxLevel = false;
        state.collectTargets = leveldata.GetCollectData(true);
        state.CurrentLevel = leveldata.gid;
        state.scores = leveldata.GetScores();
        // One bit per booster: a flag of 5 (binary 101) sets booster_1 and booster_3 and leaves
        // booster_2 off, while 0 starts without any.
        state.booster_1 = (boosterflag & 1) != 0;
        state.booster_2 = (boosterflag & 2) != 0;
        state.booster_3 = (boosterflag & 4) != 0;
        state.boosterApplied = false;
        GameDataManager.Instance.BoosterConsume(boosterflag);
        // The level state has to be complete by now, because HUD parts such as UIItems read
        // leveldata to decide which slots are usable.
        UIIngame?.Init();
        GameEngine?.Init(this);
        UIIngame?.gameObject.SetActive(true);
    }

    /// <summary>
    /// Also works when no level is up: the null checks skip missing parts, and
    /// ShowContainerWorld(true) does nothing unless a mask was saved.
    /// </summary>
    public void ClearME()
    {
        Static.HideBannerAd();
        ShowContainerWorld(true);
        GameEngine?.Clear();
        UIIngame?.Clear();
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Hide();
        }
        StopBGM();
        UIIngame?.gameObject.SetActive(false);
    }

    public void ConsoleClear() => ClearME();

    public void EnableUI(bool enable) => UIIngame?.SetEnable(enable);

    public void EnableItemMode(bool enable) => UIIngame?.SetEnableItemMode(enable);

    /// <summary>The power-up gauge takes note of a new turn.</summary>
    public void SetNewUserTurn() => UIIngame?.SetNewUserTurn();

    public void PlayBGM() => PlayMusic(E_BGM.qrx_bgm_ingame);

    public void PlayFinaleBGM() => PlayMusic(E_BGM.qrx_bgm_finale);

    public void CustomHandleClearGame()
    {
        UIIngame?.gameObject.SetActive(false);
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Show();
        }
        if (UILevelComplete.HasInstance)
        {
            UILevelComplete.Instance.Show(OnLevelClearPopupComplete);
        }
        else
        {
            // With no popup to call back, the level is raised and the player moved on directly;
            // otherwise the scene would stay on a finished board.
            OnLevelClearPopupComplete();
        }
    }

    public void CustomHandleFailGame(bool isNoMoreMoves)
    {
        StopBGM();
        if (GameEngine is not null)
        {
            // Holds the engine while the fail screen is open; OnRetry clears the flag again before
            // leaving.
            GameEngine._bSuspended = true;
        }
        UIIngame?.gameObject.SetActive(false);
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Show();
        }
        if (UILevelFailed.HasInstance)
        {
            UILevelFailed.Instance.Show(isNoMoreMoves, OnAddMoves, OnRetry);
        }
        else
        {
            OnRetry();
        }
    }

    public void CustomHandleQuitFaileGame()
    {
        StopBGM();
        GoToLobby();
    }

    public void OnQuitRequested()
    {
        StopBGM();
        if (GameEngine is not null)
        {
            GameEngine._bSuspended = false;
        }
        GoToLobby();
    }

    public void OnQuitCanceled()
    {
        if (GameEngine is not null)
        {
            GameEngine._bSuspended = false;
        }
    }

    public void OnLevelClearPopupComplete()
    {
        // This is the stored property itself, not a copy of its number, so raising Value below
        // changes the player's record.
        var level = UserData.level;
        // Must run before the raise, since it judges the level just cleared.
        if (level.Value > INTERSTITIAL_LEVEL_FLOOR && level.Value % INTERSTITIAL_LEVEL_STEP == 0)
        {
            Static.ShowInterstitialAd();
        }
        level.Value += 1;
        if (level.Value < IN_PLACE_LEVEL_LIMIT)
        {
            EnableUI(false);
            OnNextLevelLoadComplete(GameDataManager.Instance.GetLevelData(level.Value));
            return;
        }
        GoToLobby();
    }

    /// <summary>The next level in place; without a playable record the player goes to the lobby instead.</summary>
    public void OnNextLevelLoadComplete(ResPacketLevelData? answer)
    {
        // A null answer and an empty list both end as a null level, which sends the player to the
        // lobby.
        var info = answer?.game.FirstOrDefault();
        var level = info is null ? null : GameDataManager.PlayableLevel(info.gid, info);
        if (level is null)
        {
            GoToLobby();
            return;
        }
        EngineLog.Info("LOAD COMPLETE");
        // The engine and HUD still hold the finished level, so they are cleared before StandbyME
        // sets them up again.
        ClearME();
        StandbyME(level, 0);
        GameEngine?.StartLevel();
    }

    public void OnRetryLoadComplete(ResPacketLevelData? answer) => OnNextLevelLoadComplete(answer);

    public void ConsoleLoadLevelCallBack(ResPacketLevelData? answer)
    {
        var info = answer?.game.FirstOrDefault();
        var level = info is null ? null : GameDataManager.PlayableLevel(info.gid, info);
        if (level is null)
        {
            // Unlike OnNextLevelLoadComplete, a missing level leaves the current one untouched
            // instead of going to the lobby.
            return;
        }
        StandbyME(level, 0);
        GameEngine?.StartLevel();
    }

    public void OnAddMoves()
    {
        UIIngame?.gameObject.SetActive(true);
        if (UITopResourceBar.HasInstance)
        {
            UITopResourceBar.Instance.Hide();
        }
        GameEngine?.SetAddMoves();
    }

    /// <summary>
    /// Leads to the lobby rather than restarting the level in place.
    /// </summary>
    public void OnRetry()
    {
        if (GameEngine is not null)
        {
            GameEngine._bSuspended = false;
        }
        GoToLobby();
    }

    private static void GoToLobby()
    {
        if (SceneTransitionManager.HasInstance)
        {
            SceneTransitionManager.Instance.ChangeScene(SceneType.E_LOBBY, new LobbySceneParam(), true, false);
        }
    }

    /// <summary>
    /// The board has a camera of its own; while a level is up, the first scene's main camera would draw the same
    /// world again over it (twice the drawing, and every shadow and glow twice as dark), so it draws nothing.
    /// </summary>
    private void ShowContainerWorld(bool show)
    {
        if (!Container.HasInstance || Container.Instance.mainCamera is not { } camera)
        {
            return;
        }
        // The mask is saved only on the first hide; a second hide would otherwise store the 0 just
        // written, and the camera could never be restored.
        if (!show && _containerMask is null)
        {
            _containerMask = camera.cullingMask;
            camera.cullingMask = 0;
        }
        else if (show && _containerMask is { } mask)
        {
            camera.cullingMask = mask;
            _containerMask = null;
        }
    }

    /// <summary>
    /// The container camera's own culling mask while it is blanked; null means it is drawing
    /// normally.
    /// </summary>
    private int? _containerMask;

    protected override void QuorvintOnDestroy()
    {
        // The camera belongs to Container, not to this scene, so without this a scene destroyed in
        // mid-level would leave it drawing nothing.
        ShowContainerWorld(true);
        base.QuorvintOnDestroy();
    }

    private static void SwitchCamera(Camera? camera, bool on)
    {
        if (camera is not null)
        {
            camera.enabled = on;
        }
    }

    private static void PlayMusic(E_BGM track)
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.bgm.Play(track);
        }
    }

    private static void StopBGM()
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.bgm.Stop();
        }
    }
}
