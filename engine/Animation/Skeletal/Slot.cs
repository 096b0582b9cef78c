namespace Pralinovia.Engine;

/// <summary>A slot of one skeleton: what it shows now, its tint and whether it is drawn.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone)
    {
        this.data = data;
        this.bone = bone;
        color = data.color;
    }

    public SlotData data { get; }

    public Bone bone { get; }

    public Color color;

    /// <summary>Drawn at all; clips switch it with active keys.</summary>
    public bool visible = true;

    /// <summary>The skin's picture for this slot; null draws nothing.</summary>
    public SkinAttachment? attachment;

    /// <summary>The sprite drawn: the attachment's, unless a clip's sprite keys changed it.</summary>
    public Sprite? sprite;

    public void SetToSetupPose(SkeletonSkin? skin, SkeletonSkin? fallback)
    {
        color = data.color;
        visible = true;
        attachment = skin?.GetAttachment(data.index) ?? fallback?.GetAttachment(data.index);
        sprite = attachment?.sprite;
    }

    public override string ToString() => $"Slot({data.name})";
}
