namespace Pralinovia.Engine;

/// <summary>
/// Pointer handling for the interface. After the frame's updates it walks the frame's input events in order
/// (so a press and a release inside one frame still click), finds the top-most raycast target under the
/// pointer on the active canvases, and tells the first handler up that object's parents. Per press:
/// <list type="number">
/// <item>down: hover moves to the hit; the drag handler (if any) hears <c>OnInitializePotentialDrag</c>, then
/// the down handler <c>OnPointerDown</c>.</item>
/// <item>moves: once the pointer is <see cref="DragThresholdPixels"/> from the press and a drag handler took
/// the press, the down handler (if another object) hears <c>OnPointerUp</c> and loses the click, then the drag
/// handler hears <c>OnBeginDrag</c> and <c>OnDrag</c> for each move.</item>
/// <item>up: <c>OnPointerUp</c> to the down handler, <c>OnPointerClick</c> if the release is on the same click
/// handler as the press and no drag began, then <c>OnEndDrag</c>.</item>
/// </list>
/// Enter and exit go to every handler between the old and the new hovered object and their common parent.
/// </summary>
public sealed class EventSystem : EngineService
{
    public override int Order => ServiceOrder.Pointer;

    /// <summary>How far (in pixels at one pixel per point) a press moves before it becomes a drag.</summary>
    public const float DragThresholdPixels = 10f;

    private readonly PointerEventData _data = new();
    private readonly List<Canvas> _canvases = new();
    // The outermost active canvases as the drawing pass last found the scenes, in the order of Canvas.All: which
    // canvases those are changes only with what the pass counts as a change, while their drawing order may change
    // any frame.
    private readonly List<Canvas> _outermost = new();
    private int _outermostVersion = -1;
    private readonly List<Scene> _scenes = new();
    private bool _pointerKnown;
    private GameObject? _hovered;
    private Canvas? _hoveredCanvas;
    private bool _pressing;
    private bool _pressOverUI;
    private Component? _downHandler;
    private Component? _clickHandler;
    private Component? _dragHandler;
    private int _overFrame = -1;
    private bool _over;

    public static EventSystem Instance => EngineRuntime.Current.Service<EventSystem>();

    /// <summary>
    /// True when the pointer is over an interface element, or the press being held (or released this frame)
    /// began on one. The board asks this to leave such touches to the interface.
    /// </summary>
    public static bool IsPointerOverUI => Instance.PointerOverUI;

    /// <summary>
    /// Switches all interface input off (a press in progress is let go). Hits are still found, so
    /// <see cref="IsPointerOverUI"/> keeps answering.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The raycast target under the pointer.</summary>
    public GameObject? HoveredObject => _hovered;

    /// <summary>The object that took the press being held, if any.</summary>
    public GameObject? PressedObject => _pressing ? _data.pointerPress : null;

    public bool IsDragging => _pressing && _data.dragging;

    /// <inheritdoc cref="IsPointerOverUI"/>
    public bool PointerOverUI
    {
        get
        {
            if (_pressing && _pressOverUI)
            {
                return true;
            }
            if (!_pointerKnown && !PointerEventThisFrame())
            {
                return false;
            }
            var frame = Time.frameCount;
            if (_overFrame != frame)
            {
                _overFrame = frame;
                _over = RaycastAt(Input.mousePosition) is not null;
            }
            return _over;
        }
    }

    /// <summary>The top-most raycast target at a screen point (pixels, origin lower left), or null.</summary>
    public GameObject? RaycastAt(Vector2 screen) => Raycast(screen, out _)?.gameObject;

