/*
 * Holds the start and end of a tween in a common four-number form, so that one interpolation
 * serves floats, vectors, colours and component properties alike. Goto calls Capture once per use,
 * when the delay is over, to read the start value and, for a shake, to lay out its path. Each
 * later evaluation reaches Apply, which mixes the eased progress into a value and hands it to
 * Write, or passes the time on to PlayTimeline. Property decides which target or delegate Read and
 * Write touch, so it must agree with the fields filled in beforehand. ResetValues empties all this
 * before the node serves another tween.
 */
namespace Pralinovia.Engine;

/// <summary>Reading and writing the driven values, and the shake and punch motions.</summary>
internal sealed partial class TweenNode
{
    // Start and end as four numbers, whatever the value's type (x, y, z or r, g, b, a).
    internal Vector4 From;
    internal Vector4 To;

    // The component the value lives on; set by the extension methods.
    internal Transform? OnTransform;
    internal Renderer? OnRenderer;
    internal CanvasGroup? OnGroup;

    /// <summary>
    /// Capture calls the getter for the start value, and each write calls the setter; Property
    /// picks the pair, which must then be non-null.
    /// </summary>
    internal Func<float>? GetFloat;
    internal Action<float>? SetFloat;
    internal Func<Vector2>? GetVector2;
    internal Action<Vector2>? SetVector2;
    internal Func<Vector3>? GetVector3;
    internal Action<Vector3>? SetVector3;
    internal Func<Color>? GetColor;
    internal Action<Color>? SetColor;

    // Shake and punch: strength or punch in To, rest value in From.
    internal int Vibrato;
    internal float Randomness;
    internal float Elasticity;
    internal bool Snapping;
    internal bool FadeOut;
    // Fewer swings than this would not leave the rest value at all.
    private const int MinShakeSwings = 2;

    /// <summary>
    /// Kept across uses and only ever enlarged, so it may be longer than the current path;
    /// _pointCount says how many entries are valid.
    /// </summary>
    private Vector2[] _points = Array.Empty<Vector2>();
    private int _pointCount;

    private void Capture()
    {
        switch (Kind)
        {
            case TweenKind.Value:
                From = Read();
                if (IsRelative)
                {
                    // Turns the offset into an absolute end: from 3 with an offset of 2, To
                    // becomes 5. A second run would add the start again, so this relies on Goto
                    // capturing once per use. Axes with no offset end where they began, which is
                    // why KeepUntouchedAxes is needed only in the other branch.
                    To += From;
                }
                else
                {
                    KeepUntouchedAxes();
                }
                break;
            case TweenKind.Shake:
            case TweenKind.Punch:
                From = Read();
                if (Kind == TweenKind.Shake)
                {
                    BuildShakePoints();
                }
                break;
        }
    }

    // A one-axis tween carries only that axis; the other axes follow whatever the transform holds.
    private void KeepUntouchedAxes()
    {
        // Copying the start into the other axes makes their difference zero: from (3, 4, 5) with
        // an X target of 10, To becomes (10, 4, 5).
        switch (Property)
        {
            case TweenProperty.LocalPositionX:
            case TweenProperty.PositionX:
                To = new Vector4(To.X, From.Y, From.Z, From.W);
                break;
            case TweenProperty.LocalPositionY:
            case TweenProperty.PositionY:
                To = new Vector4(From.X, To.Y, From.Z, From.W);
                break;
        }
    }

    /// <summary>
    /// Progress 0 gives back the captured value for every kind that writes one, which Goto and
    /// Rewind use to undo a child. A timer has no case here and writes nothing.
    /// </summary>
    private void Apply(float eased, int loop)
    {
        switch (Kind)
        {
            case TweenKind.Value:
                // Progress is not clamped, so a curve may overshoot: from 0 to 10 at 1.1 writes
                // 11.
                Write(From + (To - From) * eased);
                break;
            case TweenKind.Shake:
                Write(From + ShakeOffset(eased));
                break;
            case TweenKind.Punch:
                Write(From + To * PunchAmount(eased));
                break;
            case TweenKind.Timeline:
                // Progress becomes seconds inside the timeline, 0.5 of a 4 second one being 2; the
                // pass number lets it finish earlier passes first.
                PlayTimeline(eased * (double)Duration, loop);
                break;
        }
    }

