/*
 * Checks the game object pools, the plain ObjectPool and QuickList. The pool tests run in a
 * ShellHost, call Init on the PoolManager and then work on its controllers or the pools those hand
 * out by name. Deferred destruction is checked only after a frame has run. ObjectPool is reached
 * through static calls, so its test first empties the pool it uses, while the QuickList tests need
 * no host.
 */
using Vexa.Engine;
using Vexa.Game.Shell.Pools;

namespace Vexa.Tests.Shell;

public class PoolTests
{
    static GameObject[] Make(int n)
    {
        var items = new GameObject[n];
        for (int i = 0; i < n; i++) items[i] = new GameObject("item" + i);
        return items;
    }

    [Fact]
    public void PoolOfTenHoldsElevenAndDestroysTheTwelfth()
    {
        using var t = new ShellHost(s => new GameObject("PoolManager"));
        PoolManager.Instance.Init();
        var pool = PoolManager.Instance.EffectControler!.GetPool("spark")!;
        // One more than the pool keeps: items 0 to 10 go in, inactive and parented to the pool's
        // root, and item 11 is destroyed instead.
        var items = Make(12);
        foreach (var go in items) pool.Recycle(go);
        // Gives a destroy that waits for the end of the frame time to happen before isDestroyed is
        // read.
        t.Frames(1);

        Assert.Equal(11, pool.Count);
        Assert.Equal(11, pool.Root.transform.childCount);
        for (int i = 0; i < 11; i++) Assert.False(items[i].activeSelf);
        Assert.True(items[11].isDestroyed);
        Assert.Equal("PoolManager/Effect/spark", pool.Root.path);
    }

    [Fact]
    public void PoolHandsOutOldestFirstActiveAndSkipsObjectsDestroyedMeanwhile()
    {
        using var t = new ShellHost(s => new GameObject("PoolManager"));
        PoolManager.Instance.Init();
        var ctrl = PoolManager.Instance.UIControler!;
        var pool = ctrl.GetPool("tile")!;
        Assert.Same(pool, ctrl.GetPool("tile"));
        var (a, b, c) = (new GameObject("A"), new GameObject("B"), new GameObject("C"));
        a.transform.anchoredPosition = new(12, 34);
        pool.Recycle(a);
        pool.Recycle(b);
        pool.Recycle(c);
        Assert.Equal(new(12, 34), a.transform.anchoredPosition); // local placement kept on the move

        Assert.Same(a, pool.Get());
        Assert.True(a.activeSelf);
        // b is destroyed while pooled and next in line. The next Get meets the dead entry, returns
        // null and uses it up, so the Get after that reaches c; the last null comes from the empty
        // pool.
        GameObject.DestroyImmediate(b);
        Assert.Null(pool.Get());
        Assert.Same(c, pool.Get());
        Assert.Null(pool.Get());
    }

    [Fact]
    public void ReleasingByNameUnregistersButReleasingByPoolKeepsIt()
    {
        using var t = new ShellHost(s => new GameObject("PoolManager"));
        PoolManager.Instance.Init();
        var ctrl = PoolManager.Instance.ModelControler!;
        var kept = ctrl.GetPool("kept")!;
        var dropped = ctrl.GetPool("dropped")!;
        var held = new GameObject("held");
        kept.Recycle(held);
        // Both calls empty a pool, but they differ in the registration: after a release by pool
        // object the name still gives the same instance, after a release by name it gives a new
        // one.
        ctrl.ReleasePool(kept);
        ctrl.ReleasePool("dropped");
        t.Frames(1);

        Assert.True(held.isDestroyed);
        Assert.Equal(0, kept.Count);
        Assert.Same(kept, ctrl.GetPool("kept"));
        Assert.NotSame(dropped, ctrl.GetPool("dropped"));
        Assert.Null(ctrl.GetPool(""));
    }

