namespace Pralinovia;

/// <summary>
/// The grouped obstacle ("GAMCHO"), a frame-animated liquorice wheel with fewer coils as it is hit; released by
/// its group it unwinds and shrinks away. The wheel's centre shows its group's colour, so a player can tell
/// which wheels go together; the goal icons "ICON_GAMCHO_0" to "_9" show the same colours.
/// </summary>
public static class GamchoSkin
{
    public const string TEMPLATE = "GAMCHO";
    public const int DRAWN_HEALTH = 3;
    public const string CORE_PATH = BODY + "/" + CORE;
    public const string CORE_SPRITE = "obstacle_liquorice_core";

    private const string BODY = "body";
    private const string CORE = "core";

    /// <summary>The centre's colour of each group a level can name (one digit); the icons are drawn in these.</summary>
    public static readonly Color[] GroupColours =
    [
        Color.Hex("#f4f0e8"),
        Color.Hex("#ff7ab8"),
        Color.Hex("#6fe0a0"),
        Color.Hex("#ffd54a"),
        Color.Hex("#62b8ff"),
        Color.Hex("#ff9a3c"),
        Color.Hex("#b98aff"),
        Color.Hex("#ff5a5a"),
        Color.Hex("#4fd8d0"),
        Color.Hex("#c8ff5a"),
    ];

    /// <summary>A group's colour; a group outside the table shares the colour of its last digit.</summary>
    public static Color GroupColour(int group) => GroupColours[(group % GroupColours.Length + GroupColours.Length) % GroupColours.Length];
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
        var core = new GameObject(CORE) { layer = Layers.Board };
        core.transform.SetParent(body.transform, false);
        var coreRenderer = core.AddComponent<SpriteRenderer>();
        coreRenderer.sprite = SkinRig.Sprite(CORE_SPRITE);
        coreRenderer.size = renderer.size;
        coreRenderer.sortingOrder = renderer.sortingOrder + 1;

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
                    .Fade(CORE_PATH, 0f, 1f, l * 0.35f, 1f, l, 0f)
                : pop.Scale(BODY, 0f, 1f, l * 0.25f, 0.86f, l * 0.6f, 1.05f, l, 1f);
            controller.State("POP_" + h, pop.Build());
        }
        controller.State(GamchoBlock.RELEASE_CLIP, new ClipBuilder(GamchoBlock.RELEASE_CLIP, RELEASE_LENGTH)
            .Rotate(BODY, 0f, 0f, RELEASE_LENGTH, 220f)
            .Scale(BODY, 0f, 1f, RELEASE_LENGTH * 0.3f, 1.1f, RELEASE_LENGTH, 0f)
            .Fade(BODY, 0f, 1f, RELEASE_LENGTH, 0f)
            .Fade(CORE_PATH, 0f, 1f, RELEASE_LENGTH, 0f).Build());
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return root;
    }
}