    /// <summary>
    /// One-axis properties still read the whole vector, because KeepUntouchedAxes needs the other
    /// axes.
    /// </summary>
    private Vector4 Read()
    {
        switch (Property)
        {
            case TweenProperty.LocalPosition:
            case TweenProperty.LocalPositionX:
            case TweenProperty.LocalPositionY:
                return V(OnTransform!.localPosition);
            case TweenProperty.Position:
            case TweenProperty.PositionX:
            case TweenProperty.PositionY:
                return V(OnTransform!.position);
            case TweenProperty.AnchoredPosition:
                return V(((RectTransform)OnTransform!).anchoredPosition);
            case TweenProperty.SizeDelta:
                return V(((RectTransform)OnTransform!).sizeDelta);
            case TweenProperty.LocalScale:
                return V(OnTransform!.localScale);
            case TweenProperty.LocalAngle:
                return new Vector4(OnTransform!.localAngle, 0, 0, 0);
            case TweenProperty.Angle:
                return new Vector4(OnTransform!.angle, 0, 0, 0);
            case TweenProperty.RendererAlpha:
                return new Vector4(OnRenderer!.color.a, 0, 0, 0);
            case TweenProperty.RendererColor:
                return V(OnRenderer!.color);
            case TweenProperty.GroupAlpha:
                return new Vector4(OnGroup!.alpha, 0, 0, 0);
            case TweenProperty.CustomFloat:
                return new Vector4(GetFloat!(), 0, 0, 0);
            case TweenProperty.CustomVector2:
                return V(GetVector2!());
            case TweenProperty.CustomVector3:
                return V(GetVector3!());
            case TweenProperty.CustomColor:
                return V(GetColor!());
            default:
                return Vector4.Zero;
        }
    }

    private void Write(Vector4 v)
    {
        try
        {
            WriteUnguarded(v);
        }
        catch (Exception e)
        {
            // A setter that throws once will throw every frame: log it once and stop.
            EngineLog.Exception(e);
            // Goto checks this after evaluating, so neither the update nor the completion callback
            // follows a failed write.
            Alive = false;
        }
    }

    private void WriteUnguarded(Vector4 v)
    {
        var t = OnTransform;
        switch (Property)
        {
            case TweenProperty.LocalPosition:
                t!.localPosition = V3(v);
                break;
            case TweenProperty.LocalPositionX:
                // Only X is replaced, on the position as it is now, so a separate tween of Y or
                // other code moving the object keeps its effect.
                t!.localPosition = t.localPosition with { X = v.X };
                break;
            case TweenProperty.LocalPositionY:
                t!.localPosition = t.localPosition with { Y = v.Y };
                break;
            case TweenProperty.Position:
                t!.position = V3(v);
                break;
            case TweenProperty.PositionX:
                t!.position = t.position with { X = v.X };
                break;
            case TweenProperty.PositionY:
                t!.position = t.position with { Y = v.Y };
                break;
            case TweenProperty.AnchoredPosition:
                ((RectTransform)t!).anchoredPosition = V2(v);
                break;
            case TweenProperty.SizeDelta:
                ((RectTransform)t!).sizeDelta = V2(v);
                break;
            case TweenProperty.LocalScale:
                t!.localScale = V3(v);
                break;
            case TweenProperty.LocalAngle:
                t!.localAngle = v.X;
                break;
            case TweenProperty.Angle:
                t!.angle = v.X;
                break;
            case TweenProperty.RendererAlpha:
                // Takes red, green and blue from the renderer at this moment, so a colour change
                // made during the fade survives.
                OnRenderer!.color = OnRenderer.color.WithAlpha(Unit(v.X));
                break;
            case TweenProperty.RendererColor:
                OnRenderer!.color = ToColor(v);
                break;
            case TweenProperty.GroupAlpha:
                OnGroup!.alpha = Unit(v.X);
                break;
            case TweenProperty.CustomFloat:
                SetFloat!(v.X);
                break;
            case TweenProperty.CustomVector2:
                SetVector2!(V2(v));
                break;
            case TweenProperty.CustomVector3:
                SetVector3!(V3(v));
                break;
            case TweenProperty.CustomColor:
                SetColor!(ToColor(v));
                break;
        }
    }

