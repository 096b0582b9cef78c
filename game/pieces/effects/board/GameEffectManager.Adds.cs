/*
 * Gives callers one add method per kind of board effect. Each makes a new effect object and hands
 * it with its point to Start, except the bomb, which runs the same kind of steps itself because
 * its scale must be set in between. The vertical, horizontal and bomb blasts also shake the board,
 * and they share the shake count kept by ShakeBoard.
 */
namespace Pralinovia;

// The add operations: each makes its effect at a board-local point, starts it and lists it.
public sealed partial class GameEffectManager
{
    public void AddNormalPopEffect(float x, float y, int color) => Start(new NormalPopEffect(color), x, y);

    public void AddVerticalEffect(float x, float y)
    {
        Start(new VerticalEffect(), x, y);
        // Passing false continues the current run of shakes: the third blast in a row asks for
        // three times this strength, capped at SHAKE_MAX_STRENGTH.
        ShakeBoard(false, BLAST_SHAKE_STRENGTH);
    }

    public void AddHorizontalEffect(float x, float y)
    {
        Start(new HorizontalEffect(), x, y);
        ShakeBoard(false, BLAST_SHAKE_STRENGTH);
    }

    public void AddBombEffect(float x, float y, float scale)
    {
        var effect = new BombEffect(scale);
        effect.Init(x, y);
        // SetScale does nothing while the effect has no skin, so it comes after Init, and before
        // Play so that the clip starts at the chosen size.
        effect.SetScale(scale);
        effect.Play();
        // The effect must be listed by hand here, since the list is what gets it ticked and, once
        // finished, destroyed.
        _listIndependentEffects.Add(effect);
        ShakeBoard(false, BLAST_SHAKE_STRENGTH);
    }

    public void AddBonusBombEffect(float x, float y) => Start(new BonusBombEffect(), x, y);

    public void AddPlaneFinalPopEffect(float x, float y) => Start(new PlanePopEffect(), x, y);

    public void AddPlaneTakeOffEffect(float x, float y, bool isbig) => Start(new PlaneTakeOffEffect(isbig), x, y);

    public void AddSpecialBlockMergeEffect(float x, float y) => Start(new SpecialBlockMergeEffect(), x, y);

    public void AddWildOriginPopEffect(float x, float y) => Start(new WildOriginPopEffect(), x, y);

    public void AddWildTargetPopEffect(float x, float y) => Start(new WildTargetPopEffect(), x, y);

    public void AddWildWildBGEffect(float x, float y) => Start(new WildWildBGEffect(), x, y);

    public void AddColorBombPopEffect(float x, float y) => Start(new ColorBombPopEffect(), x, y);

    public void AddRopeLayeredPopEffect(float x, float y) => Start(new RopeLayeredPopEffect(), x, y);

    public void AddJellyPopEffect(float x, float y) => Start(new JellyPopEffect(), x, y);

    public void AddShieldPopEffect(float x, float y) => Start(new ShieldPopEffect(), x, y);

    public void AddWoodBoxPopEffect(float x, float y, int health) => Start(new WoodBoxPopEffect(health), x, y);

    public void AddIcePopEffect(float x, float y) => Start(new IcePopEffect(), x, y);

    public void AddGrassPopEffect(float x, float y) => Start(new GrassPopEffect(), x, y);

    public void AddScissorStartEffect(float x, float y) => Start(new ScissorStartEffect(), x, y);

    public void AddScissorPopEffect(float x, float y) => Start(new ScissorPopEffect(), x, y);

    public void AddHiddenTilePopEffect(float x, float y) => Start(new HiddenTilePopEffect(), x, y);
}
