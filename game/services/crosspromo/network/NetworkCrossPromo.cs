using System.Collections;
using System.Text.Json;
using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo.Info;

namespace Quorvintlabs.CrossPromo.Network;

/// <summary>
/// Fetches, once per run, the promotion list, this app's weights and the videos that are not cached yet. The
/// transfers run off the main thread; these routines only wait for them. A list that cannot be had is tried
/// again with a doubling wait, up to <see cref="MaxRetry"/> + 1 times; a 404 is not tried again.
/// </summary>
public sealed class NetworkCrossPromo : Behaviour, INetwork
{
    public const string OBJECT_NAME = "NetworkCrossPromotion";
    public const string INFO_FILE = "info.json";
    public const int MaxRetry = 10;
    public static readonly TimeSpan ListTimeout = TimeSpan.FromSeconds(10);
    private const long NotFound = 404;
    private const double RetryUnitSeconds = 100 * 0.001;

    private int _retry;

    /// <summary>List retries started in this run.</summary>
    public int retryCount => _retry;

    /// <summary>True while a download chain is running.</summary>
    public bool isBusy { get; private set; }

    public static INetwork Create()
    {
        var go = new GameObject(OBJECT_NAME);
        DontDestroyOnLoad(go);
        return go.AddComponent<NetworkCrossPromo>();
    }

    public void GetGameInfoAndDownload() => StartCoroutine(DownloadGameInfoAndMedia());

    /// <summary>Sets the headers that keep caches between here and the server from answering.</summary>
    public static void Nocache(HttpTransfer request)
    {
        request.SetRequestHeader("Cache-Control", "max-age=0, no-cache, no-store");
        request.SetRequestHeader("Pragma", "no-cache");
    }

    private IEnumerator DownloadGameInfoAndMedia()
    {
        isBusy = true;
        var attempt = new Attempt();
        yield return DownloadGameInfo(attempt);
        if (attempt.Go)
        {
            yield return DownloadMediaFiles();
        }
        isBusy = false;
    }

    private IEnumerator DownloadGameInfo(Attempt attempt)
    {
        var info = QuorvintlabsCrossPromo.Info;
        var asset = QuorvintlabsCrossPromo.PromoAsset;
        if (info is null)
        {
            attempt.Go = false;
            yield break;
        }
        if (info.AllGame is null && asset is not null)
        {
            var request = ListRequest(asset.GetDownloadUrl(INFO_FILE));
            yield return request;
            if (Failed(request, "Failed to Promo Info Download {0} {1}") ||
                !Apply<GamePromo>(request, info.SetAllGame))
            {
                attempt.Go = false;
                yield break;
            }
        }
        var self = QuorvintlabsCrossPromo.GetSelfPromo;
        if (self is null)
        {
            yield break;
        }
        if (!TryJsonUrl(self, out var address))
        {
            attempt.Go = false;
            yield break;
        }
        var perRequest = ListRequest(address);
        yield return perRequest;
        if (Failed(perRequest, "Failed to Promo Game Info Download {0} {1}") ||
            !Apply<GamePromoPer>(perRequest, info.SetAllPer))
        {
            attempt.Go = false;
            yield break;
        }
        PromoLog.Log(string.Format("Group {0}", self.group));
        QuorvintlabsCrossPromo.OnInit();
    }

    private IEnumerator RetryInfo()
    {
        if (_retry > MaxRetry)
        {
            yield break;
        }
        var wait = Math.Pow(2, _retry) * RetryUnitSeconds;
        _retry++;
        yield return new WaitForSecondsRealtime((float)wait);
        yield return DownloadGameInfoAndMedia();
    }

    private IEnumerator DownloadMediaFiles()
    {
        var info = QuorvintlabsCrossPromo.Info;
        var games = info?.AllGame;
        if (info is null || games is null)
        {
            yield break;
        }
        // A copy: a retry that applies new lists must not change the list being walked.
        foreach (var game in games.ToArray())
        {
            if (CacheManager.IsFileExist(game.file) || CacheManager.PreparePartial(game.file) is not { } partial)
            {
                continue;
            }
            var request = HttpTransfer.Get(game.media_url);
            request.downloadPath = partial;
            yield return request.Send();
            if (request.result == HttpTransferResult.Success && CacheManager.CommitPartial(game.file))
            {
                info.CreateRandomSelector();
                PromoLog.Log(string.Format("Downloaded Mediafile {0}", game.file));
            }
        }
        info.CreateRandomSelector();
    }

    private static HttpTransfer ListRequest(string address)
    {
        var request = HttpTransfer.Get(address);
        request.timeout = ListTimeout;
        Nocache(request);
        return request.Send();
    }

    /// <summary>Logs a failed list request and, unless the server said 404, starts a retry beside this chain.</summary>
    private bool Failed(HttpTransfer request, string format)
    {
        if (request.result == HttpTransferResult.Success)
        {
            return false;
        }
        PromoLog.Log(string.Format(format, request.responseCode, request.error));
        if (request.responseCode != NotFound)
        {
            StartCoroutine(RetryInfo());
        }
        return true;
    }

    private static bool Apply<T>(HttpTransfer request, Action<T[]> apply)
    {
        try
        {
            apply(JsonHelper.FromJsonArray<T>(request.text));
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
            or NotSupportedException or ArgumentException)
        {
            PromoLog.Log(e.Message);
            return false;
        }
    }

    private static bool TryJsonUrl(GamePromo self, out string address)
    {
        try
        {
            address = self.json_url;
            return true;
        }
        catch (InvalidOperationException e)
        {
            PromoLog.Log(e.Message);
            address = string.Empty;
            return false;
        }
    }

    private sealed class Attempt
    {
        public bool Go = true;
    }
}
