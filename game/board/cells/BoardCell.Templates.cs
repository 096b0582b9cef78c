namespace Pralinovia;

// The board-edge outline piece: one template with a straight side and an outer corner, of which the animator
// shows the one its state names.
public partial class BoardCell
{
    private const float OUTLINE_SIDE_LENGTH = 105f;
    private const float OUTLINE_CORNER_SIZE = 10f;
    private const float OUTLINE_CLIP_LENGTH = 0.05f;
    private const string OUTLINE_SIDE_PART = "side";
    private const string OUTLINE_CORNER_PART = "corner";

    [Template(POOL_OUTLINE)]
    private static GameObject OutlineTemplate()
    {
        var root = EffectKit.Root(POOL_OUTLINE);
        EffectKit.Picture(root, OUTLINE_SIDE_PART, "outline_side", OUTLINE_SIDE_LENGTH, Color.white);
        EffectKit.Picture(root, OUTLINE_CORNER_PART, "outline_outcorner", OUTLINE_CORNER_SIZE, Color.white);
        // Each state hides the other part too: a pooled piece comes back showing whatever it last was.
        EffectKit.Clips(root,
            EffectKit.Clip(OUTLINE_SIDE, OUTLINE_CLIP_LENGTH).Fade(OUTLINE_SIDE_PART, 0f, 1f)
                .Fade(OUTLINE_CORNER_PART, 0f, 0f).Build(),
            EffectKit.Clip(OUTLINE_OUTCORNER, OUTLINE_CLIP_LENGTH).Fade(OUTLINE_CORNER_PART, 0f, 1f)
                .Fade(OUTLINE_SIDE_PART, 0f, 0f).Build());
        return root;
    }
}
