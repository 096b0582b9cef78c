/*
 * Checks two widgets made by Kit: a button that must stop receiving clicks once a dimmer covers
 * it, and a badge whose text and visibility follow its count.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class KitTests
{
    /// <summary>
    /// Half of 720 by 1280, the point where a button placed at zero offset is hit.
    /// </summary>
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void A_kit_button_clicks_and_a_dimmer_laid_over_it_takes_the_click()
    {
        using var app = new TestApp();
        var canvas = new GameObject("Canvas", rect: true) { layer = Layers.UI };
        canvas.AddComponent<Canvas>();
        var clicks = 0;
        var button = Kit.Button(canvas.transform, "Button", ButtonStyle.Primary, default, Vector2.Zero, text: "Go");
        button.Clicked += () => clicks++;
        app.Step();

        HeadlessHost.Click(Centre);
        app.Step();
        Assert.Equal(1, clicks);
        Assert.Equal("Go", Kit.LabelOf(button)!.text);

        // Added to the same canvas after the button, so it lies on top; the count staying at 1
        // shows that the second click did not get through.
        Kit.Dimmer(canvas.transform);
        HeadlessHost.Click(Centre);
        app.Step();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(7, true, "7")]
    [InlineData(100, true, "99+")]
    public void A_badge_shows_its_count_and_hides_at_zero(int count, bool shown, string text)
    {
        using var app = new TestApp();
        var parent = new GameObject("Parent", rect: true);
        var badge = Kit.Badge(parent.transform, "Badge", Vector2.Zero, 3);

        badge.SetCount(count);

        Assert.Equal(shown, badge.gameObject.activeSelf);
        // Text is compared only for a visible badge, so the expected text of the zero row plays no
        // part.
        if (shown)
        {
            Assert.Equal(text, badge.label!.text);
        }
    }
}