    [Fact]
    public void InitWithoutPoolObjectLogsAndCreatesNothing_ReleaseDestroysControllers()
    {
        using (var t = new ShellHost())
        {
            PoolManager.Instance.Init();
            Assert.Equal(1, t.LinesExactly("没有找到对象池GameObject", LogLevel.Error));
            Assert.Null(PoolManager.Instance.ModelControler);
        }
        using (var t = new ShellHost(s => new GameObject("PoolManager")))
        {
            var pm = PoolManager.Instance;
            pm.Init();
            var model = pm.ModelControler!;
            pm.Init();
            Assert.Same(model, pm.ModelControler); // existing controllers stay
            // Taken before Release, so that the object can still be examined once the manager has
            // dropped its controllers.
            var root = model.m_root!;
            pm.Release();
            t.Frames(1);
            Assert.True(root.isDestroyed);
            Assert.Null(pm.ModelControler);
            Assert.Null(pm.UIControler);
        }
    }

    /// <summary>
    /// Private to this class, so no other test class can put instances into the pool whose order is
    /// checked here.
    /// </summary>
    sealed class Probe { }

    [Fact]
    public void ObjectPoolIsLastInFirstOut()
    {
        ObjectPool.ReleaseAll<Probe>();
        var (a, b) = (new Probe(), new Probe());
        ObjectPool.Return(a);
        ObjectPool.Return(b);
        Assert.Same(b, ObjectPool.Take<Probe>());
        Assert.Same(a, ObjectPool.Take<Probe>());
        // Both returned instances are out by now, so this Take finds nothing pooled and has to
        // supply an instance itself.
        Assert.NotNull(ObjectPool.Take<Probe>());

        ObjectPool.Return(a);
        ObjectPool.Return(a);
        Assert.Same(a, ObjectPool.Take<Probe>());
        Assert.Same(a, ObjectPool.Take<Probe>()); // returned twice, held twice

        var list = ObjectPool.TakeListInt();
        list.Add(5);
        ObjectPool.Return(list);
        // The 5 added above must not come back, whether this list is the returned one or another.
        Assert.Empty(ObjectPool.TakeListInt());
    }

    /// <summary>
    /// The buffer grows on the add that finds it full, to the larger of 32 and twice its length.
    /// From 8, the ninth add gives 32 and the 33rd gives 64; from 40, the 41st gives 80. Eight adds
    /// into 8 slots leave it alone.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 8)]
    [InlineData(8, 9, 32)]
    [InlineData(8, 33, 64)]
    [InlineData(0, 1, 32)]
    [InlineData(40, 41, 80)]
    public void QuickListGrowsToAtLeast32ThenDoubles(int initial, int adds, int capacity)
    {
        var list = new QuickList<int>(initial);
        for (int i = 0; i < adds; i++) list.Add(i);
        Assert.Equal(capacity, list.buffer!.Length);
        Assert.Equal(adds, list.Count);
        for (int i = 0; i < adds; i++) Assert.Equal(i, list[i]);
    }

    [Fact]
    public void QuickListRemovalKeepsOldSlotsAndToArrayHandsOutTheBuffer()
    {
        var list = new QuickList<string>();
        Assert.Null(new QuickList<string>().ToArray());
        foreach (var s in new[] { "a", "b", "c", "b" }) list.Add(s);
        // Takes out the first match only and moves the later items one slot left, so Count drops
        // to 3 while the second "b" stays.
        list.Remove("b");
        Assert.Equal(3, list.Count);
        Assert.Equal(new[] { "a", "c", "b", "b" }, list.buffer![..4]); // the old last slot keeps its copy
        list.RemoveAt(3); // past the used items: ignored
        Assert.Equal(3, list.Count);

        list.Clear();
        Assert.Equal("a", list[0]); // cleared items stay in the buffer
        list.Add("z");
        // Cuts the list's own buffer down to the one used slot and returns that same array, so a
        // write to the result also changes the list.
        var array = list.ToArray()!;
        Assert.Same(list.buffer, array);
        Assert.Equal(new[] { "z" }, array);

        // Drops the buffer. Remove and RemoveAt must then do nothing on the missing buffer, and
        // the next Add allocates one again.
        list.Release();
        list.Remove("z");
        list.RemoveAt(0);
        Assert.Null(list.buffer);
        list.Add("again");
        Assert.Equal(32, list.buffer!.Length);
    }
}
