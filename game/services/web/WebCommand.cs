using System.Text.Json;

namespace Quorvint;

/// <summary>A command whose answer is read as a <typeparamref name="T"/> and handed to <see cref="OnComplete"/>.</summary>
public class WebCommand<T> : WebCommandBase where T : ResPacketBase
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public delegate void NetReqCompleteHandler(T? res);

    public NetReqCompleteHandler? OnComplete;
    public ReqPacketBase? req;
    public ResPacketBase? res;

    /// <summary>A command posted to the game server's address followed by <paramref name="subUrl"/>.</summary>
    public static WebCommand<T> MakeCommand(string subUrl, ReqPacketBase req, NetReqCompleteHandler callback)
        => new WebCommand<T> { req = req, OnComplete = callback }.MakeParam(NetworkManagerOLD.Instance.URL + subUrl);

    /// <summary>A command posted to the level-editing server.</summary>
    public static WebCommand<T> MakeCommandForMaptool(ReqPacketBase req, NetReqCompleteHandler callback)
        => new WebCommand<T> { req = req, OnComplete = callback }.MakeParam(NetworkManagerOLD.Instance.MapToolURL);

    public WebCommand<T> MakeParam(string url)
    {
        URL = url;
        return this;
    }

    public override void Pack()
    {
        if (req is null)
        {
            return;
        }
        try
        {
            RequestString = JsonSerializer.Serialize(req, req.GetType(), s_json);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            // The request stays as it was.
        }
    }

    public override void UnPack()
    {
        try
        {
            var text = ResponseStringData.Trim();
            if (text.Length > 0 && JsonSerializer.Deserialize<T>(text, s_json) is { } read)
            {
                res = read;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // An unreadable answer leaves no record.
        }
    }

    public override void Complete()
    {
        var callback = OnComplete;
        if (callback is null)
        {
            return;
        }
        // A screen that went away before the answer came is not called back.
        if (callback.Target is EngineObject owner && !EngineObject.Exists(owner))
        {
            return;
        }
        if (res is not null && res.IsError())
        {
            NetworkManagerOLD.Instance.StopNetwork(string.Format(NetworkManagerOLD.MESSAGE_ERROR_CODE, res.error));
        }
        callback(res as T);
    }
}
