/*
 * Checks the corner view that plays a promoted video: when it appears, what it draws, what a tap
 * does and how it behaves when decoding fails. Tests serve one title with ServeBerry, let the
 * module download it and switch on a view made by Attach. The view picks its title when it is
 * switched on, so the order of download and activation decides whether anything is shown.
 */
using Pralinovia.Tests.Engine;
using Quorvintlabs.CrossPromo;
using Quorvintlabs.CrossPromo.Event;
using View = Quorvintlabs.CrossPromo.Canvas.CrossPromo;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

[Collection(AppCollection.Name)]
public sealed class PromoViewTests : IDisposable
{
    /// <summary>
    /// The "&amp;" is deliberate input for the link: it has to arrive in the opened address as
    /// "%26", or it would start a new query parameter.
    /// </summary>
    private const string PACKAGE = "com.example.berry&co";

    // The middle of the video in canvas units, for a 720 by 1280 screen: the view sits in the lower right corner.
    private static readonly Vector2 VideoMiddle = new Vector2(360 - View.CornerMargin.X - View.ViewSize.X * 0.5f,
        -640 + View.CornerMargin.Y + View.ViewSize.Y * 0.5f + 17);

    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Berry is the one weighted title in both groups, so the view's choice is certain. The own
    /// title must be in the list too, although its package id is empty.
    /// </summary>
    private void ServeBerry(byte[] video)
    {
        _server.Answer("/info.json", 200,
            "[{\"id\":\"" + PromoApp.SELF + "\",\"name\":\"Self\",\"bundle_id_android\":\"\",\"file\":\"self.mp4\"}," +
            "{\"id\":\"berry\",\"name\":\"Berry Saga\",\"bundle_id_android\":\"" + PACKAGE + "\",\"file\":\"berry.mp4\"}]");
        var weights = "[{\"id\":\"berry\",\"per\":1}]";
        _server.Answer("/" + PromoApp.SELF + "_a.json", 200, weights);
        _server.Answer("/" + PromoApp.SELF + "_b.json", 200, weights);
        _server.Answer("/berry.mp4", 200, video);
    }

    /// <summary>
    /// Passing false gives the caller a view that has not started playing, so its player can still
    /// be changed before it is switched on.
    /// </summary>
    private static View Attach(PromoApp app, bool active)
    {
        var view = View.AttachTo(app.Canvas.transform);
        view.gameObject.SetActive(active);
        return view;
    }

    [FfmpegFact]
    public void A_fetched_video_plays_in_the_corner_and_a_tap_asks_for_the_titles_store_page()
    {
        using var app = new PromoApp(_server.BaseUrl);
        ServeBerry(TestVideo.Red);
        app.StartAndSettle();
        var shows = new List<ClickEvent>();
        var clicks = new List<ClickEvent>();
        QuorvintlabsCrossPromoEvent.Show += shows.Add;
        QuorvintlabsCrossPromoEvent.Click += clicks.Add;
        var view = Attach(app, active: true);
        var sceneShows = new List<ShowEvent>();
        // The event is reported on two routes, the static one for the whole module and this
        // listener on the view itself, and both are checked.
        view._show!.AddListener(sceneShows.Add);

        app.StepUntil(() => view.isShown && view._videoPlayer!.framesShown > 1);

        var pixels = view.renderTexture.Pixels!;
        // Four bytes per pixel, so this is the index of the middle pixel's red value; green
        // follows at +1 and alpha at +3, which must be fully opaque.
        var middle = (view.renderTexture.height / 2 * view.renderTexture.width + view.renderTexture.width / 2) * 4;
        Assert.True(pixels[middle] > 200 && pixels[middle + 1] < 60 && pixels[middle + 3] == 255, "not a red frame");
        var list = app.App.Step();
        Assert.Contains(list.Commands.ToArray(), c => c.Kind == DrawKind.Quad && c.Page == view.renderTexture.Page);
        var shown = Assert.Single(shows);
        // target_id carries the title's display name, "Berry Saga", and not its list id "berry".
        Assert.Equal(("Berry Saga", QuorvintlabsCrossPromo.Group), (shown.target_id, shown.group));
        Assert.Equal("Berry Saga", Assert.Single(sceneShows).target_id);

        app.Tap(VideoMiddle);

        Assert.Equal([PromoApp.STORE + Uri.EscapeDataString(PACKAGE)], app.App.Host.OpenedUrls);
        Assert.Equal("Berry Saga", Assert.Single(clicks).target_id);
    }

