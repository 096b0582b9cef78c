using System.Collections;

namespace Pralinovia;

/// <summary>
/// Root script of the start-up scene. It shows the gauge over the patisserie, makes the scene switcher,
/// fixes the store's user id, loads the player record and starts the framework; once a second has passed
/// and the framework is ready it enters the first scene (a player below level 7 goes straight into play,
/// the others to the lobby), fades out and unloads its scene. When the game data did not load it stays and
/// says so, rather than loading for ever.
/// </summary>
public sealed partial class Loader : SingletonForGameObject<Loader>
{
    public const string SCENE = "Loader";
    public const string USER_ID = "LocalUser";
    public const int DIRECT_PLAY_LEVEL_LIMIT = 7;
    public const float FIRST_STEP_PERCENT = 30f;
    public const float SECOND_STEP_PERCENT = 20f;
    public const float GAUGE_SECONDS = 1f;
    public const float START_DELAY_SECONDS = 1f;
    public const float FADE_OUT_SECONDS = 0.2f;
    public const int ROW_DATA_FAILED = DataFailureText.ROW_DATA_FAILED;

    // Without a string table there is nothing to translate from, so the message is built in.
    public const string DATA_FAILED_ENGLISH = DataFailureText.DATA_FAILED_ENGLISH;
    public const string DATA_FAILED_KOREAN = DataFailureText.DATA_FAILED_KOREAN;

    public Canvas? baseCanvas;
    public CanvasGroup? canvasGroupLoader;
    public RectTransform? background;
    public Slider? slider;
    public GameObject? gaugeContainer;
    public Button? btn_testmode;
    public Button? btn_normalmode;
    public LocalizationText? status;
    public Spinner? spinner;
    public Tween gaugeTween;
    public float gaugePercentage;

    private Action<Scene?, Scene>? _onSceneActivated;
    private Action? _onTransitionComplete;
    private bool _timerDone;
    private bool _frameworkDone;
    private bool _started;

