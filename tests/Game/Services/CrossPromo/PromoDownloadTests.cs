/*
 * Drives the cross promotion's download chain against a loopback server and checks what is
 * requested, cached, logged and selectable afterwards. A test points a PromoApp at an address,
 * scripts the server's answers and then starts the module, so the answers must be in place before
 * StartAndSettle. A full chain asks for the title list, then for the weights of the group in use,
 * then for the videos missing from the cache. StartAndSettle returns as soon as the network
 * component is not busy, which is also the case while a retry is waiting, so failure tests look at
 * the state between attempts.
 */
using Pralinovia.Tests.Engine;
using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because AppSettings,
/// EngineLog and QuorvintlabsCrossPromo are reached through static members.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PromoDownloadTests : IDisposable
{
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Joins the JSON by hand without escaping, so the arguments must hold no quotes or
    /// backslashes. The package id is the prefix plus the id: "berry" gives "com.example.berry",
    /// and an empty prefix gives an empty package id.
    /// </summary>
    private static string Title(string id, string file, string android = "com.example.") =>
        "{\"id\":\"" + id + "\",\"name\":\"" + id + " name\",\"apple_id\":7,\"bundle_id_apple\":\"\"," +
        "\"bundle_id_android\":\"" + (android.Length == 0 ? "" : android + id) + "\",\"file\":\"" + file +
        "\",\"per_a\":50,\"per_b\":50}";

    /// <summary>
    /// The group may turn out as a or b, so both weight files get the same content and a test's
    /// result does not depend on which one is used.
    /// </summary>
    private void ServeLists(string titles, string weights)
    {
        _server.Answer("/info.json", 200, "[" + titles + "]");
        _server.Answer("/" + PromoApp.SELF + "_a.json", 200, weights);
        _server.Answer("/" + PromoApp.SELF + "_b.json", 200, weights);
    }

    /// <summary>
    /// Sweeps the selector from 0.001 upwards in steps of 0.01 instead of drawing at random, so the
    /// result is repeatable. A title whose share is below one step could slip through; weights 1
    /// and 3 give shares of 0.25 and 0.75, far above that. The selector must already be built.
    /// </summary>
    private static List<string> Selectable()
    {
        var names = new List<string>();
        var selector = QuorvintlabsCrossPromo.Info!.RandomSelector!;
        for (var v = 0.001f; v <= 1f; v += 0.01f)
        {
            var id = selector.SelectRandomItem(v).id;
            if (!names.Contains(id))
            {
                names.Add(id);
            }
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    [Fact]
    public void Lists_and_videos_are_fetched_once_cached_and_become_selectable()
    {
        // The slash added to the base address must not change the paths the server sees: the
        // answers below are registered with a single leading slash.
        using var app = new PromoApp(_server.BaseUrl + "/");
        ServeLists(Title(PromoApp.SELF, "self.mp4") + "," + Title("berry", "berry.mp4") + "," + Title("mint", "clips/mint.mp4"),
            "[{\"id\":\"berry\",\"per\":1},{\"id\":\"mint\",\"per\":3}]");
        _server.Answer("/berry.mp4", 200, [1, 2, 3]);
        _server.Answer("/clips/mint.mp4", 200, [4, 5, 6, 7]);

        app.StartAndSettle();

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(app.CacheFolder, "berry.mp4")));
        Assert.Equal([4, 5, 6, 7], File.ReadAllBytes(Path.Combine(app.CacheFolder, "clips", "mint.mp4")));
        Assert.Equal(["berry", "mint"], Selectable());
        Assert.True(QuorvintlabsCrossPromo.Possible);
        Assert.Contains(QuorvintlabsCrossPromo.Group, new[] { "a", "b" });
        Assert.Single(app.Logged("Group " + QuorvintlabsCrossPromo.Group));
        // The app's own title is never fetched as a video: the weights leave it out.
        Assert.Equal(0, _server.CountOf("/self.mp4"));
        // The list request has to ask for an uncached answer, or a changed list could stay
        // unnoticed behind an HTTP cache.
        var list = _server.Requests.First(r => r.Path == "/info.json");
        Assert.Equal("max-age=0, no-cache, no-store", list.Headers["Cache-Control"]);
        Assert.Equal("no-cache", list.Headers["Pragma"]);
        Assert.Empty(Directory.GetFiles(app.CacheFolder, "*" + CacheManager.PartialSuffix, SearchOption.AllDirectories));
    }

    [Fact]
    public void Cached_titles_are_selectable_at_once_and_a_new_one_joins_when_its_video_is_written()
    {
        using var app = new PromoApp(_server.BaseUrl);
        app.Cache("one.mp4", [1]);
        app.Cache("two.mp4", [2]);
        ServeLists(Title(PromoApp.SELF, "self.mp4") + "," + Title("one", "one.mp4") + "," + Title("two", "two.mp4") + "," +
            Title("three", "three.mp4"), "[{\"id\":\"one\",\"per\":1},{\"id\":\"two\",\"per\":1},{\"id\":\"three\",\"per\":1}]");
        _server.Answer("/three.mp4", 200, [3]);
        var counts = new List<int>();
        // Subscribed before the start, because the two cached titles make the module ready during
        // the chain, before the third video is written.
        QuorvintlabsCrossPromo.OnInitialize += () => counts.Add(QuorvintlabsCrossPromo.Info!.RandomSelector!.Count);

        app.StartAndSettle();

        // One call with a count of 2 shows that readiness was reported from the cache alone. The
        // count of 3 below shows the third title joining the selector without a second call.
        Assert.Equal([2], counts);
        Assert.Equal(3, QuorvintlabsCrossPromo.Info!.RandomSelector!.Count);
        Assert.Equal(0, _server.CountOf("/one.mp4") + _server.CountOf("/two.mp4"));
        Assert.Single(app.Logged("Downloaded Mediafile three.mp4"));
    }

    [Theory]
    [InlineData(404, 0)]
    [InlineData(500, 1)]
    public void A_failed_promotion_list_is_logged_and_retried_unless_the_server_said_404(int status, int retries)
    {
        using var app = new PromoApp(_server.BaseUrl);
        // The body is a valid list even for the failing status, so a null AllGame can only come
        // from the status being checked before the body is used.
        _server.Answer("/info.json", status, "[" + Title("berry", "berry.mp4") + "]");
        app.StartAndSettle();

        // Read while the first retry is still waiting: that wait is 0.1 s of game time, about six
        // frames, and settling ends earlier. So 500 gives a count of 1 with one logged failure,
        // and 404 gives 0.
        Assert.Equal(retries, PromoApp.Network().retryCount);
        var line = Assert.Single(app.Logged("Failed to Promo Info Download"));
        Assert.Contains(" " + status + " ", line);
        // The body of a failed answer is not taken as the list.
        Assert.Null(QuorvintlabsCrossPromo.Info!.AllGame);
        Assert.Equal(0, _server.CountOf("/berry.mp4"));
    }

    [Fact]
    public void A_failing_weights_list_is_retried_alone_with_the_same_group()
    {
        using var app = new PromoApp(_server.BaseUrl);
        _server.Answer("/info.json", 200, "[" + Title(PromoApp.SELF, "self.mp4") + "," + Title("berry", "berry.mp4") + "]");
        _server.Answer("/" + PromoApp.SELF + "_a.json", 500, "oops");
        _server.Answer("/" + PromoApp.SELF + "_b.json", 500, "oops");
        _server.Answer("/berry.mp4", 200, [9]);
        app.StartAndSettle();
        var group = QuorvintlabsCrossPromo.Group;
        Assert.Single(app.Logged("Failed to Promo Game Info Download 500"));

        // Repairs the list of the current group and leaves the other at 500. Had the retry
        // switched groups, it would fail again and show up in the counts below.
        _server.Answer("/" + PromoApp.SELF + "_" + group + ".json", 200, "[{\"id\":\"berry\",\"per\":5}]");
        app.StepUntil(() => QuorvintlabsCrossPromo.Possible);

        Assert.Equal(1, _server.CountOf("/info.json"));
        // Two requests are the failed one and its retry, while the title list above stays at one
        // because the retry resumes at the weights.
        Assert.Equal(2, _server.CountOf("/" + PromoApp.SELF + "_" + group + ".json"));
        Assert.Equal(0, _server.CountOf("/" + PromoApp.SELF + "_" + (group == "a" ? "b" : "a") + ".json"));
        Assert.Equal(group, QuorvintlabsCrossPromo.Group);
    }

    [Theory]
    [InlineData("[{\"id\": \"berry\", \"name\": ")]
    [InlineData("{\"not\": \"a list\"}")]
    [InlineData("")]
    public void An_unreadable_list_ends_the_attempt_with_a_log_line_and_no_video_is_fetched(string body)
    {
        using var app = new PromoApp(_server.BaseUrl);
        _server.Answer("/info.json", 200, body);
        app.StartAndSettle();

        Assert.Null(QuorvintlabsCrossPromo.Info!.AllGame);
        // The single request is the list itself: neither weights nor videos follow a list that
        // cannot be read, whether it is cut short, an object or empty.
        Assert.Single(_server.Requests);
        Assert.Contains(app.Lines, static l => l.Level == LogLevel.Info && l.Message.StartsWith(PromoLog.TAG, StringComparison.Ordinal));
        Assert.DoesNotContain(app.Lines, static l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_cut_off_video_leaves_nothing_in_the_cache_and_its_title_unselectable()
    {
        using var app = new PromoApp(_server.BaseUrl);
        ServeLists(Title(PromoApp.SELF, "self.mp4") + "," + Title("berry", "berry.mp4"), "[{\"id\":\"berry\",\"per\":1}]");
        _server.Answer("/berry.mp4", 200, new byte[50_000], cutAfter: 1000);
        app.StartAndSettle();

        Assert.Equal(1, _server.CountOf("/berry.mp4"));
        // The pattern matches any file name, so a leftover partial file would fail this as well as
        // a truncated video under its final name.
        Assert.Empty(Directory.GetFiles(app.CacheFolder, "*", SearchOption.AllDirectories));
        Assert.False(QuorvintlabsCrossPromo.Possible);
    }

    [Theory]
    [InlineData("../escape.mp4")]
    [InlineData("clips/../../escape.mp4")]
    [InlineData("/tmp/escape.mp4")]
    public void A_video_name_that_leaves_the_cache_is_refused_and_never_requested(string file)
    {
        // The three names leave the folder in different ways: directly upwards, through a
        // subfolder (into clips, back, then one above the cache), and by an absolute path.
        using var app = new PromoApp(_server.BaseUrl);
        ServeLists(Title(PromoApp.SELF, "self.mp4") + "," + Title("evil", file), "[{\"id\":\"evil\",\"per\":1}]");
        app.StartAndSettle();

        Assert.DoesNotContain(_server.Requests, static r => r.Path.Contains("escape", StringComparison.Ordinal));
        // Path.Combine returns a rooted second part unchanged, so this one expression finds the
        // target of the absolute name as well as of the relative ones.
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(app.CacheFolder, file))));
        Assert.Single(app.Logged("Refused the cache name"));
        Assert.False(QuorvintlabsCrossPromo.Possible);
    }

    [Fact]
    public void A_dead_server_is_tried_eleven_more_times_with_doubling_waits_and_then_left_alone()
    {
        using var app = new PromoApp("http://127.0.0.1:" + LoopbackServer.DeadPort());
        var failedAt = new List<double>();
        EngineLog.MessageLogged += OnLog;
        try
        {
            QuorvintlabsCrossPromo.Init();
            // The eleven waits add up to 0.1 * (2^11 - 1) = 204.7 s of game time, so the loop's
            // bound of 260 s leaves room for the last attempt. The 180 s here are real time and
            // stop a hanging run.
            var limit = DateTime.UtcNow.AddSeconds(180);
            // Game time runs in frames of 0.05 s between attempts. While an attempt waits on the refused socket the
            // clock stands still (frames of no time), so a slow machine cannot stretch the measured waits.
            while (Time.realtimeSinceStartup < 260 && DateTime.UtcNow < limit)
            {
                if (PromoApp.Network().isBusy)
                {
                    app.App.Step(0);
                    Thread.Sleep(1);
                }
                else
                {
                    app.App.Step(0.05);
                }
            }
            Assert.True(DateTime.UtcNow < limit, $"Only {failedAt.Count} failures were seen before the real-time limit.");
        }
        finally
        {
            // The event is static, so the handler must go even when the assertion above throws;
            // otherwise it would keep receiving the lines of later tests.
            EngineLog.MessageLogged -= OnLog;
        }

        // Twelve failures are the first attempt plus eleven retries.
        Assert.Equal(12, failedAt.Count);
        Assert.Equal(11, PromoApp.Network().retryCount);
        Assert.All(app.Logged("Failed to Promo Info Download"), static l => Assert.StartsWith(
            PromoLog.TAG + " - Failed to Promo Info Download 0 ", l));
        // The gap before failure i is 0.1 * 2^(i-1) s: 0.1 s for i = 1 and 102.4 s for i = 11. The
        // tolerance of 0.25 s equals five frames of 0.05 s.
        for (var i = 1; i < failedAt.Count; i++)
        {
            var expected = Math.Pow(2, i - 1) * 0.1;
            Assert.InRange(failedAt[i] - failedAt[i - 1], expected, expected + 0.25);
        }

        void OnLog(LogLevel level, string message)
        {
            if (message.Contains("Failed to Promo Info Download", StringComparison.Ordinal))
            {
                failedAt.Add(Time.realtimeSinceStartup);
            }
        }
    }

    [Fact]
    public void With_no_server_address_nothing_is_asked_for_and_the_gap_is_reported()
    {
        // A null address leaves CrossPromoUrl out of the settings altogether, which is why
        // PromoAsset is expected to be null rather than an asset with an empty address.
        using var app = new PromoApp(null);
        app.StartAndSettle();

        Assert.Null(QuorvintlabsCrossPromo.PromoAsset);
        Assert.Null(QuorvintlabsCrossPromo.Info!.AllGame);
        Assert.Empty(_server.Requests);
        Assert.Single(app.Logged(Quorvintlabs.CrossPromo.Asset.CrossPromoAsset.MESSAGE_EMPTY));
        Assert.False(QuorvintlabsCrossPromo.Possible);
    }
}
