namespace Quorvint;

/// <summary>A request for level records of the level-editing server.</summary>
public class ReqPacketLevelData : ReqPacketBase
{
    public string cmd = string.Empty;
    public string table = string.Empty;
    public PacketLevelDataParam param = new();
}
