namespace Quorvint;

/// <summary>A display component that keeps its transform at hand and sets depth directly.</summary>
public abstract class TransformComponent : DisplayComponent
{
    private Transform? _trans;

    public Transform cachedTransfom => _trans ??= transform;

    protected override void QuorvintAwake() => _trans = transform;

    /// <summary>Sets the local z, keeping x and y.</summary>
    public virtual void SetLocalZ(float nZ_)
    {
        var t = cachedTransfom;
        var p = t.localPosition;
        t.localPosition = new Vector3(p.X, p.Y, nZ_);
    }

    /// <summary>Sets the world z to a whole number, keeping x and y.</summary>
    public void SetZ(int nZ_)
    {
        var t = cachedTransfom;
        var p = t.position;
        t.position = new Vector3(p.X, p.Y, nZ_);
    }
}
