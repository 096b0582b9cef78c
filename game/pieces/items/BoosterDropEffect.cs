namespace Pralinovia;

/// <summary>
/// The second booster's effect (between the hammer and the cross bomb in the numbered set): a pre-game bomb
/// dropped from above onto its cell, squashing as it lands inside a golden ring. It plays by itself when
/// switched on, for anything that shows a booster being placed by hand.
/// </summary>
public static class BoosterDropEffect
{
    public const string TEMPLATE = nameof(E_Resource.BOOSTER2);
    public const string CLIP = "DROP";

    private const float LENGTH = 0.55f;
    private const float LAND = 0.3f;
    private const float DROP_HEIGHT = 160f;
    private const float BOMB_SIZE = 90f;
    private const float RING_SIZE = 110f;

    [Template(TEMPLATE)]
    private static GameObject BuildTemplate()
    {
        var root = EffectKit.Root(TEMPLATE);
        EffectKit.Picture(root, "ring", EffectKit.RING, RING_SIZE, EffectKit.Gold);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, RING_SIZE * 1.2f, EffectKit.Warm);
        var bomb = EffectKit.Picture(root, "bomb", UIBoostShop.ITEM_SPRITES[(int)GameItemBase.E_ItemsType.ITEM_IDX_BOOSTER_PACK_BOMB],
            BOMB_SIZE, Color.white);
        bomb.sortingOrder = 1;
        EffectKit.Burst(root, "sparks", new ParticleLook([EffectKit.SPARK], 5, 7, new FloatRange(120f, 240f),
            new FloatRange(0.25f, 0.4f), new FloatRange(14f, 22f), new ColorRange(EffectKit.Warm, EffectKit.Gold),
            gravity: 0f, drag: 3f, spin: 120f, delay: LAND));
        float l = LENGTH;
        EffectKit.SelfPlaying(root, EffectKit.Clip(CLIP, l)
            .Fade("bomb", 0f, 0f, 0.05f, 1f, l * 0.85f, 1f, l, 0f)
            .MoveY("bomb", 0f, DROP_HEIGHT, LAND, 0f, l, 0f)
            .ScaleX("bomb", 0f, 0.9f, LAND, 1f, LAND + 0.06f, 1.2f, l * 0.8f, 1f)
            .ScaleY("bomb", 0f, 1.1f, LAND, 1f, LAND + 0.06f, 0.8f, l * 0.8f, 1f)
            .Fade("ring", 0f, 0f, LAND, 0f, LAND + 0.02f, 1f, l, 0f)
            .Scale("ring", 0f, 0.4f, LAND, 0.4f, l, 1.6f)
            .Fade("glow", 0f, 0f, LAND, 0.8f, l, 0f)
            .Build());
        return root;
    }
}
