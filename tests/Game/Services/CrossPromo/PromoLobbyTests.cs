/*
 * Boots the game into its lobby and follows a promoted title from the loopback server to the
 * corner view and on to its store page. Configure supplies the settings that LobbyApp is started
 * with, and StepUntil then alternates frames with short sleeps so that downloads and decoding can
 * progress. The second test passes no settings of its own and checks that the view is present but
 * idle.
 */
using System.Text.Json;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Screens.LobbyTests;
using Quorvintlabs.CrossPromo;
using View = Quorvintlabs.CrossPromo.Canvas.CrossPromo;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

/// <summary>The whole game booted into the lobby with the cross promotion pointed at a loopback server.</summary>
[Collection(AppCollection.Name)]
public sealed class PromoLobbyTests : IDisposable
{
    private const string STORE = "https://store.example/details?id=";

    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// AppSettings reads from a path, so the values go through a temporary file whose GUID name
    /// keeps runs from colliding. It is deleted right after loading, so later reads must not need
    /// it.
    /// </summary>
    private void Configure()
    {
        var path = Path.Combine(Path.GetTempPath(), "pralinovia-promo-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["CrossPromoUrl"] = _server.BaseUrl,
            ["CrossPromoId"] = "pralinovia",
            ["CrossPromoStoreUrlAndroid"] = STORE,
        }));
        AppSettings.LoadFrom(path);
        File.Delete(path);
    }

    /// <summary>Frames of 1/60 s with real time between them for the network threads, until the condition holds.</summary>
    private static void StepUntil(LobbyApp app, Func<bool> done, double realSeconds = 15)
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        // The condition is tested before a frame is run, so one that already holds costs no step.
        // The deadline is in real time, since network and decoder do not follow the game clock.
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "not reached within " + realSeconds + " s");
            app.Flow.Host.Step(app.Flow.Runtime);
            Thread.Sleep(1);
        }
    }

    [FfmpegFact]
    public void The_lobby_plays_a_fetched_title_in_its_corner_and_a_pointer_tap_there_opens_its_store_page()
    {
        _server.Answer("/info.json", 200,
            "[{\"id\":\"pralinovia\",\"name\":\"Self\",\"bundle_id_android\":\"\",\"file\":\"self.mp4\"}," +
            "{\"id\":\"berry\",\"name\":\"Berry Saga\",\"bundle_id_android\":\"com.example.berry\",\"file\":\"clips/berry.mp4\"}]");
        // With berry as the single weighted title in either group, the choice is certain whichever
        // group is in use.
        _server.Answer("/pralinovia_a.json", 200, "[{\"id\":\"berry\",\"per\":1}]");
        _server.Answer("/pralinovia_b.json", 200, "[{\"id\":\"berry\",\"per\":1}]");
        _server.Answer("/clips/berry.mp4", 200, TestVideo.Red);
        using var app = new LobbyApp(9, Configure);
        // The calendar greets the player first; its claim leads to the play panel.
        LobbyApp.Tap(app.Top<UIDailyReward>()!.btnOk);
        app.Run(2.2);

        // The video arrives after the lobby was entered: the corner shows it the next time the lobby is.
        StepUntil(app, static () => QuorvintlabsCrossPromo.Possible);
        var lobby = Quorvint.Lobby.Instance;
        var view = lobby.GetComponentInChildren<View>(true)!;
        Assert.False(view.isShown);
        lobby.Hide();
        lobby.Show();
        // Waiting for more than one shown frame makes sure the texture holds decoded pixels before
        // they are read.
        StepUntil(app, () => view.isShown && view._videoPlayer!.framesShown > 1);

        var texture = view.renderTexture;
        // Index of the middle pixel at four bytes per pixel: a 100 by 50 texture would give (25 *
        // 100 + 50) * 4 = 10200. Red is at that index and green one after it.
        var middle = (texture.height / 2 * texture.width + texture.width / 2) * 4;
        Assert.True(texture.Pixels![middle] > 200 && texture.Pixels[middle + 1] < 60, "not a red frame");
        var drawn = app.Flow.Host.Step(app.Flow.Runtime);
        // Correct pixels do not prove that the player sees them, so the frame's draw list must
        // also contain a quad using this texture's page.
        Assert.Contains(drawn.Commands.ToArray(), c => c.Kind == DrawKind.Quad && c.Page == texture.Page);

        // A tap where the player sees the video, through whatever lies over the lobby.
        var canvas = view.GetComponentInParent<Canvas>()!;
        var size = canvas.rectTransform.rect.size;
        // Canvas points have their origin at the centre with y up, so the lower right corner is
        // (+half width, -half height). Margin and half the view's size lead back inwards to its
        // middle, and the 17 shifts the point further up.
        var corner = new Vector2(size.X * 0.5f - View.CornerMargin.X - View.ViewSize.X * 0.5f,
            -size.Y * 0.5f + View.CornerMargin.Y + View.ViewSize.Y * 0.5f + 17);
        // Scales canvas units to screen pixels and moves the origin from the centre to a corner,
        // so canvas point (0, 0) lands in the middle of the screen.
        var at = corner * canvas.scaleFactor + new Vector2(Screen.width, Screen.height) * 0.5f;
        Input.Push(new InputEvent(InputEventKind.PointerDown, at));
        Input.Push(new InputEvent(InputEventKind.PointerUp, at));
        app.Run(0.1);

        Assert.Equal([STORE + "com.example.berry"], app.Flow.Host.OpenedUrls);
    }

    [Fact]
    public void With_the_shipped_settings_the_lobby_carries_the_view_hidden_and_knows_no_list()
    {
        // No configuration callback is passed, so the game keeps its shipped settings; the null
        // PromoAsset below shows that these give the promotion nothing to load from.
        using var app = new LobbyApp(9);
        LobbyApp.Tap(app.Top<UIDailyReward>()!.btnOk);
        app.Run(2.2);

        var view = Quorvint.Lobby.Instance.GetComponentInChildren<View>(true)!;
        Assert.False(view.isShown);
        Assert.Null(QuorvintlabsCrossPromo.PromoAsset);
        Assert.Null(QuorvintlabsCrossPromo.Info!.AllGame);
    }
}
