using System.Text.Json;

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

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The record in a JSON text, or none when the text is not one (a value of the wrong type included).</summary>
    public static PacketGameInfo? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<PacketGameInfo>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
