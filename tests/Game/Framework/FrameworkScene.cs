using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

/// <summary>
/// A headless app with the game's first scene (cameras, popup canvas, cover, framework objects) and an empty
/// start-up scene, for tests of popups, the cover, sounds and animations. Test popups are made from
/// prototypes put straight into the resource manager's slots.
/// </summary>
public sealed class FrameworkScene : IDisposable
{
    public FrameworkScene(string language = "English")
    {
        App = new TestApp();
        App.Host.SystemLanguage = language;
        App.Runtime.Scenes.Register("Loader", static _ => { });
        App.LoadScene(SceneLoader.CONTAINER, Container.BuildScene);
        App.Step();
    }

    public TestApp App { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step();
        }
    }

    /// <summary>Binds a prototype carrying a popup of type T under the number; inactive unless asked.</summary>
    public void Template<T>(E_Resource e, bool active = false, Action<GameObject>? build = null)
        where T : AbstractPopup, new()
    {
        ResourceManager.Instance.arrResouce[(int)e] = App.Runtime.Scenes.BuildPrototype(() =>
        {
            var go = new GameObject(e.ToString(), rect: true) { layer = Layers.UI };
            go.AddComponent<T>();
            build?.Invoke(go);
            go.SetActive(active);
            return go;
        });
    }

    /// <summary>Opens the shipped archives and loads the tables, as the start-up does.</summary>
    public void LoadTables()
    {
        AssetBundleManager.Instance.Initialize(null);
        for (var i = 0; i < 200 && !AssetBundleManager.Instance.isReady; i++)
        {
            App.Step();
        }
        TableManager.Instance.LoadAllData(static () => { });
        Assert.True(TableManager.Instance.isLoadComplete);
    }

    public void BackKey() => Input.Push(new InputEvent(InputEventKind.BackKey, Vector2.Zero));

    public void Dispose() => App.Dispose();
}

/// <summary>A popup that counts what happens to it.</summary>
public class CountingPopup : AbstractPopup
{
    public int shows;
    public int hides;
    public int disables;

    protected override void OnShow()
    {
        shows++;
        base.OnShow();
    }

    protected override void OnHide()
    {
        hides++;
        base.OnHide();
    }

    protected override void QuorvintOnDisable()
    {
        disables++;
        base.QuorvintOnDisable();
    }
}

public sealed class OtherPopup : CountingPopup;

public sealed class CountingAnimatorPopup : AnimatorPopup;
