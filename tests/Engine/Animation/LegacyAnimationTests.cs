/*
 * Plays clips by name on a component that holds a list of them, without a controller or states.
 * One test follows a one-shot to its end and a loop until it is stopped, the other the automatic
 * start of a default clip. Both clips use linear keys that rise and fall within 0.4 s, so each 0.1
 * s step moves halfway between two keys.
 */
namespace Pralinovia.Tests.Engine.Animation;

[Collection(AppCollection.Name)]
public sealed class LegacyAnimationTests
{
    private static readonly AnimationClip Hint = new ClipBuilder("HINT", 0.4f)
        .Tangent(KeyTangent.Linear)
        .Rotate("", 0, 0, 0.2f, 10, 0.4f, 0)
        .Build();

    private static readonly AnimationClip Glow = new ClipBuilder("GLOW", 0.4f)
        .Loop()
        .Tangent(KeyTangent.Linear)
        .Fade("", 0, 0, 0.2f, 1, 0.4f, 0)
        .Build();

    [Fact]
    public void Clips_play_by_name_one_shots_end_and_loops_run_until_stopped()
    {
        using var app = AnimationFixture.StartApp();
        var go = new GameObject("hint");
        var sr = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<LegacyAnimation>();
        anim.clips = [Hint, Glow];

        // An unknown name is answered with false and leaves nothing playing.
        Assert.False(anim.Play("SHAKE"));
        Assert.False(anim.isPlaying);
        Assert.True(anim.Play("HINT"));
        Assert.True(anim.IsPlaying("HINT"));
        Assert.False(anim.IsPlaying("GLOW"));
        app.Step(0.1);
        // 0.1 s is halfway to the 10 degree key at 0.2 s.
        Assert.Equal(5f, go.transform.localAngle, 3);
        for (var i = 0; i < 4; i++)
        {
            app.Step(0.1);
        }
        // Five steps make 0.5 s, past the 0.4 s length, so the one-shot has ended by itself on its
        // last key.
        Assert.False(anim.IsPlaying("HINT"));
        Assert.Equal(0f, go.transform.localAngle, 3);

        Assert.True(anim.Play("GLOW"));
        for (var i = 0; i < 7; i++)
        {
            app.Step(0.1);
        }
        Assert.True(anim.IsPlaying("GLOW"));
        // 0.7 s is 0.3 s into the second loop, halfway down from 1 to 0.
        Assert.Equal(0.5f, sr.color.a, 3);
        // Stop leaves the last pose in place; the alpha is neither reset nor moved by the next
        // step.
        anim.Stop();
        app.Step(0.1);
        Assert.False(anim.isPlaying);
        Assert.Equal(0.5f, sr.color.a, 3);
    }

    [Fact]
    public void The_default_clip_starts_by_itself_once_the_object_runs()
    {
        using var app = AnimationFixture.StartApp();
        var go = new GameObject("glow");
        go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<LegacyAnimation>();
        anim.clip = Glow;
        // Assigning the clip does not start it; the first step does.
        Assert.False(anim.isPlaying);
        app.Step(0.1);
        Assert.True(anim.IsPlaying("GLOW"));

        anim.playAutomatically = false;
        // Switching the object off and on would be another chance to start automatically, so the
        // flag must be cleared first.
        go.SetActive(false);
        go.SetActive(true);
        Assert.False(anim.isPlaying);
    }
}