    [FfmpegFact]
    public void Without_a_store_address_a_tap_opens_nothing_but_is_still_reported()
    {
        // An empty store address leaves the title playable and removes its link, so the tap has
        // nothing to open while the click event still fires.
        using var app = new PromoApp(_server.BaseUrl, store: "");
        ServeBerry(TestVideo.Red);
        app.StartAndSettle();
        var clicks = new List<ClickEvent>();
        QuorvintlabsCrossPromoEvent.Click += clicks.Add;
        var view = Attach(app, active: true);
        app.StepUntil(() => view.isShown);

        app.Tap(VideoMiddle);

        Assert.Empty(app.App.Host.OpenedUrls);
        Assert.Equal("Berry Saga", Assert.Single(clicks).target_id);
    }

    [FfmpegFact]
    public void A_broken_video_logs_one_line_and_the_view_stays_hidden() => StaysHidden(TestVideo.Broken, "ffmpeg");

    /// <summary>
    /// A plain Fact, because the program name given here does not exist and the test therefore runs
    /// with or without ffmpeg installed.
    /// </summary>
    [Fact]
    public void Without_the_decoder_one_line_is_logged_and_the_view_stays_hidden()
        => StaysHidden([0, 1, 2], "no-such-video-decoder");

    private void StaysHidden(byte[] video, string program)
    {
        using var app = new PromoApp(_server.BaseUrl);
        ServeBerry(video);
        app.StartAndSettle();
        var view = Attach(app, active: false);
        // The program must be set while the view is still off, since switching it on starts
        // playback with whatever is set by then.
        view._videoPlayer!.program = program;
        // Remembers how many lines there were, so warnings logged during start-up and download are
        // not counted against the view.
        var before = app.Lines.Count;
        view.gameObject.SetActive(true);

        app.StepUntil(() => app.Lines.Skip(before).Any(static l => l.Level == LogLevel.Warning));
        // Thirty more frames, half a second of game time, give a repeated warning or a late
        // appearance the chance to show up.
        for (var i = 0; i < 30; i++)
        {
            app.App.Step();
        }

        Assert.Single(app.Lines.Skip(before), static l => l.Level >= LogLevel.Warning);
        Assert.False(view.isShown);
        Assert.False(view._videoPlayer.isPlaying);
    }

    [FfmpegFact]
    public void A_view_switched_on_before_any_video_is_cached_waits_for_the_next_time_it_is_switched_on()
    {
        using var app = new PromoApp(_server.BaseUrl);
        ServeBerry(TestVideo.Red);
        var view = Attach(app, active: true);
        app.App.Step();
        Assert.False(view.isShown);

        app.StartAndSettle();
        // The video is cached by now, yet the view that is already on must not pick it up by
        // itself, however many of these frames pass.
        for (var i = 0; i < 30; i++)
        {
            app.App.Step();
        }
        Assert.False(view.isShown);

        // Switching off and on again makes the view choose anew, and this time a cached title
        // exists. Switching off afterwards must both stop the player and clear isShown.
        view.gameObject.SetActive(false);
        view.gameObject.SetActive(true);
        app.StepUntil(() => view.isShown);
        view.gameObject.SetActive(false);
        Assert.False(view._videoPlayer!.isPlaying);
        Assert.False(view.isShown);
    }
}
