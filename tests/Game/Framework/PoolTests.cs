/*
 * Exercises ObjectPool, which makes plain objects, and ObjectPoolGameObject, which copies a
 * template component. Entries move between `use`, those handed out, and `available`, those
 * waiting, and Get takes the front of `available` before it makes a new one. The pools are reached
 * through Instance, so both lists must be empty when a test begins.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Framework;

[Collection(AppCollection.Name)]
public sealed class PoolTests
{
    private sealed class Item
    {
    }

    private sealed class Piece : Behaviour
    {
        public int Kind;
    }

    [Fact]
    public void Entries_come_back_oldest_release_first_and_are_listed_once()
    {
        using var app = new TestApp();
        var pool = ObjectPool<Item>.Instance;
        var a = pool.Get();
        var b = pool.Get();
        Assert.NotSame(a, b);
        Assert.Equal([a, b], pool.use);

        pool.Release(b);
        // The repeated release must not list `b` twice, or two later Get calls would hand the same
        // object to two users.
        pool.Release(b);
        pool.Release(a);
        Assert.Equal([b, a], pool.available);
        Assert.Empty(pool.use);

        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        // Both waiting entries are taken by now, so this third Get has to make a new item.
        Assert.IsType<Item>(pool.Get());
        Assert.Empty(pool.available);
    }

    [Fact]
    public void A_stranger_or_a_null_given_back_is_handled_and_release_all_keeps_the_handing_out_order()
    {
        using var app = new TestApp();
        var pool = ObjectPool<Item>.Instance;
        pool.Release(null);
        var stranger = new Item();
        pool.Release(stranger);

        // The pool takes in an object it did not make, and the null released before it must not
        // come out in its place.
        Assert.Same(stranger, pool.Get());
        var x = pool.Get();
        var y = pool.Get();
        pool.ReleaseAll();

        Assert.Empty(pool.use);
        Assert.Equal([stranger, x, y], pool.available);
        pool.Remove(x);
        pool.Clear();
        Assert.Empty(pool.available);
    }

    [Fact]
    public void The_scene_object_pool_copies_its_template_and_skips_entries_destroyed_meanwhile()
    {
        using var app = new TestApp();
        app.LoadScene("Container", static _ => { });
        var pool = ObjectPoolGameObject<Piece>.Instance;
        var template = app.Runtime.Scenes.BuildPrototype(() =>
        {
            var go = new GameObject("piece");
            go.AddComponent<Piece>().Kind = 7;
            return go;
        }).GetComponent<Piece>()!;

        var made = pool.Get(template);
        Assert.Equal(7, made.Kind);
        Assert.NotSame(template, made);
        pool.Release(made);
        // The released copy is still waiting in the pool when its object is destroyed. Destruction
        // takes effect with the Step, after which Get has to pass over the dead entry and copy the
        // template again.
        EngineObject.Destroy(made.gameObject);
        app.Step();

        var next = pool.Get(template);
        Assert.True(next.IsAlive);
        Assert.NotSame(made, next);
        Assert.Equal(7, next.Kind);

        pool.DestroyAll();
        app.Step();
        Assert.False(next.IsAlive);
        // DestroyAll destroys the object handed out but does not empty `use`, so one entry is
        // still listed.
        Assert.Single(pool.use);
    }
}
