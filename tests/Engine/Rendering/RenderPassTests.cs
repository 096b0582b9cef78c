/*
 * Builds small scenes in a test app, steps a frame and reads the quads back from the draw list, to
 * pin what the render pass draws and in which order. The pass carries its order and findings over
 * from one frame to the next, so two tests make a series of changes and compare each frame with a
 * second answer: one worked out from the sorting rule, the other from a forced fresh walk. The
 * changes in a series build on one another, so their order matters. The last test checks that
 * repeated builds of an unchanged scene allocate nothing.
 */
namespace Pralinovia.Tests.Engine.Rendering;

[Collection(AppCollection.Name)]
public sealed class RenderPassTests
{
    /// <summary>
    /// The sprites differ only by name, which the tests do not look at in the draw list; they tell
    /// quads apart by position, colour or count.
    /// </summary>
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
            // Both sprites keep the default sorting layer and order, so depth alone can put the
            // far one first. The x positions, -100 here and 100 for the far one, let the check
            // below tell the two quads apart.
            near.transform.localPosition = new Vector3(-100, 0, -5);
            near.AddComponent<SpriteRenderer>().sprite = Square("near");
            var far = new GameObject("far");
            far.transform.localPosition = new Vector3(100, 0, 5);
            far.AddComponent<SpriteRenderer>().sprite = Square("far");
            var ui = new GameObject("ui", rect: true);
            ui.AddComponent<Canvas>();
            var child = new GameObject("label", rect: true);
            child.transform.SetParent(ui.transform, false);
            // A sprite renderer under a canvas is drawn with the canvas, after the world sprites.
            // Red marks its quad in the list.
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

