/*
 * Pins down the life cycle of SingletonForGameObject through Probe, a manager that writes its wake
 * and its shutdown to a static list. Reading Instance makes and registers a host when there is
 * none; Release or destruction runs Term and clears the registration. Destroyed objects disappear
 * at the end of a frame, so the tests step the app before checking that they are gone.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class SingletonTests : IDisposable
{
    private readonly TestApp _app = new();

    public SingletonTests()
    {
        _app.LoadScene("Main", static _ => { });
        // Probe's record is static and outlives a test, so it is cleared before each one.
        Probe.Reset();
    }

    public void Dispose() => _app.Dispose();

    /// <summary>A scene-object manager that notes what happens to it.</summary>
    private sealed class Probe : SingletonForGameObject<Probe>
    {
        public static readonly List<string> Events = new();
        public static Probe? SeenInAwake;
        /// <summary>
        /// Makes Term call Release on itself, to show that a nested release does not start a second
        /// shutdown.
        /// </summary>
        public static bool ReleaseAgainInTerm;

        public static void Reset()
        {
            Events.Clear();
            SeenInAwake = null;
            ReleaseAgainInTerm = false;
        }

        protected override void QuorvintAwake()
        {
            Events.Add("awake " + name);
            // Reads Instance while the object is still waking. The registration must already be in
            // place, or this read would set out to make another host.
            SeenInAwake = Instance;
        }

        protected override void Term()
        {
            // What a manager sees while it shuts down: still registered, its object not yet gone.
            Events.Add($"term {name} registered={HasInstance} alive={Exists(gameObject)}");
            if (ReleaseAgainInTerm)
            {
                Release();
            }
        }
    }

    [Fact]
    public void Instance_makes_one_woken_host_and_returns_it_from_inside_its_own_wake()
    {
        var roots = _app.Runtime.Scenes.GetActiveScene()!.GetRootGameObjects().Count;

        var probe = Probe.Instance;

        Assert.Same(probe, Probe.SeenInAwake);
        Assert.Same(probe, Probe.Instance);
        // The host has no name yet when it wakes, which is why the entry ends after the blank.
        Assert.Equal(["awake "], Probe.Events);
        Assert.Equal(roots + 1, _app.Runtime.Scenes.GetActiveScene()!.GetRootGameObjects().Count);
    }

    [Fact]
    public void Release_terminates_while_registered_then_destroys_the_object_and_clears_the_registration()
    {
        var probe = Probe.Instance;
        probe.name = "first";

        probe.Release();
        // The registration is cleared by Release itself, while the object lasts until the Step
        // that follows.
        Assert.False(Probe.HasInstance);
        _app.Step();

        // Term ran once: the object's own destruction at the end of the frame added nothing.
        Assert.Equal(["awake ", "term first registered=True alive=True"], Probe.Events);
        Assert.False(EngineObject.Exists(probe.gameObject));
        probe.Release();
        Assert.NotSame(probe, Probe.Instance);
        // The three events are the first wake, its one Term and the wake of the new manager;
        // releasing the old one a second time added nothing.
        Assert.Equal(3, Probe.Events.Count);
    }

    [Fact]
    public void A_release_asked_for_again_from_inside_term_or_by_destroying_the_object_runs_term_once()
    {
        Probe.ReleaseAgainInTerm = true;
        var probe = Probe.Instance;
        probe.name = "p";
        probe.Release();
        _app.Step();
        Assert.Single(Probe.Events, e => e.StartsWith("term", StringComparison.Ordinal));

        Probe.Reset();
        var other = Probe.Instance;
        other.name = "q";
        EngineObject.DestroyImmediate(other.gameObject);
        // DestroyImmediate removes the object before Term runs, so it reads alive=False here,
        // whereas Release gives alive=True. The registration still holds in both cases.
        Assert.Equal(["awake ", "term q registered=True alive=False"], Probe.Events);
        Assert.False(Probe.HasInstance);
    }

    [Fact]
    public void A_manager_made_again_in_the_frame_of_a_release_survives_the_old_objects_destruction()
    {
        var old = Probe.Instance;
        old.Release();
        // The old object is still waiting to be destroyed when this one registers. Its later
        // destruction must neither clear the new registration nor run Term again.
        var fresh = Probe.Instance;

        _app.Step();

        Assert.False(EngineObject.Exists(old.gameObject));
        Assert.True(EngineObject.Exists(fresh.gameObject));
        Assert.Same(fresh, Probe.Instance);
        Assert.Single(Probe.Events, e => e.StartsWith("term", StringComparison.Ordinal));
    }

    [Fact]
    public void Of_two_components_the_first_woken_is_the_manager_and_destroying_the_other_releases_it()
    {
        var first = new GameObject("first").AddComponent<Probe>();
        // A manager is already registered, so this component is not woken as one and adds no
        // event.
        var second = new GameObject("second").AddComponent<Probe>();

        Assert.Same(first, Probe.Instance);
        Assert.Equal(["awake first"], Probe.Events);

        // Only the component is destroyed, not its object, yet the registered manager shuts down:
        // the Term entry carries the name "first", and that object is gone as well.
        EngineObject.Destroy(second);
        _app.Step();

        Assert.Equal(["awake first", "term first registered=True alive=True"], Probe.Events);
        Assert.False(EngineObject.Exists(first.gameObject));
        Assert.NotSame(first, Probe.Instance);
    }
}
