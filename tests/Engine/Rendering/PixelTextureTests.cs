/*
 * Checks the life of a pixel texture. Writing a frame creates it and gives it a page number, by
 * which the registry finds it and draw commands refer to it; releasing it frees that number for
 * the next texture. A raw image that holds the texture draws only in between.
 */
namespace Pralinovia.Tests.Engine.Rendering;

[Collection(AppCollection.Name)]
public sealed class PixelTextureTests
{
    [Fact]
    public void A_raw_image_draws_its_texture_page_only_while_the_texture_is_created()
    {
        using var app = new TestApp();
        RawImage? raw = null;
        app.LoadScene("S", _ =>
        {
            var ui = new GameObject("ui", rect: true);
            ui.AddComponent<Canvas>();
            var child = new GameObject("video", rect: true);
            child.transform.SetParent(ui.transform, false);
            ((RectTransform)child.transform).sizeDelta = new Vector2(100, 50);
            raw = child.AddComponent<RawImage>();
        });
        var texture = new PixelTexture(2, 1);
        raw!.texture = texture;
        int Quads(DrawList list) => list.Commands.ToArray().Count(c => c.Kind == DrawKind.Quad && c.Page == texture.Page);

        Assert.Equal(0, app.Step().Commands.Length);
        // Two pixels of four bytes each fill the 2 by 1 texture exactly. No Create call comes
        // first, as Write does that itself.
        Assert.True(texture.Write([255, 0, 0, 255, 0, 0, 255, 255]));
        Assert.True(PixelTextureRegistry.IsPixelPage(texture.Page));
        Assert.Same(texture, PixelTextureRegistry.Instance.Get(texture.Page));
        Assert.Equal(1, Quads(app.Step()));

        texture.Release();
        Assert.Null(texture.Pixels);
        Assert.Equal(0, app.Step().Commands.Length);
    }

    [Fact]
    public void Pages_are_distinct_while_held_and_reused_once_released_and_a_wrong_sized_frame_is_refused()
    {
        using var app = new TestApp();
        var a = new PixelTexture(4, 4);
        var b = new PixelTexture(4, 4);
        Assert.True(a.Create() && b.Create());
        Assert.NotEqual(a.Page, b.Page);
        Assert.All(new[] { a.Page, b.Page }, static p => Assert.True(p < -1));
        var page = a.Page;
        a.Release();
        Assert.Null(PixelTextureRegistry.Instance.Get(page));
        var c = new PixelTexture(1, 1);
        Assert.True(c.Create());
        Assert.Equal(page, c.Page);

        var version = b.Version;
        // A 4 by 4 frame takes 64 bytes, so three are refused, and the unchanged version shows
        // that nothing was taken in.
        Assert.False(b.Write(new byte[3]));
        Assert.Equal(version, b.Version);
        // A texture that was given no size cannot be created.
        Assert.False(new PixelTexture().Create());
        // The size is fixed while created.
        b.width = 9;
        Assert.Equal(4, b.width);
    }
}
