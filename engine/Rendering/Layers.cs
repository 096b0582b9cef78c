namespace Pralinovia.Engine;

/// <summary>Layer numbers by name. Cameras and canvases pick the objects they draw by layer.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Highlight = 8;
    public const int Board = 9;
    public const int All = ~0;

    private static readonly Dictionary<string, int> s_names = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
        ["Highlight"] = Highlight,
        ["Board"] = Board,
    };

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name) => s_names.TryGetValue(name, out var l) ? l : -1;

    public static int Mask(params int[] layers)
    {
        var m = 0;
        foreach (var l in layers)
        {
            m |= 1 << l;
        }
        return m;
    }
}
