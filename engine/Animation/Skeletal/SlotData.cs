namespace Pralinovia.Engine;

/// <summary>A place on a bone where a skin's picture is drawn; slots are drawn in the order they were added.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone, Color color)
    {
        this.index = index;
        this.name = name;
        this.bone = bone;
        this.color = color;
    }

    /// <summary>Also the slot's place in the draw order: higher is drawn later, on top.</summary>
    public int index { get; }

    public string name { get; }

    public BoneData bone { get; }

    public Color color { get; }
}
