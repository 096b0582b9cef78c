using System.Text;
using System.Text.Json;
using R3;

namespace Pralinovia;

/// <summary>
/// The stored text of the player record: an object with "level", "coin", "bgmOn", "sfxOn" and
/// "boosterItemCount", each value an object whose "Value" holds the number. Reading keeps whatever values it
/// can and fills the rest as for a new player, naming what it could not read or had to bring into range.
/// </summary>
public static class BasicUserDataJson
{
    public const string KEY_LEVEL = "level";
    public const string KEY_COIN = "coin";
    public const string KEY_BGM = "bgmOn";
    public const string KEY_SFX = "sfxOn";
    public const string KEY_BOOSTERS = "boosterItemCount";
    public const string KEY_VALUE = "Value";
    public const string KEY_HASVALUE = "HasValue";

    // Far beyond what play earns, and far enough below the top of an int that no reward or purchase wraps round.
    public const int MAX_COINS = 999_999_999;
    public const int MAX_STOCK = 99_999;

    public static string Write(BasicUserData data)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            WriteValue(writer, KEY_LEVEL, data.level.Value);
            WriteValue(writer, KEY_COIN, data.coin.Value);
            WriteValue(writer, KEY_BGM, data.bgmOn.Value);
            WriteValue(writer, KEY_SFX, data.sfxOn.Value);
            writer.WritePropertyName(KEY_BOOSTERS);
            writer.WriteStartArray();
            foreach (var count in data.boosterItemCount)
            {
                WriteBox(writer, count.Value);
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>A record from the stored text; <paramref name="problems"/> lists the values that had to be
    /// filled in, and is empty when the text was read whole.</summary>
    public static BasicUserData Read(string text, List<string> problems)
    {
        var data = new BasicUserData();
        data.SetNewUser();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            problems.Add("the text is not JSON");
            return data;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the record is not an object");
                return data;
            }
            ReadInto(root, KEY_LEVEL, data.level, problems);
            ReadInto(root, KEY_COIN, data.coin, problems);
            ReadInto(root, KEY_BGM, data.bgmOn, problems);
            ReadInto(root, KEY_SFX, data.sfxOn, problems);
            ReadBoosters(root, data, problems);
        }
        Bound(data, problems);
        return data;
    }

    /// <summary>
    /// Values no play can reach (a level below the first, a debt of coins or items, a purse or stock so large that
    /// the next reward would wrap it round, a switch neither on nor off) are put to the nearest value that can be,
    /// and named.
    /// </summary>
    private static void Bound(BasicUserData data, List<string> problems)
    {
        BoundAtLeast(data.level, BasicUserData.NEW_USER_LEVEL, KEY_LEVEL, problems);
        BoundAtLeast(data.coin, 0, KEY_COIN, problems);
        BoundAtMost(data.coin, MAX_COINS, KEY_COIN, problems);
        BoundSwitch(data.bgmOn, KEY_BGM, problems);
        BoundSwitch(data.sfxOn, KEY_SFX, problems);
        for (int i = 0; i < data.boosterItemCount.Count; i++)
        {
            BoundAtLeast(data.boosterItemCount[i], 0, KEY_BOOSTERS + "[" + i + "]", problems);
            BoundAtMost(data.boosterItemCount[i], MAX_STOCK, KEY_BOOSTERS + "[" + i + "]", problems);
        }
    }

    private static void BoundAtLeast(ReactiveProperty<int> value, int least, string name, List<string> problems)
    {
        if (value.Value < least)
        {
            problems.Add(name + " was " + value.Value + ", made " + least);
            value.Value = least;
        }
    }

    private static void BoundAtMost(ReactiveProperty<int> value, int most, string name, List<string> problems)
    {
        if (value.Value > most)
        {
            problems.Add(name + " was " + value.Value + ", made " + most);
            value.Value = most;
        }
    }

    private static void BoundSwitch(ReactiveProperty<int> value, string name, List<string> problems)
    {
        if (value.Value is not (BasicUserData.SWITCH_ON or BasicUserData.SWITCH_OFF))
        {
            problems.Add(name + " was " + value.Value + ", made on");
            value.Value = BasicUserData.SWITCH_ON;
        }
    }

    private static void ReadBoosters(JsonElement root, BasicUserData data, List<string> problems)
    {
        if (!root.TryGetProperty(KEY_BOOSTERS, out var array) || array.ValueKind != JsonValueKind.Array)
        {
            problems.Add(KEY_BOOSTERS);
            return;
        }
        int i = 0;
        foreach (var entry in array.EnumerateArray())
        {
            if (i >= BasicUserData.BOOSTER_ITEM_KINDS)
            {
                break;
            }
            if (TryReadBox(entry, out var value))
            {
                data.boosterItemCount[i].Value = value;
            }
            else
            {
                problems.Add(KEY_BOOSTERS + "[" + i + "]");
            }
            i++;
        }
        if (i < BasicUserData.BOOSTER_ITEM_KINDS)
        {
            problems.Add(KEY_BOOSTERS + " has " + i + " of " + BasicUserData.BOOSTER_ITEM_KINDS + " entries");
        }
    }

    private static void ReadInto(JsonElement root, string key, ReactiveProperty<int> target, List<string> problems)
    {
        if (root.TryGetProperty(key, out var box) && TryReadBox(box, out var value))
        {
            target.Value = value;
        }
        else
        {
            problems.Add(key);
        }
    }

    private static bool TryReadBox(JsonElement box, out int value)
    {
        value = 0;
        return box.ValueKind == JsonValueKind.Object && box.TryGetProperty(KEY_VALUE, out var number)
            && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out value);
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, int value)
    {
        writer.WritePropertyName(key);
        WriteBox(writer, value);
    }

    private static void WriteBox(Utf8JsonWriter writer, int value)
    {
        writer.WriteStartObject();
        writer.WriteNumber(KEY_VALUE, value);
        writer.WriteBoolean(KEY_HASVALUE, true);
        writer.WriteEndObject();
    }
}
