/*
 * Builds a load request for one level and starts it as a web command; the callback runs only after
 * a successful transfer, and gets null when the answer can't be read.
 */
namespace Quorvint;

/// <summary>Asks the level-editing server for one level's record.</summary>
public static class NetRequestLevelData
{
    public const string CMD_LOAD = "load";
    public const string TABLE = "brovask";
    public const string TARGET = "1";

    public static void Request(int level, WebCommand<ResPacketLevelData>.NetReqCompleteHandler callback)
    {
        // A range of one level: 12 goes out as start 12, end 12.
        var req = new ReqPacketLevelData
        {
            cmd = CMD_LOAD,
            table = TABLE,
            param = new PacketLevelDataParam { target = TARGET, start = level, end = level },
        };
        var command = WebCommand<ResPacketLevelData>.MakeCommandForMaptool(req, callback);
        NetworkManagerOLD.Instance.StartNetwork(command);
    }
}
