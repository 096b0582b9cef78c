namespace Quorvint;

/// <summary>Turns its object at a steady speed (clockwise for a positive speed), in unscaled time.</summary>
public sealed class Spinner : Behaviour
{
    public const float DEFAULT_DEGREES_PER_SECOND = 200f;

    public float degreesPerSecond = DEFAULT_DEGREES_PER_SECOND;

    /// <summary>Turn in whole steps of this many degrees (a busy mark); 0 turns smoothly.</summary>
    public float stepDegrees;

    private float _angle;

    protected override void Update()
    {
        _angle = (_angle - degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        transform.localAngle = stepDegrees > 0 ? MathF.Round(_angle / stepDegrees) * stepDegrees : _angle;
    }
}
