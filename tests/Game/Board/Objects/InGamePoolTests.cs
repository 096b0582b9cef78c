/*
 * Checks the pool that hands out copies of named templates. GetItem on the pool takes a free copy
 * or makes one, GetItem on the item gives its game object, and ReleaseItem puts the copy back into
 * its group's free list. Init comes before the first take, and the expand counters start again
 * with the next frame.
 */
using Pralinovia.Tests.Engine;

namespace Pralinovia.Tests.Game.Board.Objects;

[Collection(AppCollection.Name)]
public sealed class InGamePoolTests
{
    private const string SKIN = "TILE";

    [Fact]
    public void A_new_name_makes_a_group_of_one_that_grows_one_at_a_time_and_notes_it_at_the_next_take()
    {
        using var app = new TestApp();
        var pool = IngameObjectPoolManager.Instance;
        pool.Init();

        var first = pool.GetItem(SKIN);
        var group = pool.groups[SKIN];
        Assert.Equal(1, group.madeCount);
        Assert.Equal(0, pool.expandsizethisframe);

        var second = pool.GetItem(SKIN);
        Assert.NotSame(first, second);
        Assert.Equal(2, group.madeCount);
        Assert.Equal(0, pool.expandsizethisframe);

        // Growth is noted one take late: the second take made a copy, but it is this third one
        // that raises the count to 1.
        pool.GetItem(SKIN);
        Assert.Equal(1, pool.expandsizethisframe);
        Assert.Equal("+TILE:1+", pool.expandstr);

        app.Step();
        Assert.Equal(0, pool.expandsizethisframe);
        Assert.Equal(string.Empty, pool.expandstr);
    }

    [Fact]
    public void A_prewarmed_group_serves_its_size_without_making_copies_then_grows_by_one()
    {
        using var app = new TestApp();
        var pool = IngameObjectPoolManager.Instance;
        pool.Init();
        pool.InitGroup(SKIN, 20, 1);
        // The group already exists, so this call changes neither its 20 copies nor its growth of
        // one at a time.
        pool.InitGroup(SKIN, 5, 3);
        var group = pool.groups[SKIN];
        Assert.Equal(20, group.madeCount);

        for (var i = 0; i < 20; i++)
        {
            pool.GetItem(SKIN);
        }
        Assert.Equal(20, group.madeCount);
        pool.GetItem(SKIN);
        Assert.Equal(21, group.madeCount);
        Assert.Equal(0, pool.expandsizethisframe);
        // The 21st take made a copy, and this 22nd one notes it.
        pool.GetItem(SKIN);
        Assert.Equal(1, pool.expandsizethisframe);
    }

    [Fact]
    public void A_copy_comes_back_as_its_template_made_it_whatever_was_done_to_it_and_only_once()
    {
        using var app = new TestApp();
        var pool = IngameObjectPoolManager.Instance;
        pool.Init();
        var item = pool.GetItem(SKIN);
        var go = item.GetItem();
        var t = go.transform;
        // Read before the changes below, as these are the values the copy must return to.
        var (position, scale, angle) = (t.localPosition, t.localScale, t.localAngle);
        Assert.True(go.activeSelf);
        Assert.False(item.isFree);

        t.SetParent(new GameObject("elsewhere").transform, false);
        t.localPosition = new Vector3(120, -40, 7);
        t.localScale = new Vector3(0.2f, 3, 1);
        t.localAngle = 90;
        pool.ReleaseItem(item);
        Assert.False(go.activeSelf);
        Assert.Same(item.group.container, t.parent);

        // A second release must not queue the copy twice, or two later takes would share one
        // object.
        pool.ReleaseItem(item);
        Assert.Single(item.group.freeItems);

        var again = pool.GetItem(SKIN);
        Assert.Same(item, again);
        again.GetItem();
        Assert.Equal(position, t.localPosition);
        Assert.Equal(scale, t.localScale);
        Assert.Equal(angle, t.localAngle, 3);
    }

    [Fact]
    public void The_oldest_free_copy_is_taken_first()
    {
        using var app = new TestApp();
        var pool = IngameObjectPoolManager.Instance;
        pool.Init();
        var a = pool.GetItem(SKIN);
        var b = pool.GetItem(SKIN);
        // b goes back first and so comes out first, though a was made earlier.
        pool.ReleaseItem(b);
        pool.ReleaseItem(a);
        Assert.Same(b, pool.GetItem(SKIN));
        Assert.Same(a, pool.GetItem(SKIN));
    }
}
