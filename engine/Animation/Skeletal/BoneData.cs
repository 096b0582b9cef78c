namespace Pralinovia.Engine;

/// <summary>A bone of a skeleton's setup: its parent and its rest transform relative to that parent.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float angle, float scaleX,
        float scaleY)
    {
        this.index = index;
        this.name = name;
        this.parent = parent;
        this.x = x;
        this.y = y;
        this.angle = angle;
        this.scaleX = scaleX;
        this.scaleY = scaleY;
        path = parent is null ? string.Empty : parent.parent is null ? name : parent.path + "/" + name;
    }

    public int index { get; }

    public string name { get; }

    public BoneData? parent { get; }

    /// <summary>Names from below the root bone down to this one ("" for the root), as clips address bones.</summary>
    public string path { get; }

    public float x { get; }

    public float y { get; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float angle { get; }

    public float scaleX { get; }

    public float scaleY { get; }
}
