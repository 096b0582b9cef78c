/*
 * Sends level requests through NetworkManagerOLD to a LoopbackServer and checks the posted
 * command, what the callback receives and which warnings are logged. The constructor hooks the
 * log, then Configure writes a settings file that points at the server and loads a scene. A
 * request test sets an answer, calls NetRequestLevelData.Request, and uses Settle to step frames
 * until the manager is no longer connecting.
 */
using System.Net;
using System.Text.Json;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Services.Web;

[Collection(AppCollection.Name)]
public sealed class WebCommandTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly TestApp _app = new();
    private readonly List<string> _warnings = new();
    /// <summary>
    /// Kept in a field so Dispose can take the same delegate off the static log event, which
    /// outlives the test.
    /// </summary>
    private readonly Action<LogLevel, string> _onLog;

    public WebCommandTests()
    {
        _onLog = (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                // The log can be raised from more than one thread, and List does not allow adds at
                // the same time.
                lock (_warnings)
                {
                    _warnings.Add(message);
                }
            }
        };
        EngineLog.MessageLogged += _onLog;
        Configure(_server.BaseUrl + "/maptool");
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= _onLog;
        _app.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Needs _app for the folder and the scene; the settings are loaded before the scene is.
    /// </summary>
    private void Configure(string mapTool)
    {
        var path = Path.Combine(_app.PersistentPath, "appsettings.json");
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            [NetworkManagerOLD.SETTING_URL_MAPTOOL] = mapTool,
            [PacketDefault.SETTING_UID] = "tester",
        }));
        AppSettings.LoadFrom(path);
        _app.LoadScene("Test", static _ => { });
    }

    private void Settle()
    {
        // A wall-clock limit, because the request crosses a real socket and does not follow game
        // time.
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (NetworkManagerOLD.Instance.IsConnecting)
        {
            Assert.True(DateTime.UtcNow < limit, "the request did not end");
            _app.Step();
            Thread.Sleep(1);
        }
        // One more frame after the flag drops, so work left for the next frame is done before the
        // asserts.
        _app.Step();
    }

    /// <summary>
    /// The comparison is exact: "TRUE" and a missing result both count as errors.
    /// </summary>
    [Theory]
    [InlineData("true", false)]
    [InlineData("false", true)]
    [InlineData("TRUE", true)]
    [InlineData(null, true)]
    public void Only_the_result_true_is_no_error(string? result, bool error)
        => Assert.Equal(error, new ResPacketBase { result = result }.IsError());

    [Fact]
    public void A_level_request_posts_its_json_command_and_hands_the_answer_back()
    {
        // The spaces around the JSON check that a padded answer is still read.
        _server.Answer("/maptool", 200, "  {\"result\":\"true\",\"error\":0,\"game\":[]}  ");
        ResPacketLevelData? answer = null;
        var calls = 0;
        NetRequestLevelData.Request(12, a =>
        {
            calls++;
            answer = a;
        });
        Assert.True(NetworkManagerOLD.Instance.IsConnecting);
        Settle();

        var post = Assert.Single(_server.Requests);
        Assert.Equal("POST", post.Method);
        // Splitting on & and = is enough, because form encoding escapes both inside a value; the
        // value is decoded afterwards.
        var form = post.Body.Split('&').Select(static p => p.Split('=')).ToDictionary(static p => p[0], static p => WebUtility.UrlDecode(p[1]));
        // A request for level 12 names it as both start and end.
        Assert.Equal("{\"cmd\":\"load\",\"table\":\"brovask\",\"param\":{\"target\":\"1\",\"start\":12,\"end\":12}}", form["commands"]);
        Assert.Equal(1, calls);
        Assert.False(answer!.IsError());
        Assert.False(NetworkManagerOLD.Instance.IsConnecting);
        Assert.Equal(new PacketDefault("tester", "96"), PacketDefault.GetDefaultValue());
    }

    [Fact]
    public void A_server_error_code_still_reaches_the_callback_and_an_unreadable_answer_gives_none()
    {
        _server.Answer("/maptool", 200, "{\"result\":\"false\",\"error\":17}");
        var answers = new List<ResPacketLevelData?>();
        NetRequestLevelData.Request(3, answers.Add);
        Settle();
        // Replaces the answer for the same path. This one is not JSON, so the callback runs with
        // null, while the first gave it a packet with error 17.
        _server.Answer("/maptool", 200, "<html>busy</html>");
        NetRequestLevelData.Request(3, answers.Add);
        Settle();

        Assert.Equal(2, answers.Count);
        Assert.Equal(17, answers[0]!.error);
        Assert.Null(answers[1]);
        Assert.Contains("Web command failed: Network Error, error code : 17", _warnings);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    [InlineData(0)]
    public void A_failed_request_calls_nothing_clears_the_flag_and_logs_why(int status)
    {
        // 0 is no HTTP status here but the case of no server at all: the address is moved to a
        // port where nothing listens.
        if (status == 0)
        {
            NetworkManagerOLD.Instance.MapToolURL = "http://127.0.0.1:" + LoopbackServer.DeadPort() + "/maptool";
        }
        // The body reports success, so the status alone makes the 500 and 404 cases fail.
        _server.Answer("/maptool", status == 0 ? 200 : status, "{\"result\":\"true\"}");
        var calls = 0;
        NetRequestLevelData.Request(3, _ => calls++);
        Settle();

        Assert.Equal(0, calls);
        Assert.False(NetworkManagerOLD.Instance.IsConnecting);
        Assert.Single(_warnings, static w => w.StartsWith("Web command failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_whose_owner_was_destroyed_is_not_called()
    {
        _server.Answer("/maptool", 200, "{\"result\":\"true\"}");
        var owner = new GameObject("Screen").AddComponent<AnswerCounter>();
        NetRequestLevelData.Request(3, owner.OnAnswer);
        // No frame is stepped between the request and this call, so the owner is gone before
        // Settle lets the answer through.
        EngineObject.DestroyImmediate(owner.gameObject);
        Settle();

        // The count is a plain field, so it can still be read after the component was destroyed.
        Assert.Equal(0, owner.answers);
        Assert.False(NetworkManagerOLD.Instance.IsConnecting);
    }

    private sealed class AnswerCounter : Behaviour
    {
        public int answers;

        public void OnAnswer(ResPacketLevelData? answer) => answers++;
    }
}
