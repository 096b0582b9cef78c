using System.Text.Json;
using Pralinovia.Tests.Engine;
using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

/// <summary>
/// A headless app with one empty scene, settings pointing the cross promotion at a loopback server, and the
/// log lines of the module collected.
/// </summary>
public sealed class PromoApp : IDisposable
{
    public const string SELF = "pralinovia";
    public const string STORE = "https://store.example/details?id=";

    private readonly Action<LogLevel, string> _onLog;

    public PromoApp(string? baseUrl, string selfId = SELF, string store = STORE)
    {
        App = new TestApp();
        _onLog = (level, message) =>
        {
            lock (Lines)
            {
                Lines.Add((level, message));
            }
        };
        EngineLog.MessageLogged += _onLog;
        var settings = new Dictionary<string, string>
        {
            ["CrossPromoId"] = selfId,
            ["CrossPromoStoreUrlAndroid"] = store,
        };
        if (baseUrl is not null)
        {
            settings["CrossPromoUrl"] = baseUrl;
        }
        var path = Path.Combine(App.PersistentPath, "appsettings.json");
        File.WriteAllText(path, JsonSerializer.Serialize(settings));
        AppSettings.LoadFrom(path);
        Canvas? canvas = null;
        App.LoadScene("Test", _ => canvas = new GameObject("Screen", true) { layer = Layers.UI }.AddComponent<Canvas>());
        Canvas = canvas!;
        App.Step();
    }

    /// <summary>A screen's canvas, as the lobby has one.</summary>
    public Canvas Canvas { get; }

    public TestApp App { get; }

    /// <summary>Press and release at a canvas point (origin at the centre, y up), then one frame.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var at = canvasPoint * Canvas.scaleFactor + new Vector2(Screen.width, Screen.height) * 0.5f;
        Input.Push(new InputEvent(InputEventKind.PointerDown, at));
        Input.Push(new InputEvent(InputEventKind.PointerUp, at));
        App.Step();
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public string CacheFolder => CacheManager.Path;

    public IReadOnlyList<string> Logged(string start)
    {
        lock (Lines)
        {
            return Lines.Where(l => l.Message.StartsWith(PromoLog.TAG + " - " + start, StringComparison.Ordinal))
                .Select(static l => l.Message).ToList();
        }
    }

    /// <summary>Puts a file into the cache as an earlier run would have left it.</summary>
    public void Cache(string name, byte[] bytes)
    {
        var path = Path.Combine(CacheFolder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Frames of 1/60 s, letting the network threads run between them, until the condition holds.</summary>
    public void StepUntil(Func<bool> done, double realSeconds = 10)
    {
        var limit = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "not reached within " + realSeconds + " s");
            App.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Starts the module and waits until its first download chain is over.</summary>
    public void StartAndSettle()
    {
        QuorvintlabsCrossPromo.Init();
        StepUntil(static () => !Network().isBusy);
        App.Step();
    }

    public static Quorvintlabs.CrossPromo.Network.NetworkCrossPromo Network()
        => GameObject.Find(Quorvintlabs.CrossPromo.Network.NetworkCrossPromo.OBJECT_NAME)!
            .GetComponent<Quorvintlabs.CrossPromo.Network.NetworkCrossPromo>()!;

    public void Dispose()
    {
        EngineLog.MessageLogged -= _onLog;
        App.Dispose();
    }
}
