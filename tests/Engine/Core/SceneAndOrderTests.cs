/*
 * Checks scene loading and unloading, destruction when callbacks misbehave, and the order in which
 * services tick. Scene requests and Destroy calls are queued and take effect in later steps, so
 * the tests assert both before and after stepping. The helper classes keep static notes, which
 * each test resets before use.
 */
namespace Pralinovia.Tests.Engine.Core;

[Collection(AppCollection.Name)]
public sealed class SceneAndOrderTests
{
    [Fact]
    public void Scenes_load_single_additive_and_async_unload_and_keep_survivors()
    {
        using var app = new TestApp();
        var scenes = app.Runtime.Scenes;
        scenes.Register("A", _ => new GameObject("a"));
        scenes.Register("B", _ => new GameObject("b"));
        scenes.Register("C", _ => new GameObject("c"));

        // LoadNow loads at once, without a step, so the object made next already has scene A
        // around it.
        scenes.LoadNow("A");
        var survivor = new GameObject("keep");
        // This frees the object from scene A, so neither the single load of C nor the unloading of
        // C may destroy it.
        EngineObject.DontDestroyOnLoad(survivor);

        scenes.LoadScene("B", LoadSceneMode.Additive);
        // The load is only requested here; the scene appears during the next step, and A stays the
        // active scene.
        Assert.Null(scenes.GetSceneByName("B"));
        app.Step();
        Assert.NotNull(GameObject.Find("b"));
        Assert.Equal("A", scenes.GetActiveScene()!.name);

        var op = scenes.LoadSceneAsync("C", LoadSceneMode.Single);
        app.Step();
        // An async load needs two steps: it is still pending after the first and done after the
        // second. Being a single load, it then removes both A and the additive B.
        Assert.False(op.isDone);
        app.Step();
        Assert.True(op.isDone);
        Assert.Null(GameObject.Find("a"));
        Assert.Null(GameObject.Find("b"));
        Assert.NotNull(GameObject.Find("c"));
        Assert.Equal("C", scenes.GetActiveScene()!.name);
        Assert.True(survivor.IsAlive);

        var unload = scenes.UnloadSceneAsync("C");
        app.Step();
        Assert.True(unload.isDone);
        Assert.Null(GameObject.Find("c"));
        Assert.True(survivor.IsAlive);
    }

    /// <summary>
    /// Disturbs its own teardown twice: it adds a component while being disabled and throws while
    /// being destroyed.
    /// </summary>
    private sealed class Meddler : Behaviour
    {
        public static int Destroyed;

        protected override void OnDisable() => gameObject.AddComponent<Inert>();

        protected override void OnDestroy()
        {
            Destroyed++;
            throw new InvalidOperationException("boom in OnDestroy");
        }
    }

    private sealed class Inert : Behaviour;

    [Fact]
    public void A_destroy_callback_that_throws_or_adds_components_does_not_stop_the_other_destructions()
    {
        using var app = new TestApp();
        app.LoadScene("S", _ => { });
        Meddler.Destroyed = 0;
        var first = new GameObject("first");
        first.AddComponent<Meddler>();
        var second = new GameObject("second");
        EngineObject.Destroy(first);
        EngineObject.Destroy(second);
        app.Step();
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        // Exactly one call: the exception must not make the engine run the teardown again.
        Assert.Equal(1, Meddler.Destroyed);
        // One more step has to pass without an exception after the component was added in the
        // middle of the teardown.
        app.Step();
    }

    private sealed class Early : EngineService
    {
        public static readonly List<string> Log = new();

        public override int Order => ServiceOrder.Timers;

        public override void AfterUpdate(float dt) => Log.Add("early");
    }

    private sealed class Late : EngineService
    {
        public override int Order => ServiceOrder.Storage;

        /// <summary>
        /// Writes to Early's list, so that one list shows the order of both services.
        /// </summary>
        public override void AfterUpdate(float dt) => Early.Log.Add("late");
    }

    [Fact]
    public void Services_tick_by_their_order_not_by_first_use()
    {
        using var app = new TestApp();
        Early.Log.Clear();
        // Asked for in the reverse of the expected order, so ticking by first use would give
        // "late" before "early".
        app.Runtime.Service<Late>();
        app.Runtime.Service<Early>();
        app.Step();
        Assert.Equal(new[] { "early", "late" }, Early.Log);
    }
}
