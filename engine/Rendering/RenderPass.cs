using System.Runtime.InteropServices;

namespace Pralinovia.Engine;

/// <summary>
/// Builds the frame's <see cref="DrawList"/> from the loaded scenes. Order: cameras by depth, each with its
/// world renderers (sorted as <see cref="Renderer"/> says) and then its canvases by sorting order; then the
/// overlay canvases by sorting order; then the engine's own overlays (toasts, dialogs).
/// </summary>
public sealed class RenderPass : EngineService
{
    private readonly DrawList _list = new();
    private readonly RenderContext _ctx;
    private readonly List<WorldEntry> _world = new(512);
    private readonly Dictionary<Canvas, List<CanvasEntry>> _canvasEntries = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Scene> _scenes = new();
    private WorldEntry[] _sortBuffer = new WorldEntry[512];
    private WorldEntry[] _sortScratch = new WorldEntry[512];
    private int _order;

    /// <summary>Drawn last, over everything: toasts, dialogs.</summary>
    public event Action<RenderContext>? Overlay;

    public RenderPass() => _ctx = new RenderContext(_list);

    public static RenderPass Instance => EngineRuntime.Current.Service<RenderPass>();

    public DrawList LastList => _list;

    /// <summary>Number of renderers drawn in the last frame.</summary>
    public int RendererCount { get; private set; }

