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
    // Layers that hold at least one world renderer this frame, as a camera's culling mask counts them.
    private int _worldLayers;
    private WorldKey[] _sortBuffer = new WorldKey[512];
    private WorldKey[] _sortScratch = new WorldKey[512];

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
        _worldLayers = 0;
        foreach (var l in _canvasEntries.Values)
        {
            l.Clear();
        }
        _canvases.Clear();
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
        if (!t.ActiveInHierarchy)
        {
            return;
        }
        if (t.DrawParts == 0)
        {
            // Only a holder of other objects: its own components need not be read.
            if (t.ActiveChildCount > 0)
            {
                foreach (var child in t.ChildSpan)
                {
                    Collect(child, canvas, groupAlpha);
                }
            }
            return;
        }
        var go = t.gameObject;
        var comps = go.ComponentSpan;
        // The transform comes first and draws nothing.
        if (comps.Length > 0 && ReferenceEquals(comps[0], t))
        {
            comps = comps[1..];
        }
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
                        _world.Add(new WorldEntry(r, groupAlpha, t.position.Z, go.layer));
                        _worldLayers |= 1 << go.layer;
                    }
                }
            }
        }
        if (t.ActiveChildCount > 0)
        {
            foreach (var child in t.ChildSpan)
            {
                Collect(child, canvas, groupAlpha);
            }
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
        // Nor one whose layers hold no world renderer this frame (a camera kept for interface or highlights).
        if ((cam.cullingMask & _worldLayers) == 0)
        {
            return 0;
        }
        var world = CollectionsMarshal.AsSpan(_world);
        if (_sortBuffer.Length < world.Length)
        {
            _sortBuffer = new WorldKey[world.Length * 2];
        }
        for (var i = 0; i < world.Length; i++)
        {
            ref readonly var e = ref world[i];
            if (cam.Shows(e.Layer))
            {
                // Keys are read here, after any camera drawn before this one; only the small keys are sorted.
                _sortBuffer[n++] = new WorldKey(e.Renderer.sortingLayer, e.Renderer.sortingOrder, e.Z, i);
            }
        }
        StableSort.Sort(_sortBuffer, n, ref _sortScratch, new WorldOrder());
        var p = cam.transform.position;
        var view = cam.WorldToScreenMatrix(new Vector2(p.X, p.Y));
        _ctx.UnitScale = cam.PixelsPerUnit;
        for (var i = 0; i < n; i++)
        {
            ref readonly var e = ref world[_sortBuffer[i].Index];
            _ctx.Alpha = e.Alpha;
            _ctx.Matrix = e.Renderer.transform.RenderMatrix(alpha, stamp) * view;
            RenderOne(e.Renderer);
        }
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

    private readonly record struct WorldEntry(Renderer Renderer, float Alpha, float Z, int Layer);

    /// <summary>
    /// The drawing order of one world entry packed into two numbers: sorting layer over sorting order (each as an
    /// unsigned half), then depth far to near over the entry's place in the walk, which breaks every tie.
    /// </summary>
    private readonly struct WorldKey
    {
        public readonly long Rank;
        public readonly ulong DepthAndIndex;

        public WorldKey(int sortingLayer, int sortingOrder, float z, int index)
        {
            Rank = ((long)sortingLayer << 32) | (uint)(sortingOrder ^ int.MinValue);
            DepthAndIndex = ((ulong)FarFirst(z) << 32) | (uint)index;
        }

        public int Index => (int)(uint)DepthAndIndex;

        // A larger z is further away and drawn first: the bits of -z made to sort as unsigned numbers. Both zeros
        // are one depth, and a depth that is not a number comes last, as a comparison of floats puts it.
        private static uint FarFirst(float z)
        {
            if (float.IsNaN(z))
            {
                return uint.MaxValue;
            }
            var bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : -z);
            return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        }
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

    private readonly struct WorldOrder : IComparer<WorldKey>
    {
        public int Compare(WorldKey x, WorldKey y)
        {
            var c = x.Rank.CompareTo(y.Rank);
            return c != 0 ? c : x.DepthAndIndex.CompareTo(y.DepthAndIndex);
        }
    }
}
