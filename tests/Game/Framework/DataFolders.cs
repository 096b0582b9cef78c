using System.Text;
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

/// <summary>
/// A read-only data folder with a small set of shipped archives, and a persistent folder that outlives one app
/// run, so a test can start the game several times over the same save.
/// </summary>
public sealed class DataFolders : IDisposable
{
    public const string LevelArchive = "jsonlevel";
    public const string TableArchive = "jsontable";

    private readonly string _root = Directory.CreateTempSubdirectory("pralinovia-data-").FullName;

    public DataFolders()
    {
        Directory.CreateDirectory(ReadOnly);
        Directory.CreateDirectory(Persistent);
        Directory.CreateDirectory(Temporary);
    }

    public string ReadOnly => Path.Combine(_root, "readonly");

    public string Persistent => Path.Combine(_root, "persistent");

    public string Temporary => Path.Combine(_root, "temp");

    public string Shipped => Path.Combine(ReadOnly, "jsondata");

    public string Local => Path.Combine(Persistent, "JsonData");

    /// <summary>Two levels and the three tables, as the content build would ship them.</summary>
    public static Dictionary<string, Dictionary<string, string>> DefaultSet() => new()
    {
        [LevelArchive] = new() { ["1.json"] = "{\"moves\":12}", ["2.json"] = "{\"moves\":20}" },
        [TableArchive] = Tables(),
    };

    public static Dictionary<string, string> Tables(string? stringRows = null) => new()
    {
        ["config.json"] = "{\"listconfigRow\":[{\"id\":1,\"value\":60},{\"id\":2,\"value\":30}]}",
        ["shop.json"] = "{\"listshopRow\":[{\"id\":2001,\"price_cash_aos\":11,\"price_cash_ios\":11}]}",
        ["stringtable.json"] = "{\"liststringtableRow\":[" + (stringRows ??
            "{\"id\":1,\"English\":\"OK\",\"Korean\":\"확인\"},{\"id\":11,\"English\":\"150\",\"Korean\":\"150\"}") + "]}",
    };

    /// <summary>Writes the archives (entries under a folder named like each archive) and the platform archive.</summary>
    public void Ship(Dictionary<string, Dictionary<string, string>> archives)
    {
        var infos = new List<ArchiveInfo>();
        foreach (var (name, files) in archives)
        {
            var writer = new AssetArchiveWriter(name);
            foreach (var (file, text) in files)
            {
                var path = file.Contains('/') ? file : $"Assets/JsonData/{name}/{file}";
                writer.Add(path, Encoding.UTF8.GetBytes(text));
            }
            infos.Add(writer.Save(Shipped));
        }
        var platform = new AssetArchiveWriter("Android");
        platform.AddManifest(new ArchiveManifest(infos));
        platform.Save(Shipped);
    }

    public DataApp Start() => new(this);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_root, true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk; the temp folder is cleaned by the system.
        }
    }
}

/// <summary>One run of the app over <see cref="DataFolders"/>.</summary>
public sealed class DataApp : IDisposable
{
    private const int MaxBootFrames = 200;

    public DataApp(DataFolders folders)
    {
        Host = new HeadlessHost(new AppFolders(folders.ReadOnly, folders.Persistent, folders.Temporary));
        Runtime = EngineRuntime.Start(Host);
        // The framework's objects live in the first scene, as in the game.
        Runtime.Scenes.Register(SceneName, static _ => { });
        Runtime.Scenes.LoadNow(SceneName);
    }

    private const string SceneName = "Container";

    public HeadlessHost Host { get; }

    public EngineRuntime Runtime { get; }

    public void Step() => Host.Step(Runtime);

    /// <summary>Starts the archive store and steps until it reports; the callback must run exactly once.</summary>
    public AssetBundleLoaderJsonData Boot()
    {
        var calls = 0;
        AssetBundleManager.Instance.Initialize(() => calls++);
        for (var i = 0; i < MaxBootFrames && calls == 0; i++)
        {
            Step();
        }
        Assert.Equal(1, calls);
        return AssetBundleManager.Instance.assetBundleLoaderJsonData!;
    }

    public void Dispose() => Runtime.Shutdown();
}
