namespace Quorvint;

/// <summary>How an <see cref="HttpTransfer"/> ended.</summary>
public enum HttpTransferResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: refused, unreachable, cut off, or the body could not be stored.</summary>
    ConnectionError = 2,

    /// <summary>An answer with an HTTP error status (400 and above).</summary>
    ProtocolError = 3,

    Timeout = 4,
    Aborted = 5,
}