    /// <summary>
    /// The drawing order is worked out again each frame from where the last frame left it; after any change it
    /// must be the order the rule gives: sorting layer, sorting order, far to near, then hierarchy order.
    /// </summary>
    [Fact]
    public void World_order_follows_each_change_from_one_frame_to_the_next()
    {
        using var app = new TestApp();
        var sprites = new List<SpriteRenderer>();
        SpriteRenderer Make(int i)
        {
            var go = new GameObject($"s{i}");
            // Three depths here and two sorting orders below split the 40 sprites into six groups.
            // Sprites 0, 6 and 12, for example, tie on both, so hierarchy order has to settle
            // them.
            go.transform.localPosition = new Vector3(i, 0, i % 3);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = Square("s");
            // The red channel names the sprite in the draw list.
            sr.color = new Color(i / 255f, 0, 0);
            sr.sortingOrder = i % 2;
            // A sprite's index in this list must equal the number in its red channel, which is why
            // later calls pass sprites.Count. The number must stay within 255 to fit the channel.
            sprites.Add(sr);
            return sr;
        }
        app.LoadScene("S", _ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            for (var i = 0; i < 40; i++)
            {
                Make(i);
            }
        });
        // Each change is made on top of those before it and is followed by one frame. Entries such
        // as "it comes back" undo an earlier one, so moving or removing an entry can empty a later
        // one of its meaning.
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("two sorting orders swap", () => (sprites[3].sortingOrder, sprites[4].sortingOrder) = (sprites[4].sortingOrder, sprites[3].sortingOrder)),
            ("one moves far back", () => sprites[30].transform.localPosition = new Vector3(30, 0, 50)),
            ("one goes to another sorting layer", () => sprites[0].sortingLayer = 2),
            ("one is switched off", () => sprites[7].gameObject.SetActive(false)),
            ("it comes back", () => sprites[7].gameObject.SetActive(true)),
            ("one is made", () => Make(sprites.Count)),
            ("one changes place among its siblings", () => sprites[12].transform.SetAsFirstSibling()),
            ("every depth turns round", () =>
            {
                foreach (var sr in sprites)
                {
                    var p = sr.transform.localPosition;
                    // Reverses the depths within each sorting order. In order 1 a depth of 2
                    // becomes -3 and a depth of 0 becomes -1. The extra shift is the same for a
                    // whole sorting order, so sprites that tied before still tie and fall back on
                    // hierarchy order.
                    sr.transform.localPosition = p with { Z = -p.Z - sr.sortingOrder };
                }
            }),
            ("a renderer is switched off", () => sprites[20].enabled = false),
            ("one turns wholly clear", () => sprites[21].color = sprites[21].color with { a = 0f }),
            ("it shows again, faintly", () => sprites[21].color = sprites[21].color with { a = 0.01f }),
            // New objects join the order carried over from the last walk, while others move and go.
            ("three are made, one moves near and one goes", () =>
            {
                Make(sprites.Count);
                Make(sprites.Count);
                Make(sprites.Count);
                // This depth is in front of the others in its sorting order, so the sprite has to
                // travel far through the carried-over order in the same frame in which three new
                // ones join it.
                sprites[5].transform.localPosition = new Vector3(5, 0, -20);
                sprites[9].gameObject.SetActive(false);
            }),
            ("two turn wholly clear", () =>
            {
                sprites[21].color = sprites[21].color with { a = 0f };
                sprites[22].color = sprites[22].color with { a = 0f };
            }),
            ("both show again and one is made", () =>
            {
                // Both return in the same frame as a new sprite, so the pass must place several
                // newcomers at once, two of them old objects with early places in the hierarchy.
                sprites[21].color = sprites[21].color with { a = 1f };
                sprites[22].color = sprites[22].color with { a = 1f };
                Make(sprites.Count);
            }),
        };
        // Gives the pass a first order to carry over, so that even the "nothing" entry tests a
        // later frame.
        app.Step();
        foreach (var (what, change) in changes)
        {
            change();
            // Red was set to i / 255, which becomes the byte i again, so drawn holds indexes into
            // sprites in drawing order.
            var drawn = app.Step().Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).Select(c => (int)c.Color.r).ToArray();
            // Read again after each change, since new objects and SetAsFirstSibling alter it. The
            // sprites are all root objects, so their index here is their hierarchy order.
            var hierarchy = app.Runtime.Scenes.GetActiveScene()!.GetRootGameObjects().ToList();
            // Sorts from scratch by the rule, without using anything the pass remembers. A fully
            // clear sprite is left out, while one with an alpha of 0.01 still counts.
            var expected = sprites.Where(s => s.isActiveAndEnabled && s.color.a > 0f)
                .OrderBy(s => s.sortingLayer).ThenBy(s => s.sortingOrder).ThenByDescending(s => s.transform.position.Z)
                .ThenBy(s => hierarchy.IndexOf(s.gameObject))
                .Select(s => sprites.IndexOf(s)).ToArray();
            Assert.True(expected.SequenceEqual(drawn), what + ": drew " + string.Join(",", drawn));
        }
    }

    [Fact]
    public void Renderers_added_removed_or_under_a_replaced_transform_draw_as_they_are()
    {
        using var app = new TestApp();
        GameObject go = null!;
        app.LoadScene("S", _ =>
        {
            new GameObject("cam").AddComponent<Camera>();
            go = new GameObject("piece");
            go.AddComponent<SpriteRenderer>().sprite = Square("a");
        });
        // Each call steps one frame, so each check sees the first frame after the change above it.
        int Quads() => app.Step().Commands.ToArray().Count(c => c.Kind == DrawKind.Quad);
        Assert.Equal(1, Quads());
        var second = go.AddComponent<SpriteRenderer>();
        second.sprite = Square("b");
        Assert.Equal(2, Quads());
        // A rect transform takes the plain one's place, and the object's renderers with it.
        go.AddComponent<RectTransform>();
        Assert.Equal(2, Quads());
        // DestroyImmediate takes effect within the call, so the very next frame must already leave
        // this renderer out.
        EngineObject.DestroyImmediate(second);
        Assert.Equal(1, Quads());
        // The second renderer is gone by now, so this finds the first one, which has to have
        // survived the change of transform.
        EngineObject.DestroyImmediate(go.GetComponent<SpriteRenderer>());
        Assert.Equal(0, Quads());
    }

    /// <summary>
    /// A frame with no change to the scene's shape draws from what the last walk found; after each kind of
    /// change, the frame must draw just what a fresh walk of the scene draws.
    /// </summary>
    [Fact]
    public void Each_change_between_frames_draws_what_a_fresh_walk_draws()
    {
        using var app = new TestApp();
        var world = new List<SpriteRenderer>();
        GameObject canvas = null!, panel = null!, toggler = null!;
        CanvasGroup group = null!;
        Camera cam = null!;
        app.LoadScene("S", _ =>
        {
            cam = new GameObject("cam").AddComponent<Camera>();
            for (var i = 0; i < 6; i++)
            {
                var go = new GameObject($"w{i}");
                go.transform.localPosition = new Vector3(i * 30, 0, i % 2);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = Square("w");
                // Red tells the world sprites apart and green the canvas items, so a wrong order
                // shows in the strings that are compared.
                sr.color = new Color(i / 255f, 0, 0);
                world.Add(sr);
            }
            canvas = new GameObject("ui", rect: true);
            canvas.AddComponent<Canvas>();
            panel = new GameObject("panel", rect: true);
            panel.transform.SetParent(canvas.transform, false);
            group = panel.AddComponent<CanvasGroup>();
            for (var i = 0; i < 3; i++)
            {
                var item = new GameObject($"item{i}", rect: true);
                item.transform.SetParent(panel.transform, false);
                item.AddComponent<Image>().color = new Color(0, i / 255f, 0);
            }
            // Has no renderer, so switching it changes nothing that is drawn.
            toggler = new GameObject("toggler");
        });
        // The changes add up, and later ones depend on earlier ones. After the items change order,
        // item2 is the panel's first child, so it is the one that "an item is destroyed" removes.
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("a sprite moves in depth", () => world[0].transform.localPosition = new Vector3(0, 0, 9)),
            ("a sprite is switched off", () => world[1].gameObject.SetActive(false)),
            ("a renderer is switched off", () => world[2].enabled = false),
            ("a sprite goes to a layer the camera does not show", () =>
            {
                // Shows every layer but 3. The mask stays this way for the rest of the series, so
                // sprite 3 remains hidden.
                cam.cullingMask = ~(1 << 3);
                world[3].gameObject.layer = 3;
            }),
            ("a group fades out", () => group.alpha = 0f),
            ("it fades half in", () => group.alpha = 0.5f),
            ("its items change order", () => panel.transform.GetChild(2).SetAsFirstSibling()),
            ("a sprite moves into the canvas", () => world[4].transform.SetParent(panel.transform, false)),
            ("an item is destroyed", () => EngineObject.DestroyImmediate(panel.transform.GetChild(0).gameObject)),
            ("a renderer is added", () => world[5].gameObject.AddComponent<SpriteRenderer>().sprite = Square("x")),
            ("a new object is made", () => new GameObject("late").AddComponent<SpriteRenderer>().sprite = Square("y")),
            ("the switched-off sprite comes back", () => world[1].gameObject.SetActive(true)),
        };
        // The first frame has to walk the scene, so the changes start from a frame that leaves
        // something to reuse.
        app.Step();
        foreach (var (what, change) in changes)
        {
            change();
            // Turned into strings before the second build, so nothing that build does to the draw
            // list can alter this result.
            var drawn = Drawn(app.Step());
            // Switching an empty object off and on again makes the next build walk the scene afresh.
            toggler.SetActive(false);
            toggler.SetActive(true);
            // Calls the pass directly instead of stepping, so no game time goes by between the two
            // results.
            var fresh = Drawn(RenderPass.Instance.Build());
            Assert.True(fresh.SequenceEqual(drawn), what + ": drew " + string.Join(" ", drawn) + ", a fresh walk " + string.Join(" ", fresh));
        }
    }

    /// <summary>
    /// Keeps colour, drawing order and the first corner to a tenth of a unit, so smaller
    /// differences in position do not count.
    /// </summary>
    private static string[] Drawn(DrawList list) => list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad)
        .Select(c => $"{c.Color}@{c.P0.X:0.#},{c.P0.Y:0.#}").ToArray();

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
        // Lets caches and buffers reach their lasting size before anything is measured.
        for (var i = 0; i < 30; i++)
        {
            app.Step();
        }
        // A one-time allocation (a lazy start-up or the runtime recompiling a hot method) may land in the first
        // round; an allocation of every frame shows in each of them.
        long allocated = 0;
        for (var round = 0; round < 3; round++)
        {
            // This counter covers only the current thread, so work on other threads cannot spoil
            // the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                RenderPass.Instance.Build();
            }
            // Each round replaces the figure instead of adding to it. One clean round of 100
            // builds is enough to pass, and failing takes an allocation in all three.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0)
            {
                break;
            }
        }
        Assert.Equal(0, allocated);
    }
}
