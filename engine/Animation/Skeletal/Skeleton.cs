namespace Pralinovia.Engine;

/// <summary>
/// One posed instance of a <see cref="SkeletonData"/>: its bones, its slots and the skin they show. Clips set the
/// local pose; <see cref="UpdateWorldTransform"/> works out each bone's place in the skeleton's space (the
/// animated object's local units) from the root down.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        this.data = data;
        _bones = new Bone[data.bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.bones[i];
            _bones[i] = new Bone(bd, bd.parent is null ? null : _bones[bd.parent.index]);
        }
        _slots = new Slot[data.slots.Count];
        for (var i = 0; i < _slots.Length; i++)
        {
            var sd = data.slots[i];
            _slots[i] = new Slot(sd, _bones[sd.bone.index], this);
        }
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

    internal void DrawnSlotsChanged() => _drawnStale = true;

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
            if (_drawnStale)
            {
                _drawnCount = 0;
                foreach (var s in _slots)
                {
                    if (s.Drawn)
                    {
                        _drawn[_drawnCount++] = s;
                    }
                }
                _drawnStale = false;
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
        foreach (var b in _bones)
        {
            b.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        PoseVersion++;
        Owner?.BreakRest();
        var fallback = data.defaultSkin;
        foreach (var s in _slots)
        {
            s.SetToSetupPose(skin, fallback);
        }
        SlotsAtSetup = true;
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
        foreach (var b in _bones)
        {
            b.UpdateWorld();
        }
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
