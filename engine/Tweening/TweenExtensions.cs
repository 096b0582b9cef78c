namespace Pralinovia.Engine;

/// <summary>
/// The common tweens of transforms, renderers and canvas groups. Each is bound to its component, so it ends
/// quietly with it and <see cref="Tween.KillAll"/> with the component (or its game object) ends it.
/// Rotations are in degrees and take the plain numeric way: from 0 to 360 is one full turn.
/// </summary>
public static class TweenExtensions
{
    // Shake and punch defaults: swings over the whole motion, and how far a swing may turn from straight back.
    private const int DefaultShakeSwings = 10;
    private const float DefaultShakeRandomness = 90f;
    private const int DefaultPunchSwings = 6;
    private const float DefaultElasticity = 1f;

    public static Tween TweenLocalMove(this Transform t, Vector3 to, float seconds)
        => OnTransform(t, TweenProperty.LocalPosition, TweenNode.V(to), seconds);

    public static Tween TweenLocalMoveX(this Transform t, float x, float seconds)
        => OnTransform(t, TweenProperty.LocalPositionX, TweenNode.V(x), seconds);

    public static Tween TweenLocalMoveY(this Transform t, float y, float seconds)
        => OnTransform(t, TweenProperty.LocalPositionY, new Vector4(0, y, 0, 0), seconds);

    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Transform t, Vector3 to, float seconds)
        => OnTransform(t, TweenProperty.Position, TweenNode.V(to), seconds);

    public static Tween TweenMoveX(this Transform t, float x, float seconds)
        => OnTransform(t, TweenProperty.PositionX, TweenNode.V(x), seconds);

    public static Tween TweenMoveY(this Transform t, float y, float seconds)
        => OnTransform(t, TweenProperty.PositionY, new Vector4(0, y, 0, 0), seconds);

    public static Tween TweenAnchoredMove(this RectTransform t, Vector2 to, float seconds)
        => OnTransform(t, TweenProperty.AnchoredPosition, TweenNode.V(to), seconds);

    public static Tween TweenSizeDelta(this RectTransform t, Vector2 to, float seconds)
        => OnTransform(t, TweenProperty.SizeDelta, TweenNode.V(to), seconds);

    public static Tween TweenScale(this Transform t, Vector3 to, float seconds)
        => OnTransform(t, TweenProperty.LocalScale, TweenNode.V(to), seconds);

    /// <summary>Scales evenly on every axis.</summary>
    public static Tween TweenScale(this Transform t, float to, float seconds)
        => OnTransform(t, TweenProperty.LocalScale, TweenNode.V(new Vector3(to)), seconds);

    /// <summary>Turns to a rotation relative to the parent, in degrees counter-clockwise.</summary>
    public static Tween TweenLocalRotate(this Transform t, float degrees, float seconds)
        => OnTransform(t, TweenProperty.LocalAngle, TweenNode.V(degrees), seconds);

    /// <summary>Turns to a world rotation, in degrees counter-clockwise.</summary>
    public static Tween TweenRotate(this Transform t, float degrees, float seconds)
        => OnTransform(t, TweenProperty.Angle, TweenNode.V(degrees), seconds);

    /// <summary>Fades the renderer's colour alpha to a value from 0 to 1.</summary>
    public static Tween TweenFade(this Renderer r, float alpha, float seconds)
    {
        var n = Tween.NewValue(TweenProperty.RendererAlpha, alpha, seconds);
        n.OnRenderer = r;
        return new Tween(n).Bind(r);
    }

    public static Tween TweenColor(this Renderer r, Color to, float seconds)
    {
        var n = Tween.NewValue(TweenProperty.RendererColor, TweenNode.V(to), seconds);
        n.OnRenderer = r;
        return new Tween(n).Bind(r);
    }

    /// <summary>Fades the whole group to an alpha from 0 to 1.</summary>
    public static Tween TweenFade(this CanvasGroup g, float alpha, float seconds)
    {
        var n = Tween.NewValue(TweenProperty.GroupAlpha, alpha, seconds);
        n.OnGroup = g;
        return new Tween(n).Bind(g);
    }

    /// <summary>Shakes the local position about where it is and brings it back to rest; see the overload.</summary>
    public static Tween TweenShakePosition(this Transform t, float seconds, float strength = 1f,
        int vibrato = DefaultShakeSwings, float randomness = DefaultShakeRandomness, bool snapping = false,
        bool fadeOut = true)
        => t.TweenShakePosition(seconds, new Vector2(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Shakes the local position about where it is when the shake starts and ends there. The offset stays
    /// within <paramref name="strength"/> (per axis); <paramref name="vibrato"/> is the number of swings over
    /// the shake; each swing turns back on the last one, give or take <paramref name="randomness"/> degrees
    /// (0: along one line, 180: any way). Snapping keeps the offsets whole; fading out shrinks the swings
    /// towards the end. The directions come from <see cref="Rng"/>, so a seed replays a shake.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float seconds, Vector2 strength,
        int vibrato = DefaultShakeSwings, float randomness = DefaultShakeRandomness, bool snapping = false,
        bool fadeOut = true)
    {
        var n = TweenRunner.Current.Rent(TweenKind.Shake);
        n.Property = TweenProperty.LocalPosition;
        n.OnTransform = t;
        n.Duration = Math.Max(0f, seconds);
        n.To = new Vector4(Math.Abs(strength.X), Math.Abs(strength.Y), 0, 0);
        n.Vibrato = vibrato;
        n.Randomness = randomness;
        n.Snapping = snapping;
        n.FadeOut = fadeOut;
        return new Tween(n).Bind(t);
    }

    /// <summary>
    /// Pushes the scale by <paramref name="punch"/> and lets it spring back to where it was, dying away over
    /// the duration. <paramref name="vibrato"/> counts the half swings; <paramref name="elasticity"/> (0 to 1)
    /// is how far the swings back go past the rest value.
    /// </summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float seconds,
        int vibrato = DefaultPunchSwings, float elasticity = DefaultElasticity)
        => Punch(t, TweenProperty.LocalScale, TweenNode.V(punch), seconds, vibrato, elasticity);

    /// <summary>As <see cref="TweenPunchScale"/>, for the local position.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float seconds,
        int vibrato = DefaultPunchSwings, float elasticity = DefaultElasticity)
        => Punch(t, TweenProperty.LocalPosition, TweenNode.V(punch), seconds, vibrato, elasticity);

    /// <summary>As <see cref="TweenPunchScale"/>, for the local rotation in degrees.</summary>
    public static Tween TweenPunchRotation(this Transform t, float degrees, float seconds,
        int vibrato = DefaultPunchSwings, float elasticity = DefaultElasticity)
        => Punch(t, TweenProperty.LocalAngle, TweenNode.V(degrees), seconds, vibrato, elasticity);

    /// <summary>Ends every tween bound to this component; see <see cref="Tween.KillAll"/>.</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tween.KillAll(c, complete);

    private static Tween OnTransform(Transform t, TweenProperty property, Vector4 to, float seconds)
    {
        var n = Tween.NewValue(property, to, seconds);
        n.OnTransform = t;
        return new Tween(n).Bind(t);
    }

    private static Tween Punch(Transform t, TweenProperty property, Vector4 punch, float seconds, int vibrato,
        float elasticity)
    {
        var n = TweenRunner.Current.Rent(TweenKind.Punch);
        n.Property = property;
        n.OnTransform = t;
        n.Duration = Math.Max(0f, seconds);
        n.To = punch;
        n.Vibrato = vibrato;
        n.Elasticity = elasticity;
        return new Tween(n).Bind(t);
    }
}
