using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pralinovia.Playtest;

/// <summary>
/// Damages a file the way disks, editors and hand edits do: flipped bits, a cut, a span written twice, stray
/// bytes, and, in its JSON, a value of the wrong type, a huge or negative number, a missing field or a value
/// buried under deep nesting. Each change is described in a few words for the table.
/// </summary>
public static class Mutator
{
    private const int MAX_FLIPS = 8;
    private const int MAX_SPAN = 64;
    private const int MAX_STRAY = 16;
    private const int MIN_DEPTH = 8;
    private const int MAX_DEPTH = 4000;
    private const int MAX_COPIES = 2000;
    private const string MARK = "@@mutation@@";

    private static readonly string[] s_wrongTypes = ["\"x\"", "\"\"", "true", "null", "[]", "{}", "0", "-1", "1.5", "\"12\""];

    private static readonly string[] s_hugeNumbers =
    [
        "2147483647", "2147483648", "-2147483648", "-2147483649", "99999999999999999999", "1e308", "-1e308",
        "1e-320", "4294967296", "-1", "-1000000",
    ];

    /// <summary>One change to <paramref name="source"/>, byte-wise or in its JSON, chosen by <paramref name="random"/>.</summary>
    public static byte[] Mutate(byte[] source, Random random, out string how)
    {
        return random.Next(2) == 0 ? MutateBytes(source, random, out how) : MutateJson(source, random, out how);
    }

    public static byte[] MutateBytes(byte[] source, Random random, out string how)
    {
        var bytes = new List<byte>(source);
        if (bytes.Count == 0)
        {
            how = "empty";
            return [];
        }
        switch (random.Next(5))
        {
            case 0:
                {
                    int flips = 1 + random.Next(MAX_FLIPS);
                    for (int i = 0; i < flips; i++)
                    {
                        int at = random.Next(bytes.Count);
                        bytes[at] ^= (byte)(1 << random.Next(8));
                    }
                    how = flips + " bit(s) flipped";
                    break;
                }
            case 1:
                {
                    int keep = random.Next(bytes.Count);
                    bytes.RemoveRange(keep, bytes.Count - keep);
                    how = "cut after byte " + keep;
                    break;
                }
            case 2:
                {
                    int at = random.Next(bytes.Count);
                    int length = Math.Min(1 + random.Next(MAX_SPAN), bytes.Count - at);
                    bytes.RemoveRange(at, length);
                    how = length + " byte(s) cut at " + at;
                    break;
                }
            case 3:
                {
                    int at = random.Next(bytes.Count);
                    int length = Math.Min(1 + random.Next(MAX_SPAN), bytes.Count - at);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    how = length + " byte(s) at " + at + " written twice";
                    break;
                }
            default:
                {
                    int at = random.Next(bytes.Count + 1);
                    var stray = new byte[1 + random.Next(MAX_STRAY)];
                    random.NextBytes(stray);
                    bytes.InsertRange(at, stray);
                    how = stray.Length + " stray byte(s) at " + at;
                    break;
                }
        }
        return bytes.ToArray();
    }

    /// <summary>A change to one value of the JSON; byte-wise when the text is not JSON to begin with.</summary>
    public static byte[] MutateJson(byte[] source, Random random, out string how)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(source);
        }
        catch (JsonException)
        {
            return MutateBytes(source, random, out how);
        }
        if (root is null)
        {
            return MutateBytes(source, random, out how);
        }
        var nodes = new List<(JsonNode? Parent, string? Key, int Index, JsonNode? Node, string Path)>();
        Collect(root, "$", nodes);
        var (parent, key, index, node, path) = nodes[random.Next(nodes.Count)];
        string replacement;
        switch (random.Next(5))
        {
            case 0:
                replacement = s_wrongTypes[random.Next(s_wrongTypes.Length)];
                how = path + " := " + replacement;
                break;
            case 1:
                replacement = s_hugeNumbers[random.Next(s_hugeNumbers.Length)];
                how = path + " := " + replacement;
                break;
            case 2 when parent is not null:
                if (parent is JsonObject o)
                {
                    o.Remove(key!);
                }
                else
                {
                    ((JsonArray)parent).RemoveAt(index);
                }
                how = path + " removed";
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            case 3:
                {
                    int depth = MIN_DEPTH + random.Next(MAX_DEPTH - MIN_DEPTH);
                    string inner = node?.ToJsonString() ?? "null";
                    var nested = new StringBuilder(inner.Length + depth * 2);
                    nested.Append('[', depth).Append(inner).Append(']', depth);
                    replacement = nested.ToString();
                    how = path + " nested " + depth.ToString(CultureInfo.InvariantCulture) + " deep";
                    break;
                }
            default:
                {
                    int copies = 2 + random.Next(MAX_COPIES);
                    string inner = node?.ToJsonString() ?? "null";
                    replacement = "[" + string.Join(",", Enumerable.Repeat(inner, copies)) + "]";
                    how = path + " made a list of " + copies.ToString(CultureInfo.InvariantCulture) + " copies";
                    break;
                }
        }
        if (parent is null)
        {
            return Encoding.UTF8.GetBytes(replacement);
        }
        Set(parent, key, index, JsonValue.Create(MARK));
        return Encoding.UTF8.GetBytes(root.ToJsonString().Replace("\"" + MARK + "\"", replacement, StringComparison.Ordinal));
    }

    private static void Set(JsonNode parent, string? key, int index, JsonNode value)
    {
        if (parent is JsonObject o)
        {
            o[key!] = value;
        }
        else
        {
            ((JsonArray)parent)[index] = value;
        }
    }

    private static void Collect(JsonNode node, string path,
        List<(JsonNode? Parent, string? Key, int Index, JsonNode? Node, string Path)> into)
    {
        if (into.Count == 0)
        {
            into.Add((null, null, -1, node, path));
        }
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, child) in o)
                {
                    string at = path + "." + k;
                    into.Add((o, k, -1, child, at));
                    if (child is not null)
                    {
                        Collect(child, at, into);
                    }
                }
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++)
                {
                    string at = path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
                    into.Add((a, null, i, a[i], at));
                    if (a[i] is { } child)
                    {
                        Collect(child, at, into);
                    }
                }
                break;
        }
    }
}
