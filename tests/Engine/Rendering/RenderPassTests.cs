namespace Pralinovia.Tests.Engine.Rendering;

[Collection(AppCollection.Name)]
public sealed class RenderPassTests
{
    private static Sprite Square(string name) => new(name, 0, 0, 0, 20, 20, new Vector2(0.5f, 0.5f), Vector4.Zero, 2, 64, 64);

    [Fact]
    public void World_sprites_draw_far_to_near_then_by_hierarchy_and_canvases_on_top()
    {
        using var app = new TestApp();
        app.LoadScene("S", _ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            // Made first, so hierarchy order alone would draw it first.
            var near = new GameObject("near");
            near.transform.localPosition = new Vector3(-100, 0, -5);
            near.AddComponent<SpriteRenderer>().sprite = Square("near");
            var far = new GameObject("far");
            far.transform.localPosition = new Vector3(100, 0, 5);
            far.AddComponent<SpriteRenderer>().sprite = Square("far");
            var ui = new GameObject("ui", rect: true);
            ui.AddComponent<Canvas>();
            var child = new GameObject("label", rect: true);
            child.transform.SetParent(ui.transform, false);
            var sr = child.AddComponent<SpriteRenderer>();
            sr.sprite = Square("label");
            sr.color = Color.red;
        });
        var list = app.Step();
        var quads = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        Assert.Equal(3, quads.Length);
        // The far sprite first (world z 5), the near one over it, the canvas last.
        Assert.True(quads[0].P0.X > quads[1].P0.X);
        Assert.Equal(new Color32(255, 0, 0, 255), quads[2].Color);
    }

    [Fact]
    public void A_steady_frame_draws_without_allocating()
    {
        using var app = new TestApp();
        app.LoadScene("S", _ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            for (var i = 0; i < 60; i++)
            {
                var go = new GameObject($"s{i}");
                go.transform.localPosition = new Vector3(i * 3, i % 7, i % 5);
                go.AddComponent<SpriteRenderer>().sprite = Square("s");
            }
            new GameObject("ui", rect: true).AddComponent<Canvas>();
        });
        for (var i = 0; i < 30; i++)
        {
            app.Step();
        }
        // A one-time allocation (a lazy start-up or the runtime recompiling a hot method) may land in the first
        // round; an allocation of every frame shows in each of them.
        long allocated = 0;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                RenderPass.Instance.Build();
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0)
            {
                break;
            }
        }
        Assert.Equal(0, allocated);
    }
}
