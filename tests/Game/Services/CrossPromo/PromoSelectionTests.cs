/*
 * Checks how a promoted title is chosen, from the weighted random selector up to the rules that
 * decide which titles enter it. PromoSelectionTests exercises the selector and the JSON array
 * reader alone, without an app. PromoInfoTests needs a headless app for its settings and cache
 * folder, and hands lists straight to the info object instead of downloading them.
 */
using Pralinovia.Tests.Engine;
using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo;
using Quorvintlabs.CrossPromo.Asset;
using Quorvintlabs.CrossPromo.Info;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

public sealed class PromoSelectionTests
{
    [Fact]
    public void Weights_0_2_and_6_give_the_distribution_a_quarter_and_one_and_a_ratio_of_1_to_3()
    {
        // The fixed seed makes the draws repeatable, so the ratio check below cannot fail by
        // chance on some runs.
        var selector = new DynamicRandomSelector<string>(seed: 5);
        selector.Add("never", 0);
        selector.Add("two", 2);
        selector.Add("six", 6);
        selector.Build(5);

        // The zero weight gets no entry at all. The others become running sums over the total of
        // 8: 2/8 = 0.25 and 8/8 = 1.
        Assert.Equal([0.25f, 1f], selector.Distribution);
        var counts = new Dictionary<string, int> { ["two"] = 0, ["six"] = 0 };
        for (var i = 0; i < 40_000; i++)
        {
            // The dictionary has no key for the zero-weight item, so drawing it even once would
            // throw here.
            counts[selector.SelectRandomItem()]++;
        }
        Assert.InRange(counts["six"] / (double)counts["two"], 2.8, 3.2);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void Linear_and_halving_searches_agree_and_take_over_at_26_items(int count, bool halving)
    {
        var selector = new DynamicRandomSelector<int>(seed: 1);
        var random = new Random(3);
        for (var i = 0; i < count; i++)
        {
            // Weights run from 1 to 9, never 0, so no item is dropped and the distribution keeps
            // exactly count entries.
            selector.Add(i, 1 + random.Next(9));
        }
        selector.Build(1);
        Assert.Equal(halving, selector.SearchesByHalving);
        var cdl = selector.Distribution.ToList();
        // Tests the searches on the cumulative entries themselves, where an off-by-one would show,
        // and on 500 evenly spaced values that include both 0 and 1.
        var values = cdl.Concat(Enumerable.Range(0, 500).Select(static k => k / 499f)).ToList();
        foreach (var v in values)
        {
            Assert.Equal(cdl.SelectIndexLinearSearch(v), cdl.SelectIndexBinarySearch(v));
        }
        // A value right on a cumulative entry picks that entry's item.
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(i, selector.SelectRandomItem(cdl[i]));
        }
    }

    [Fact]
    public void Building_with_no_items_and_drawing_more_than_there_are_fail_with_their_messages()
    {
        var selector = new DynamicRandomSelector<string>();
        selector.Add("zero", 0);
        Assert.Equal("Cannot build with no items.", Assert.Throws<InvalidOperationException>(() => selector.Build()).Message);
        selector.Add("a", 1);
        selector.Add("b", 1);
        selector.Build();
        Assert.Equal("random list count < select count",
            Assert.Throws<InvalidOperationException>(() => selector.SelectRandomItemCount(3)).Message);
        // Asking for as many items as there are must return both, so a draw does not repeat an
        // item. They are sorted because the drawing order is random.
        Assert.Equal(["a", "b"], selector.SelectRandomItemCount(2).Order(StringComparer.Ordinal));
        selector.Remove("a");
        // Stale until built again, but never out of range.
        Assert.Equal("b", selector.SelectRandomItem(0.1f));
    }

    [Fact]
    public void Reading_a_json_array_wraps_it_and_rejects_text_that_is_no_array()
    {
        // The second weight is written as a JSON string and must still be read as the number 3.
        var records = JsonHelper.FromJsonArray<GamePromoPer>("[{\"id\":\"x\",\"per\":2.5},{\"id\":\"y\",\"per\":\"3\"}]");
        Assert.Equal([("x", 2.5f), ("y", 3f)], records.Select(static r => (r.id, r.per)));
        var promo = JsonHelper.FromJsonArray<GamePromo>("[{\"id\":\"x\"}]")[0];
        // A record without per_a and per_b gets 50 for both, an even split between the groups.
        Assert.Equal((50, 50), (promo.per_a, promo.per_b));
        // Blank text and JSON of the wrong shape fail with different exception types, so a caller
        // has to handle both.
        Assert.Equal("Json Empty", Assert.Throws<FormatException>(() => JsonHelper.FromJsonArray<GamePromo>(" ")).Message);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonHelper.FromJsonArray<GamePromo>("{\"id\":1}"));
    }
}

