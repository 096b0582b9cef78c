using Ad;

namespace Pralinovia.Tests.Game.Services;

/// <summary>An advertising service driven by the test: it counts loads and raises its events on a worker thread.</summary>
public sealed class FakeAdSdk : IAdSdk
{
    public FakeRewarded video { get; } = new();

    public IAdSdkRewarded Rewarded => video;

    public void Initialize(string appId) { }

    /// <summary>Every interstitial the adapter made, the newest last: the adapter makes one per load.</summary>
    public List<FakeInterstitial> interstitials { get; } = new();

    public IAdSdkInterstitial CreateInterstitial(string adUnitId)
    {
        var ad = new FakeInterstitial();
        interstitials.Add(ad);
        return ad;
    }

    public IAdSdkBanner CreateBanner(string adUnitId) => throw new NotSupportedException();

    /// <summary>Runs the raise on another thread and waits for it, as a service's callback thread would.</summary>
    public static void OnWorker(Action raise) => Task.Run(raise).Wait();

    /// <summary>What the fake video and interstitial share: their counts, loaded flag and events.</summary>
    public abstract class FakeAdUnit
    {
        public event Action<string>? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action<string>? Opening;
        public event Action<string>? Closed;

        public int loads;
        public int shows;

        public bool IsLoaded { get; set; }

        public string MediationAdapterName => "fake";

        public void Show()
        {
            shows++;
            IsLoaded = false;
        }

        public void RaiseLoaded() => OnWorker(() =>
        {
            IsLoaded = true;
            Loaded?.Invoke(MediationAdapterName);
        });

        public void RaiseFailed() => OnWorker(() => FailedToLoad?.Invoke(MediationAdapterName));

        public void RaiseOpening() => OnWorker(() => Opening?.Invoke(MediationAdapterName));

        public void RaiseClosed() => OnWorker(() => Closed?.Invoke(MediationAdapterName));
    }

    public sealed class FakeRewarded : FakeAdUnit, IAdSdkRewarded
    {
        public event Action<string>? Rewarded;

        public void Load(AdRequest request, string adUnitId) => loads++;

        public void RaiseRewarded() => OnWorker(() => Rewarded?.Invoke(MediationAdapterName));
    }

    public sealed class FakeInterstitial : FakeAdUnit, IAdSdkInterstitial
    {
        public void Load(AdRequest request) => loads++;
    }
}
