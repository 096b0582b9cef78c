/*
 * Builds the prototype objects for the selection cursor and the two swap trails, each registered
 * through its Template attribute under the same name its root object carries. Both trails come
 * from Trail and differ only in name, tint and opacity.
 */
namespace Pralinovia;

// The engine's own display objects: the selection cursor and the trails of a swap and of its way back.
public partial class GameEngine
{
    public const string SELECTOR_SPRITE = "selector";
    private const float SELECTOR_SIZE = 112f;
    private const float TRAIL_SIZE = 120f;
    private const float GO_TRAIL_ALPHA = 0.55f;
    private const float BACK_TRAIL_ALPHA = 0.45f;
    private static readonly Color GoTrail = new(1f, 0.93f, 0.75f);
    private static readonly Color BackTrail = new(1f, 0.8f, 0.8f);

    [Template(SELECTOR_POOL_NAME)]
    private static GameObject SelectorTemplate()
    {
        var root = EffectKit.Root(SELECTOR_POOL_NAME);
        EffectKit.Picture(root, "frame", SELECTOR_SPRITE, SELECTOR_SIZE, Color.white, restAlpha: 1f);
        return root;
    }

    [Template(SWAP_EFFECT_TEMPLATE)]
    private static GameObject SwapTrailTemplate() => Trail(SWAP_EFFECT_TEMPLATE, GoTrail, GO_TRAIL_ALPHA);

    [Template(SWAP_EFFECT_BACK_TEMPLATE)]
    private static GameObject SwapBackTrailTemplate() => Trail(SWAP_EFFECT_BACK_TEMPLATE, BackTrail, BACK_TRAIL_ALPHA);

    /// <summary>
    /// The glow picture and its size are fixed here, so a change reaches both trails. The callers
    /// supply the opacity: 0.55 for the swap, 0.45 for the way back, which is therefore fainter.
    /// </summary>
    private static GameObject Trail(string name, Color color, float alpha)
    {
        var root = EffectKit.Root(name);
        EffectKit.Picture(root, "glow", EffectKit.GLOW, TRAIL_SIZE, color, restAlpha: alpha);
        return root;
    }
}
