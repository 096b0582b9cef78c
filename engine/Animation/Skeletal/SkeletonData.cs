namespace Pralinovia.Engine;

/// <summary>
/// A rig shared by every skeleton made from it: bones (parents before children), slots in draw order, skins
/// and named animations. Read-only once built by <see cref="SkeletonBuilder"/>.
/// </summary>
public sealed class SkeletonData : IAsset
{
    /// <summary>The skin every other one falls back to for the slots it leaves out.</summary>
    public const string DefaultSkinName = "default";

    private readonly BoneData[] _bones;
    private readonly SlotData[] _slots;
    private readonly Dictionary<string, SkeletonSkin> _skins;
    private readonly Dictionary<string, AnimationClip> _animations;
    private readonly Dictionary<AnimationClip, SkeletonClipBinding> _bindings = new();

    internal SkeletonData(string name, BoneData[] bones, SlotData[] slots, Dictionary<string, SkeletonSkin> skins,
        Dictionary<string, AnimationClip> animations)
    {
        this.name = name;
        _bones = bones;
        _slots = slots;
        _skins = skins;
        _animations = animations;
        defaultSkin = skins.GetValueOrDefault(DefaultSkinName);
    }

    public string name { get; }

    public IReadOnlyList<BoneData> bones => _bones;

    public IReadOnlyList<SlotData> slots => _slots;

    public IEnumerable<SkeletonSkin> skins => _skins.Values;

    public IEnumerable<AnimationClip> animations => _animations.Values;

    public SkeletonSkin? defaultSkin { get; }

    public AnimationClip? FindAnimation(string animationName) => _animations.GetValueOrDefault(animationName);

    public SkeletonSkin? FindSkin(string skinName) => _skins.GetValueOrDefault(skinName);

    /// <summary>A bone by its path from the root bone, or by its name.</summary>
    public BoneData? FindBone(string pathOrName)
    {
        foreach (var b in _bones)
        {
            if (b.path == pathOrName)
            {
                return b;
            }
        }
        foreach (var b in _bones)
        {
            if (b.name == pathOrName)
            {
                return b;
            }
        }
        return null;
    }

    public SlotData? FindSlot(string slotName)
    {
        foreach (var s in _slots)
        {
            if (s.name == slotName)
            {
                return s;
            }
        }
        return null;
    }

    /// <summary>The bone and slot targets of a clip's curves, found once per rig.</summary>
    internal SkeletonClipBinding BindingFor(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var b))
        {
            b = new SkeletonClipBinding(this, clip);
            _bindings[clip] = b;
        }
        return b;
    }

    public override string ToString() => $"SkeletonData({name})";
}
