namespace Quorvint;

/// <summary>Where a lifted object stood before the highlight took it: parent, place among siblings, layer, position.</summary>
public readonly record struct HighlightObject(GameObject gameObject, Transform? prevParent, int prevSiblingIndex,
    int prevLayerIndex, Vector3 prevLocalPosotion)
{
    public HighlightObject(GameObject go)
        : this(go, go.transform.parent, go.transform.GetSiblingIndex(), go.layer, go.transform.localPosition)
    {
    }
}
