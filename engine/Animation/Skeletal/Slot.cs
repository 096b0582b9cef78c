namespace Pralinovia.Engine;

/// <summary>A slot of one skeleton: what it shows now, its tint and whether it is drawn.</summary>
public sealed class Slot
{
    private readonly Skeleton _owner;
    private readonly int _index;
    private readonly Color _setupColor;
    private Color _color;
    private bool _visible = true;
    private Sprite? _sprite;

    // The setup attachment, found once for the skins it was looked up in (skins do not change once built).
    private SkeletonSkin? _skinSeen;
    private SkeletonSkin? _fallbackSeen;
    private SkinAttachment? _setupAttachment;
    private Sprite? _setupSprite;
    private bool _looked;

    internal Slot(SlotData data, Bone bone, Skeleton owner)
    {
        this.data = data;
        this.bone = bone;
        _owner = owner;
        _index = data.index;
        _color = _setupColor = data.color;
    }

    public SlotData data { get; }

    public Bone bone { get; }

    public Color color
    {
        get => _color;
        set
        {
            var flips = Shows(_color.a) != Shows(value.a);
            _color = value;
            if (flips)
            {
                Recheck();
            }
            _owner.LookChanged();
            _owner.SlotWritten(_index);
        }
    }

    /// <summary>Drawn at all; clips switch it with active keys.</summary>
    public bool visible
    {
        get => _visible;
        set
        {
            var flips = _visible != value;
            _visible = value;
            if (flips)
            {
                Recheck();
            }
            _owner.LookChanged();
            _owner.SlotWritten(_index);
        }
    }

    /// <summary>The skin's picture for this slot; null draws nothing.</summary>
    public SkinAttachment? attachment
    {
        get => _attachment;
        set
        {
            _attachment = value;
            _owner.LookChanged();
            _owner.SlotWritten(_index);
        }
    }

    private SkinAttachment? _attachment;

    /// <summary>The sprite drawn: the attachment's, unless a clip's sprite keys changed it.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            var flips = (_sprite is null) != (value is null);
            _sprite = value;
            if (flips)
            {
                Recheck();
            }
            _owner.LookChanged();
            _owner.SlotWritten(_index);
        }
    }

    /// <summary>Whether the slot puts anything on screen: shown, with a picture, and not wholly clear.</summary>
    internal bool Drawn => _visible && _sprite is not null && Shows(_color.a);

    // Whether the skeleton's list of drawn slots has this slot, as of its last making, and whether that no longer
    // holds: a slot that is hidden and shown again before the list is read leaves the list as it is.
    private bool _listed;
    private bool _unlisted;

    /// <summary>Records that the skeleton's list of drawn slots was made again.</summary>
    internal void Listed(bool drawn) => (_listed, _unlisted) = (drawn, false);

    private void Recheck()
    {
        var off = Drawn != _listed;
        if (off != _unlisted)
        {
            _unlisted = off;
            _owner.DrawnSlotsChanged(off ? 1 : -1);
        }
    }

    private static bool Shows(float alpha) => !(alpha <= 0f);

    public void SetToSetupPose(SkeletonSkin? skin, SkeletonSkin? fallback)
    {
        color = _setupColor;
        visible = true;
        if (!_looked || skin != _skinSeen || fallback != _fallbackSeen)
        {
            _setupAttachment = skin?.GetAttachment(data.index) ?? fallback?.GetAttachment(data.index);
            _setupSprite = _setupAttachment?.sprite;
            (_skinSeen, _fallbackSeen, _looked) = (skin, fallback, true);
        }
        attachment = _setupAttachment;
        sprite = _setupSprite;
    }

    public override string ToString() => $"Slot({data.name})";
}
