namespace Pralinovia;

/// <summary>
/// The grouped obstacle ("GAMCHO"), a frame-animated liquorice wheel with fewer coils as it is hit; released by
/// its group it unwinds and shrinks away.
/// </summary>
public static class GamchoSkin
{
    public const string TEMPLATE = "GAMCHO";
    public const int DRAWN_HEALTH = 3;

    private const string BODY = "body";
    private const float RELEASE_LENGTH = 0.3f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(TEMPLATE) { layer = Layers.Board };
        var body = new GameObject(BODY) { layer = Layers.Board };
        body.transform.SetParent(root.transform, false);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.sprite = HealthSkin.Picture("obstacle_liquorice", 1, DRAWN_HEALTH);
        renderer.size = new Vector2(SkinRig.PIECE_SIZE, SkinRig.PIECE_SIZE);

        var controller = new AnimatorController(TEMPLATE);
        for (var h = 1; h <= HealthSkin.MAX_HEALTH; h++)
        {
            var picture = HealthSkin.Picture("obstacle_liquorice", h, DRAWN_HEALTH);
            controller.State("IDLE_" + h, new ClipBuilder("IDLE_" + h, SkinMotions.IDLE_LENGTH).Loop()
                .Sprites(BODY, (0f, picture))
                .Rotate(BODY, 0f, 0f, SkinMotions.IDLE_LENGTH * 0.5f, 4f, SkinMotions.IDLE_LENGTH, 0f).Build());
            var l = h == 1 ? SkinMotions.POP_LENGTH : HealthSkin.KNOCK_LENGTH;
            var pop = new ClipBuilder("POP_" + h, l).Sprites(BODY, (0f, picture));
            pop = h == 1
                ? pop.Scale(BODY, 0f, 1f, l * 0.3f, 1.25f, l, 0.2f).Fade(BODY, 0f, 1f, l * 0.35f, 1f, l, 0f)
                : pop.Scale(BODY, 0f, 1f, l * 0.25f, 0.86f, l * 0.6f, 1.05f, l, 1f);
            controller.State("POP_" + h, pop.Build());
        }
        controller.State(GamchoBlock.RELEASE_CLIP, new ClipBuilder(GamchoBlock.RELEASE_CLIP, RELEASE_LENGTH)
            .Rotate(BODY, 0f, 0f, RELEASE_LENGTH, 220f)
            .Scale(BODY, 0f, 1f, RELEASE_LENGTH * 0.3f, 1.1f, RELEASE_LENGTH, 0f)
            .Fade(BODY, 0f, 1f, RELEASE_LENGTH, 0f).Build());
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return root;
    }
}
