namespace Pralinovia;

/// <summary>
/// The picture of a hidden chocolate bar ("CHOCOBAR"): a bar of W by H squares, one square a cell, laid edge to
/// edge. It has one clip per size, "IDLE_" + W + "X" + H, which shows the squares of that size around the bar's
/// centre and hides the rest, so one pooled picture serves every bar of the level whatever its size. The goal
/// flight of a freed bar takes the same picture and plays "POP_" + W + "X" + H, the bar glowing as it flies.
/// </summary>
public static class ChocoBarSkin
{
    public const string TEMPLATE = ChocoBar.SKIN_NAME;
    public const string PIECE_SPRITE = "chocobar_piece";

    /// <summary>A bar is at most as large as the board.</summary>
    public const int MAX_SIDE = GameEngineConfig.MAX_BOARD_COLUMN;

    private const string ROOT = "root";

    /// <summary>The bar's centre, which the flight's glow swells about.</summary>
    private const string CENTRE = "centre";

    /// <summary>The bone the squares hang on; each clip moves it so that the bar's centre is the picture's.</summary>
    private const string BAR = "bar";

    private const float CELL = GameEngineConfig.BOARDCELL_WIDTH;
    private const float HOLD_LENGTH = 0.1f;
    private const float FLIGHT_PULSE_LENGTH = 0.5f;
    private const float FLIGHT_SWELL = 1.06f;

    public static string ClipName(int w, int h) => "IDLE_" + w + "X" + h;

    public static string FlightClipName(int w, int h)
        => ChocoBarThrowEffect.CLIP_PREFIX + w + ChocoBarThrowEffect.CLIP_SEPARATOR + h;

    private static string SquareSlot(int col, int row) => "sq" + col + "_" + row;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var rig = new SkeletonBuilder(TEMPLATE).Bone(ROOT).Bone(CENTRE, ROOT).Bone(BAR, CENTRE);
        var piece = SkinRig.Sprite(PIECE_SPRITE);
        for (var col = 0; col < MAX_SIDE; col++)
        {
            for (var row = 0; row < MAX_SIDE; row++)
            {
                var slot = SquareSlot(col, row);
                rig.Slot(slot, BAR, Color.white.WithAlpha(0f));
                rig.Attach(SkeletonData.DefaultSkinName, slot,
                    new SkinAttachment(piece, new Vector2(col * CELL, -row * CELL), size: new Vector2(CELL, CELL)));
            }
        }
        for (var w = 1; w <= MAX_SIDE; w++)
        {
            for (var h = 1; h <= MAX_SIDE; h++)
            {
                rig.Animation(SizeClip(new ClipBuilder(ClipName(w, h), HOLD_LENGTH), w, h).Build());
                var flight = new ClipBuilder(FlightClipName(w, h), FLIGHT_PULSE_LENGTH).Loop()
                    .Scale(CENTRE, 0f, 1f, FLIGHT_PULSE_LENGTH * 0.5f, FLIGHT_SWELL, FLIGHT_PULSE_LENGTH, 1f);
                rig.Animation(SizeClip(flight, w, h).Build());
            }
        }
        return SkinRig.Make(TEMPLATE, rig.Build(), ClipName(1, 1), false);
    }

    /// <summary>Keys every square, shown or not, so a picture reused for another size keeps none of the last.</summary>
    private static ClipBuilder SizeClip(ClipBuilder clip, int w, int h)
    {
        var l = clip.length;
        clip.Move(BAR, 0f, -(w - 1) * CELL * 0.5f, (h - 1) * CELL * 0.5f, l, -(w - 1) * CELL * 0.5f, (h - 1) * CELL * 0.5f);
        for (var col = 0; col < MAX_SIDE; col++)
        {
            for (var row = 0; row < MAX_SIDE; row++)
            {
                var shown = col < w && row < h ? 1f : 0f;
                clip.Fade(SquareSlot(col, row), 0f, shown, l, shown);
            }
        }
        return clip;
    }
}
