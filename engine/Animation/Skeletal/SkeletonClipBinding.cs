namespace Pralinovia.Engine;

/// <summary>
/// A clip's curves tied to the bones and slots of a rig. Bone curves are relative to the setup pose: position
/// and angle are added to it, scale multiplies it, so one shared motion fits any bone. Colour, sprite and
/// active curves name a slot (or a bone, meaning its first slot) and set it outright.
/// </summary>
internal sealed class SkeletonClipBinding
{
    // The curves whose target was found, each with its target, property and keys side by side in one array, so
    // that the loop reads them without going through the curve.
    private readonly BoundCurve[] _bound;

    // One bit for each bone (of the first 64) some curve moves, handed to the skeleton on each apply.
    private readonly ulong _boneMask;

    /// <summary>Some curve sets a slot (colour, sprite, active); without one the slots keep their setup pose.</summary>
    public bool SetsSlots { get; }

    public SkeletonClipBinding(SkeletonData data, AnimationClip clip)
    {
        var curves = clip.CurveArray;
        var bound = new List<BoundCurve>(curves.Length);
        foreach (var c in curves)
        {
            var target = c.IsTransformCurve ? data.FindBone(c.path)?.index ?? -1 : FindSlot(data, c.path);
            if (target >= 0)
            {
                bound.Add(new BoundCurve(target, c.property, c.KeyArray, c));
            }
            SetsSlots |= !c.IsTransformCurve && target >= 0;
            if (c.IsTransformCurve && target is >= 0 and < 64)
            {
                _boneMask |= 1UL << target;
            }
            if (target < 0)
            {
                AnimationSystem.Warn($"Animation '{clip.name}' of '{data.name}' drives a missing " +
                                     $"{(c.IsTransformCurve ? "bone" : "slot")} '{c.path}'.");
            }
        }
        _bound = bound.ToArray();
    }

    private static int FindSlot(SkeletonData data, string path)
    {
        if (data.FindSlot(path) is { } slot)
        {
            return slot.index;
        }
        var bone = data.FindBone(path);
        if (bone is null)
        {
            return -1;
        }
        foreach (var s in data.slots)
        {
            if (s.bone == bone)
            {
                return s.index;
            }
        }
        return -1;
    }

    /// <summary>Lays the clip at a clip-local time over the skeleton's current pose.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var bones = skeleton.BoneArray;
        var slots = skeleton.SlotArray;
        skeleton.BonesWritten(_boneMask);
        foreach (ref readonly var curve in _bound.AsSpan())
        {
            var target = curve.Target;
            var property = curve.Property;
            var v = Keyframe.Evaluate(curve.Keys, time);
            if (property <= CurveProperty.Angle)
            {
                var b = bones[target];
                switch (property)
                {
                    case CurveProperty.PositionX:
                        b.X = b.SetupX + v;
                        break;
                    case CurveProperty.PositionY:
                        b.Y = b.SetupY + v;
                        break;
                    case CurveProperty.ScaleX:
                        b.ScaleX = b.SetupScaleX * v;
                        break;
                    case CurveProperty.ScaleY:
                        b.ScaleY = b.SetupScaleY * v;
                        break;
                    default:
                        b.Angle = b.SetupAngle + v;
                        break;
                }
                continue;
            }
            var s = slots[target];
            switch (property)
            {
                case CurveProperty.ColorR:
                    s.color = s.color with { r = v };
                    break;
                case CurveProperty.ColorG:
                    s.color = s.color with { g = v };
                    break;
                case CurveProperty.ColorB:
                    s.color = s.color with { b = v };
                    break;
                case CurveProperty.Alpha:
                    s.color = s.color with { a = v };
                    break;
                case CurveProperty.Sprite:
                    s.sprite = curve.Curve.SpriteAt(time);
                    break;
                case CurveProperty.Active:
                    s.visible = v > 0.5f;
                    break;
            }
        }
    }
}
