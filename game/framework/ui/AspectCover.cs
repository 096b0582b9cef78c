namespace Quorvint;

/// <summary>
/// Sizes its rectangle to cover the parent's whole rectangle at the given shape, centred, so that a background
/// picture fills a window of any shape without being stretched. Worked out again only when the parent resizes.
/// </summary>
public sealed class AspectCover : Behaviour
{
    public Vector2 aspect = new(GameConfig.DESIRED_WIDTH, GameConfig.DESIRED_HEIGHT);

    private Vector2 _fittedTo;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (transform is not RectTransform rt || rt.parent is not RectTransform parent)
        {
            return;
        }
        var p = parent.size;
        if (p == _fittedTo || aspect.X <= 0 || aspect.Y <= 0)
        {
            return;
        }
        _fittedTo = p;
        var k = Math.Max(p.X / aspect.X, p.Y / aspect.Y);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = aspect * k;
        rt.anchoredPosition = Vector2.Zero;
    }
}
