/*
 * Checks the point and ray queries of Physics2D against boxes and circles placed in small scenes.
 * Box builds most of the colliders, and each test then asks which collider is found and, for rays,
 * where and at what distance. A ray with a zero direction acts as a point query and must agree
 * with OverlapPoint. Where colliders overlap, depth decides first and drawing order second, after
 * layers, triggers and disabled colliders have been sorted out.
 */
namespace Pralinovia.Tests.Engine.Physics;

[Collection(AppCollection.Name)]
public sealed class RaycastTests
{
    /// <summary>
    /// The position is set after the parent and is local to it, so a child at zero lies on its
    /// parent's centre.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 at, Vector2 size, int layer = Layers.Default,
        Transform? parent = null)
    {
        var go = new GameObject(name) { layer = layer };
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    [Fact]
    public void A_touch_point_hits_the_cell_it_falls_in_and_nothing_between_or_outside()
    {
        using var app = new TestApp();
        // A 3 by 3 board of cells one unit apart, each 0.9 wide, so thin gaps run between them.
        app.LoadScene("board", _ =>
        {
            for (var y = 0; y < 3; y++)
            {
                for (var x = 0; x < 3; x++)
                {
                    Box($"cell{x}{y}", new Vector3(x, y, 0), new Vector2(0.9f, 0.9f), Layers.Board);
                }
            }
        });
        // A cell reaches 0.45 from its centre. Cell10 covers x from 0.55 to 1.45, so 1.4 is
        // inside; 0.5 falls in the gap between 0.45 and 0.55, and -0.46 is just past the outer
        // edge.
        var cases = new (Vector2 Point, string? Cell)[]
        {
            (new(0, 0), "cell00"), (new(1.4f, 0.1f), "cell10"), (new(2.2f, 1.8f), "cell22"),
            (new(0.6f, 2.3f), "cell12"), (new(0.5f, 0.5f), null), (new(3.5f, 1f), null), (new(-0.46f, 0f), null),
        };
        foreach (var (point, cell) in cases)
        {
            var hit = Physics2D.Raycast(point, Vector2.Zero);
            // A hit converts to false when nothing was found, so its collider is read only after
            // that check.
            Assert.Equal(cell, hit ? hit.collider!.name : null);
            Assert.Equal(cell, Physics2D.OverlapPoint(point)?.name);
            if (hit)
            {
                // A point query reports the point that was asked for, not the cell's centre or
                // edge.
                Assert.Equal(point, hit.point);
            }
        }
    }

    [Fact]
    public void The_topmost_collider_wins_nearest_z_first_then_what_is_drawn_later()
    {
        using var app = new TestApp();
        BoxCollider2D? back = null, front = null, under = null, over = null, parent = null, child = null;
        app.LoadScene("stack", _ =>
        {
            // Same place, different depth: the smaller z is nearer the viewer. The far one is made last on purpose.
            front = Box("front", new Vector3(0, 0, -1), Vector2.One);
            back = Box("back", new Vector3(0, 0, 5), Vector2.One);
            // Same depth: the later sibling is drawn over the earlier.
            under = Box("under", new Vector3(10, 0, 0), Vector2.One);
            over = Box("over", new Vector3(10, 0, 0), Vector2.One);
            // A child is drawn over its parent.
            parent = Box("parent", new Vector3(20, 0, 0), Vector2.One * 2);
            child = Box("child", Vector3.Zero, Vector2.One, parent: parent.transform);
        });
        Assert.Same(front, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(over, Physics2D.OverlapPoint(new Vector2(10, 0)));
        Assert.Same(child, Physics2D.OverlapPoint(new Vector2(20, 0)));
        // The parent covers x from 19 to 21 and the child only 19.5 to 20.5, so at 20.8 the parent
        // is alone.
        Assert.Same(parent, Physics2D.OverlapPoint(new Vector2(20.8f, 0)));

        // Sibling order is looked up afresh: once moved to the front of the list, this box is
        // drawn first and loses to the other.
        over!.transform.SetAsFirstSibling();
        Assert.Same(under, Physics2D.OverlapPoint(new Vector2(10, 0)));
        // A disabled collider drops out of queries, and the one behind it is found.
        front!.enabled = false;
        Assert.Same(back, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_layer_mask_skips_what_covers_the_cell()
    {
        using var app = new TestApp();
        BoxCollider2D? cell = null, cover = null;
        app.LoadScene("masked", _ =>
        {
            cell = Box("cell", Vector3.Zero, Vector2.One, Layers.Board);
            // Nearer to the viewer and four units wide, so it hides the cell from a query without
            // a mask.
            cover = Box("cover", new Vector3(0, 0, -1), Vector2.One * 4, Layers.UI);
        });
        Assert.Same(cover, Physics2D.Raycast(Vector2.Zero, Vector2.Zero).collider);
        Assert.Same(cell, Physics2D.Raycast(Vector2.Zero, Vector2.Zero, layerMask: Layers.Mask(Layers.Board)).collider);
        // No collider is on this layer, so the result must be a miss and not fall back to another
        // layer.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero, layerMask: Layers.Mask(Layers.Highlight)));

        // Both settings are needed: the cover becomes a trigger, and queries are told to pass over
        // triggers.
        cover!.isTrigger = true;
        Physics2D.queriesHitTriggers = false;
        Assert.Same(cell, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_ray_meets_the_nearest_face_of_boxes_and_circles_turned_and_scaled()
    {
        using var app = new TestApp();
        BoxCollider2D? near = null, turned = null;
        CircleCollider2D? round = null;
        app.LoadScene("ray", _ =>
        {
            near = Box("near", new Vector3(5, 0, 0), new Vector2(2, 2));
            Box("far", new Vector3(9, 0, 0), new Vector2(2, 2));
            turned = Box("turned", new Vector3(0, 10, 0), new Vector2(2, 2));
            // The angle is in degrees; 45 turns a corner of the square towards the ray.
            turned.transform.localAngle = 45;
            var c = new GameObject("round");
            c.transform.localPosition = new Vector3(0, -10, 0);
            c.transform.localScale = new Vector3(2, 2, 1);
            round = c.AddComponent<CircleCollider2D>();
            round.radius = 1;
        });

        // The direction has length 3, yet the distance must come out as 4 units, so it may not be
        // scaled by that length. The box spans x from 4 to 6, and the ray meets its left face.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.Same(near, hit.collider);
        AssertNear(new Vector2(4, 0), hit.point);
        AssertNear(new Vector2(-1, 0), hit.normal);
        Assert.Equal(4, hit.distance, 4);
        // A reach of 3.9 ends just short of the face at 4.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3.9f));

        // A diamond: its lower corner is at sqrt(2) below the centre.
        hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY);
        Assert.Same(turned, hit.collider);
        // The half side is 1, so the corner lies at 10 - 1.414, about 8.586.
        Assert.Equal(10 - MathF.Sqrt(2), hit.point.Y, 3);

        // Scale 2 makes the radius 2.
        hit = Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY);
        Assert.Same(round, hit.collider);
        // The circle's centre is at -10 and its scaled radius is 2, so its top is at -8.
        AssertNear(new Vector2(0, -8), hit.point);
        AssertNear(Vector2.UnitY, hit.normal);

        // Starting inside counts as a hit at once.
        hit = Physics2D.Raycast(new Vector2(5, 0.5f), Vector2.UnitX);
        // The start (5, 0.5) lies within the near box, so that box wins at distance 0 and the far
        // one is not reached.
        Assert.Same(near, hit.collider);
        Assert.Equal(0, hit.distance);
    }

    /// <summary>
    /// Compares by distance, because turning and scaling leave small rounding errors in the floats.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
