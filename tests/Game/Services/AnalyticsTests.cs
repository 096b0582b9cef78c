/*
 * Checks three event services, app events, typed analytics and attribution, through local SDKs
 * that write what they receive to JSON line logs. A test installs such an SDK, calls the service's
 * RuntimeInit, logs events and reads the file back through Lines. The SDK must be set before
 * RuntimeInit, since that call already writes to it. One test works on the log itself and its size
 * limit.
 */
using System.Text.Json;
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Services;

[Collection(AppCollection.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly FrameworkScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Parses each line as a document of its own; Clone makes the element independent of the
    /// document it came from.
    /// </summary>
    private static List<JsonElement> Lines(JsonLineLog log)
        => log.ReadLines().Select(static l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Game_events_reach_the_file_in_order_with_their_level_and_none_before_the_start()
    {
        var sdk = new LocalAppEventSdk();
        AppEventAnalytics.sdk = sdk;
        // Logged before RuntimeInit and therefore dropped: no level_start appears among the
        // expected events.
        AppEventAnalytics.LogLevelStart(1);
        AppEventAnalytics.RuntimeInit();
        AppEventAnalytics.LogLevelEnd(3);
        AppEventAnalytics.LogSuccess(3);
        AppEventAnalytics.LogAdGameItem(3, "ITEM_IDX_BOOSTER_PACK_WILD");

        var lines = Lines(sdk.log);
        // The order of the lines matters: the service starts and activates before it writes its
        // first event.
        Assert.Equal(["init", "activate", "event", "event", "event"], lines.Select(static l => l.GetProperty("kind").GetString()));
        var events = lines.Where(static l => l.GetProperty("kind").GetString() == "event").ToList();
        Assert.Equal(["level_end", "success", "AdGameItem"], events.Select(static e => e.GetProperty("name").GetString()));
        Assert.All(events, static e => Assert.Equal(3, e.GetProperty("parameters").GetProperty("level").GetInt32()));
        Assert.Equal("ITEM_IDX_BOOSTER_PACK_WILD", events[2].GetProperty("parameters").GetProperty("item").GetString());
        Assert.StartsWith(_scene.App.PersistentPath, sdk.log.path);
    }

    [Fact]
    public void Returning_to_the_app_activates_again_and_leaving_it_sends_nothing()
    {
        var sdk = new LocalAppEventSdk();
        AppEventAnalytics.sdk = sdk;
        AppEventAnalytics.RuntimeInit();
        // Losing focus writes nothing, so the second activate expected below can only come from
        // the return.
        _scene.App.Runtime.NotifyFocus(false);
        _scene.Step();
        _scene.App.Runtime.NotifyFocus(true);
        _scene.Step();
        Assert.Equal(["init", "activate", "activate"], Lines(sdk.log).Select(static l => l.GetProperty("kind").GetString()));
    }

    [Fact]
    public void The_file_stays_under_its_size_and_keeps_one_older_generation()
    {
        var log = new JsonLineLog("bounded.jsonl", maxBytes: 600);
        for (var i = 0; i < 40; i++)
        {
            log.Append("event", ("n", i));
        }
        Assert.True(new FileInfo(log.path).Length <= 600);
        // Length throws when the file does not exist, so this line also proves that forty events
        // were enough to start a new generation.
        Assert.True(new FileInfo(log.path + JsonLineLog.OLDER_SUFFIX).Length <= 600);
        // The newest event must be the last line of the current file, whatever was moved out or
        // dropped on the way.
        Assert.Equal(39, Lines(log)[^1].GetProperty("n").GetInt32());
    }

    [Fact]
    public void The_typed_service_sends_at_once_and_a_failed_check_is_logged_without_switching_collection_on()
    {
        var sdk = new LocalTypedAnalyticsSdk { status = TypedAnalyticsStatus.UnavailableMissing };
        TypedAnalytics.sdk = sdk;
        var errors = new List<string>();
        EngineLog.MessageLogged += OnLog;
        void OnLog(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                // The message may be logged from another thread while the test reads on this one,
                // hence the lock around the list.
                lock (errors)
                {
                    errors.Add(message);
                }
            }
        }
        TypedAnalytics.RuntimeInit();
        // Sent while the availability check may still be running; the event goes out without
        // waiting for its result.
        TypedAnalytics.LogLevelStart(4);
        // The check finishes in its own time, so the loop sleeps and steps until an error arrives.
        // The limit of 200 rounds makes a missing error fail the assertion below instead of
        // hanging the run.
        for (var i = 0; i < 200 && errors.Count == 0; i++)
        {
            Thread.Sleep(1);
            _scene.Step();
        }
        // The event is static; left subscribed, the handler would go on collecting messages from
        // later tests.
        EngineLog.MessageLogged -= OnLog;
        Assert.Contains(errors, static e => e.Contains("UnavailableMissing"));
        Assert.False(TypedAnalytics.IsInitialized);
        Assert.False(sdk.collectionEnabled);
        var line = Assert.Single(Lines(sdk.log));
        Assert.Equal(4, line.GetProperty("parameters").GetProperty("level").GetInt64());
    }

    [Fact]
    public void The_attribution_start_never_writes_the_key()
    {
        const string key = "Abc123Def456Ghi789Jk01";
        var settings = Path.Combine(_scene.App.PersistentPath, "appsettings.json");
        File.WriteAllText(settings, "{ \"" + AttributionManager.SETTING_DEVELOPER_KEY + "\": \"" + key + "\" }");
        // Loaded before RuntimeInit, which takes the key from these settings.
        AppSettings.LoadFrom(settings);
        var sdk = new LocalAttributionSdk();
        AttributionManager.Instance.sdk = sdk;
        AttributionManager.RuntimeInit();
        var text = File.ReadAllText(sdk.log.path);
        // Searches the raw text and not single fields, so the key is found wherever it might
        // stand.
        Assert.DoesNotContain(key, text);
        // The log tells only whether a key was set. True here shows the key was really read, so
        // its absence from the text means something.
        Assert.True(Lines(sdk.log)[0].GetProperty("key_set").GetBoolean());
    }
}
