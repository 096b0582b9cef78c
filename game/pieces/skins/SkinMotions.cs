namespace Pralinovia;

/// <summary>
/// The few shared motions every piece clip is made of: idle breathing, the squash of a landing, the pop that
/// swells, fades and throws sparks, the pop-in of a new piece, the hint wiggle and the glow pulses. Nothing snaps:
/// every key eases in and out unless a motion says otherwise.
/// </summary>
public static class SkinMotions
{
    public const float IDLE_LENGTH = 2.4f;
    public const float POP_LENGTH = 0.24f;
    public const float MAKE_LENGTH = 0.32f;
    public const float BOUNCE_LENGTH = 0.26f;
    public const float HINT_LENGTH = 1.2f;
    public const float COUNTDOWN_LENGTH = 0.6f;
    public const float MERGE_LENGTH = 0.3f;

    private const float BREATH = 0.025f;
    private const float SPARK_REACH = 58f;

    /// <summary>The picture rests: it shows only what the clip keys on its body.</summary>
    public static ClipBuilder Clip(string name, float length, bool loop) => new ClipBuilder(name, length).Loop(loop);

    /// <summary>A slow, soft rise and fall of the picture.</summary>
    public static Action<ClipBuilder> Breathe(float amount = BREATH) => b =>
    {
        var l = b.length;
        b.ScaleY(SkinRig.PIECE, 0f, 1f, l * 0.5f, 1f + amount, l, 1f)
         .ScaleX(SkinRig.PIECE, 0f, 1f, l * 0.5f, 1f - amount * 0.5f, l, 1f);
    };

    /// <summary>The landing: flattens against the floor, springs up a little, settles.</summary>
    public static Action<ClipBuilder> Squash => b =>
    {
        var l = b.length;
        b.ScaleY(SkinRig.PIECE, 0f, 1f, l * 0.25f, 0.8f, l * 0.6f, 1.06f, l, 1f)
         .ScaleX(SkinRig.PIECE, 0f, 1f, l * 0.25f, 1.14f, l * 0.6f, 0.96f, l, 1f)
         .MoveY(SkinRig.PIECE, 0f, 0f, l * 0.25f, -9f, l * 0.6f, 3f, l, 0f);
    };

    /// <summary>The pop: a quick swell, then the picture shrinks and fades while sparks fly out.</summary>
    public static Action<ClipBuilder> Pop(float swell = 1.25f) => b =>
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l * 0.3f, swell, l, 0.2f)
         .Fade(SkinRig.BODY, 0f, 1f, l * 0.35f, 1f, l, 0f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.3f, 0.8f, l, 0f)
         .Scale(SkinRig.FX, 0f, 0.6f, l, 1.4f)
         .With(Sparks(0f, l));
    };

    /// <summary>Four sparks from the centre outwards, growing then fading, over a span of the clip.</summary>
    public static Action<ClipBuilder> Sparks(float start, float end, float reach = SPARK_REACH) => b =>
    {
        var mid = start + (end - start) * 0.4f;
        for (var i = 0; i < SkinRig.SPARK_COUNT; i++)
        {
            // Diagonals, so the sparks do not hide behind the line pictures.
            var a = MathF.PI * (0.25f + 0.5f * i);
            var dx = MathF.Cos(a) * reach;
            var dy = MathF.Sin(a) * reach;
            b.Move(SkinRig.SparkBone(i), start, 0f, 0f, end, dx, dy)
             .Scale(SkinRig.SparkBone(i), start, 0.4f, mid, 1.2f, end, 0.3f)
             .Rotate(SkinRig.SparkBone(i), start, 0f, end, 90f)
             .Fade(SkinRig.SparkSlot(i), start, 0f, mid, 1f, end, 0f);
        }
    };

    /// <summary>A new piece: pops in from nothing with a flash of glow and a ring.</summary>
    public static Action<ClipBuilder> PopIn => b =>
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 0f, l * 0.55f, 1.2f, l, 1f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.4f, 0.9f, l, 0f)
         .Fade(SkinRig.RING, 0f, 0.8f, l, 0f)
         .Scale(SkinRig.FX, 0f, 0.3f, l, 1.3f);
    };

    /// <summary>The hint: a wiggle on a warm halo, then a rest, over and over.</summary>
    public static Action<ClipBuilder> Wiggle => b =>
    {
        var l = b.length;
        b.Rotate(SkinRig.PIECE, 0f, 0f, l * 0.1f, 9f, l * 0.2f, -9f, l * 0.3f, 6f, l * 0.4f, 0f, l, 0f)
         .Scale(SkinRig.PIECE, 0f, 1f, l * 0.2f, 1.1f, l * 0.4f, 1f, l, 1f)
         .Fade(SkinRig.GLOW, 0f, 0.2f, l * 0.2f, 0.85f, l * 0.6f, 0.35f, l, 0.2f);
    };

    /// <summary>A beat of the glow and the picture, for a countdown.</summary>
    public static Action<ClipBuilder> Beat => b =>
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l * 0.3f, 1.12f, l, 1f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.3f, 0.9f, l, 0f);
    };

    /// <summary>A glow behind the picture that swells and ebbs over the whole clip.</summary>
    public static Action<ClipBuilder> GlowPulse(float low, float high) => b =>
    {
        var l = b.length;
        b.Fade(SkinRig.GLOW, 0f, low, l * 0.5f, high, l, low)
         .Scale(SkinRig.FX, 0f, 0.9f, l * 0.5f, 1.05f, l, 0.9f);
    };

    /// <summary>Drawn into a new special: the picture shrinks towards it with a glow.</summary>
    public static Action<ClipBuilder> Merge => b =>
    {
        var l = b.length;
        b.Scale(SkinRig.PIECE, 0f, 1f, l, 0.55f)
         .Fade(SkinRig.BODY, 0f, 1f, l * 0.6f, 1f, l, 0.4f)
         .Fade(SkinRig.GLOW, 0f, 0f, l * 0.5f, 0.7f, l, 0.3f);
    };

    /// <summary>Keys the body's picture for the whole clip, for rigs whose clips show different pieces.</summary>
    public static Action<ClipBuilder> Show(Sprite? sprite) => b => b.Sprites(SkinRig.BODY, (0f, sprite));

    /// <summary>Keys the partner's picture and shows it, for fused figures.</summary>
    public static Action<ClipBuilder> ShowPartner(Sprite? sprite) => b =>
        b.Sprites(SkinRig.PARTNER, (0f, sprite)).Fade(SkinRig.PARTNER, 0f, 1f, b.length, 1f);

    public const float GOAL_FLIGHT_LENGTH = 0.5f;

    /// <summary>
    /// A collected piece on its way to its goal counter: its whole picture, lit from behind by a warm glow that
    /// swells and ebbs, with a little sway, looped until it lands.
    /// </summary>
    public static AnimationClip GoalFlight(string name, Sprite? picture)
    {
        var l = GOAL_FLIGHT_LENGTH;
        return Clip(name, l, true)
            .With(Show(picture))
            .Fade(SkinRig.BODY, 0f, 1f, l, 1f)
            .Rotate(SkinRig.PIECE, 0f, -6f, l * 0.5f, 6f, l, -6f)
            .With(GlowPulse(0.5f, 0.9f))
            .Build();
    }
}