    public override void AfterUpdate(float dt)
    {
        var events = Input.Events;
        var moved = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    moved = true;
                    if (!Enabled)
                    {
                        Track(e.Position);
                    }
                    else if (e.Button == 0)
                    {
                        Down(e.Position);
                    }
                    else
                    {
                        Move(e.Position);
                    }
                    break;
                case InputEventKind.PointerMove:
                    moved = true;
                    if (Enabled)
                    {
                        Move(e.Position);
                    }
                    else
                    {
                        Track(e.Position);
                    }
                    break;
                case InputEventKind.PointerUp:
                    moved = true;
                    if (!Enabled)
                    {
                        Track(e.Position);
                    }
                    else if (e.Button == 0)
                    {
                        Up(e.Position);
                    }
                    else
                    {
                        Move(e.Position);
                    }
                    break;
                case InputEventKind.Wheel:
                    if (Enabled)
                    {
                        Wheel(e.Delta);
                    }
                    break;
            }
        }
        if (!Enabled)
        {
            Cancel();
        }
        else if (!moved && _pointerKnown)
        {
            // The interface may have moved or opened under a still pointer.
            SetHover(Raycast(_data.position, out var canvas)?.gameObject, canvas);
        }
        _overFrame = -1;
    }

    public override void Shutdown() => Cancel();

    private bool PointerEventThisFrame()
    {
        var events = Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind is InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp)
            {
                return true;
            }
        }
        return false;
    }

    private void Track(Vector2 position)
    {
        _data.delta = _pointerKnown ? position - _data.position : Vector2.Zero;
        _data.position = position;
        _pointerKnown = true;
    }

    private void Move(Vector2 position)
    {
        Track(position);
        var hit = Raycast(position, out var canvas);
        SetHover(hit?.gameObject, canvas);
        if (_pressing)
        {
            Drag();
        }
        else
        {
            _data.canvas = canvas;
        }
    }

    private void Down(Vector2 position)
    {
        if (_pressing)
        {
            // The release of the last press never came; end it where it is.
            Up(_data.position);
        }
        Move(position);
        var hit = _hovered;
        _data.delta = Vector2.Zero;
        _data.pressPosition = position;
        _data.rawPointerPress = hit;
        _data.canvas = _hoveredCanvas;
        _data.useDragThreshold = true;
        _data.dragging = false;
        _data.eligibleForClick = true;
        _data.button = 0;
        _downHandler = Find(hit, Handler.Down);
        _clickHandler = Find(hit, Handler.Click);
        _dragHandler = Find(hit, Handler.Drag);
        _data.pointerPress = (_downHandler ?? _clickHandler)?.gameObject;
        _data.pointerDrag = _dragHandler?.gameObject;
        _pressing = true;
        _pressOverUI = hit is not null;
        if (_dragHandler is IInitializePotentialDragHandler)
        {
            Send(_dragHandler, Handler.InitializeDrag);
        }
        Send(_downHandler, Handler.Down);
    }

    private void Drag()
    {
        if (_dragHandler is null || !Live(_dragHandler))
        {
            return;
        }
        if (!_data.dragging)
        {
            var threshold = DragThresholdPixels * Math.Max(1f, EngineRuntime.Current.Host.DpiScale);
            if (_data.useDragThreshold && Vector2.Distance(_data.position, _data.pressPosition) < threshold)
            {
                return;
            }
            _data.dragging = true;
            _data.eligibleForClick = false;
            if (_downHandler is not null && _downHandler != _dragHandler)
            {
                // The drag takes the press over: the pressed control lets go and will not click.
                Send(_downHandler, Handler.Up);
                _downHandler = null;
            }
            Send(_dragHandler, Handler.BeginDrag);
        }
        Send(_dragHandler, Handler.Drag);
    }

    private void Up(Vector2 position)
    {
        if (!_pressing)
        {
            Move(position);
            return;
        }
        if (position != _data.position)
        {
            Move(position);
        }
        Send(_downHandler, Handler.Up);
        if (_data.eligibleForClick && _clickHandler is not null && Find(_hovered, Handler.Click) == _clickHandler)
        {
            Send(_clickHandler, Handler.Click);
        }
        if (_data.dragging)
        {
            Send(_dragHandler, Handler.EndDrag);
        }
        EndPress();
    }

    private void EndPress()
    {
        _pressing = false;
        _downHandler = _clickHandler = _dragHandler = null;
        _data.dragging = false;
        _data.pointerPress = null;
        _data.pointerDrag = null;
    }

    private void Wheel(float delta)
    {
        if (!_pointerKnown)
        {
            return;
        }
        var hit = Raycast(_data.position, out var canvas);
        SetHover(hit?.gameObject, canvas);
        _data.scrollDelta = delta;
        Send(Find(_hovered, Handler.Scroll), Handler.Scroll);
        _data.scrollDelta = 0;
    }

    /// <summary>Lets go of everything: the held press ends without a click, hovered controls are left.</summary>
    private void Cancel()
    {
        if (_pressing)
        {
            Send(_downHandler, Handler.Up);
            if (_data.dragging)
            {
                Send(_dragHandler, Handler.EndDrag);
            }
            EndPress();
        }
        SetHover(null, null);
    }

    private void SetHover(GameObject? target, Canvas? canvas)
    {
        _hoveredCanvas = canvas;
        if (target == _hovered)
        {
            return;
        }
        var old = _hovered;
        var common = CommonParent(old, target);
        _hovered = target;
        _data.pointerEnter = target;
        for (var t = old?.transform; t is not null && t != common; t = t.parent)
        {
            SendAll(t.gameObject, Handler.Exit);
        }
        for (var t = target?.transform; t is not null && t != common; t = t.parent)
        {
            SendAll(t.gameObject, Handler.Enter);
        }
    }

    private static Transform? CommonParent(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        for (var t = a.transform; t is not null; t = t.parent)
        {
            if (b.transform.IsChildOf(t))
            {
                return t;
            }
        }
        return null;
    }

    private static bool Live(Component c) =>
        !c.IsDestroyed && c.gameObject.activeInHierarchy && (c is not Behaviour b || b.enabled);

    private static bool Is(Component c, Handler kind) => kind switch
    {
        Handler.Down => c is IPointerDownHandler,
        Handler.Up => c is IPointerUpHandler,
        Handler.Click => c is IPointerClickHandler,
        Handler.Enter => c is IPointerEnterHandler,
        Handler.Exit => c is IPointerExitHandler,
        Handler.InitializeDrag => c is IInitializePotentialDragHandler,
        Handler.BeginDrag => c is IBeginDragHandler,
        Handler.Drag => c is IDragHandler,
        Handler.EndDrag => c is IEndDragHandler,
        Handler.Scroll => c is IScrollHandler,
        _ => false,
    };

    /// <summary>The first live handler of a kind on the object or up its parents.</summary>
    private static Component? Find(GameObject? go, Handler kind)
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (Is(c, kind) && Live(c))
                {
                    return c;
                }
            }
        }
        return null;
    }

    private void SendAll(GameObject go, Handler kind)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (Is(comps[i], kind))
            {
                Send(comps[i], kind);
            }
        }
    }

    private void Send(Component? c, Handler kind)
    {
        if (c is null || !Is(c, kind) || !Live(c))
        {
            return;
        }
        try
        {
            switch (kind)
            {
                case Handler.Down:
                    ((IPointerDownHandler)c).OnPointerDown(_data);
                    break;
                case Handler.Up:
                    ((IPointerUpHandler)c).OnPointerUp(_data);
                    break;
                case Handler.Click:
                    ((IPointerClickHandler)c).OnPointerClick(_data);
                    break;
                case Handler.Enter:
                    ((IPointerEnterHandler)c).OnPointerEnter(_data);
                    break;
                case Handler.Exit:
                    ((IPointerExitHandler)c).OnPointerExit(_data);
                    break;
                case Handler.InitializeDrag:
                    ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(_data);
                    break;
                case Handler.BeginDrag:
                    ((IBeginDragHandler)c).OnBeginDrag(_data);
                    break;
                case Handler.Drag:
                    ((IDragHandler)c).OnDrag(_data);
                    break;
                case Handler.EndDrag:
                    ((IEndDragHandler)c).OnEndDrag(_data);
                    break;
                case Handler.Scroll:
                    ((IScrollHandler)c).OnScroll(_data);
                    break;
            }
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    // ---- hit testing ----

    private Graphic? Raycast(Vector2 screen, out Canvas? canvas)
    {
        GatherCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var c = _canvases[i];
            c.Fit();
            var world = c.transform.TransformPoint(c.ScreenToCanvas(screen));
            var hit = HitIn(c.transform, world, false);
            if (hit is not null)
            {
                canvas = c;
                return hit;
            }
        }
        canvas = null;
        return null;
    }

    /// <summary>Reverse drawing order inside one branch: the last child first, an object after its children.</summary>
    private static Graphic? HitIn(Transform t, Vector2 world, bool blocked)
    {
        if (!t.ActiveInHierarchy)
        {
            return null;
        }
        // Only the parts that draw or shape drawing can block, mask or be hit; this walk runs every frame over the
        // whole interface, so it reads those and the children as spans.
        var parts = t.DrawPartSpan;
        for (var i = 0; i < parts.Length; i++)
        {
            switch (parts[i].Kind)
            {
                case DrawPartKind.Group when parts[i].Component is CanvasGroup { enabled: true } g:
                    blocked = g.ignoreParentGroups ? !g.blocksRaycasts : blocked || !g.blocksRaycasts;
                    break;
                case DrawPartKind.Mask when parts[i].Component is RectMask { enabled: true }
                        && t is RectTransform mrt && !mrt.ContainsWorldPoint(world):
                    return null;
            }
        }
        // Switched-off children (pooled objects, mostly) are not entered.
        var children = t.ActiveChildCount == 0 ? default : t.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
            {
                continue;
            }
            var hit = HitIn(child, world, blocked);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (blocked)
        {
            return null;
        }
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (parts[i].Graphic is { } gr && gr.enabled && gr.raycastTarget && gr.Raycast(world))
            {
                return gr;
            }
        }
        return null;
    }

    /// <summary>The outermost active canvases in drawing order (the last drawn last).</summary>
    private void GatherCanvases()
    {
        var version = DrawTree.Version;
        if (version != _outermostVersion)
        {
            _outermost.Clear();
            foreach (var c in Canvas.All)
            {
                if (c.isActiveAndEnabled && !HasCanvasAbove(c))
                {
                    _outermost.Add(c);
                }
            }
            _outermostVersion = version;
        }
        _canvases.Clear();
        _canvases.AddRange(_outermost);
        // Insertion sort: few canvases, no allocation, and ties keep hierarchy order.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && CompareDrawOrder(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (var t = c.transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } above && above.isActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>As the renderer draws: canvases on a camera by its depth, then overlays; each by sorting order.</summary>
    private int CompareDrawOrder(Canvas a, Canvas b)
    {
        var ca = OnCamera(a);
        var cb = OnCamera(b);
        if ((ca is null) != (cb is null))
        {
            return ca is null ? 1 : -1;
        }
        if (ca is not null && cb is not null && ca != cb)
        {
            var d = ca.depth.CompareTo(cb.depth);
            if (d != 0)
            {
                return d;
            }
        }
        var s = a.sortingOrder.CompareTo(b.sortingOrder);
        return s != 0 ? s : CompareHierarchy(a.transform, b.transform);
    }

    private static Camera? OnCamera(Canvas c) =>
        c.renderMode == CanvasRenderMode.ScreenSpaceCamera && c.worldCamera is { } cam && cam.isActiveAndEnabled
            ? cam
            : null;

    private int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b)
        {
            return 0;
        }
        var ra = a.root;
        var rb = b.root;
        if (ra != rb)
        {
            var sa = ra.gameObject.scene;
            var sb = rb.gameObject.scene;
            if (sa != sb)
            {
                _scenes.Clear();
                EngineRuntime.Current.Scenes.AppendLoadedScenes(_scenes);
                return IndexOf(sa).CompareTo(IndexOf(sb));
            }
            return ra.GetSiblingIndex().CompareTo(rb.GetSiblingIndex());
        }
        int da = Depth(a), db = Depth(b);
        Transform x = a, y = b;
        for (var d = da; d > db; d--)
        {
            x = x.parent!;
        }
        for (var d = db; d > da; d--)
        {
            y = y.parent!;
        }
        if (x == y)
        {
            // One holds the other; the holder is drawn first.
            return da.CompareTo(db);
        }
        while (x.parent != y.parent)
        {
            x = x.parent!;
            y = y.parent!;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private int IndexOf(Scene? s)
    {
        for (var i = 0; i < _scenes.Count; i++)
        {
            if (_scenes[i] == s)
            {
                return i;
            }
        }
        return -1;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.parent; p is not null; p = p.parent)
        {
            d++;
        }
        return d;
    }

    private enum Handler
    {
        Down,
        Up,
        Click,
        Enter,
        Exit,
        InitializeDrag,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }
}
