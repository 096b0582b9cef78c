namespace Quorvint;

/// <summary>
/// The one HTTP client of a running app. Its transfers run on the thread pool; at shutdown the ones still
/// running are cancelled, so nothing of one app reaches the next.
/// </summary>
public sealed class HttpTransport : EngineService
{
    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        // Each transfer sets its own limit; a video download has none.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource _life = new();

    public static HttpTransport Instance => EngineRuntime.Current.Service<HttpTransport>();

    internal HttpClient Client => _client;

    /// <summary>Cancelled when the app ends.</summary>
    internal CancellationToken Life => _life.Token;

    public override void Shutdown()
    {
        _life.Cancel();
        _client.Dispose();
        _life.Dispose();
    }
}
