namespace Pralinovia;

/// <summary>
/// The spreading chocolate ("CHOCOFLOOR"): a slab of melted chocolate. It idles on one clip; its pop clips and
/// the four growth clips (which flow in from the side of the piece that spread) follow the names the kind asks for.
/// </summary>
public static class ChocoFloorSkin
{
    public const string TEMPLATE = "CHOCOFLOOR";
    public const float SLAB_SIZE = 96f;
    public const float GROW_LENGTH = 0.36f;
    public const int DRAWN_HEALTH = 2;

    private const float FLOW_IN = 50f;

    /// <summary>Growth word and the side it flows in from, as a step from the new piece towards the old one.</summary>
    private static readonly (string word, Vector2 from)[] s_growth =
    [
        ("LEFT", new Vector2(-1f, 0f)),
        ("RIGHT", new Vector2(1f, 0f)),
        ("UP", new Vector2(0f, -1f)),
        ("DOWN", new Vector2(0f, 1f)),
    ];

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, new Color(0.9f, 0.7f, 0.5f, 0f));
        var slab = SkinRig.Sprite("obstacle_chocofloor_1");
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("obstacle_chocofloor_1", SLAB_SIZE));
        rig.Animation(SkinMotions.Clip(TEMPLATE + "IDLE", SkinMotions.IDLE_LENGTH, true).With(SkinMotions.Show(slab))
            .With(SkinMotions.Breathe(0.01f)).Build());
        for (var h = 1; h <= HealthSkin.MAX_HEALTH; h++)
        {
            var picture = HealthSkin.Picture("obstacle_chocofloor", h, DRAWN_HEALTH);
            var pop = SkinMotions.Clip(TEMPLATE + "POP_" + h, SkinMotions.POP_LENGTH, false).With(SkinMotions.Show(picture));
            rig.Animation((h == 1 ? pop.With(SkinMotions.Pop(1.1f)) : pop.With(HealthSkin.Knock)).Build());
        }
        // The slab's layers by health, on the kind's second track, above whatever its clips show.
        for (var h = 1; h <= HealthSkin.MAX_HEALTH; h++)
        {
            rig.Animation(SkinMotions.Clip(TEMPLATE + ChocoFloorBlock.LAYERS_CLIP + h, SkinMotions.IDLE_LENGTH, true)
                .With(SkinMotions.Show(HealthSkin.Picture("obstacle_chocofloor", h, DRAWN_HEALTH))).Build());
        }
        foreach (var (word, from) in s_growth)
        {
            rig.Animation(SkinMotions.Clip(TEMPLATE + "_" + word, GROW_LENGTH, false).With(SkinMotions.Show(slab))
                .Move(SkinRig.PIECE, 0f, from.X * FLOW_IN, from.Y * FLOW_IN, GROW_LENGTH, 0f, 0f)
                .Scale(SkinRig.PIECE, 0f, 0.2f, GROW_LENGTH * 0.7f, 1.08f, GROW_LENGTH, 1f).Build());
        }
        return SkinRig.Make(TEMPLATE, rig.Build(), TEMPLATE + "IDLE", true);
    }
}
