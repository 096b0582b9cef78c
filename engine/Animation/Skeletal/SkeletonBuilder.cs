/*
 * Collects bones, slots, attachments and clips through chained calls and turns them into a rig
 * when Build runs. Names are looked up as parts arrive, so a bone has to be added before its
 * children and slots, and a slot before its attachments. A call that breaks one of these rules
 * throws InvalidOperationException before it stores anything. Skins are made only in Build,
 * because each one is sized by the final slot count.
 */
namespace Pralinovia.Engine;

/// <summary>
/// Makes a <see cref="SkeletonData"/> in code. The first bone is the root; every later bone names a parent
/// added before it. Slots are drawn in the order they are added.
/// <code>
/// var rig = new SkeletonBuilder("candy")
///     .Bone("root").Bone("body", "root").Bone("face", "body", y: 4)
///     .Slot("body", "body").Slot("face", "face")
///     .Attach("default", "body", bodySprite).Attach("sleepy", "face", sleepyFace)
///     .Animation(idle)
///     .Build();
/// </code>
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly string _name;
    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    /// <summary>
    /// Kept in call order, which decides the winner when a skin fills the same slot twice.
    /// </summary>
    private readonly List<(string skin, string slot, SkinAttachment attachment)> _attachments = new();
    private readonly Dictionary<string, AnimationClip> _animations = new(StringComparer.Ordinal);

    public SkeletonBuilder(string name) => _name = name;

    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float angle = 0f,
        float scaleX = 1f, float scaleY = 1f)
    {
        BoneData? p = null;
        if (_bones.Count == 0)
        {
            if (parent is not null)
            {
                throw new InvalidOperationException($"The first bone of '{_name}' is the root and has no parent.");
            }
        }
        else
        {
            // A null parent matches no bone and throws here, so a rig has one root. A bone naming
            // itself also fails, since it is not in the list yet.
            p = _bones.Find(b => b.name == parent) ??
                throw new InvalidOperationException($"Bone '{name}' of '{_name}' needs a parent added before it.");
        }
        if (_bones.Exists(b => b.name == name))
        {
            throw new InvalidOperationException($"'{_name}' already has a bone '{name}'.");
        }
        // The count before adding is the bone's position: the third bone gets index 2, above its
        // parent's index.
        _bones.Add(new BoneData(_bones.Count, name, p, x, y, angle, scaleX, scaleY));
        return this;
    }

    public SkeletonBuilder Slot(string name, string bone, Color? color = null)
    {
        var b = _bones.Find(x => x.name == bone) ??
                throw new InvalidOperationException($"Slot '{name}' of '{_name}' is on a missing bone '{bone}'.");
        if (_slots.Exists(s => s.name == name))
        {
            throw new InvalidOperationException($"'{_name}' already has a slot '{name}'.");
        }
        // The index is both the position in the list and the place in the draw order.
        _slots.Add(new SlotData(_slots.Count, name, b, color ?? Color.white));
        return this;
    }

    /// <summary>Puts a picture into a slot for a skin (made on first use).</summary>
    public SkeletonBuilder Attach(string skin, string slot, SkinAttachment attachment)
    {
        if (!_slots.Exists(s => s.name == slot))
        {
            throw new InvalidOperationException($"Skin '{skin}' of '{_name}' fills a missing slot '{slot}'.");
        }
        _attachments.Add((skin, slot, attachment));
        return this;
    }

    public SkeletonBuilder Attach(string skin, string slot, Sprite? sprite, Vector2 offset = default)
        => Attach(skin, slot, new SkinAttachment(sprite, offset));

    public SkeletonBuilder Animation(AnimationClip clip) => Animation(clip.name, clip);

    /// <summary>
    /// Files the clip under the given name, which may differ from its own, so one clip can be
    /// stored under several names.
    /// </summary>
    public SkeletonBuilder Animation(string name, AnimationClip clip)
    {
        if (!_animations.TryAdd(name, clip))
        {
            throw new InvalidOperationException($"'{_name}' already has an animation '{name}'.");
        }
        return this;
    }

    /// <summary>
    /// Lists and the animation table are copied, so adding parts afterwards leaves a built rig's
    /// collections as they were.
    /// </summary>
    public SkeletonData Build()
    {
        if (_bones.Count == 0)
        {
            throw new InvalidOperationException($"Skeleton '{_name}' has no bones.");
        }
        var skins = new Dictionary<string, SkeletonSkin>(StringComparer.Ordinal);
        foreach (var (skin, slot, attachment) in _attachments)
        {
            if (!skins.TryGetValue(skin, out var s))
            {
                s = new SkeletonSkin(skin, _slots.Count);
                skins[skin] = s;
            }
            // Attach has checked the slot name and slots are never removed, so the index is found.
            // A later attachment for the same skin and slot replaces the earlier one.
            s.Set(_slots.FindIndex(x => x.name == slot), attachment);
        }
        return new SkeletonData(_name, _bones.ToArray(), _slots.ToArray(), skins,
            new Dictionary<string, AnimationClip>(_animations, StringComparer.Ordinal));
    }
}
