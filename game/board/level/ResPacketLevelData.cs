namespace Quorvint;

/// <summary>What the level loader hands out: exactly one record in <see cref="game"/>, no user.</summary>
public class ResPacketLevelData : ResPacketBase
{
    public PacketUserInfo? user;
    public List<PacketGameInfo> game = new();
}
