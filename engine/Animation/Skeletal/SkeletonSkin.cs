namespace Pralinovia.Engine;

/// <summary>
/// A named set of pictures, at most one per slot. A slot that a skin leaves out shows the default skin's.
/// </summary>
public sealed class SkeletonSkin
{
    private readonly SkinAttachment?[] _bySlot;

    internal SkeletonSkin(string name, int slotCount)
    {
        this.name = name;
        _bySlot = new SkinAttachment?[slotCount];
    }

    public string name { get; }

    public SkinAttachment? GetAttachment(int slotIndex)
        => (uint)slotIndex < (uint)_bySlot.Length ? _bySlot[slotIndex] : null;

    internal void Set(int slotIndex, SkinAttachment attachment) => _bySlot[slotIndex] = attachment;
}
