namespace Pralinovia;

/// <summary>
/// One donut out of a donut box flying to its counter. The box's health after the hit names the donut, and the
/// flight starts from that donut's place in the box: four along the top row, three along the bottom.
/// </summary>
public sealed class LipstickThrowEffect : PieceCollectThrowEffect
{
    public const string POOL_KEY = "BIGPLATE";
    public const string CLIP = "GOAL";
    public const float POP_IN = 1.2f;

    // Offsets of the donuts in the box by the health left, in world units.
    private static readonly Vector2[] s_slots =
    [
        new(60f, 25f), new(20f, 25f), new(-20f, 25f), new(-60f, 25f), new(48f, -35f), new(0f, -35f), new(-48f, -35f),
    ];

    private readonly int _intHealth;

    public LipstickThrowEffect(CollectData data, float x, float y, float z, int health)
        : base(data, x, y, z, POOL_KEY, SlotOf(health).X, SlotOf(health).Y)
    {
        _intHealth = health;
    }

    public int health => _intHealth;

    public override string ClipName => CLIP;

    protected override float PopInScale => POP_IN;

    protected override E_SoundType StartSound => E_SoundType.OBSTACLE_LIPSTICKCASE_POP;

    public override int LandingScore => 0;

    /// <summary>The start shift of the donut a health names; none for a health outside the box.</summary>
    public static Vector2 SlotOf(int health) => health >= 0 && health < s_slots.Length ? s_slots[health] : Vector2.Zero;
}
