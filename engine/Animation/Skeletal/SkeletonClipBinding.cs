namespace Pralinovia.Engine;

/// <summary>
/// A clip's curves tied to the bones and slots of a rig. Bone curves are relative to the setup pose: position
/// and angle are added to it, scale multiplies it, so one shared motion fits any bone. Colour, sprite and
/// active curves name a slot (or a bone, meaning its first slot) and set it outright.
/// </summary>
internal sealed class SkeletonClipBinding
{
    private readonly ClipCurve[] _curves;
    private readonly int[] _targets;

    // Each curve's property and keys, read here in the loop rather than through the curve.
    private readonly CurveProperty[] _properties;
    private readonly Keyframe[][] _keys;

    // One bit for each bone (of the first 64) some curve moves, handed to the skeleton on each apply.
    private readonly ulong _boneMask;

    /// <summary>Some curve sets a slot (colour, sprite, active); without one the slots keep their setup pose.</summary>
    public bool SetsSlots { get; }

    public SkeletonClipBinding(SkeletonData data, AnimationClip clip)
    {
        _curves = clip.CurveArray;
        _targets = new int[_curves.Length];
        _properties = new CurveProperty[_curves.Length];
        _keys = new Keyframe[_curves.Length][];
        for (var i = 0; i < _curves.Length; i++)
        {
            var c = _curves[i];
            _properties[i] = c.property;
            _keys[i] = c.KeyArray;
            _targets[i] = c.IsTransformCurve ? data.FindBone(c.path)?.index ?? -1 : FindSlot(data, c.path);
            SetsSlots |= !c.IsTransformCurve && _targets[i] >= 0;
            if (c.IsTransformCurve && _targets[i] is >= 0 and < 64)
            {
                _boneMask |= 1UL << _targets[i];
            }
            if (_targets[i] < 0)
            {
                AnimationSystem.Warn($"Animation '{clip.name}' of '{data.name}' drives a missing " +
                                     $"{(c.IsTransformCurve ? "bone" : "slot")} '{c.path}'.");
            }
        }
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
        var targets = _targets;
        var properties = _properties;
        var keys = _keys;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target < 0)
            {
                continue;
            }
            var property = properties[i];
            var v = Keyframe.Evaluate(keys[i], time);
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
                    s.sprite = _curves[i].SpriteAt(time);
                    break;
                case CurveProperty.Active:
                    s.visible = v > 0.5f;
                    break;
            }
        }
    }
}
