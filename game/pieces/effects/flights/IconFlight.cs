namespace Pralinovia;

/// <summary>
/// The flight of a flat icon from the board to a counter on the HUD, shared by the goal icon and the power-up
/// candy: it turns upright, swings in towards the counter and shrinks as it arrives.
/// </summary>
public static class IconFlight
{
    public const float FLIGHT_Z = -70f;
    public const float TURN_TIME = 0.2f;
    public const float FLIGHT_TIME = 1f;
    public const float SHRINK_DELAY = 0.2f;
    public const float SHRINK_TIME = 0.8f;

    /// <summary>Starts the flight's tweens on the container; the x tween's end is the landing.</summary>
    public static void Swing(Transform t, Vector3 destination, float landingScale, Action onLanded)
    {
        t.TweenLocalRotate(0f, TURN_TIME);
        t.TweenMoveX(destination.X, FLIGHT_TIME).Eased(Ease.InBack).OnComplete(onLanded);
        t.TweenMoveY(destination.Y, FLIGHT_TIME).Eased(Ease.InExpo);
        t.TweenScale(landingScale, SHRINK_TIME).Delayed(SHRINK_DELAY).Eased(Ease.InExpo);
    }
}
