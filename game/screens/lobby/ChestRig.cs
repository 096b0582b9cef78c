/*
 * Builds the chest as a skeleton entirely in code: two clips are made first, then bones, slots and
 * pictures are gathered into one data object, which goes onto a new component under the parent.
 * Clips, bones and slots are tied together only by the shared part names, so a renamed part must
 * change in all of them. The caller picks the clip names and starts the clips, since none is
 * started here. The opening has to play before the rest, because the rest begins from the pose the
 * opening ends in.
 */
namespace Pralinovia;

/// <summary>
/// The treasure chest that opens on screen: a rig of body, lid, the coins inside and a glow behind, with an
/// opening motion (the body squashes, the lid flies up, light and coins rise) and a looping rest once open.
/// </summary>
public static class ChestRig
{
    public const string SPRITE_BODY = "lobby_chest_body";
    public const string SPRITE_LID = "lobby_chest_lid";
    public const string BODY = "body";
    public const string LID = "lid";
    public const string GLOW = "glow";
    public const string COINS = "coins";
    public const float OPEN_SECONDS = 1.1f;
    public const float IDLE_SECONDS = 1.6f;
    private static readonly Vector2 BodySize = new(220, 150);
    private static readonly Vector2 LidSize = new(236, 110);
    private static readonly Vector2 CoinsSize = new(190, 120);
    private const float GLOW_SIZE = 460f;
    /// <summary>
    /// Used by both the lid's bone and its first opening key, so the lid doesn't jump as the clip
    /// starts.
    /// </summary>
    private const float LID_REST_Y = 58f;
    private const float COINS_REST_Y = 40f;

    /// <summary>A chest under a parent, with the two motions under the given names.</summary>
    public static SkeletonAnimation Build(Transform parent, string name, string openClip, string idleClip)
    {
        // Light and coins stay clear until 0.3 s, when the lid is already rising. The lid climbs
        // from 58 to 178 at 0.42 s, then sinks to 154 while it fades out.
        var open = new ClipBuilder(openClip, OPEN_SECONDS)
            .Scale(BODY, 0f, 1f, 0.18f, 0.88f, 0.34f, 1.08f, 0.5f, 1f)
            .MoveY(LID, 0f, LID_REST_Y, 0.18f, LID_REST_Y - 8f, 0.42f, LID_REST_Y + 120f, OPEN_SECONDS, LID_REST_Y + 96f)
            .Rotate(LID, 0f, 0f, 0.42f, 24f, OPEN_SECONDS, 16f)
            .Fade(LID, 0f, 1f, 0.7f, 1f, OPEN_SECONDS, 0f)
            .Fade(GLOW, 0f, 0f, 0.3f, 0f, 0.6f, 1f)
            .Scale(GLOW, 0f, 0.3f, 0.3f, 0.3f, OPEN_SECONDS, 1f)
            .Fade(COINS, 0f, 0f, 0.3f, 0f, 0.5f, 1f)
            .MoveY(COINS, 0f, 0f, 0.3f, 0f, 0.6f, COINS_REST_Y + 18f, OPEN_SECONDS, COINS_REST_Y)
            .Build();
        // Starts on the opening's last values: coins at 40, body at scale 1, lid clear. The lid's
        // alpha is held at 0 so that it stays hidden through the loop.
        var idle = new ClipBuilder(idleClip, IDLE_SECONDS).Loop()
            .Rotate(GLOW, 0f, 0f, IDLE_SECONDS, -30f)
            .Fade(GLOW, 0f, 1f, IDLE_SECONDS * 0.5f, 0.7f, IDLE_SECONDS, 1f)
            .Fade(LID, 0f, 0f, IDLE_SECONDS, 0f)
            .Fade(COINS, 0f, 1f, IDLE_SECONDS, 1f)
            .MoveY(COINS, 0f, COINS_REST_Y, IDLE_SECONDS * 0.5f, COINS_REST_Y + 6f, IDLE_SECONDS, COINS_REST_Y)
            .Scale(BODY, 0f, 1f, IDLE_SECONDS * 0.5f, 1.03f, IDLE_SECONDS, 1f)
            .Build();
        // Glow and coins start clear, so a chest that has played nothing yet looks closed.
        var data = new SkeletonBuilder(name)
            .Bone("root")
            .Bone(GLOW, "root", y: 40f)
            .Bone(COINS, "root")
            .Bone(BODY, "root", y: -20f)
            .Bone(LID, "root", y: LID_REST_Y)
            .Slot(GLOW, GLOW, Color.white.WithAlpha(0f))
            .Slot(COINS, COINS, Color.white.WithAlpha(0f))
            .Slot(BODY, BODY)
            .Slot(LID, LID)
            .Attach(SkeletonData.DefaultSkinName, GLOW,
                new SkinAttachment(Theme.Sprite(LobbyKit.SPRITE_RAYS), size: new Vector2(GLOW_SIZE)))
            .Attach(SkeletonData.DefaultSkinName, COINS,
                new SkinAttachment(Theme.Sprite(LobbyKit.SPRITE_COINS_CHEST), size: CoinsSize))
            .Attach(SkeletonData.DefaultSkinName, BODY, new SkinAttachment(Theme.Sprite(SPRITE_BODY), size: BodySize))
            .Attach(SkeletonData.DefaultSkinName, LID, new SkinAttachment(Theme.Sprite(SPRITE_LID), size: LidSize))
            .Animation(open)
            .Animation(idle)
            .Build();
        var rt = Kit.Rect(parent, name, new Vector2(GLOW_SIZE));
        var skeleton = rt.gameObject.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = data;
        skeleton.loop = false;
        return skeleton;
    }
}