    // Shake: a path through random points around the rest value, each swing turning roughly back on the
    // last one, shrinking towards the end when fading out, and ending at rest.
    private void BuildShakePoints()
    {
        // Ten swings need eleven points, the first and last at rest and nine in between; two
        // swings leave a single point away from rest.
        var swings = Math.Max(MinShakeSwings, Vibrato);
        if (_points.Length < swings + 1)
        {
            _points = new Vector2[swings + 1];
        }
        _pointCount = swings + 1;
        _points[0] = Vector2.Zero;
        var spread = Math.Clamp(Randomness, 0f, 180f);
        var angle = Rng.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            // With ten swings the reach falls from 1 at the first point to 0.2 at the ninth. The
            // cast keeps the division from being done in integers.
            var reach = FadeOut ? 1f - (float)(i - 1) / swings : 1f;
            var rad = angle * (MathF.PI / 180f);
            _points[i] = new Vector2(MathF.Cos(rad) * To.X, MathF.Sin(rad) * To.Y) * reach;
            // A half turn plus the random part: a spread of 90 puts the next direction 90 to 270
            // degrees on from this one.
            angle += 180f + Rng.Range(-spread, spread);
        }
        _points[swings] = Vector2.Zero;
    }

    private Vector4 ShakeOffset(float eased)
    {
        var segments = _pointCount - 1;
        if (segments <= 0)
        {
            return Vector4.Zero;
        }
        var at = Math.Clamp(eased, 0f, 1f) * segments;
        // At progress 0.25 over ten segments, the position 2.5 lies halfway between points 2 and
        // 3. At progress 1 the cap keeps the index at 9, so that the point after it still exists
        // and the blend lands on the final rest point.
        var i = Math.Min((int)at, segments - 1);
        var p = Vector2.Lerp(_points[i], _points[i + 1], at - i);
        if (Snapping)
        {
            // Towards zero, so that a snapped offset never leaves the strength.
            p = new Vector2(MathF.Truncate(p.X), MathF.Truncate(p.Y));
        }
        return new Vector4(p.X, p.Y, 0, 0);
    }

    // Punch: a swing towards the punch that dies away over the duration; swings the other way are scaled
    // by the elasticity (0: never past the rest value).
    private float PunchAmount(float eased)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        // Vibrato counts half waves, with at least one. For 6 at progress 0.25 the sine is -1; an
        // elasticity of 0.5 halves it and the fade of 0.75 leaves -0.375 of the punch.
        var swing = MathF.Sin(MathF.PI * Math.Max(1, Vibrato) * t);
        if (swing < 0)
        {
            swing *= Math.Clamp(Elasticity, 0f, 1f);
        }
        // The factor reaches exactly 0 at the end, so the rest value returns without any rounding
        // left over from the sine.
        return swing * (1f - t);
    }

    /// <summary>
    /// Dropping the references keeps an idle pooled node from holding on to components and
    /// delegates. The point buffer stays for the next shake, with its count at zero.
    /// </summary>
    private void ResetValues()
    {
        From = default;
        To = default;
        OnTransform = null;
        OnRenderer = null;
        OnGroup = null;
        GetFloat = null;
        SetFloat = null;
        GetVector2 = null;
        SetVector2 = null;
        GetVector3 = null;
        SetVector3 = null;
        GetColor = null;
        SetColor = null;
        Vibrato = 0;
        Randomness = 0;
        Elasticity = 0;
        Snapping = false;
        FadeOut = false;
        _pointCount = 0;
    }

    internal static Vector4 V(float x) => new(x, 0, 0, 0);

    internal static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);

    internal static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0);

    internal static Vector4 V(Color c) => new(c.r, c.g, c.b, c.a);

    private static Vector2 V2(Vector4 v) => new(v.X, v.Y);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static float Unit(float x) => Math.Clamp(x, 0f, 1f);

    /// <summary>
    /// Clamps each channel, since an overshooting ease can carry the mix outside 0 to 1; the
    /// channel order must match the colour overload of V.
    /// </summary>
    private static Color ToColor(Vector4 v) => new(Unit(v.X), Unit(v.Y), Unit(v.Z), Unit(v.W));
}
