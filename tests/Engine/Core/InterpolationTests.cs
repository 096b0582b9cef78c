/*
 * Checks where an interpolated transform is drawn when the clock stands between two fixed steps.
 * Each test moves a TestApp on by 0.02 s, which runs one fixed step, and then by 0.01 s, which
 * only shifts the interpolation alpha. The drawn x is then read from the render matrix and
 * compared with the simulated local position.
 */
namespace Pralinovia.Tests.Engine.Core;

[Collection(AppCollection.Name)]
public sealed class InterpolationTests
{
    private sealed class Mover : Behaviour
    {
        protected override void FixedUpdate() => transform.localPosition += new Vector3(10, 0, 0);
    }

    private static float DrawnX(TestApp app, Transform t, int stamp)
        => t.RenderMatrix(app.Runtime.InterpolationAlpha, stamp).M31;

    [Fact]
    public void A_piece_moved_in_the_fixed_step_is_drawn_between_its_steps()
    {
        using var app = new TestApp();
        Transform? t = null;
        app.LoadScene("S", _ =>
        {
            var go = new GameObject("piece");
            go.AddComponent<Mover>();
            t = go.transform;
        });
        t!.interpolate = true;
        app.Step(0.02);   // one step: x 0 -> 10, nothing left over
        app.Step(0.01);   // half a step further, no new step
        var drawn = DrawnX(app, t, 1);
        // The simulated position stays at the full step, 10, while the drawn one is half of the
        // way from 0 to 10, about 5.
        Assert.Equal(10, t.localPosition.X);
        Assert.InRange(drawn, 4.9f, 5.1f);
    }

    [Fact]
    public void A_piece_placed_under_a_new_parent_jumps_there_instead_of_sliding()
    {
        using var app = new TestApp();
        app.LoadScene("S", _ => { });
        var layer = new GameObject("layer");
        var piece = new GameObject("piece");
        piece.transform.interpolate = true;
        piece.transform.localPosition = new Vector3(500, 0, 0);
        app.Step(0.02);
        app.Step(0.01);
        // Reparenting must drop the old interpolation history: a blend from 500 to -300 at half a
        // step would draw near 100.
        piece.transform.SetParent(layer.transform, false);
        piece.transform.localPosition = new Vector3(-300, 0, 0);
        Assert.Equal(-300, DrawnX(app, piece.transform, 2), 3);
    }
}
