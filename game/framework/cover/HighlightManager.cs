/*
 * Keeps a list of records, each taken before its object is moved, so that lifting can be undone.
 * Regist records an object, reparents it and puts its whole subtree on the highlight layer.
 * Unregist and UnregistAll replay the record through Restore and drop it from the list. The layer
 * number is looked up on waking, before any lift.
 */
namespace Quorvint;

/// <summary>
/// Lifts chosen objects out of their place, under a parent of its own on the "Highlight" layer (drawn over
/// a dimmed screen by its own camera), and puts them back exactly where they were.
/// </summary>
public sealed class HighlightManager : SingletonForGameObject<HighlightManager>
{
    /// <summary>Lifted world objects sit this much nearer the viewer than the rest of the highlight.</summary>
    public const float LIFTED_DEPTH = -10f;

    public Transform? transWorld;
    public Transform? transCanvas;
    private int _nLayerIndex;
    private List<HighlightObject> _listHighlightObject = new();

    public IReadOnlyList<HighlightObject> lifted => _listHighlightObject;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        _nLayerIndex = Layers.NameToLayer(GameConfig.CAMERA_HIGHLIGHT);
        _listHighlightObject = new List<HighlightObject>();
    }

    public void Regist(GameObject? go)
    {
        if (go is null || !Exists(go))
        {
            return;
        }
        // Must come before SetParent, which changes the parent, sibling index and position being
        // recorded.
        var record = new HighlightObject(go);
        if (!_listHighlightObject.Contains(record))
        {
            _listHighlightObject.Add(record);
        }
        // This tests the manager's own layer, not that of the object being lifted.
        if (gameObject.layer == Layers.NameToLayer(GameConfig.CAMERA_UI))
        {
            go.transform.SetParent(transCanvas, true);
        }
        else
        {
            go.transform.SetParent(transWorld, true);
            var p = record.prevLocalPosotion;
            // X and Y keep their values from the old parent: (3, 4, 2) becomes (3, 4, -10).
            go.transform.localPosition = new Vector3(p.X, p.Y, LIFTED_DEPTH);
        }
        SetLayer(go, _nLayerIndex);
    }

    public void Unregist(GameObject? go)
    {
        for (var i = 0; i < _listHighlightObject.Count; i++)
        {
            if (_listHighlightObject[i].gameObject == go)
            {
                Restore(_listHighlightObject[i]);
                _listHighlightObject.RemoveAt(i);
                return;
            }
        }
    }

    public void UnregistAll()
    {
        // Last lifted goes back first, since each index was recorded with earlier ones gone. Lift
        // A then B from slots 0 and 1: both record 0, and only B-then-A restores the order.
        for (var i = _listHighlightObject.Count - 1; i >= 0; i--)
        {
            Restore(_listHighlightObject[i]);
        }
        _listHighlightObject.Clear();
    }

    private static void Restore(HighlightObject record)
    {
        var go = record.gameObject;
        // An object destroyed while lifted is skipped; callers still drop its record.
        if (!Exists(go))
        {
            return;
        }
        go.transform.SetParent(record.prevParent, true);
        // Index and local position are relative to the parent, so both follow SetParent.
        go.transform.SetSiblingIndex(record.prevSiblingIndex);
        go.transform.localPosition = record.prevLocalPosotion;
        SetLayer(go, record.prevLayerIndex);
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            SetLayer(t.GetChild(i).gameObject, layer);
        }
    }
}
