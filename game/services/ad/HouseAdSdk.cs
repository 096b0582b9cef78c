namespace Ad;

/// <summary>
/// The advertising service of a desktop build: nothing leaves the machine. Every ad is a house animation of
/// <see cref="HouseAdOverlay.PLAY_SECONDS"/> seconds over the game, with a countdown and a close button; a
/// video closed before the end earns nothing. Like a real service it raises its events on a worker thread.
/// </summary>
public sealed class HouseAdSdk : IAdSdk
{
    public const string MEDIATION_NAME = "house";

    private readonly HouseAdRewarded _rewarded;

    public HouseAdSdk() => _rewarded = new HouseAdRewarded(this);

    /// <summary>When set, every load fails (for tests of the retry path).</summary>
    public bool failLoads { get; set; }

    public string? appId { get; private set; }

    /// <summary>The overlay of the ad on screen, or null.</summary>
    public HouseAdOverlay? showing { get; internal set; }

    public IAdSdkRewarded Rewarded => _rewarded;

    public void Initialize(string appId_) => appId = appId_;

    public IAdSdkInterstitial CreateInterstitial(string adUnitId) => new HouseAdInterstitial(this);

    public IAdSdkBanner CreateBanner(string adUnitId) => new HouseAdBanner();

    /// <summary>Hands each raising of events to the thread that runs it: the thread pool, as a real service does
    /// at moments of its own. A test rig that replays runs input for input runs them between frames itself, so
    /// each lands on the same frame every time.</summary>
    public Action<Action> eventRunner { get; init; } = s_threadPool;

    private static readonly Action<Action> s_threadPool =
        static raise => ThreadPool.UnsafeQueueUserWorkItem(static a => a(), raise, false);

    /// <summary>Runs the raising of events on a worker thread, in order, for the app that raised them: a callback
    /// still on its way when that app ends never reaches one started after it.</summary>
    internal void Raise(Action raise) => eventRunner(MainThreadQueue.BindToCurrentApp(raise));

    /// <summary>Puts the house animation over the game; it reports back whether it ran to its end.</summary>
    internal void Play(bool rewarded, Action<bool> finished)
    {
        showing = HouseAdOverlay.Open(rewarded, watched =>
        {
            showing = null;
            finished(watched);
        });
    }
}
