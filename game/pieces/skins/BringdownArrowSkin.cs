namespace Pralinovia;

/// <summary>
/// The arrow that marks where macarons leave the board, on the "MAKARON" template. Each clip points the way the
/// cell drops and nudges along it; the clip names are the ones the tiles ask for by drop direction.
/// </summary>
public static class BringdownArrowSkin
{
    public const string TEMPLATE = TileBase.BRINGDOWN_TEMPLATE;

    private const float ARROW_SIZE = 60f;
    private const float NUDGE = 8f;
    private const float NUDGE_LENGTH = 1.1f;

    /// <summary>Clip suffix, the drop direction it is shown for (as a step), and the arrow's turn from pointing down.</summary>
    private static readonly (string suffix, Vector2 step, float angle)[] s_arrows =
    [
        ("DOWN", new Vector2(0f, -1f), 0f),
        ("LEFT", new Vector2(1f, 0f), 90f),
        ("UP", new Vector2(0f, 1f), 180f),
        ("RIGHT", new Vector2(-1f, 0f), 270f),
        ("", new Vector2(0f, -1f), 0f),
    ];

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = SkinRig.Begin(TEMPLATE, SkinRig.Gold);
        rig.Attach(SkeletonData.DefaultSkinName, SkinRig.BODY, SkinRig.Picture("bringdown_arrow", ARROW_SIZE));
        foreach (var (suffix, step, angle) in s_arrows)
        {
            rig.Animation(SkinMotions.Clip(TileBase.BRINGDOWN_CLIP_PREFIX + suffix, NUDGE_LENGTH, true)
                .Rotate(SkinRig.PIECE, 0f, angle, NUDGE_LENGTH, angle)
                .Move(SkinRig.PIECE, 0f, 0f, 0f, NUDGE_LENGTH * 0.5f, step.X * NUDGE, step.Y * NUDGE, NUDGE_LENGTH, 0f, 0f)
                .Fade(SkinRig.BODY, 0f, 0.7f, NUDGE_LENGTH * 0.5f, 1f, NUDGE_LENGTH, 0.7f).Build());
        }
        // The macaron pieces are made from the same template.
        MakaronSkin.AddTo(rig);
        return SkinRig.Make(TEMPLATE, rig.Build(), TileBase.BRINGDOWN_CLIP_PREFIX + "DOWN", true);
    }
}
