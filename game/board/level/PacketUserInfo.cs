/*
 * Holds the user part of a ResPacketLevelData, unnamed until set.
 */
namespace Quorvint;

public class PacketUserInfo
{
    public string? name;
}
