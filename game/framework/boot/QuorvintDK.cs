using System.Collections;

namespace Quorvint;

/// <summary>
/// Starts the framework: the fixed step, the two resident scenes, language and font, the data archives and,
/// once those are ready, the tables. It also runs the routines of framework classes that are no component.
/// </summary>
public sealed class QuorvintDK : SingletonForGameObject<QuorvintDK>
{
    public const string SDK_VERSION = "1.6.1";
    private const string RELEASE_MARK = "QUORVINT_REAL_RELEASE";

    private Action? _onComplete;

    /// <summary>Starts everything; <paramref name="onComplete_"/> runs once the tables are loaded and the frame rate set.</summary>
    public void Initialize(Action onComplete_)
    {
        // Kept first: on a second start the archives are already in place and report ready at once.
        _onComplete = onComplete_;
        EngineLog.Info(RELEASE_MARK);
        Time.fixedDeltaTime = GameConfig.fixedDeltaTime;
        new SceneLoader().LoadAll();
        LocalizationManager.Instance.Initialize();
        FontManager.Instance.Initialize();
        AssetBundleManager.Instance.Initialize(OnArchivesReady);
    }

    /// <summary>Runs a routine on the framework object, for classes without a component of their own.</summary>
    public new Coroutine StartCoroutine(IEnumerator routine) => base.StartCoroutine(routine);

    private void OnArchivesReady() => TableManager.Instance.LoadAllData(OnTablesLoaded);

    private void OnTablesLoaded()
    {
        // A config table without the frame-rate row is logged by the lookup; the game then keeps the default rate.
        var row = TableManager.Instance.GetconfigRow(Table_configRow.TARGET_FRAME);
        if (row is not null)
        {
            Application.targetFrameRate = row.value;
        }
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
    }
}
