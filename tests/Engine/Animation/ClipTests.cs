/*
 * Checks clips and curves as plain data, sampling them directly at chosen times without starting
 * the app. The tests cover interpolation between keys, the builder that turns calls into curves
 * and events, rejection of bad input, merging one clip into another, and mapping running time onto
 * clip time.
 */
namespace Pralinovia.Tests.Engine.Animation;

public sealed class ClipTests
{
    /// <summary>
    /// Times before the first key or after the last hold that key's value. At time 2 two keys
    /// coincide and the later one wins, giving 20. Ease follows 3t² - 2t³: t = 0.25 gives 0.15625,
    /// times 10 is 1.5625.
    /// </summary>
    public static TheoryData<KeyTangent, float, float> Samples => new()
    {
        // Keys: 0 -> 0, 1 -> 10, 2 -> 10, 2 -> 20 (a jump), 3 -> 0; tangent on every key.
        { KeyTangent.Linear, -1f, 0f },
        { KeyTangent.Linear, 0f, 0f },
        { KeyTangent.Linear, 0.25f, 2.5f },
        { KeyTangent.Linear, 1f, 10f },
        { KeyTangent.Linear, 2f, 20f },
        { KeyTangent.Linear, 2.5f, 10f },
        { KeyTangent.Linear, 9f, 0f },
        { KeyTangent.Step, 0.99f, 0f },
        { KeyTangent.Step, 1f, 10f },
        { KeyTangent.Step, 2.9f, 20f },
        { KeyTangent.EaseInOut, 0.25f, 1.5625f },
        { KeyTangent.EaseInOut, 0.5f, 5f },
        { KeyTangent.EaseInOut, 2.75f, 3.125f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_curve_samples_its_keys_by_tangent(KeyTangent tangent, float time, float expected)
    {
        var curve = new ClipCurve("", CurveProperty.PositionX,
        [
            new(0, 0, tangent), new(1, 10, tangent), new(2, 10, tangent), new(2, 20, tangent), new(3, 0, tangent),
        ]);
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void The_builder_makes_curves_per_axis_and_channel_and_sorts_events()
    {
        var a = AnimationFixture.MakeSprite("a");
        var b = AnimationFixture.MakeSprite("b");
        var clip = new ClipBuilder("POP", 0.3f)
            .Scale("", 0, 1, 0.15f, 1.2f, 0.3f, 0)
            .Tangent(KeyTangent.Linear)
            .Move("face", 0, 0, 0, 0.3f, 6, -3)
            .Tint("face", (0f, Color.white), (0.3f, Color.red))
            .Sprites("face", (0f, a), (0.2f, b))
            .Active("spark", (0f, false), (0.1f, true))
            .Event(0.2f, "late").Event(0.1f, "early", "burst")
            .Build();

        // Scale and Move make two curves each, Tint three (red, green and blue, without alpha),
        // and Sprites and Active one each: 2 + 2 + 3 + 1 + 1 = 9.
        Assert.Equal(9, clip.curves.Count);
        // Single also fails when two curves share a path and property, so each lookup checks
        // uniqueness too.
        ClipCurve Find(string path, CurveProperty p) => clip.curves.Single(c => c.path == path && c.property == p);
        Assert.Equal(1.2f, Find("", CurveProperty.ScaleY).Evaluate(0.15f), 5);
        Assert.Equal(3f, Find("face", CurveProperty.PositionX).Evaluate(0.15f), 5);
        Assert.Equal(-1.5f, Find("face", CurveProperty.PositionY).Evaluate(0.15f), 5);
        // White to red takes green from 1 to 0, so halfway it is 0.5.
        Assert.Equal(0.5f, Find("face", CurveProperty.ColorG).Evaluate(0.15f), 5);
        // Sprite keys do not blend: the first holds right up to the time of the second.
        Assert.Same(a, Find("face", CurveProperty.Sprite).SpriteAt(0.19f));
        Assert.Same(b, Find("face", CurveProperty.Sprite).SpriteAt(0.2f));
        Assert.False(Find("spark", CurveProperty.Active).ActiveAt(0.05f));
        Assert.True(Find("spark", CurveProperty.Active).ActiveAt(0.3f));
        Assert.Equal(new[] { "early", "late" }, clip.events.Select(e => e.name));
        Assert.Equal("burst", clip.events[0].key);
    }

    [Fact]
    public void Bad_keys_are_refused_when_the_clip_is_made()
    {
        // The builder cases never call Build, so the exception has to come from the offending
        // call. In order: a time without a value, times that run backwards, a second curve for the
        // same path and property, and an event past the clip's end.
        Assert.Throws<ArgumentException>(() => new ClipBuilder("x", 1).Scale("", 0, 1, 0.5f));
        Assert.Throws<ArgumentException>(() => new ClipBuilder("x", 1).Fade("", 0.5f, 1, 0.2f, 0));
        Assert.Throws<InvalidOperationException>(() => new ClipBuilder("x", 1).Fade("", 0, 1).Fade("", 0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new ClipBuilder("x", 1).Event(1.5f, "late"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("x", float.NaN, false, []));
    }

    [Fact]
    public void A_shared_motion_is_laid_onto_a_child_path_later_and_slower()
    {
        var bob = new ClipBuilder("BOB", 1f).Tangent(KeyTangent.Linear).MoveY("", 0, 0, 1, 4).Event(0.5f, "top").Build();
        // A source time t lands at 1 + 2t, so timeScale stretches the motion and does not speed it
        // up. The 0 to 1 s rise runs from 1 to 3 s, reaching 2 at 2 s, and the event at 0.5 moves
        // to 2.
        var clip = new ClipBuilder("IDLE", 3f).Include(bob, "body", at: 1f, timeScale: 2f).Build();

        var curve = Assert.Single(clip.curves);
        Assert.Equal("body", curve.path);
        Assert.Equal(0f, curve.Evaluate(1f), 5);
        Assert.Equal(2f, curve.Evaluate(2f), 5);
        Assert.Equal(2f, Assert.Single(clip.events).time, 5);
    }

    [Theory]
    [InlineData(true, 1.25, 0.25f)]
    [InlineData(false, 1.25, 1f)]
    [InlineData(false, 0.4, 0.4f)]
    [InlineData(true, -1, 0f)]
    public void Local_time_wraps_a_loop_and_holds_a_one_shot(bool loop, double time, float expected)
        => Assert.Equal(expected, new AnimationClip("c", 1f, loop, []).LocalTime(time), 5);
}
