using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo.Asset;
using Quorvintlabs.CrossPromo.Info;
using Quorvintlabs.CrossPromo.Network;

namespace Quorvintlabs.CrossPromo;

/// <summary>
/// The cross-promotion module: it starts with the app, fetches the promotion lists and videos in the background
/// and lets a view show one other title. Its state lives for one app run.
/// </summary>
public static class QuorvintlabsCrossPromo
{
    private static INetwork? _network;

    static QuorvintlabsCrossPromo()
    {
        EngineRuntime.RegisterReset(static () =>
        {
            OnInitialize = null;
            _network = null;
            PromoAsset = null;
            Info = null;
            GetSelfPromo = null;
        });
    }

    /// <summary>Raised once this app's weights have been applied.</summary>
    public static event Action? OnInitialize;

    public static CrossPromoAsset? PromoAsset { get; private set; }

    public static CrossPromoInfo? Info { get; private set; }

    /// <summary>The app's own entry in the promotion list, or null.</summary>
    public static GamePromo? GetSelfPromo;

    /// <summary>The group drawn for this app, or empty when it has no entry.</summary>
    public static string Group => GetSelfPromo?.group ?? string.Empty;

    /// <summary>True when some title can be shown now.</summary>
    public static bool Possible => Info?.RandomSelector is { Count: > 0 };

    /// <summary>Runs once per app, right after the first scene has loaded.</summary>
    public static void Init()
    {
        PromoAsset = CrossPromoAsset.Load();
        Info = new CrossPromoInfo();
        _network = NetworkCrossPromo.Create();
        CacheManager.CreateCacheIfNoExist();
        _network.GetGameInfoAndDownload();
    }

    public static void OnInit() => OnInitialize?.Invoke();
}
