namespace Quorvint;

/// <summary>Which levels a level request asks for.</summary>
public class PacketLevelDataParam
{
    public string target = string.Empty;
    public int start;
    public int end;
}