    /// <summary>What the player reads when the game's data did not load; none otherwise.</summary>
    public string? shownFailure { get; private set; }

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        gaugePercentage = 0f;
        if (slider is not null)
        {
            slider.value = 0f;
        }
        if (baseCanvas is not null)
        {
            var size = ((RectTransform)baseCanvas.transform).sizeDelta;
            if (size.X > 0 && size.Y > 0)
            {
                Static.uisizedelta = size;
            }
            if (background is not null)
            {
                float s = Math.Max(size.X / Static.DefaultUiSize.X, size.Y / Static.DefaultUiSize.Y);
                background.localScale = new Vector3(s, s, 1f);
            }
        }
        Static.SetReadyBannerAd();
        Static.SetReadyInterstitialAd();
        if (btn_normalmode is not null)
        {
            btn_normalmode.Clicked += OnNormalModeBtn;
            btn_normalmode.gameObject.SetActive(false);
        }
        if (btn_testmode is not null)
        {
            btn_testmode.Clicked += OnTestModeBtn;
            btn_testmode.gameObject.SetActive(false);
        }
        var scenes = EngineRuntime.Current.Scenes;
        if (scenes.GetActiveScene()?.name == SCENE)
        {
            OnSceneActivated(null, scenes.GetActiveScene()!);
        }
        else
        {
            _onSceneActivated = OnSceneActivated;
            scenes.activeSceneChanged += _onSceneActivated;
        }
    }

    public void OnSceneActivated(Scene? previous, Scene next)
    {
        gaugePercentage += FIRST_STEP_PERCENT;
        PlayGaugeTween();
        if (_onSceneActivated is not null)
        {
            EngineRuntime.Current.Scenes.activeSceneChanged -= _onSceneActivated;
            _onSceneActivated = null;
        }
        if (!SceneTransitionManager.HasInstance)
        {
            SceneTransitionManager.Create();
        }
        PlayerPrefsManager.SetUID(USER_ID);
        GameDataManager.Instance.Init();
        PlayGaugeTween();
        StartCoroutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return null;
        gaugePercentage += SECOND_STEP_PERCENT;
        PlayGaugeTween();
        QuorvintDK.Instance.Initialize(OnQuorvintInitialize);
        StartCoroutine(Timer());
    }

    private IEnumerator Timer()
    {
        yield return YieldInstructionCache.WaitForSeconds(START_DELAY_SECONDS);
        _timerDone = true;
        TryGoOn();
    }

    public void PlayGaugeTween()
    {
        gaugeTween.Kill();
        if (slider is null)
        {
            return;
        }
        var s = slider;
        gaugeTween = Tween.To(() => s.value, v => s.value = v, gaugePercentage / 100f, GAUGE_SECONDS).Bind(this);
    }

    /// <summary>The framework reports its tables loaded; the first scene needs them.</summary>
    public void OnQuorvintInitialize()
    {
        _frameworkDone = true;
        TryGoOn();
    }

    protected override void Update()
    {
        // The framework reports success only; a failed table load is seen here and told to the player.
        if (shownFailure is null && !_frameworkDone && TableManager.HasInstance && TableManager.Instance.LoadFailed)
        {
            ShowFailure();
        }
    }

    private void TryGoOn()
    {
        if (_timerDone && _frameworkDone && !_started)
        {
            _started = true;
            ShowButtons();
        }
    }

    public void ShowButtons()
    {
        gaugeContainer?.SetActive(false);
        OnNormalModeBtn();
    }

    public void OnLoaderComplete() => ShowButtons();

    public void OnNormalModeBtn()
    {
        HideModeButtons();
        var switcher = SceneTransitionManager.Instance;
        _onTransitionComplete ??= OnSceneTransitionComplete;
        switcher.SCENE_CHANGE_COMPLETE += _onTransitionComplete;
        int level = GameDataManager.Instance.userData.BasicData.level.Value;
        if (level < DIRECT_PLAY_LEVEL_LIMIT)
        {
            if (UISelectBoost.HasInstance)
            {
                UISelectBoost.Instance.Hide();
            }
            if (UITopResourceBar.HasInstance)
            {
                UITopResourceBar.Instance.Hide();
            }
            var param = new GameSceneParam { targetlevel = level, boosterFlag = 0 };
            AppEventAnalytics.LogLevelStart(level);
            switcher.ChangeScene(SceneType.E_INGAME, param, false, false);
        }
        else
        {
            switcher.ChangeScene(SceneType.E_LOBBY, null, false, false);
        }
    }

    public void OnTestModeBtn()
    {
        HideModeButtons();
        Static.IsTestMode = true;
        var switcher = SceneTransitionManager.Instance;
        _onTransitionComplete ??= OnSceneTransitionComplete;
        switcher.SCENE_CHANGE_COMPLETE += _onTransitionComplete;
        switcher.ChangeScene(SceneType.E_LOBBY, null, false, false);
    }

    private void HideModeButtons()
    {
        btn_normalmode?.gameObject.SetActive(false);
        btn_testmode?.gameObject.SetActive(false);
    }

    public void OnSceneTransitionComplete()
    {
        if (SceneTransitionManager.HasInstance && _onTransitionComplete is not null)
        {
            SceneTransitionManager.Instance.SCENE_CHANGE_COMPLETE -= _onTransitionComplete;
        }
        if (canvasGroupLoader is null)
        {
            OnLoaderFadeoutComplete();
            return;
        }
        canvasGroupLoader.TweenFade(0f, FADE_OUT_SECONDS).Bind(this).OnComplete(OnLoaderFadeoutComplete);
    }

    public void OnLoaderFadeoutComplete() => EngineRuntime.Current.Scenes.UnloadSceneAsync(SCENE);

    protected override void QuorvintOnDestroy()
    {
        if (_onSceneActivated is not null)
        {
            EngineRuntime.Current.Scenes.activeSceneChanged -= _onSceneActivated;
        }
        base.QuorvintOnDestroy();
    }

    /// <summary>
    /// The message for data that did not load: the string table's row in the display language when that table
    /// loaded, else built-in Korean for Korean and English for any other language. The technical reason is
    /// in the log, not on the screen.
    /// </summary>
    public static string FailureText() => DataFailureText.Get();

    private void ShowFailure()
    {
        shownFailure = FailureText();
        if (spinner is not null)
        {
            spinner.enabled = false;
            spinner.gameObject.SetActive(false);
        }
        if (status is null)
        {
            return;
        }
        status.stringTableID = 0;
        status.fontSize = Theme.FontBody;
        status.maxFontSize = Theme.FontBody;
        status.text = shownFailure;
    }
}
