using System.Collections;
using System.Net.NetworkInformation;

namespace Quorvint;

/// <summary>
/// Posts web commands, one JSON request in the form field "commands", and hands the answer back on the main
/// thread. The addresses are settings, all empty by default. Failures are written to the log and give no callback.
/// </summary>
public sealed class NetworkManagerOLD : SingletonForGameObject<NetworkManagerOLD>
{
    public const string SETTING_URL_DEV = "WebCommandUrlDev";
    public const string SETTING_URL_RELEASE = "WebCommandUrlRelease";
    public const string SETTING_URL_MAPTOOL = "WebCommandMapToolUrl";
    public const string FORM_FIELD = "commands";
    public const string MESSAGE_NETWORK_OFF = "Network Off";
    public const string MESSAGE_TIMEOUT = "Timeout";
    public const string MESSAGE_NET_ERROR = "NetError";
    public const string MESSAGE_ERROR_CODE = "Network Error, error code : {0}";

    public enum URLList
    {
        Dev = 0,
        Release = 1,
    }

    public string[] strURLList = { string.Empty, string.Empty };
    public URLList ConnectURL = URLList.Release;
    public string URL = string.Empty;
    public string MapToolURL = string.Empty;
    public Coroutine? ConnectingRoutine;

    public bool IsConnecting { get; private set; }

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        strURLList = new[]
        {
            AppSettings.GetString(SETTING_URL_DEV, string.Empty),
            AppSettings.GetString(SETTING_URL_RELEASE, string.Empty),
        };
        MapToolURL = AppSettings.GetString(SETTING_URL_MAPTOOL, string.Empty);
        URL = strURLList[(int)ConnectURL];
    }

    public void StartNetwork(WebCommandBase cmd)
    {
        IsConnecting = true;
        PushWebCommand(cmd);
    }

    public void PushWebCommand(WebCommandBase cmd)
    {
        if (!HasNetworkReach(cmd.URL))
        {
            StopNetwork(MESSAGE_NETWORK_OFF);
            return;
        }
        cmd.Pack();
        POST(cmd);
    }

    /// <summary>Ends the running request, if any; a message says why in the log.</summary>
    public void StopNetwork(string errMsg)
    {
        IsConnecting = false;
        if (ConnectingRoutine is not null)
        {
            StopCoroutine(ConnectingRoutine);
            ConnectingRoutine = null;
        }
        if (errMsg.Length > 0)
        {
            EngineLog.Warning("Web command failed: " + errMsg);
        }
    }

    public void POST(WebCommandBase cmd)
    {
        var request = HttpTransfer.PostForm(cmd.URL, new KeyValuePair<string, string>(FORM_FIELD, cmd.RequestString));
        ConnectingRoutine = StartCoroutine(WaitForRequest(request, cmd));
    }

    private IEnumerator WaitForRequest(HttpTransfer request, WebCommandBase cmd)
    {
        yield return request.Send();
        switch (request.result)
        {
            case HttpTransferResult.Timeout:
            case HttpTransferResult.Aborted:
                StopNetwork(MESSAGE_TIMEOUT);
                yield break;
            case HttpTransferResult.Success:
                break;
            default:
                StopNetwork(request.error.Length > 0 ? request.error : MESSAGE_NET_ERROR);
                yield break;
        }
        // The request is over: nothing is connecting any more, whatever the callback does next.
        IsConnecting = false;
        ConnectingRoutine = null;
        cmd.SetResponseStringData(request.text);
        cmd.Complete();
    }

    /// <summary>A network to reach the address over; the machine itself is always in reach.</summary>
    private static bool HasNetworkReach(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback)
        {
            return true;
        }
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
