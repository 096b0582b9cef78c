/*
 * Builds the bomb's template as a root object with two sprite children, and gives the root an
 * Animator whose clips move those children. The clips find their targets by child name, so the
 * objects must exist under the names the clips use. Lengths come from SkinMotions, which keeps the
 * timing in step with the skeletal pieces.
 */
namespace Pralinovia;

/// <summary>
/// The skin of the big bonus bomb ("TNT"), a frame-animated bundle: a picture with a glow behind it, and the states
/// its record names, built from the same motions as the skeletal pieces.
/// </summary>
public static class BigBonusBombSkin
{
    public const string TEMPLATE = "TNT";

    /// <summary>
    /// Used both as child object names and as clip targets, so the two uses must stay equal.
    /// </summary>
    private const string BODY = "body";
    private const string GLOW = "glow";

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(TEMPLATE) { layer = Layers.Board };
        var glow = new GameObject(GLOW) { layer = Layers.Board };
        glow.transform.SetParent(root.transform, false);
        var glowRenderer = glow.AddComponent<SpriteRenderer>();
        glowRenderer.sprite = SkinRig.Sprite("fx_glow");
        glowRenderer.size = new Vector2(SkinRig.GLOW_SIZE, SkinRig.GLOW_SIZE);
        // Alpha starts at 0, so the glow stays unseen until a clip fades it in; of the states
        // below, only BONUSIDLE and POP do.
        glowRenderer.color = new Color(1f, 0.6f, 0.3f, 0f);
        var body = new GameObject(BODY) { layer = Layers.Board };
        body.transform.SetParent(root.transform, false);
        // The glow lies behind the bundle.
        glow.transform.localPosition = new Vector3(0f, 0f, 1f);
        var bodyRenderer = body.AddComponent<SpriteRenderer>();
        bodyRenderer.sprite = SkinRig.Sprite("special_tnt");
        bodyRenderer.size = new Vector2(SkinRig.PIECE_SIZE, SkinRig.PIECE_SIZE);

        // Motion arguments after the target are pairs of time and value. In POP the body grows
        // from 1 to 1.4 at 30% of the clip, then shrinks to 0.2, while its opacity holds at 1
        // until 35% and falls to 0. BONUSIDLE and HINT loop, so their first and last values match
        // to avoid a jump. HINT and BOUNCE have some keys in fixed seconds, so their lengths must
        // stay above 0.48 and 0.156 to keep the keys in order.
        var controller = new AnimatorController(TEMPLATE)
            .State("BONUSIDLE", new ClipBuilder("BONUSIDLE", SkinMotions.IDLE_LENGTH).Loop()
                .Scale(BODY, 0f, 1f, SkinMotions.IDLE_LENGTH * 0.5f, 1.04f, SkinMotions.IDLE_LENGTH, 1f)
                .Fade(GLOW, 0f, 0.1f, SkinMotions.IDLE_LENGTH * 0.5f, 0.6f, SkinMotions.IDLE_LENGTH, 0.1f).Build())
            .State("POP", new ClipBuilder("POP", SkinMotions.POP_LENGTH)
                .Scale(BODY, 0f, 1f, SkinMotions.POP_LENGTH * 0.3f, 1.4f, SkinMotions.POP_LENGTH, 0.2f)
                .Fade(BODY, 0f, 1f, SkinMotions.POP_LENGTH * 0.35f, 1f, SkinMotions.POP_LENGTH, 0f)
                .Fade(GLOW, 0f, 0.3f, SkinMotions.POP_LENGTH * 0.3f, 1f, SkinMotions.POP_LENGTH, 0f).Build())
            .State("MAKE", new ClipBuilder("MAKE", SkinMotions.MAKE_LENGTH)
                .Scale(BODY, 0f, 0f, SkinMotions.MAKE_LENGTH * 0.55f, 1.2f, SkinMotions.MAKE_LENGTH, 1f).Build())
            .State("HINT", new ClipBuilder("HINT", SkinMotions.HINT_LENGTH).Loop()
                .Rotate(BODY, 0f, 0f, 0.12f, 9f, 0.24f, -9f, 0.36f, 6f, 0.48f, 0f, SkinMotions.HINT_LENGTH, 0f).Build())
            .State("WILD", new ClipBuilder("WILD", SkinMotions.COUNTDOWN_LENGTH)
                .Scale(BODY, 0f, 1f, SkinMotions.COUNTDOWN_LENGTH * 0.3f, 1.12f, SkinMotions.COUNTDOWN_LENGTH, 1f).Build())
            .State("BOUNCE", new ClipBuilder("BOUNCE", SkinMotions.BOUNCE_LENGTH)
                .ScaleY(BODY, 0f, 1f, 0.065f, 0.8f, 0.156f, 1.06f, SkinMotions.BOUNCE_LENGTH, 1f).Build());
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return root;
    }
}
