using System.Numerics;

namespace Pralinovia.Engine;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: its bones, its slots and the skin they show. Clips set the
/// local pose; <see cref="UpdateWorldTransform"/> works out each bone's place in the skeleton's space (the
/// animated object's local units) from the root down.
/// </summary>
public sealed class Skeleton
{
    // Rigs up to this many bones (or slots) keep one bit each in the records below; larger ones visit every one.
    private const int MaskBones = 64;

    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly int[] _parents;
    private readonly bool _wide;
    private readonly ulong _all;
    private readonly ulong _allSlots;

    // Bones whose pose may differ from the setup pose, and bones whose pose was written since their world matrix
    // was last worked out: posing then resets only the bones a clip or code moved, and the world update looks
    // only at those and the ones below a bone whose matrix changed. Every bone counts at first.
    private ulong _offSetup = ulong.MaxValue;
    private ulong _moved = ulong.MaxValue;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        _bones = new Bone[data.bones.Count];
        _parents = new int[_bones.Length];
        _wide = _bones.Length > MaskBones;
        _all = _bones.Length >= MaskBones ? ulong.MaxValue : (1UL << _bones.Length) - 1;
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.bones[i];
            _parents[i] = bd.parent?.index ?? -1;
            _bones[i] = new Bone(bd, bd.parent is null ? null : _bones[bd.parent.index], this);
        }
        _slots = new Slot[data.slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var sd = data.slots[i];
            _slots[i] = new Slot(sd, _bones[sd.bone.index], this);
        }
        _allSlots = _slots.Length >= MaskBones ? ulong.MaxValue : (1UL << _slots.Length) - 1;
        _drawn = new Slot[_slots.Length];
        skin = data.defaultSkin;
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData data { get; }

    /// <summary>The skeletal animation that made this skeleton; told when a pose change breaks its rest.</summary>
    internal SkeletonAnimation? Owner;

    /// <summary>Counts the changes of pose made from outside a clip (setup pose, skin), so a pose is not kept stale.</summary>
    internal int PoseVersion { get; private set; }

    public IReadOnlyList<Bone> bones => _bones;

    /// <summary>In draw order.</summary>
    public IReadOnlyList<Slot> slots => _slots;

    internal Bone[] BoneArray => _bones;

    internal Slot[] SlotArray => _slots;

    // The slots that put anything on screen, in draw order: most of a rig's slots are hidden or clear at any
    // one time, and the drawing pass need not look at those. The slots tell when one of them changes.
    private readonly Slot[] _drawn;
    private int _drawnCount;
    private bool _drawnStale = true;

    // Slots whose being drawn differs from the list: the list is made again while there are any.
    private int _drawnOff;

    internal void DrawnSlotsChanged(int change) => _drawnOff += change;

    // Counts the changes to how the skeleton looks in its own space: a new pose of the bones, or a slot's colour,
    // visibility or picture. While it stands still, the quads worked out for drawing stay as they are.
    private int _lookVersion;
    private int _quadsLook = -1;
    private SlotQuad[] _quads = [];
    private int _quadCount;

    internal void LookChanged() => _lookVersion++;

    /// <summary>
    /// What each shown slot draws, in draw order, in the skeleton's space: kept in one array beside the
    /// skeleton, so that a skeleton at rest is drawn without reading its slots, bones and attachments again.
    /// </summary>
    internal ReadOnlySpan<SlotQuad> DrawnQuads
    {
        get
        {
            if (_quadsLook != _lookVersion)
            {
                var slots = DrawnSlots;
                if (_quads.Length < slots.Length)
                {
                    _quads = new SlotQuad[_slots.Length];
                }
                _quadCount = 0;
                foreach (var slot in slots)
                {
                    var sprite = slot.sprite!;
                    var att = slot.attachment;
                    var local = att is null ? slot.bone.World : att.Local * slot.bone.World;
                    var size = att is null || att.size == Vector2.Zero ? sprite.size : att.size;
                    var rect = new Rect(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y, size.X, size.Y);
                    _quads[_quadCount++] = new SlotQuad(local, rect, sprite, slot.color);
                }
                _quadsLook = _lookVersion;
            }
            return _quads.AsSpan(0, _quadCount);
        }
    }

    /// <summary>The look the quads of <see cref="DrawnQuads"/> were last worked out for.</summary>
    internal int QuadsLook => _quadsLook;

    internal ReadOnlySpan<Slot> DrawnSlots
    {
        get
        {
            if (_drawnStale || _drawnOff != 0)
            {
                _drawnCount = 0;
                foreach (var s in _slots)
                {
                    var drawn = s.Drawn;
                    s.Listed(drawn);
                    if (drawn)
                    {
                        _drawn[_drawnCount++] = s;
                    }
                }
                _drawnStale = false;
                _drawnOff = 0;
            }
            return _drawn.AsSpan(0, _drawnCount);
        }
    }

    public Bone rootBone => _bones[0];

    public SkeletonSkin? skin { get; private set; }

    /// <summary>Tints every slot.</summary>
    public Color color = Color.white;

    /// <summary>Shows a skin by name; an unknown name is reported once and changes nothing.</summary>
    public bool SetSkin(string skinName)
    {
        var s = data.FindSkin(skinName);
        if (s is null)
        {
            AnimationSystem.Warn($"Skeleton '{data.name}' has no skin '{skinName}'.");
            return false;
        }
        SetSkin(s);
        return true;
    }

    /// <summary>Shows a skin (null: the default skin only) and puts its pictures into the slots.</summary>
    public void SetSkin(SkeletonSkin? newSkin)
    {
        skin = newSkin;
        SetSlotsToSetupPose();
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        PoseVersion++;
        Owner?.BreakRest();
        if (_wide)
        {
            foreach (var b in _bones)
            {
                b.ResetPose();
            }
            return;
        }
        // The bones not on record are at the setup pose already.
        for (var m = _offSetup & _all; m != 0; m &= m - 1)
        {
            _bones[BitOperations.TrailingZeroCount(m)].ResetPose();
        }
        _moved |= _offSetup;
        _offSetup = 0;
    }

    /// <summary>A bone's pose was written (by code, or by a clip for the bones of <paramref name="mask"/>).</summary>
    internal void BoneWritten(int index)
    {
        if (index < MaskBones)
        {
            BonesWritten(1UL << index);
        }
    }

    internal void BonesWritten(ulong mask)
    {
        _offSetup |= mask;
        _moved |= mask;
    }

    /// <summary>A bone was put back to its setup pose on its own.</summary>
    internal void BoneReset(int index)
    {
        if (index < MaskBones)
        {
            _offSetup &= ~(1UL << index);
            _moved |= 1UL << index;
        }
    }

    public void SetSlotsToSetupPose()
    {
        PoseVersion++;
        Owner?.BreakRest();
        var fallback = data.defaultSkin;
        if (_slotsSeen && skin == _slotsSkin && _slots.Length <= MaskBones)
        {
            // Under the same skin, the slots not on record are at their setup pose already.
            for (var m = _slotsOff & _allSlots; m != 0; m &= m - 1)
            {
                _slots[BitOperations.TrailingZeroCount(m)].SetToSetupPose(skin, fallback);
            }
        }
        else
        {
            foreach (var s in _slots)
            {
                s.SetToSetupPose(skin, fallback);
            }
            (_slotsSeen, _slotsSkin) = (true, skin);
        }
        _slotsOff = 0;
        SlotsAtSetup = true;
    }

    // Slots written since the slots were last put to their setup pose, under the skin they were put to it with.
    private ulong _slotsOff;
    private bool _slotsSeen;
    private SkeletonSkin? _slotsSkin;

    internal void SlotWritten(int index)
    {
        if (index < MaskBones)
        {
            _slotsOff |= 1UL << index;
        }
    }

    /// <summary>
    /// The slots are as <see cref="SetSlotsToSetupPose"/> left them: no clip has set a slot since, so posing
    /// them again would change nothing. Slots set by hand are not seen.
    /// </summary>
    internal bool SlotsAtSetup { get; set; }

    /// <summary>Each bone's transform into skeleton space; parents come first in the bone list.</summary>
    public void UpdateWorldTransform()
    {
        _lookVersion++;
        if (_wide)
        {
            foreach (var b in _bones)
            {
                b.UpdateWorld();
            }
            return;
        }
        // A bone neither moved nor under a bone whose matrix changed would find its matrix as it is.
        var moved = _moved;
        ulong changed = 0;
        for (var i = 0; i < _bones.Length; i++)
        {
            var p = _parents[i];
            if ((moved & (1UL << i)) == 0 && (p < 0 || (changed & (1UL << p)) == 0))
            {
                continue;
            }
            if (_bones[i].UpdateWorld())
            {
                changed |= 1UL << i;
            }
        }
        _moved = 0;
    }

    public Bone? FindBone(string pathOrName)
    {
        var d = data.FindBone(pathOrName);
        return d is null ? null : _bones[d.index];
    }

    public Slot? FindSlot(string slotName)
    {
        var d = data.FindSlot(slotName);
        return d is null ? null : _slots[d.index];
    }
}
