namespace Pralinovia.Engine;

/// <summary>
/// Lines up the active children of a rectangle one after another: top to bottom (vertical) or left to right,
/// with padding around and spacing between, each keeping its own size along the stack. Across the stack the
/// children fill the rectangle when <see cref="stretchAcross"/> is set. With <see cref="fitContent"/> the
/// rectangle grows to hold them (a scroll view's content). It lays out again, in <c>LateUpdate</c>, only in
/// frames when a child came, went or changed size; <see cref="Relayout"/> does it at once.
/// </summary>
public sealed class StackLayout : Behaviour
{
    public bool vertical = true;
    public float spacing;
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;
    public bool stretchAcross = true;
    public bool fitContent = true;

    [NotCopied] private int _signature;
    [NotCopied] private bool _laidOut;

    protected override void OnEnable() => _laidOut = false;

    protected override void LateUpdate()
    {
        var s = Signature();
        if (!_laidOut || s != _signature)
        {
            Relayout();
        }
    }

    public void Relayout()
    {
        var rt = (RectTransform)transform;
        var along = vertical ? paddingTop : paddingLeft;
        var count = 0;
        for (var i = 0; i < rt.childCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !c.gameObject.activeSelf)
            {
                continue;
            }
            if (count++ > 0)
            {
                along += spacing;
            }
            var size = c.size;
            var pivot = c.pivot;
            if (vertical)
            {
                // Hang from the top; across, either fill between the paddings or keep the width, centred.
                var min = new Vector2(stretchAcross ? 0 : 0.5f, 1);
                var max = new Vector2(stretchAcross ? 1 : 0.5f, 1);
                c.anchorMin = min;
                c.anchorMax = max;
                var delta = c.sizeDelta;
                if (stretchAcross)
                {
                    delta.X = -(paddingLeft + paddingRight);
                }
                delta.Y = size.Y;
                c.sizeDelta = delta;
                var x = stretchAcross ? paddingLeft * (1 - pivot.X) - paddingRight * pivot.X : 0;
                c.anchoredPosition = new Vector2(x, -along - size.Y * (1 - pivot.Y));
                along += size.Y;
            }
            else
            {
                var min = new Vector2(0, stretchAcross ? 0 : 0.5f);
                var max = new Vector2(0, stretchAcross ? 1 : 0.5f);
                c.anchorMin = min;
                c.anchorMax = max;
                var delta = c.sizeDelta;
                if (stretchAcross)
                {
                    delta.Y = -(paddingBottom + paddingTop);
                }
                delta.X = size.X;
                c.sizeDelta = delta;
                var y = stretchAcross ? paddingBottom * (1 - pivot.Y) - paddingTop * pivot.Y : 0;
                c.anchoredPosition = new Vector2(along + size.X * pivot.X, y);
                along += size.X;
            }
        }
        along += vertical ? paddingBottom : paddingRight;
        if (fitContent)
        {
            rt.SetSizeWithCurrentAnchors(vertical ? RectTransform.Axis.Vertical : RectTransform.Axis.Horizontal, along);
        }
        _signature = Signature();
        _laidOut = true;
    }

    /// <summary>A number that changes when the settings or the children's count, activity or sizes change.</summary>
    private int Signature()
    {
        var h = new HashCode();
        h.Add(vertical);
        h.Add(spacing);
        h.Add(new Vector4(paddingLeft, paddingRight, paddingTop, paddingBottom));
        h.Add(stretchAcross);
        h.Add(fitContent);
        var t = transform;
        h.Add(t.childCount);
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is RectTransform c && c.gameObject.activeSelf)
            {
                h.Add(i);
                h.Add(c.size);
            }
        }
        return h.ToHashCode();
    }
}