    public DrawList Build()
    {
        var rt = EngineRuntime.Current;
        var stamp = rt.NextRenderStamp();
        var alpha = rt.InterpolationAlpha;
        _list.Clear();
        _world.Clear();
        foreach (var l in _canvasEntries.Values)
        {
            l.Clear();
        }
        _canvases.Clear();
        _order = 0;
        _ctx.Measurer = rt.Host.TextMeasurer;

        _scenes.Clear();
        rt.Scenes.AppendLoadedScenes(_scenes);
        foreach (var scene in _scenes)
        {
            var roots = scene.GetRootGameObjects();
            for (var i = 0; i < roots.Count; i++)
            {
                Collect(roots[i].transform, null, 1f);
            }
        }

        _cameras.Clear();
        foreach (var c in Camera.All)
        {
            if (c.isActiveAndEnabled)
            {
                _cameras.Add(c);
            }
        }
        PruneCanvasEntries();
        StableSort.Insertion(CollectionsMarshal.AsSpan(_cameras), CameraOrder.Instance);
        StableSort.Insertion(CollectionsMarshal.AsSpan(_canvases), CanvasOrder.Instance);

        var drawn = 0;
        if (_cameras.Count > 0 && _cameras[0].clearBackground)
        {
            _list.ClearColor = _cameras[0].backgroundColor;
        }
        foreach (var cam in _cameras)
        {
            drawn += DrawWorld(cam, alpha, stamp);
            foreach (var canvas in _canvases)
            {
                if (canvas.renderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.worldCamera == cam)
                {
                    drawn += DrawCanvas(canvas, alpha, stamp);
                }
            }
        }
        foreach (var canvas in _canvases)
        {
            var boundCamera = canvas.renderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.worldCamera is not null &&
                              canvas.worldCamera.isActiveAndEnabled;
            if (!boundCamera)
            {
                drawn += DrawCanvas(canvas, alpha, stamp);
            }
        }
        RendererCount = drawn;

        _ctx.Alpha = 1f;
        _ctx.Matrix = Matrix3x2.Identity;
        _ctx.UnitScale = 1f;
        var overlay = Overlay;
        if (overlay is not null)
        {
            try
            {
                overlay(_ctx);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
        return _list;
    }

    private readonly List<Canvas> _pruneScratch = new();

    // Canvases that went away (their scene unloaded) leave their entry behind; drop those now and then.
    private void PruneCanvasEntries()
    {
        if (_canvasEntries.Count <= _canvases.Count + 4)
        {
            return;
        }
        foreach (var key in _canvasEntries.Keys)
        {
            if (!_canvases.Contains(key))
            {
                _pruneScratch.Add(key);
            }
        }
        foreach (var key in _pruneScratch)
        {
            _canvasEntries.Remove(key);
        }
        _pruneScratch.Clear();
    }

    private void Collect(Transform t, Canvas? canvas, float groupAlpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        var comps = go.ComponentSpan;
        RectMask? mask = null;
        var renderers = false;
        // One look at each component: most objects hold only a transform and perhaps one renderer.
        foreach (var comp in comps)
        {
            switch (comp)
            {
                case Renderer:
                    renderers = true;
                    break;
                case Canvas c when canvas is null && c.isActiveAndEnabled:
                    canvas = c;
                    c.Fit();
                    _canvases.Add(c);
                    if (!_canvasEntries.ContainsKey(c))
                    {
                        _canvasEntries[c] = new List<CanvasEntry>(256);
                    }
                    break;
                case CanvasGroup g when g.enabled:
                    groupAlpha = g.ignoreParentGroups ? g.alpha : groupAlpha * g.alpha;
                    break;
                case RectMask m when m.enabled && canvas is not null:
                    mask = m;
                    break;
            }
        }
        if (groupAlpha <= 0f)
        {
            return;
        }
        var entries = canvas is null ? null : _canvasEntries[canvas];
        if (mask is not null)
        {
            entries!.Add(new CanvasEntry(null, groupAlpha, mask, true));
        }
        if (renderers)
        {
            foreach (var comp in comps)
            {
                if (comp is Renderer r && r.enabled)
                {
                    if (entries is not null)
                    {
                        entries.Add(new CanvasEntry(r, groupAlpha, null, false));
                    }
                    else
                    {
                        _world.Add(new WorldEntry(r, groupAlpha, _order++, t.position.Z, go.layer));
                    }
                }
            }
        }
        foreach (var child in t.ChildSpan)
        {
            Collect(child, canvas, groupAlpha);
        }
        if (mask is not null)
        {
            entries!.Add(new CanvasEntry(null, groupAlpha, mask, false));
        }
    }

    private int DrawWorld(Camera cam, float alpha, int stamp)
    {
        var n = 0;
        // A camera that shows no layer (one that only clears, or one put aside) has nothing to sort.
        if (cam.cullingMask == 0)
        {
            return 0;
        }
        if (_sortBuffer.Length < _world.Count)
        {
            _sortBuffer = new WorldEntry[_world.Count * 2];
        }
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(_world))
        {
            if (cam.Shows(e.Layer))
            {
                // The sort keys are read here, after any camera drawn before this one.
                ref var slot = ref _sortBuffer[n++];
                slot = e;
                slot.Rank = ((long)e.Renderer.sortingLayer << 32) | (uint)(e.Renderer.sortingOrder ^ int.MinValue);
            }
        }
        StableSort.Sort(_sortBuffer, n, ref _sortScratch, new WorldOrder());
        var p = cam.transform.position;
        var view = cam.WorldToScreenMatrix(new Vector2(p.X, p.Y));
        _ctx.UnitScale = cam.PixelsPerUnit;
        for (var i = 0; i < n; i++)
        {
            ref readonly var e = ref _sortBuffer[i];
            _ctx.Alpha = e.Alpha;
            _ctx.Matrix = e.Renderer.transform.RenderMatrix(alpha, stamp) * view;
            RenderOne(e.Renderer);
        }
        Array.Clear(_sortBuffer, 0, n);
        return n;
    }

    private int DrawCanvas(Canvas canvas, float alpha, int stamp)
    {
        var entries = _canvasEntries[canvas];
        var view = canvas.CanvasToScreenMatrix();
        // Children are placed relative to the canvas, so take its own placement out.
        var toCanvas = canvas.transform.worldToLocal;
        _ctx.UnitScale = canvas.scaleFactor;
        var n = 0;
        foreach (ref readonly var e in CollectionsMarshal.AsSpan(entries))
        {
            if (e.Mask is not null)
            {
                if (e.Opens)
                {
                    var rt = (RectTransform)e.Mask.transform;
                    var m = rt.RenderMatrix(alpha, stamp) * toCanvas * view;
                    var r = rt.rect;
                    var a = Vector2.Transform(new Vector2(r.x, r.yMax), m);
                    var b = Vector2.Transform(new Vector2(r.xMax, r.y), m);
                    var clip = new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X),
                        MathF.Abs(b.Y - a.Y));
                    e.Mask.LastScreenRect = clip;
                    _list.PushClip(clip);
                }
                else
                {
                    _list.PopClip();
                }
                continue;
            }
            _ctx.Alpha = e.Alpha;
            _ctx.Matrix = e.Renderer!.transform.RenderMatrix(alpha, stamp) * toCanvas * view;
            RenderOne(e.Renderer);
            n++;
        }
        return n;
    }

    private void RenderOne(Renderer r)
    {
        try
        {
            r.Render(_ctx);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex);
        }
    }

    private struct WorldEntry(Renderer renderer, float alpha, int order, float z, int layer)
    {
        public readonly Renderer Renderer = renderer;
        public readonly float Alpha = alpha;
        public readonly int Order = order;
        public readonly float Z = z;
        public readonly int Layer = layer;

        // Sorting layer above sorting order, both as unsigned halves, so one compare orders both.
        public long Rank;
    }

    private readonly record struct CanvasEntry(Renderer? Renderer, float Alpha, RectMask? Mask, bool Opens);

    private sealed class CameraOrder : IComparer<Camera>
    {
        public static readonly CameraOrder Instance = new();

        public int Compare(Camera? x, Camera? y) => x!.depth.CompareTo(y!.depth);
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();

        public int Compare(Canvas? x, Canvas? y) => x!.sortingOrder.CompareTo(y!.sortingOrder);
    }

    private readonly struct WorldOrder : IComparer<WorldEntry>
    {
        public int Compare(WorldEntry x, WorldEntry y)
        {
            var c = x.Rank.CompareTo(y.Rank);
            if (c != 0)
            {
                return c;
            }
            c = y.Z.CompareTo(x.Z);
            return c != 0 ? c : x.Order.CompareTo(y.Order);
        }
    }
}
