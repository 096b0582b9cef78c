/*
 * Checks start-up values that are computed directly from their arguments or constants, without
 * booting an app.
 */
namespace Pralinovia.Tests.Game.Screens;

public sealed class StartUpValuesTests
{
    /// <summary>
    /// For 1080 by 2400 the factor is 1024 / 2400, and 1080 times that is 460.8, cut to 460.
    /// Heights up to 1024 stay unchanged.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 460, 1024)]
    [InlineData(540, 960, 540, 960)]
    [InlineData(768, 1024, 768, 1024)]
    [InlineData(1440, 2048, 720, 1024)]
    public void A_tall_screen_is_capped_at_1024_pixels_high_keeping_its_shape(int w, int h, int cw, int ch)
        => Assert.Equal((cw, ch), SetupResolution.Scaled(w, h));

    [Fact]
    public void The_version_text_is_made_of_the_version_code() => Assert.Equal("0.0.10", GameVersion.GetVersionString());

    [Theory]
    [InlineData(SceneType.E_LOADER, "Loader")]
    [InlineData(SceneType.E_LOBBY, "Lobby")]
    [InlineData(SceneType.E_INGAME, "Game")]
    [InlineData(SceneType.E_NONE, "")]
    public void Scene_names_by_type(SceneType type, string name) => Assert.Equal(name, SceneTransitionManager.GetName(type));
}
