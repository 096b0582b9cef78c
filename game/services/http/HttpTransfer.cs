using System.Text;

namespace Quorvint;

/// <summary>
/// One HTTP GET or form POST. <see cref="Send"/> returns at once: the transfer runs on the thread pool and its
/// outcome is handed to the main thread, where <see cref="isDone"/> turns true; a routine can yield the transfer
/// to wait for it. The body is kept in memory, or written to <see cref="downloadPath"/> in the background.
/// </summary>
public sealed class HttpTransfer : CustomYieldInstruction
{
    private readonly HttpMethod _method;
    private readonly List<KeyValuePair<string, string>>? _form;
    private readonly List<KeyValuePair<string, string>> _headers = new();
    private CancellationTokenSource? _abort;
    private bool _sent;

    private HttpTransfer(string url, HttpMethod method, List<KeyValuePair<string, string>>? form)
    {
        this.url = url;
        _method = method;
        _form = form;
    }

    public static HttpTransfer Get(string url) => new(url, HttpMethod.Get, null);

    /// <summary>A POST of form fields, sent as "application/x-www-form-urlencoded".</summary>
    public static HttpTransfer PostForm(string url, params KeyValuePair<string, string>[] fields)
        => new(url, HttpMethod.Post, new List<KeyValuePair<string, string>>(fields));

    public string url { get; }

    /// <summary>Longest wait for the whole transfer; none when null.</summary>
    public TimeSpan? timeout { get; set; }

    /// <summary>When set, the body goes into this file instead of <see cref="data"/>; a failed transfer leaves no file.</summary>
    public string? downloadPath { get; set; }

    public bool isDone { get; private set; }

    public HttpTransferResult result { get; private set; } = HttpTransferResult.InProgress;

    /// <summary>The answer's status code; 0 when there was no answer.</summary>
    public long responseCode { get; private set; }

    /// <summary>Why it failed, or empty.</summary>
    public string error { get; private set; } = string.Empty;

    /// <summary>The body, unless it went to a file.</summary>
    public byte[] data { get; private set; } = Array.Empty<byte>();

    public string text => Encoding.UTF8.GetString(data);

    public override bool keepWaiting => !isDone;

    public void SetRequestHeader(string name, string value) => _headers.Add(new(name, value));

    /// <summary>Starts the transfer once; later calls do nothing.</summary>
    public HttpTransfer Send()
    {
        if (_sent)
        {
            return this;
        }
        _sent = true;
        var transport = HttpTransport.Instance;
        _abort = CancellationTokenSource.CreateLinkedTokenSource(transport.Life);
        var client = transport.Client;
        var life = transport.Life;
        _ = Task.Run(() => RunAsync(client, life));
        return this;
    }

    /// <summary>Stops a running transfer; it ends as aborted.</summary>
    public void Abort()
    {
        try
        {
            _abort?.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already over.
        }
    }

    private async Task RunAsync(HttpClient client, CancellationToken life)
    {
        using var limit = timeout is { } t ? new CancellationTokenSource(t) : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_abort!.Token, limit.Token);
        var outcome = new Outcome();
        try
        {
            using var request = new HttpRequestMessage(_method, url);
            foreach (var h in _headers)
            {
                request.Headers.TryAddWithoutValidation(h.Key, h.Value);
            }
            if (_form is not null)
            {
                request.Content = new FormUrlEncodedContent(_form);
                // The body goes at once, without waiting for a "100 continue" first.
                request.Headers.ExpectContinue = false;
            }
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token)
                .ConfigureAwait(false);
            outcome.Code = (long)response.StatusCode;
            var failed = !response.IsSuccessStatusCode;
            if (downloadPath is { } path && !failed)
            {
                await SaveAsync(response.Content, path, linked.Token).ConfigureAwait(false);
            }
            else
            {
                outcome.Data = await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            }
            outcome.Result = failed ? HttpTransferResult.ProtocolError : HttpTransferResult.Success;
            outcome.Error = failed ? "HTTP/1.1 " + outcome.Code + " " + response.ReasonPhrase : string.Empty;
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested && !_abort.IsCancellationRequested)
        {
            outcome.Result = HttpTransferResult.Timeout;
            outcome.Error = "Request timeout";
        }
        catch (OperationCanceledException)
        {
            outcome.Result = HttpTransferResult.Aborted;
            outcome.Error = "Request aborted";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException
            or InvalidOperationException or NotSupportedException or UriFormatException)
        {
            outcome.Result = HttpTransferResult.ConnectionError;
            outcome.Error = e.Message;
        }
        if (life.IsCancellationRequested)
        {
            return;
        }
        MainThreadQueue.Post(() => Finish(outcome));
    }

    private static async Task SaveAsync(HttpContent content, string path, CancellationToken token)
    {
        try
        {
            await using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16, true);
            await content.CopyToAsync(file, token).ConfigureAwait(false);
            // A body shorter than the length it announced is a cut-off transfer, not a whole file.
            if (content.Headers.ContentLength is { } length && file.Length != length)
            {
                throw new IOException("The download ended after " + file.Length + " of " + length + " bytes.");
            }
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; it is written over by the next download of the same name.
        }
    }

    private void Finish(Outcome outcome)
    {
        responseCode = outcome.Code;
        result = outcome.Result;
        error = outcome.Error;
        data = outcome.Data;
        isDone = true;
        _abort?.Dispose();
        _abort = null;
    }

    private sealed class Outcome
    {
        public long Code;
        public HttpTransferResult Result = HttpTransferResult.ConnectionError;
        public string Error = string.Empty;
        public byte[] Data = Array.Empty<byte>();
    }
}