[Collection(AppCollection.Name)]
public sealed class PromoInfoTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each starts with its own app. The path in the
    /// address makes wrongly joined URLs visible.
    /// </summary>
    private readonly PromoApp _app = new("http://127.0.0.1:9/base/");

    public void Dispose() => _app.Dispose();

    private static GamePromo Title(string id, string android = "pkg") =>
        new() { id = id, name = id + " name", bundle_id_android = android.Length == 0 ? "" : android + "." + id, file = id + ".mp4" };

    [Fact]
    public void A_base_address_with_or_without_its_slash_gives_one_slash_before_the_file()
    {
        var asset = CrossPromoAsset.Load()!;
        Assert.Equal("http://127.0.0.1:9/base/info.json", asset.GetDownloadUrl("info.json"));
        asset.url = "http://127.0.0.1:9/base";
        Assert.Equal("http://127.0.0.1:9/base/info.json", asset.GetDownloadUrl("info.json"));
    }

    [Fact]
    public void Only_listed_titles_with_a_package_id_a_cached_video_and_a_positive_weight_from_another_app_are_selectable()
    {
        QuorvintlabsCrossPromo.Init();
        var info = QuorvintlabsCrossPromo.Info!;
        foreach (var id in new[] { "good", "nopkg", "zero", "negative", PromoApp.SELF, "nofile" })
        {
            if (id != "nofile")
            {
                _app.Cache(id + ".mp4", [1]);
            }
        }
        // The titles have to be set before the weights, since SetAllPer matches against them. The
        // own title may lack a package id and is still found as GetSelfPromo.
        info.SetAllGame([Title(PromoApp.SELF, ""), Title("good"), Title("nopkg", ""), Title("zero"), Title("negative"), Title("nofile")]);
        Assert.Equal(PromoApp.SELF, QuorvintlabsCrossPromo.GetSelfPromo!.id);
        info.SetAllPer([
            new GamePromoPer { id = "good", per = 1 }, new GamePromoPer { id = "nopkg", per = 1 },
            new GamePromoPer { id = "zero", per = 0 }, new GamePromoPer { id = "negative", per = -2 },
            new GamePromoPer { id = PromoApp.SELF, per = 4 }, new GamePromoPer { id = "nofile", per = 1 },
            new GamePromoPer { id = "unlisted", per = 1 },
        ]);

        // Three filters act in turn. The weights drop zero, negative and the app's own id; the
        // titles then keep those with a package id and a remaining weight; the selector takes
        // those whose video is cached. So "nofile" stays listed but cannot be drawn, which leaves
        // "good".
        Assert.Equal(["good", "nopkg", "nofile", "unlisted"], info.AllPercent.Select(static p => p.id));
        Assert.Equal(["good", "nofile"], info.AllGame!.Select(static g => g.id));
        Assert.Equal(1, info.RandomSelector!.Count);
        Assert.Equal("good", info.SelectRandomPromo()!.id);
    }

    [Theory]
    [InlineData("clips/a b#1.mp4")]
    [InlineData("%2e%2e%2fescape.mp4")]
    [InlineData("50%.mp4")]
    public void The_video_address_reads_back_as_the_cached_file_of_that_name(string file)
    {
        // LocalPath undoes URL escaping once, so the result matches the cache path only if the
        // name was escaped. Unescaped, "#" would begin a fragment and "%2e%2e%2f" would turn into
        // "../".
        var local = new Uri(new GamePromo { file = file }.mefiafile_fullpath).LocalPath;
        Assert.Equal(CacheManager.Resolve(file), local);
    }

    [Fact]
    public void The_store_link_escapes_the_package_id_and_is_empty_without_one()
    {
        QuorvintlabsCrossPromo.Init();
        Assert.Equal(PromoApp.STORE + "com.x%26y%3Dz", new GamePromo { bundle_id_android = "com.x&y=z" }.link);
        Assert.Equal(string.Empty, new GamePromo().link);
        // With both shares at 0 there is no group to draw, so asking for the address throws.
        // Shares of 0 and 1 make the draw certain: group b and the file me_b.json.
        var self = new GamePromo { id = "me", per_a = 0, per_b = 0 };
        Assert.Throws<InvalidOperationException>(() => self.json_url);
        var drawn = new GamePromo { id = "me", per_a = 0, per_b = 1 };
        Assert.Equal("http://127.0.0.1:9/base/me_b.json", drawn.json_url);
        Assert.Equal("b", drawn.group);
    }
}
