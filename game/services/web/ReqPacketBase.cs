namespace Quorvint;

/// <summary>Base of the request records written as JSON into a web command.</summary>
public class ReqPacketBase
{
}
