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

    /// <summary>Runs the raising of events on a worker thread, in order, for the app that raised them: a callback
    /// still on its way when that app ends never reaches one started after it.</summary>
    internal static void Raise(Action raise) =>
        ThreadPool.UnsafeQueueUserWorkItem(static a => a(), MainThreadQueue.BindToCurrentApp(raise), false);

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
