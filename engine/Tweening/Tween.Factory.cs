namespace Pralinovia.Engine;

/// <summary>Making tweens, timers and timelines, and ending them by target.</summary>
public readonly partial struct Tween
{
    /// <summary>Tweens any float through a getter and a setter:
    /// <c>Tween.To(() => x, v => x = v, 10f, 0.5f)</c>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds)
    {
        var n = NewValue(TweenProperty.CustomFloat, end, seconds);
        n.GetFloat = getter;
        n.SetFloat = setter;
        return new Tween(n);
    }

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float seconds)
    {
        var n = NewValue(TweenProperty.CustomVector2, TweenNode.V(end), seconds);
        n.GetVector2 = getter;
        n.SetVector2 = setter;
        return new Tween(n);
    }

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds)
    {
        var n = NewValue(TweenProperty.CustomVector3, TweenNode.V(end), seconds);
        n.GetVector3 = getter;
        n.SetVector3 = setter;
        return new Tween(n);
    }

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float seconds)
    {
        var n = NewValue(TweenProperty.CustomColor, TweenNode.V(end), seconds);
        n.GetColor = getter;
        n.SetColor = setter;
        return new Tween(n);
    }

    /// <summary>A timer: calls <paramref name="action"/> once after the given seconds of game time.</summary>
    public static Tween After(float seconds, Action action)
    {
        var n = TweenRunner.Current.Rent(TweenKind.Timer);
        n.Duration = Math.Max(0f, seconds);
        n.CompleteAction = action;
        return new Tween(n);
    }

    /// <summary>An empty timeline to fill with tweens, waits and callbacks.</summary>
    public static TweenTimeline Timeline() => new(new Tween(TweenRunner.Current.Rent(TweenKind.Timeline)));

    /// <summary>Ends every tween bound to the target (for a game object: also those bound to its components).</summary>
    /// <returns>How many were ended.</returns>
    public static int KillAll(object target, bool complete = false) => TweenRunner.Current.KillAll(target, complete);

    /// <summary>Ends every running tween without completion.</summary>
    public static void KillEverything() => TweenRunner.Current.KillEverything();

    internal static TweenNode NewValue(TweenProperty property, float end, float seconds)
        => NewValue(property, TweenNode.V(end), seconds);

    internal static TweenNode NewValue(TweenProperty property, Vector4 end, float seconds)
    {
        var n = TweenRunner.Current.Rent(TweenKind.Value);
        n.Property = property;
        n.To = end;
        n.Duration = Math.Max(0f, seconds);
        return n;
    }
}
