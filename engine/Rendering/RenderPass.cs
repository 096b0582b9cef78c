using System.Runtime.CompilerServices;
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
    private List<WorldEntry> _world = new(512);
    // The walk before the last one, kept so that a walk can tell where each renderer stood in it.
    private List<WorldEntry> _worldBefore = new(512);
    // Walks made so far, and for each place of the walk before the last, its place in the last (-1: gone).
    private int _walks;
    private int[] _placeNow = new int[512];
    private readonly Dictionary<Canvas, List<CanvasEntry>> _canvasEntries = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Scene> _scenes = new();
    // What the last walk saw: the scenes, the groups with their fades, and the count of changes it was made at.
    private readonly List<Scene> _walkedScenes = new();
    private readonly List<GroupSeen> _groups = new();
    private int _walkedVersion = -1;
    // Layers that hold at least one world renderer this frame, as a camera's culling mask counts them.
    private int _worldLayers;
    private WorldKey[] _sortBuffer = new WorldKey[512];
    private WorldKey[] _sortScratch = new WorldKey[512];
    // This frame's key and screen placement of each walk place, and the pass that last showed it.
    private WorldKey[] _keyOf = new WorldKey[512];
    private Matrix3x2[] _screenOf = new Matrix3x2[512];
    private int[] _shownIn = new int[512];
    private int[] _placedIn = new int[512];
    private WorldKey[] _newcomers = new WorldKey[64];
    private WorldKey[] _newcomerScratch = new WorldKey[64];
    private int _pass;
    // The depths of the world entries are read again on the first camera that sorts them this frame.
    private bool _depthsRead;
    // Moves beyond one per entry that the sort from last frame's order may make before the full sort takes over.
    private const int NEARLY_SORTED_SLACK = 32;

    /// <summary>Drawn last, over everything: toasts, dialogs.</summary>
    public event Action<RenderContext>? Overlay;

    public RenderPass() => _ctx = new RenderContext(_list);

    public static RenderPass Instance => EngineRuntime.Current.Service<RenderPass>();

    public DrawList LastList => _list;

    /// <summary>Number of renderers drawn in the last frame (a wholly clear sprite is not counted).</summary>
    public int RendererCount { get; private set; }

    public DrawList Build()
    {
        var rt = EngineRuntime.Current;
        var stamp = rt.NextRenderStamp();
        var alpha = rt.InterpolationAlpha;
        _list.Clear();
        _ctx.Measurer = rt.Host.TextMeasurer;
        _scenes.Clear();
        rt.Scenes.AppendLoadedScenes(_scenes);
        // Read before the walk: a change made while walking (a canvas fitting itself) makes the next frame walk.
        var version = DrawTree.Version;
        if (version != _walkedVersion || !SameScenesAsWalked() || GroupsChanged())
        {
            Walk();
            _walkedVersion = version;
        }
        else
        {
            // The same things are drawn as last frame; only what moves within a frame is read again.
            foreach (var canvas in _canvases)
            {
                canvas.Fit();
            }
            _depthsRead = false;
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

    /// <summary>Finds what to draw this frame: every renderer, canvas, group and mask on the active objects.</summary>
    private void Walk()
    {
        (_world, _worldBefore) = (_worldBefore, _world);
        _world.Clear();
        _walks++;
        if (_placeNow.Length < _worldBefore.Count)
        {
            _placeNow = new int[_worldBefore.Count * 2];
        }
        _placeNow.AsSpan(0, _worldBefore.Count).Fill(-1);
        _worldLayers = 0;
        foreach (var l in _canvasEntries.Values)
        {
            l.Clear();
        }
        _canvases.Clear();
        _groups.Clear();
        foreach (var scene in _scenes)
        {
            var roots = scene.GetRootGameObjects();
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i].transform;
                if (root.ActiveInHierarchy)
                {
                    Collect(root, null, 1f);
                }
            }
        }
        _walkedScenes.Clear();
        _walkedScenes.AddRange(_scenes);
        _depthsRead = true;
    }

    private bool SameScenesAsWalked()
    {
        if (_scenes.Count != _walkedScenes.Count)
        {
            return false;
        }
        for (var i = 0; i < _scenes.Count; i++)
        {
            if (!ReferenceEquals(_scenes[i], _walkedScenes[i]))
            {
                return false;
            }
        }
        return true;
    }

    // A group's fade is read on the walk (a wholly faded branch is not walked at all), so a fade that moves
    // means walking again.
    private bool GroupsChanged()
    {
        foreach (ref readonly var g in CollectionsMarshal.AsSpan(_groups))
        {
            if (g.Group.alpha != g.Alpha || g.Group.ignoreParentGroups != g.IgnoreParents)
            {
                return true;
            }
        }
        return false;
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

    private void Collect(Transform t, List<CanvasEntry>? entries, float groupAlpha)
    {
        if (t.DrawParts == 0)
        {
            // Only a holder of other objects: it has nothing to draw itself.
            CollectChildren(t, entries, groupAlpha);
            return;
        }
        var parts = t.DrawPartSpan;
        RectMask? mask = null;
        var renderers = false;
        foreach (ref readonly var part in parts)
        {
            switch (part.Kind)
            {
                case DrawPartKind.Renderer:
                    renderers = true;
                    break;
                case DrawPartKind.Canvas when entries is null:
                    var c = Unsafe.As<Canvas>(part.Component);
                    if (c.isActiveAndEnabled)
                    {
                        c.Fit();
                        _canvases.Add(c);
                        if (!_canvasEntries.TryGetValue(c, out entries))
                        {
                            entries = new List<CanvasEntry>(256);
                            _canvasEntries[c] = entries;
                        }
                    }
                    break;
                case DrawPartKind.Group:
                    var g = Unsafe.As<CanvasGroup>(part.Component);
                    if (g.enabled)
                    {
                        groupAlpha = g.ignoreParentGroups ? g.alpha : groupAlpha * g.alpha;
                        _groups.Add(new GroupSeen(g, g.alpha, g.ignoreParentGroups));
                    }
                    break;
                case DrawPartKind.Mask when entries is not null:
                    var m = Unsafe.As<RectMask>(part.Component);
                    if (m.enabled)
                    {
                        mask = m;
                    }
                    break;
            }
        }
        if (groupAlpha <= 0f)
        {
            return;
        }
        if (mask is not null)
        {
            entries!.Add(new CanvasEntry(null, null, groupAlpha, mask, true));
        }
        if (renderers)
        {
            foreach (ref readonly var part in parts)
            {
                if (part.Kind != DrawPartKind.Renderer)
                {
                    continue;
                }
                var r = Unsafe.As<Renderer>(part.Component);
                if (!r.enabled)
                {
                    continue;
                }
                if (entries is not null)
                {
                    entries.Add(new CanvasEntry(r, t, groupAlpha, null, false));
                }
                else
                {
                    var layer = t.gameObject.layer;
                    var place = _world.Count;
                    // Where this renderer stood in the walk before, so that the sort can start from its order.
                    var before = r.WalkPlace;
                    if ((uint)before < (uint)_worldBefore.Count && ReferenceEquals(_worldBefore[before].Renderer, r))
                    {
                        _placeNow[before] = place;
                    }
                    r.WalkPlace = place;
                    _world.Add(new WorldEntry(r, t, groupAlpha, t.WorldZ, layer, r is SpriteRenderer));
                    _worldLayers |= 1 << layer;
                }
            }
        }
        CollectChildren(t, entries, groupAlpha);
        if (mask is not null)
        {
            entries!.Add(new CanvasEntry(null, null, groupAlpha, mask, false));
        }
    }

    private void CollectChildren(Transform t, List<CanvasEntry>? entries, float groupAlpha)
    {
        if (t.ActiveChildCount == 0)
        {
            return;
        }
        foreach (var child in t.ChildSpan)
        {
            // Switched-off children (pooled objects, mostly) are passed over without a call.
            if (child.ActiveInHierarchy)
            {
                Collect(child, entries, groupAlpha);
            }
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
            _keyOf = new WorldKey[world.Length * 2];
            _screenOf = new Matrix3x2[world.Length * 2];
            _shownIn = new int[world.Length * 2];
            _placedIn = new int[world.Length * 2];
            _pass = 0;
        }
        // Marks which walk places this camera shows, without clearing the array each time.
        if (++_pass == int.MaxValue)
        {
            Array.Clear(_shownIn);
            Array.Clear(_placedIn);
            _pass = 1;
        }
        var readDepths = !_depthsRead;
        var mask = cam.cullingMask;
        var p = cam.transform.position;
        var view = cam.WorldToScreenMatrix(new Vector2(p.X, p.Y));
        var keyOf = _keyOf;
        var screenOf = _screenOf;
        var shownIn = _shownIn;
        var pass = _pass;
        for (var i = 0; i < world.Length; i++)
        {
            ref var e = ref world[i];
            if (readDepths)
            {
                // The depths as they stand when drawing begins; a second camera sorts by the same ones.
                e.Z = e.Transform.WorldZ;
            }
            var r = e.Renderer;
            // A wholly clear sprite (a highlight kept ready, mostly) would draw nothing: it is not sorted either.
            if ((mask & (1 << e.Layer)) != 0 && !(e.IsSprite && r.color.a <= 0f))
            {
                // Keys are read here, after any camera drawn before this one; only the small keys are sorted.
                keyOf[i] = new WorldKey(r.sortingLayer, r.sortingOrder, e.Z, i);
                // Placed here, in walk order with the depth just read, rather than between the renderers' drawing,
                // which leaves the transforms out of the cache by the time the next one is needed.
                screenOf[i] = e.Transform.RenderMatrix(alpha, stamp) * view;
                shownIn[i] = pass;
                n++;
            }
        }
        _depthsRead = true;
        SortKeys(cam, world.Length, n);
        _ctx.UnitScale = cam.PixelsPerUnit;
        var sorted = _sortBuffer;
        for (var i = 0; i < n; i++)
        {
            var at = sorted[i].Index;
            ref readonly var e = ref world[at];
            _ctx.Alpha = e.Alpha;
            _ctx.Matrix = screenOf[at];
            RenderOne(e.Renderer);
        }
        return n;
    }

    /// <summary>
    /// Puts the keys of the <paramref name="n"/> shown entries into drawing order in the sort buffer. Every key is
    /// distinct, so there is one right order however it is reached: starting from the camera's order of last
    /// frame, a steady scene is found in order at once, and one where a few things moved needs only a few moves.
    /// After a walk the last order is carried over to the new walk places; what was not drawn last frame (new
    /// objects, a sprite that was wholly clear) is sorted on its own and merged in.
    /// </summary>
    private void SortKeys(Camera cam, int walked, int n)
    {
        var order = cam.LastOrder;
        var sameWalk = cam.LastOrderWalk == _walks;
        var k = 0;
        if (sameWalk || cam.LastOrderWalk == _walks - 1)
        {
            var placeNow = _placeNow;
            var before = _worldBefore.Count;
            for (var i = 0; i < cam.LastOrderCount; i++)
            {
                var at = order[i];
                if (!sameWalk)
                {
                    at = at < before ? placeNow[at] : -1;
                }
                if ((uint)at < (uint)walked && _shownIn[at] == _pass && _placedIn[at] != _pass)
                {
                    _placedIn[at] = _pass;
                    _sortBuffer[k++] = _keyOf[at];
                }
            }
        }
        // Many moves mean much changed: the merge sort is quicker from there.
        if (k > 0 && StableSort.NearlySorted(_sortBuffer.AsSpan(0, k), new WorldOrder(), k + NEARLY_SORTED_SLACK))
        {
            if (k < n)
            {
                MergeNewcomers(walked, k, n);
            }
        }
        else
        {
            k = 0;
            for (var i = 0; i < walked; i++)
            {
                if (_shownIn[i] == _pass)
                {
                    _sortBuffer[k++] = _keyOf[i];
                }
            }
            StableSort.Sort(_sortBuffer, n, ref _sortScratch, new WorldOrder());
        }
        if (order.Length < n)
        {
            order = cam.LastOrder = new int[_sortBuffer.Length];
        }
        for (var i = 0; i < n; i++)
        {
            order[i] = _sortBuffer[i].Index;
        }
        cam.LastOrderCount = n;
        cam.LastOrderWalk = _walks;
    }

    /// <summary>Sorts the shown entries not yet in the first <paramref name="k"/> of the sort buffer and merges them in.</summary>
    private void MergeNewcomers(int walked, int k, int n)
    {
        var m = n - k;
        if (_newcomers.Length < m)
        {
            _newcomers = new WorldKey[m * 2];
        }
        var j = 0;
        for (var i = 0; i < walked; i++)
        {
            if (_shownIn[i] == _pass && _placedIn[i] != _pass)
            {
                _newcomers[j++] = _keyOf[i];
            }
        }
        StableSort.Sort(_newcomers, m, ref _newcomerScratch, new WorldOrder());
        // From the back, so that the merge needs no room beyond the buffer's n places.
        var order = new WorldOrder();
        int a = k - 1, b = m - 1, w = n - 1;
        while (b >= 0)
        {
            _sortBuffer[w--] = a >= 0 && order.Compare(_sortBuffer[a], _newcomers[b]) > 0 ? _sortBuffer[a--] : _newcomers[b--];
        }
    }

    private int DrawCanvas(Canvas canvas, float alpha, int stamp)
    {
        var entries = _canvasEntries[canvas];
        var view = canvas.CanvasToScreenMatrix();
        // Children are placed relative to the canvas, so take its own placement out; a canvas at the origin (as
        // they stand) needs no product for that.
        var toCanvas = canvas.transform.worldToLocal;
        var placed = !toCanvas.IsIdentity;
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
            var local = e.Transform!.RenderMatrix(alpha, stamp);
            _ctx.Matrix = placed ? local * toCanvas * view : local * view;
            RenderOne(e.Renderer!);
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

    // The renderer's transform is kept beside it, so that drawing does not look it up again; the depth is read
    // again each frame, in place.
    private record struct WorldEntry(Renderer Renderer, Transform Transform, float Alpha, float Z, int Layer, bool IsSprite);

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

    private readonly record struct GroupSeen(CanvasGroup Group, float Alpha, bool IgnoreParents);

    private readonly record struct CanvasEntry(Renderer? Renderer, Transform? Transform, float Alpha, RectMask? Mask, bool Opens);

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
