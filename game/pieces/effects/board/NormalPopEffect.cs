namespace Pralinovia;

/// <summary>Crumbs and sparks of a plain candy's colour thrown where it popped.</summary>
public sealed class NormalPopEffect : TimedPoolEffect
{
    public const string POOL_KEY_PREFIX = "POPEFFECT_";
    public const float DURATION = 0.8f;

    // One key per colour, made once rather than per pop.
    private static readonly string[] s_keys =
        ["POPEFFECT_1", "POPEFFECT_2", "POPEFFECT_3", "POPEFFECT_4", "POPEFFECT_5", "POPEFFECT_6"];

    private readonly int _intColor;

    public NormalPopEffect(int color) => _intColor = color;

    public int color => _intColor;

    protected override string PoolKey => KeyOf(_intColor);

    protected override bool IsOuter => true;

    protected override float Duration => DURATION;

    /// <summary>The template of a candy colour from 1 to 6.</summary>
    public static string KeyOf(int color) =>
        color >= 1 && color <= s_keys.Length
            ? s_keys[color - 1]
            : POOL_KEY_PREFIX + color.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Play()
    {
        base.Play();
        var particles = _goSkin?.GetComponentInChildren<ParticleSystem>();
        if (particles is not null)
        {
            // A copy back from the pool may still hold the tail of its last burst.
            particles.Stop(true, true);
            particles.Play();
        }
    }
}
