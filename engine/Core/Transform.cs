using System.Runtime.InteropServices;

namespace Pralinovia.Engine;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale of an object, relative to its parent,
/// and the object's place among its siblings. z is depth only: a smaller z lies nearer the viewer.
/// Sibling order is drawing order inside a canvas: the last child is drawn on top.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localAngle;
    private bool _worldDirty = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;

    // Position before the latest fixed step, for drawing between two steps.
    private Vector3 _prevLocalPosition;
    private float _prevLocalAngle;
    private bool _interpolate;
    // Set when the object was moved to a new parent since the last fixed step: its first placement there is a
    // jump, not a motion, so it is not drawn as a slide from where it was before.
    private bool _snapUntilStep;
    private int _renderStamp = -1;
    private Matrix3x2 _render;
    // The last drawn matrix was placed between two fixed steps (this transform's or a parent's).
    private bool _renderMoving;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The object's <see cref="GameObject.activeInHierarchy"/>, kept here too so that the drawing pass
    /// can pass over switched-off children (pooled objects, mostly) without reading their objects.</summary>
    internal bool ActiveInHierarchy
    {
        get => _active;
        set
        {
            if (_active == value)
            {
                return;
            }
            _active = value;
            DrawTree.Changed();
            if (_parent is not null)
            {
                _parent._activeChildren += value ? 1 : -1;
            }
        }
    }

    /// <summary>How many children are active in the hierarchy: none, and the drawing pass skips them all.</summary>
    internal int ActiveChildCount => _activeChildren;

    private bool _active;
    private int _activeChildren;

    /// <summary>How many of the object's components draw or change drawing (renderers, canvases, groups, masks).</summary>
    internal int DrawParts => _drawPartCount;

    /// <summary>Those components, in the object's component order.</summary>
    internal ReadOnlySpan<DrawPart> DrawPartSpan => _drawParts.AsSpan(0, _drawPartCount);

    private DrawPart[] _drawParts = [];
    private int _drawPartCount;

    internal void AddDrawPart(DrawPart part)
    {
        if (_drawPartCount == _drawParts.Length)
        {
            Array.Resize(ref _drawParts, Math.Max(2, _drawPartCount * 2));
        }
        _drawParts[_drawPartCount++] = part;
        ChangedIfDrawn();
    }

    internal void RemoveDrawPart(Component c)
    {
        for (var i = 0; i < _drawPartCount; i++)
        {
            if (ReferenceEquals(_drawParts[i].Component, c))
            {
                Array.Copy(_drawParts, i + 1, _drawParts, i, _drawPartCount - i - 1);
                _drawParts[--_drawPartCount] = default;
                ChangedIfDrawn();
                return;
            }
        }
    }

    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    // The drawing pass walks only objects that are on; a change to one that is off (a pooled object put away,
    // mostly) shows nowhere until it is switched on, which is a change of its own.
    private void ChangedIfDrawn()
    {
        if (_active)
        {
            DrawTree.Changed();
        }
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
            {
                return;
            }
            _localPosition = value;
            if (_snapUntilStep)
            {
                _prevLocalPosition = value;
            }
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
            {
                return;
            }
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise, about the view axis.</summary>
    public float localAngle
    {
        get => _localAngle;
        set
        {
            if (_localAngle == value)
            {
                return;
            }
            _localAngle = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, _localAngle);
        set => localAngle = value.Z;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, angle);
        set => angle = value.Z;
    }

    /// <summary>World rotation in degrees.</summary>
    public float angle
    {
        get => (_parent?.angle ?? 0f) + _localAngle;
        set => localAngle = value - (_parent?.angle ?? 0f);
    }

    /// <summary>World position; z is the summed depth of the chain.</summary>
    public Vector3 position
    {
        get
        {
            UpdateWorld();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (_parent is null)
            {
                localPosition = value;
                return;
            }
            var local = _parent.InverseTransformPoint(value);
            localPosition = new Vector3(local.X, local.Y, value.Z - _parent.position.Z);
        }
    }

    /// <summary>The product of the scales of the chain (rotation ignored).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = _parent; p is not null; p = p._parent)
            {
                s *= p._localScale;
            }
            return s;
        }
    }

    /// <summary>Board and piece motion steps at the fixed rate; when set, drawing interpolates between steps.</summary>
    public bool interpolate
    {
        get => _interpolate;
        set
        {
            _interpolate = value;
            _prevLocalPosition = _localPosition;
            _prevLocalAngle = _localAngle;
            EngineRuntime.Current.Interpolation.Set(this, value);
        }
    }

    /// <summary>Forget the previous step's position so that a jump is not drawn as a slide.</summary>
    public void Teleport()
    {
        _prevLocalPosition = _localPosition;
        _prevLocalAngle = _localAngle;
    }

    internal void CaptureStep()
    {
        _prevLocalPosition = _localPosition;
        _prevLocalAngle = _localAngle;
        _snapUntilStep = false;
    }

    /// <summary>The world depth alone, as <see cref="position"/> gives it.</summary>
    internal float WorldZ
    {
        get
        {
            UpdateWorld();
            return _worldZ;
        }
    }

    public Matrix3x2 localToWorld
    {
        get
        {
            UpdateWorld();
            return _world;
        }
    }

    public Matrix3x2 worldToLocal
    {
        get
        {
            Matrix3x2.Invert(localToWorld, out var inv);
            return inv;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, localToWorld);

    public Vector2 TransformPoint(Vector3 local) => TransformPoint(new Vector2(local.X, local.Y));

    public Vector2 InverseTransformPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), worldToLocal);

    public void Translate(Vector3 delta) => localPosition += delta;

    public void SetLocalPositionAndRotation(Vector3 pos, float angleDegrees)
    {
        localPosition = pos;
        localAngle = angleDegrees;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>
    /// Moves the object under a new parent (null: to the root of its scene). With worldPositionStays the
    /// local values change so that the object stays where it is on screen.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent)
        {
            return;
        }
        for (var p = newParent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }
        // A rectangle sized by its anchors changes size with its parent; its children must follow.
        var rectBefore = (this as RectTransform)?.rect;
        Vector3 worldPos = default;
        Vector3 worldScale = default;
        float worldAngle = 0;
        if (worldPositionStays)
        {
            worldPos = position;
            worldScale = lossyScale;
            worldAngle = angle;
        }
        var go = gameObject;
        if (_parent is null)
        {
            go.scene?.RemoveRoot(go);
        }
        else
        {
            _parent._children.Remove(this);
            _parent._activeChildren -= _active ? 1 : 0;
        }
        _parent = newParent;
        ChangedIfDrawn();
        RectTransform.LayoutChanged();
        if (newParent is null)
        {
            var scene = go.scene ?? EngineRuntime.Current.Scenes.ActiveSceneForNewObjects;
            SetSceneRecursive(scene);
            scene?.AddRoot(go);
        }
        else
        {
            newParent._children.Add(this);
            newParent._activeChildren += _active ? 1 : 0;
            SetSceneRecursive(newParent.gameObject.scene);
        }
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            _localAngle = worldAngle - (newParent?.angle ?? 0f);
            MarkDirty();
            position = worldPos;
        }
        if (rectBefore is { } before)
        {
            ((RectTransform)this).ParentReplaced(before);
        }
        MarkDirty();
        Teleport();
        _snapUntilStep = true;
        Activation.Refresh(go);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void SetSceneRecursive(Scene? scene)
    {
        gameObject.scene = scene;
        foreach (var c in _children)
        {
            c.SetSceneRecursive(scene);
        }
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null)
        {
            return _parent._children.IndexOf(this);
        }
        return gameObject.scene?.RootIndexOf(gameObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        ChangedIfDrawn();
        if (_parent is null)
        {
            gameObject.scene?.MoveRoot(gameObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.gameObject.name == part)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void TakeOver(Transform old)
    {
        DrawTree.Changed();
        RectTransform.LayoutChanged();
        _localPosition = old._localPosition;
        _localScale = old._localScale;
        _localAngle = old._localAngle;
        _parent = old._parent;
        // Takes the old one's place under its parent, and so its count there.
        _active = old._active;
        _activeChildren = old._activeChildren;
        _drawParts = old._drawParts;
        _drawPartCount = old._drawPartCount;
        old._drawParts = [];
        old._drawPartCount = 0;
        if (_parent is not null)
        {
            var i = _parent._children.IndexOf(old);
            _parent._children[i] = this;
        }
        foreach (var c in old._children)
        {
            c._parent = this;
            _children.Add(c);
        }
        old._children.Clear();
        MarkDirty();
    }

    internal void DetachForDestroy()
    {
        ChangedIfDrawn();
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent._activeChildren -= _active ? 1 : 0;
            _parent = null;
            RectTransform.LayoutChanged();
        }
    }

    protected void MarkDirty()
    {
        if (_worldDirty)
        {
            return;
        }
        _worldDirty = true;
        foreach (var c in CollectionsMarshal.AsSpan(_children))
        {
            c.MarkDirty();
        }
        OnTransformChanged();
    }

    /// <summary>Hook for layout: a rect transform re-lays its children when its size changes.</summary>
    protected virtual void OnTransformChanged() { }

    protected virtual Vector2 LocalOffset => Vector2.Zero;

    private void UpdateWorld()
    {
        if (!_worldDirty)
        {
            return;
        }
        var local = Compose(new Vector2(_localPosition.X, _localPosition.Y) + LocalOffset, _localAngle);
        if (_parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * _parent.localToWorld;
            _worldZ = _parent.position.Z + _localPosition.Z;
        }
        _worldDirty = false;
    }

    private Matrix3x2 Compose(Vector2 translation, float angleDegrees)
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (angleDegrees != 0)
        {
            m *= Matrix3x2.CreateRotation(angleDegrees * (MathF.PI / 180f));
        }
        m.M31 = translation.X;
        m.M32 = translation.Y;
        return m;
    }

    /// <summary>
    /// The matrix to draw with: the world matrix, except that transforms moved by the fixed step are placed
    /// between their previous and current step by <paramref name="alpha"/>.
    /// </summary>
    public Matrix3x2 RenderMatrix(float alpha, int stamp)
    {
        // Worked out once a frame; every renderer below asks again.
        if (_renderStamp != stamp)
        {
            ComputeRender(alpha, stamp);
        }
        return _render;
    }

    private void ComputeRender(float alpha, int stamp)
    {
        var moving = _interpolate && (_prevLocalPosition != _localPosition || _prevLocalAngle != _localAngle);
        if (_parent is not null)
        {
            if (_parent._renderStamp != stamp)
            {
                _parent.ComputeRender(alpha, stamp);
            }
            moving |= _parent._renderMoving;
        }
        if (moving)
        {
            var pos = _interpolate ? Vector3.Lerp(_prevLocalPosition, _localPosition, alpha) : _localPosition;
            var angle = _interpolate ? _prevLocalAngle + (_localAngle - _prevLocalAngle) * alpha : _localAngle;
            var local = Compose(new Vector2(pos.X, pos.Y) + LocalOffset, angle);
            _render = _parent is null ? local : local * _parent._render;
        }
        else
        {
            // Nothing in the chain is between two steps: the drawn place is the world place, kept until it changes.
            _render = localToWorld;
        }
        _renderMoving = moving;
        _renderStamp = stamp;
    }
}
