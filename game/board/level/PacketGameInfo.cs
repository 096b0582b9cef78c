namespace Quorvint;

/// <summary>
/// One level as stored in the data archives. Keys are the field names; a missing key leaves a number at 0 and
/// a string without a value. The strings have small grammars of their own, read by <c>GameLevelData</c>.
/// </summary>
public class PacketGameInfo
{
    public int gid;
    public int difficulty;
    public string? clear_condition;
    public int items;
    public int boosters;
    public int move_cnt;
    public int powerup;
    public string? drop_data;
    public string? board_data;
    public string? system_data;
    public string? mission_data;
    public int is_tutorial;
}
