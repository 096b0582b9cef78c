/*
 * Checks the choices effects make from plain input: a template key from a colour, a chain flag
 * from a health, a clip from a size flag and a banner from a combo count. The expected names are
 * written out by hand, so renaming a template or moving a threshold means changing a row here.
 * xUnit makes a new instance for each row, which gives each one its own TestApp.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Pieces.Effects;

/// <summary>The names effects pick by what they were made for.</summary>
[Collection(AppCollection.Name)]
public sealed class EffectNameTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0, "POPEFFECT_0")]
    [InlineData(1, "POPEFFECT_1")]
    [InlineData(6, "POPEFFECT_6")]
    public void A_candy_pop_uses_its_colour_s_template(int color, string key) =>
        Assert.Equal(key, NormalPopEffect.KeyOf(color));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void A_wooden_box_above_two_hits_still_throws_its_chain(int health, bool chain) =>
        Assert.Equal(chain, new WoodBoxPopEffect(health).isChainPop);

    [Theory]
    [InlineData(false, "PLANESTARTEFF")]
    [InlineData(true, "PLANESTARTEFF2")]
    public void A_big_plane_takes_off_with_the_larger_clip(bool big, string clip) =>
        Assert.Equal(clip, new PlaneTakeOffEffect(big).clipName);

    /// <summary>
    /// The rows sit on both sides of each threshold: 2 earns no banner, 3 the first, 5 the second
    /// and 8 the third.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(2, null)]
    [InlineData(3, "TOAST_GREAT")]
    [InlineData(4, "TOAST_GREAT")]
    [InlineData(5, "TOAST_PANTASTIC")]
    [InlineData(7, "TOAST_PANTASTIC")]
    [InlineData(8, "TOAST_BRAVO")]
    [InlineData(30, "TOAST_BRAVO")]
    public void A_combo_earns_its_banner(int combo, string? key) => Assert.Equal(key, ComboToastEffect.KeyOf(combo));
}
