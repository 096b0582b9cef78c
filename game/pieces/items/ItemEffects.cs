namespace Pralinovia;

/// <summary>
/// The skeletal effects the two in-game items play over their cell, in board units (a cell is 100). The
/// single hammer aims, winds up and swings down onto the cell; the cross bomb drops in, settles and bursts.
/// Every slot rests clear, so each clip shows only what it drives, and each clip ends with all of it clear.
/// </summary>
public static class ItemEffects
{
    public const string SPRITE_HAMMER = "item_hammer";
    public const string SPRITE_CROSS_BOMB = "item_crossbomb";

    private const string ROOT = "root";
    private const string SWING = "swing";
    private const string BOMB = "bomb";
    private const string AIM = "aim";
    private const string TOOL = "tool";
    private const string FLASH = "flash";
    private const string RING = "ring";
    private const string BURST = "burst";
    private const string WAVE = "wave";

    private const float HAMMER_SIZE = 170f;
    private const float BOMB_SIZE = 132f;
    private const float AIM_SIZE = 118f;

    // The hammer picture is drawn tilted: its head sits up and left of its middle, the handle's end down and
    // right. The swing turns about the handle's end, placed so that at rest (angle 0) the head lies on the
    // cell's middle; clip angles and moves are added to that rest pose.
    private static readonly Vector2 HandleEnd = new(62f, -88f);
    private static readonly Vector2 PictureFromHandle = new(-41f, 58f);

    private const float AIM_LENGTH = 0.42f;
    private const float RAISED = -52f;
    private const float WIND_UP = -30f;
    private const float SWING_LENGTH = 0.2f;
    private const float IMPACT = 0.13f;
    private const float OVERSHOOT = 7f;

    private const float DROP_LENGTH = 0.45f;
    private const float DROP_HEIGHT = 170f;
    private const float BURST_LENGTH = 0.34f;

    [Template(SingleHammerGameItem.POOL_KEY)]
    private static GameObject Hammer()
    {
        var rig = new SkeletonBuilder(SingleHammerGameItem.POOL_KEY)
            .Bone(ROOT)
            .Bone(SWING, ROOT, HandleEnd.X, HandleEnd.Y)
            .Bone(BURST, ROOT)
            .Slot(AIM, ROOT, Clear(EffectKit.Gold))
            .Slot(FLASH, BURST, Clear(EffectKit.Warm))
            .Slot(TOOL, SWING, Clear(Color.white))
            .Attach(SkeletonData.DefaultSkinName, AIM, Picture(EffectKit.RING, AIM_SIZE))
            .Attach(SkeletonData.DefaultSkinName, FLASH, Picture(EffectKit.FLASH, AIM_SIZE * 1.3f))
            .Attach(SkeletonData.DefaultSkinName, TOOL,
                new SkinAttachment(EffectKit.Sprite(SPRITE_HAMMER), PictureFromHandle, size: new Vector2(HAMMER_SIZE)));

        float a = AIM_LENGTH;
        rig.Animation(EffectKit.Clip(SingleHammerGameItem.CLIP_TARGETING, a)
            .Fade(AIM, 0f, 0f, a * 0.4f, 0.95f, a, 0.8f)
            .Scale(ROOT, 0f, 1f)
            .Fade(TOOL, 0f, 0f, a * 0.45f, 1f, a, 1f)
            .Rotate(SWING, 0f, WIND_UP, a * 0.5f, WIND_UP, a, RAISED)
            .Build());

        float s = SWING_LENGTH;
        rig.Animation(EffectKit.Clip(SingleHammerGameItem.CLIP_CLEAN, s)
            .Tangent(KeyTangent.Linear)
            .Rotate(SWING, 0f, RAISED, IMPACT, OVERSHOOT, s, 0f)
            .Fade(TOOL, 0f, 1f, IMPACT, 1f, s, 0f)
            .Fade(AIM, 0f, 0.8f, IMPACT, 0f)
            .Fade(FLASH, 0f, 0f, IMPACT * 0.9f, 0f, IMPACT, 1f, s, 0f)
            .Scale(ROOT, 0f, 1f, IMPACT, 1f, IMPACT + 0.03f, 1.06f, s, 1f)
            .Build());

        var root = EffectKit.Root(SingleHammerGameItem.POOL_KEY);
        root.AddComponent<SkeletonAnimation>().skeletonData = rig.Build();
        return root;
    }

    [Template(CrossHammerGameItem.POOL_KEY)]
    private static GameObject CrossBomb()
    {
        var rig = new SkeletonBuilder(CrossHammerGameItem.POOL_KEY)
            .Bone(ROOT)
            .Bone(BOMB, ROOT)
            .Bone(BURST, ROOT)
            .Bone(WAVE, ROOT)
            .Slot(AIM, ROOT, Clear(EffectKit.Gold))
            .Slot(TOOL, BOMB, Clear(Color.white))
            .Slot(FLASH, BURST, Clear(EffectKit.Warm))
            .Slot(RING, WAVE, Clear(EffectKit.Gold))
            .Attach(SkeletonData.DefaultSkinName, AIM, Picture(EffectKit.GLOW, AIM_SIZE * 1.2f))
            .Attach(SkeletonData.DefaultSkinName, TOOL, Picture(SPRITE_CROSS_BOMB, BOMB_SIZE))
            .Attach(SkeletonData.DefaultSkinName, FLASH, Picture(EffectKit.FLASH, AIM_SIZE * 1.4f))
            .Attach(SkeletonData.DefaultSkinName, RING, Picture(EffectKit.RING, AIM_SIZE));

        float d = DROP_LENGTH;
        rig.Animation(EffectKit.Clip(CrossHammerGameItem.CLIP_TARGETING, d)
            .Fade(AIM, 0f, 0f, d * 0.6f, 0.8f, d, 0.6f)
            .Fade(TOOL, 0f, 0f, d * 0.25f, 1f, d, 1f)
            .MoveY(BOMB, 0f, DROP_HEIGHT, d * 0.6f, 0f, d, 0f)
            .ScaleX(BOMB, 0f, 1.3f, d * 0.6f, 1.12f, d * 0.78f, 1f, d, 1f)
            .ScaleY(BOMB, 0f, 1.3f, d * 0.6f, 0.84f, d * 0.78f, 1.08f, d, 1f)
            .Build());

        float b = BURST_LENGTH;
        rig.Animation(EffectKit.Clip(CrossHammerGameItem.CLIP_MOVE, b)
            .MoveY(BOMB, 0f, 0f)
            .Scale(BOMB, 0f, 1f, b * 0.35f, 1.45f, b, 1.6f)
            .Fade(TOOL, 0f, 1f, b * 0.35f, 0.6f, b * 0.6f, 0f)
            .Fade(AIM, 0f, 0.6f, b * 0.4f, 0f)
            .Fade(FLASH, 0f, 1f, b, 0f)
            .Scale(BURST, 0f, 0.6f, b, 1.9f)
            .Fade(RING, 0f, 0.9f, b, 0f)
            .Scale(WAVE, 0f, 0.4f, b, 2.4f)
            .Build());

        var root = EffectKit.Root(CrossHammerGameItem.POOL_KEY);
        root.AddComponent<SkeletonAnimation>().skeletonData = rig.Build();
        return root;
    }

    private static SkinAttachment Picture(string sprite, float size) =>
        new(EffectKit.Sprite(sprite), size: new Vector2(size));

    private static Color Clear(Color c) => c.WithAlpha(0f);
}
