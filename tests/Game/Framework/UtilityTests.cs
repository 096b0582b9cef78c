/*
 * Pins the results of the shared helpers: shuffling, string, number and time formatting, array
 * edits, child removal, the main-thread queue, clip lengths, scroll centring and JSON overlays.
 * Each test opens its own app, UI scene or data folder set and disposes it on leaving, so no
 * engine state is meant to pass between tests. The shuffle tests rest on the seed handed to
 * TestApp: two apps with one seed must give the same Rng sequence, so comparing the next value
 * drawn shows how many draws a helper used.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class UtilityTests
{
    /// <summary>
    /// None sits at 0, the default a failed conversion leaves behind, and Apple at 3, so the two
    /// outcomes can't be confused.
    /// </summary>
    private enum Fruit
    {
        None = 0,
        Apple = 3,
    }

    /// <summary>
    /// The app lives only for the call, so each call restarts the random sequence from its seed.
    /// The returned list holds plain numbers and outlives the app.
    /// </summary>
    private static List<int> ShuffledWithSeed(int seed, int count)
    {
        using var app = new TestApp(seed);
        var list = Enumerable.Range(0, count).ToList();
        Utility.ShuffleList(list);
        return list;
    }

    [Fact]
    public void A_shuffle_follows_the_seeded_random_source_with_one_draw_per_element()
    {
        var shuffled = ShuffledWithSeed(5, 10);
        Assert.Equal(shuffled, ShuffledWithSeed(5, 10));
        Assert.Equal(Enumerable.Range(0, 10), shuffled.Order());
        // Rules out a shuffle that does nothing. An unchanged order is a legal result in general,
        // so this holds for the chosen seed and a new seed would have to be checked.
        Assert.NotEqual(Enumerable.Range(0, 10), shuffled);

        // The same draws made by hand: element i swaps with a random index in [i, n).
        int next;
        using (var app = new TestApp(5))
        {
            var expected = Enumerable.Range(0, 10).ToArray();
            // The loop runs through the last index, where j can only be 9 and the swap changes
            // nothing. Stopping one short would make one call fewer than the shuffle is expected
            // to make.
            for (var i = 0; i < expected.Length; i++)
            {
                var j = Rng.Range(i, expected.Length);
                (expected[i], expected[j]) = (expected[j], expected[i]);
            }
            Assert.Equal(expected, shuffled);
            // Marks the place in the sequence after ten draws. The real shuffle, run under the
            // same seed, must leave the source at this same value.
            next = Rng.Range(0, 1000);
        }

        // So the shuffle made exactly those ten draws and no more.
        using var counted = new TestApp(5);
        Utility.ShuffleList(Enumerable.Range(0, 10).ToList());
        Assert.Equal(next, Rng.Range(0, 1000));
    }

    [Fact]
    public void A_shuffle_of_a_prefix_leaves_the_rest()
    {
        using var app = new TestApp(3);
        var list = Enumerable.Range(0, 8).ToList();
        // The second argument is how many leading elements take part. Their new order isn't
        // pinned, only that the same four values stay in front.
        Utility.ShuffleList(list, 4);
        Assert.Equal([4, 5, 6, 7], list[4..]);
        Assert.Equal([0, 1, 2, 3], list[..4].Order());
    }

    [Fact]
    public void A_shuffle_of_an_empty_list_draws_nothing()
    {
        int afterEmpty;
        // The block ends the first app before the reference app starts from the same seed. If the
        // empty shuffle had used a draw, the two first values would come from different places in
        // the sequence.
        using (var fresh = new TestApp(9))
        {
            Utility.ShuffleList(new List<int>());
            afterEmpty = Rng.Range(0, 1000);
        }
        using var reference = new TestApp(9);
        Assert.Equal(afterEmpty, Rng.Range(0, 1000));
    }

    [Fact]
    public void Shared_helpers_give_the_documented_results()
    {
        using var app = new TestApp();
        Assert.Equal("LocalUser_KBD", Utility.UseStringBuilder("{0}_{1}", "LocalUser", "KBD"));
        Assert.Equal("7", Utility.UseStringBuilder("{0}", 7));
        // Same, not Equal: repeated requests for one duration must share a single cached instance.
        Assert.Same(YieldInstructionCache.WaitForSeconds(0.1f), YieldInstructionCache.WaitForSeconds(0.1f));
        Assert.Equal(0.1f, YieldInstructionCache.WaitForSeconds(0.1f).Seconds);

        Assert.True(Utility.TryConvertEnumToEnum("Apple", out Fruit apple));
        Assert.Equal(Fruit.Apple, apple);
        // Names match by exact case, and a failed match still writes the out value, as the enum's
        // default.
        Assert.False(Utility.TryConvertEnumToEnum("apple", out Fruit wrongCase));
        Assert.Equal(Fruit.None, wrongCase);

        int[]? array = [1, 2];
        Utility.ArrayAdd(ref array, new[] { 3, 4, 5 });
        Assert.Equal([1, 2, 3, 4, 5], array!);
        // The argument is a value, not an index: removing index 3 would have taken out the 4.
        Utility.ArrayRemove(ref array, 3);
        Assert.Equal([1, 2, 4, 5], array!);
        int[]? absent = null;
        // A null array counts as empty, and the ref parameter receives the new one-element array.
        Utility.ArrayAdd(ref absent, 9);
        Assert.Equal([9], absent!);

        // A string over the limit of 4 keeps 3 characters and gains three dots, so the result is
        // longer than the limit. One of exactly 4 is returned unchanged.
        Assert.Equal("abc...", Utility.LimitLengthString("abcdef", 4));
        Assert.Equal("abcd", Utility.LimitLengthString("abcd", 4));
        Assert.Equal("ab..", Utility.LimitByteString("abcdef", 3));
        Assert.Equal("99,999", Utilities.GetNumberKKK(99999));
        Assert.Equal("-123K", Utilities.GetNumberKKK(-123456));
        // One day, 0 hours, 5 minutes, 7 seconds: the zero hours are skipped, the seconds are
        // dropped beside a day, and the trailing space is part of the result.
        Assert.Equal("1d 5m ", Utilities.GetTimeString(new TimeSpan(1, 0, 5, 7)));
        // A positive time under a second reads as zero seconds, while exactly zero gets the dashes
        // below.
        Assert.Equal("0s ", Utilities.GetTimeString(TimeSpan.FromMilliseconds(30)));
        Assert.Equal("--m --s", Utilities.GetTimeString(TimeSpan.Zero));
        Assert.Equal("2h 3m", Utilities.GetTimeStringShort(new TimeSpan(2, 3, 4)));
        Assert.Equal("007", Utils.GetIntFormatToThreeDigitString(7));
        Assert.Equal("042", Utils.GetIntFormatToThreeDigitString(42));
        Assert.Equal(3, Utilities.RandomRange(3, 3));
    }

    [Fact]
    public void Removing_all_children_destroys_them_all_at_the_end_of_the_frame()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var parent = new GameObject("parent");
        // ToList matters: a lazy query would create new objects each time it was walked, and the
        // last check would look at the wrong ones.
        var children = Enumerable.Range(0, 3).Select(i => new GameObject("c" + i)).ToList();
        children.ForEach(c => c.transform.SetParent(parent.transform));

        Utilities.RemoveAllChildren(parent.transform);

        // The children leave the parent at once, while their destruction is only looked for after
        // the frame has run.
        Assert.Equal(0, parent.transform.childCount);
        app.Step();
        Assert.All(children, c => Assert.False(c.IsAlive));
    }

    [Fact]
    public void The_main_thread_queue_runs_one_action_a_frame_oldest_first()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var ran = new List<int>();
        var queue = MainThread.Instance;
        queue.AddThread(() => ran.Add(1));
        queue.AddThread(() => ran.Add(2));
        queue.AddThread(() => ran.Add(3));
        // The overload with parameters doesn't wait behind the three plain actions: its 10 arrives
        // in the first frame, right after the 1.
        queue.AddThread(new Dictionary<string, object?> { ["n"] = 10 }, p => ran.Add((int)p["n"]!));

        app.Step();
        Assert.Equal([1, 10], ran);
        app.Step();
        app.Step();
        Assert.Equal([1, 10, 2, 3], ran);
    }

    private static AnimationClip Clip(string name, float length) => new(name, length, false, []);

    [Fact]
    public void An_animation_length_is_that_of_the_first_clip_of_the_name_and_0_without_one()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var animator = new GameObject("skin").AddComponent<Animator>();
        // No controller is set yet, which must give 0 and not throw.
        Assert.Equal(0f, Utilities.GetAnimatoionLength(animator, "POP"));

        // States are named apart from their clips: the clip's name is what counts.
        animator.controller = new AnimatorController("skin")
            .State("idle", Clip("IDLE", 0.5f))
            .State("pop", Clip("POP", 1.25f))
            .State("pop again", Clip("POP", 9f));

        // Two clips are called POP, and the earlier one at 1.25 wins over the later one at 9.
        Assert.Equal(1.25f, Utilities.GetAnimatoionLength(animator, "POP"));
        Assert.Equal(0f, Utilities.GetAnimatoionLength(animator, "pop"));
    }

    [Fact]
    public void Scrolling_to_the_centre_brings_the_target_to_the_viewports_middle_as_far_as_the_content_goes()
    {
        using var ui = new Pralinovia.Tests.Engine.UI.UiScene();
        var view = ui.Rect("view", Vector2.Zero, new Vector2(400, 600));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = ui.Rect("content", Vector2.Zero, new Vector2(400, 1000), view);
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        scroll.viewport = view;
        // Items placed from the content's centre, which starts 200 below the view's.
        var middle = ui.Rect("middle", new Vector2(0, -50), new Vector2(100, 100), content);
        var last = ui.Rect("last", new Vector2(0, -450), new Vector2(100, 100), content);
        ui.Step();

        // The content is 400 taller than the view and exactly as wide.
        Assert.Equal(0.25f, Utilities.NormalizeScrollDistance(scroll, 1, 100f), 4);
        // Across there is nothing hidden to scroll, so the result is 0 where a plain division by
        // the hidden width would fail. Down, 100 of the 400 hidden gives 0.25.
        Assert.Equal(0f, Utilities.NormalizeScrollDistance(scroll, 0, 100f));
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        Utilities.ScrollToCeneter(scroll, middle);
        var box = Utilities.TransformBoundsTo(middle, view);
        Assert.Equal(0f, box.y + box.height * 0.5f, 2);
        // The item's centre lies 550 below the content's top and the view's middle 300 below its
        // own, so the content moves up 250 of 400: 1 - 250 / 400 = 0.375.
        Assert.Equal(0.375f, scroll.verticalNormalizedPosition, 4);

        Utilities.ScrollToCeneter(scroll, last);
        // Centring this one would need a move of 950 - 300 = 650, but only 400 is hidden, so the
        // scroll stops at the bottom and the item stays 250 below the middle.
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 4);
        box = Utilities.TransformBoundsTo(last, view);
        Assert.Equal(-250f, box.y + box.height * 0.5f, 2);
    }

    /// <summary>A record of settings with a default in every field.</summary>
    private sealed class Defaults
    {
        public int lives = 5;
        public string title = "Pralinovia";
        public List<int> steps = [];
        /// <summary>
        /// The file names this field too, yet it keeps its 1 because the attribute takes it out of
        /// the data.
        /// </summary>
        [NonSerialized] public int session = 1;
    }

    [Fact]
    public void A_built_in_json_file_overwrites_the_fields_it_names_and_a_bad_one_changes_nothing()
    {
        using var folders = new DataFolders();
        Directory.CreateDirectory(Path.Combine(folders.ReadOnly, "config"));
        File.WriteAllText(Path.Combine(folders.ReadOnly, "config", "defaults.json"),
            "{\"lives\":3,\"steps\":[1,2],\"session\":9,\"unknown\":true}");
        // The valid steps come before the bad lives on purpose: a reader that applied fields as it
        // went would leave steps at 7.
        File.WriteAllText(Path.Combine(folders.ReadOnly, "config", "broken.json"), "{\"steps\":[7],\"lives\":\"many\"}");
        using var app = folders.Start();
        var d = new Defaults();

        // The path is relative to the read-only folder and leaves out the .json ending.
        Utility.ToJsonFromResources(d, "config/defaults");
        Assert.Equal((3, "Pralinovia", 1), (d.lives, d.title, d.session));
        Assert.Equal([1, 2], d.steps);
        Assert.Empty(Debug.logList);

        Utility.ToJsonFromResources(d, "config/broken");
        Utility.ToJsonFromResources(d, "config/missing");
        Assert.Equal(3, d.lives);
        Assert.Equal([1, 2], d.steps);
        // One entry for the broken file and one for the missing file; the unknown key in the good
        // file logged nothing.
        Assert.Equal(2, Debug.logList.Count);
    }
}
