namespace Quorvint;

/// <summary>Base of the response records; the level loader fills none of these fields.</summary>
public class ResPacketBase
{
    public static string ResultSuccess = "true";

    public string? result;
    public int error;

    public bool IsError() => result != ResultSuccess;
}
