using System.Collections;

namespace Quorvint;

/// <summary>
/// Stand-in root script of the start-up scene "Loader" until the real start-up screen exists: it starts the
/// framework on the loading screen, tells the player in plain words when the data tables could not be
/// loaded (the spinner stops, instead of loading for ever), and otherwise opens the lobby stand-in and leaves.
/// </summary>
public sealed class LoaderPlaceholder : SingletonForGameObject<LoaderPlaceholder>
{
    public const string SCENE = "Loader";
    public const string USER_ID = "LocalUser";
    private const int CANVAS_ORDER = 10;
    private const float LOBBY_DELAY_SECONDS = 1f;
    private const float FADE_OUT_SECONDS = 0.2f;

    /// <summary>The string-table row of the message shown when the game's data did not load.</summary>
    public const int ROW_DATA_FAILED = DataFailureText.ROW_DATA_FAILED;

    // Without a string table there is nothing to translate from, so the message is built in.
    public const string DATA_FAILED_ENGLISH = DataFailureText.DATA_FAILED_ENGLISH;
    public const string DATA_FAILED_KOREAN = DataFailureText.DATA_FAILED_KOREAN;

    public LocalizationText? status;
    public CanvasGroup? group;

    /// <summary>The busy mark of the loading screen; stopped and hidden when loading gives up.</summary>
    public Spinner? spinner;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        var scenes = EngineRuntime.Current.Scenes;
        while (scenes.GetActiveScene() != gameObject.scene)
        {
            yield return null;
        }
        PlayerPrefsManager.SetUID(USER_ID);
        yield return null;
        QuorvintDK.Instance.Initialize(static () => { });
        var tables = TableManager.Instance;
        while (!tables.isLoadComplete && !tables.LoadFailed)
        {
            yield return null;
        }
        if (tables.LoadFailed)
        {
            // The table manager has logged the technical reason; the player gets plain words.
            ShowFailure();
            yield break;
        }
        status?.Refresh();
        yield return YieldInstructionCache.WaitForSeconds(LOBBY_DELAY_SECONDS);
        var lobby = scenes.GetSceneByName(Lobby.SCENE);
        if (lobby is not null)
        {
            scenes.SetActiveScene(lobby);
        }
        if (Lobby.HasInstance)
        {
            Lobby.Instance.Show();
        }
        for (var t = 0f; group is not null && t < FADE_OUT_SECONDS; t += Time.deltaTime)
        {
            group.alpha = 1f - t / FADE_OUT_SECONDS;
            yield return null;
        }
        scenes.UnloadSceneAsync(SCENE);
    }

    /// <summary>What the player reads when the game's data did not load.</summary>
    public string? shownFailure { get; private set; }

    /// <summary>
    /// The message for data that did not load: the string table's text in the display language when that table
    /// loaded, else the built-in Korean text for Korean and the English one for any other language.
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

    public static void BuildScene(Scene scene)
    {
        // The root is the canvas: a canvas sizes itself to the screen only as a root object.
        var canvas = new GameObject(SCENE, rect: true) { layer = Layers.UI };
        var loader = canvas.AddComponent<LoaderPlaceholder>();
        canvas.AddComponent<Canvas>().sortingOrder = CANVAS_ORDER;
        loader.group = canvas.AddComponent<CanvasGroup>();
        loader.status = LoadingScreenArt.Build(canvas.transform);
        loader.spinner = canvas.GetComponentInChildren<Spinner>(true);
    }
}
