/*
 * Checks the life of engine objects: the order of behaviour callbacks, errors inside them,
 * coroutines, copying, and the separation of one app from the next. Small private behaviours write
 * down what happens to them, and the tests step a TestApp by hand and compare those notes with the
 * expected list. Recorder's log is static and outlives an app, so a test that reads it clears it
 * first. Step lengths matter: 0.02 s brings a fixed step, while 0.001 s gives a frame without one.
 */
using System.Collections;

namespace Pralinovia.Tests.Engine.Core;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the log and
/// lookups such as GameObject.Find are static.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// One list for all recorders, so calls from different objects keep their true order; the
        /// tag tells them apart.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Tag = "";

        protected override void Awake() => Log.Add($"{Tag}:Awake");
        protected override void OnEnable() => Log.Add($"{Tag}:OnEnable");
        protected override void Start() => Log.Add($"{Tag}:Start");
        protected override void FixedUpdate() => Log.Add($"{Tag}:Fixed");
        protected override void Update() => Log.Add($"{Tag}:Update");
        protected override void LateUpdate() => Log.Add($"{Tag}:Late");
        protected override void OnDisable() => Log.Add($"{Tag}:OnDisable");
        protected override void OnDestroy() => Log.Add($"{Tag}:OnDestroy");
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order_through_one_life()
    {
        using var app = new TestApp();
        Recorder.Log.Clear();
        GameObject? go = null;
        app.LoadScene("S", _ =>
        {
            go = new GameObject("a");
            // The tag is set after AddComponent returns and still shows in the Awake entry, so
            // waking has to wait until the scene's builder is done.
            go.AddComponent<Recorder>().Tag = "a";
        });
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Recorder.Log);
        Recorder.Log.Clear();
        app.Step(0.02);
        Assert.Equal(new[] { "a:Start", "a:Fixed", "a:Update", "a:Late" }, Recorder.Log);

        Recorder.Log.Clear();
        go!.SetActive(false);
        // Start is missing from the expected list because it runs once in a life, not at each
        // enabling.
        go.SetActive(true);
        Assert.Equal(new[] { "a:OnDisable", "a:OnEnable" }, Recorder.Log);

        Recorder.Log.Clear();
        EngineObject.Destroy(go);
        // Destroy only marks the object. It lives through one more Update and LateUpdate and is
        // torn down within the next step.
        Assert.True(go.IsAlive);
        app.Step(0.001);
        Assert.False(go.IsAlive);
        Assert.Equal(new[] { "a:Update", "a:Late", "a:OnDisable", "a:OnDestroy" }, Recorder.Log);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_is_switched_on()
    {
        using var app = new TestApp();
        Recorder.Log.Clear();
        app.LoadScene("S", _ => { });
        var go = new GameObject("b");
        go.SetActive(false);
        // Nothing wakes while the object is inactive, so the tag is in place before the first
        // entry is written.
        go.AddComponent<Recorder>().Tag = "b";
        Assert.Empty(Recorder.Log);
        go.SetActive(true);
        Assert.Equal(new[] { "b:Awake", "b:OnEnable" }, Recorder.Log);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        using var app = new TestApp();
        Recorder.Log.Clear();
        app.LoadScene("S", _ =>
        {
            new GameObject("t").AddComponent<Thrower>();
            new GameObject("r").AddComponent<Recorder>().Tag = "r";
        });
        // The counter is compared with its value before the step, so errors logged earlier do not
        // count.
        var errors = EngineLog.ErrorCount;
        app.Step(0.001);
        Assert.Contains("r:Update", Recorder.Log);
        Assert.True(EngineLog.ErrorCount > errors);
    }

    private sealed class Stepper : Behaviour
    {
        public readonly List<string> Marks = new();

        /// <summary>
        /// Three marks split by two kinds of wait: one frame, then half a second of game time.
        /// </summary>
        public IEnumerator Run()
        {
            Marks.Add("start");
            yield return null;
            Marks.Add("frame");
            yield return new WaitForSeconds(0.5f);
            Marks.Add("waited");
        }
    }

    [Fact]
    public void Routines_step_per_frame_wait_game_time_and_end_when_the_object_is_switched_off()
    {
        using var app = new TestApp();
        Stepper? s = null;
        app.LoadScene("S", _ => s = new GameObject("s").AddComponent<Stepper>());
        s!.StartCoroutine(s.Run());
        // StartCoroutine runs the routine up to its first yield at once, before any step.
        Assert.Equal(new[] { "start" }, s.Marks);
        app.Step(0.1);
        Assert.Equal(new[] { "start", "frame" }, s.Marks);
        // 0.3 s is short of the 0.5 s wait, so there are still two marks; the second run brings
        // the total to 0.6 s and ends it.
        app.Run(0.3);
        Assert.Equal(2, s.Marks.Count);
        app.Run(0.3);
        Assert.Equal("waited", s.Marks[^1]);

        s.Marks.Clear();
        s.StartCoroutine(s.Run());
        // Switching the object off ends the routine for good. Switching it on again does not
        // resume it, though the full second that follows would have been enough for both waits.
        s.gameObject.SetActive(false);
        s.gameObject.SetActive(true);
        app.Run(1);
        Assert.Equal(new[] { "start" }, s.Marks);
    }

    [Fact]
    public void A_copy_points_inside_itself_and_keeps_outside_references()
    {
        using var app = new TestApp();
        app.LoadScene("S", _ => { });
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(5, 6, 0);
        var link = root.AddComponent<Linker>();
        link.Inner = child;
        link.Outer = outside;
        link.Items = new List<GameObject> { child };
        link.Number = 7;

        var copy = EngineObject.Instantiate(root);
        var cl = copy.GetComponent<Linker>()!;
        Assert.NotSame(link, cl);
        // A reference into the copied tree is redirected to the matching object of the copy, also
        // inside a list, while one to an object outside the tree is kept as it is.
        Assert.Same(copy.transform.GetChild(0).gameObject, cl.Inner);
        Assert.Same(outside, cl.Outer);
        Assert.Same(cl.Inner, cl.Items![0]);
        Assert.Equal(7, cl.Number);
        Assert.Equal(new Vector3(5, 6, 0), cl.Inner!.transform.localPosition);
        Assert.True(cl.Woke);
    }

    /// <summary>
    /// Holds one field for each case of copying: a reference inside the tree, one outside it, a
    /// list of references and a plain value.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public GameObject? Inner;
        public GameObject? Outer;
        public List<GameObject>? Items;
        public int Number;
        public bool Woke;

        protected override void Awake() => Woke = true;
    }

    [Fact]
    public void Fresh_apps_do_not_share_scenes_or_objects()
    {
        // The block disposes the first app before the second is built, so anything found
        // afterwards would have leaked through static state.
        using (var first = new TestApp())
        {
            first.LoadScene("S", _ => new GameObject("x"));
            Assert.NotNull(GameObject.Find("x"));
        }
        using var second = new TestApp();
        Assert.Null(GameObject.Find("x"));
        Assert.Equal(0, second.Runtime.Scenes.sceneCount);
    }
}
