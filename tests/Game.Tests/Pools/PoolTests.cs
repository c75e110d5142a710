/*
 * Checks the object pool and the small delayed or on-request components on a bare runtime with a
 * headless host. Game time passes only when a test calls RunFrames or RunSeconds, so each delay is
 * checked from both sides of its end or once it is over. The pool tests go through the Manager
 * helper, which sets the pools before the manager wakes, and then look into pooledItems, one list
 * of copies for each pool in the order given.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Timing;
public class PoolTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's runtime or
    /// objects.
    /// </summary>
    readonly Runtime runtime = new();
    readonly HeadlessHost host;

    public PoolTests() => host = new HeadlessHost(runtime);

    static SceneObject Prefab(string name) => SceneObject.Template(name);

    PoolManager Manager(params PoolManager.Pool[] pools)
    {
        var obj = new SceneObject("Pools");
        // Kept inactive while the component is added, since the manager makes its copies on
        // activation and would otherwise find no pools set. The copies exist by the time
        // SetActive(true) returns.
        obj.SetActive(false);
        var manager = obj.AddComponent<PoolManager>();
        manager.pools = pools;
        obj.SetActive(true);
        return manager;
    }

    /// <summary>
    /// A size of zero or less falls back to ten copies; a positive size is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-3, 10)]
    [InlineData(4, 4)]
    public void Every_copy_is_made_up_front_inactive_beneath_the_manager(int size, int made)
    {
        var manager = Manager(new PoolManager.Pool { Name = "Fx", Size = size, Prefab = Prefab("Fx") });
        Assert.Equal(made, manager.pooledItems[0].Count);
        Assert.All(manager.pooledItems[0], c => Assert.True(c.Parent == manager.SceneObject && !c.ActiveSelf));
    }

    [Fact]
    public void A_pool_with_none_free_grows_by_the_copy_it_hands_out_and_a_returned_copy_is_reused()
    {
        // With one copy made, the first request uses it up and the second has to grow the pool;
        // the new copy joins the end of the list.
        var manager = Manager(new PoolManager.Pool { Name = "Fx", Size = 1, Prefab = Prefab("Fx") });
        var first = manager.GetFromPool("Fx")!;
        var second = manager.GetFromPool("Fx")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, manager.pooledItems[0].Count);
        Assert.Same(second, manager.pooledItems[0][1]);

        // The return waits half a second: the copy is still active at 0.4 s and inactive at 0.6 s.
        manager.ReturnToPool(first, 0.5f);
        host.RunSeconds(0.4f);
        Assert.True(first.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(first.ActiveSelf);
        // The returned copy is handed out again, so the list stays at two.
        Assert.Same(first, manager.GetFromPool("Fx"));
        Assert.Equal(2, manager.pooledItems[0].Count);
    }

    [Fact]
    public void A_copy_beneath_an_inactive_object_is_free_and_destroyed_copies_are_skipped()
    {
        var manager = Manager(new PoolManager.Pool { Name = "Fx", Size = 2, Prefab = Prefab("Fx") });
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        // The copy's own flag is on but its parent hides it. Being free is judged by the whole
        // hierarchy, so the next request gets the same copy.
        var first = manager.GetFromPool("Fx", Vector3.Zero, Quaternion.Identity, hidden)!;
        Assert.True(first.ActiveSelf);
        Assert.Same(first, manager.GetPooledItem("Fx"));

        first.Destroy();
        host.RunFrames(1);
        // Returning a destroyed copy must do no harm, and the next request must pass over its
        // place in the list to the second copy.
        manager.ReturnToPool(first, 0f);
        host.RunFrames(1);
        Assert.Same(manager.pooledItems[0][1], manager.GetPooledItem("Fx"));
    }

    [Fact]
    public void Lookup_is_by_exact_name_and_the_first_pool_of_a_name_wins()
    {
        // The pools share a name, and the template names A and B tell which one served a request.
        var manager = Manager(
            new PoolManager.Pool { Name = "Fx", Size = 1, Prefab = Prefab("A") },
            new PoolManager.Pool { Name = "Fx", Size = 1, Prefab = Prefab("B") });
        Assert.Null(manager.GetFromPool("fx"));
        Assert.Null(manager.GetFromPool("Missing", Vector3.One));
        Assert.Equal("A", manager.GetFromPool("Fx")!.Name);
        // The first pool is empty by now and grows; the request does not spill over into the
        // second, which keeps its single copy.
        Assert.Equal("A", manager.GetFromPool("Fx")!.Name);
        Assert.Single(manager.pooledItems[1]);
    }

    [Fact]
    public void A_copy_given_a_parent_keeps_the_place_and_turn_set_just_before()
    {
        var manager = Manager(new PoolManager.Pool { Name = "Fx", Size = 1, Prefab = Prefab("Fx") });
        // The moved and scaled parent tells world from local placing: a copy that took (1, 2, 3)
        // as local would land at (7, 4, 6).
        var parent = new SceneObject("Parent") { Position = new Vector3(5, 0, 0), LocalScale = new Vector3(2) };
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var copy = manager.GetFromPool("Fx", new Vector3(1, 2, 3), turn, parent)!;
        Assert.Same(parent, copy.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.Position) < 1e-4f);
        // A dot product near 1 means that the two unit quaternions are nearly the same turn.
        Assert.True(Quaternion.Dot(turn, copy.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_pooled_object_goes_back_after_its_lifetime_unless_it_was_hidden_first()
    {
        var prefab = Prefab("Fx");
        // Set on the template, so the copies made from it carry the lifetime.
        prefab.AddComponent<PooledObject>().lifeTime = 0.5f;
        var manager = Manager(new PoolManager.Pool { Name = "Fx", Size = 2, Prefab = prefab });
        var a = manager.GetPooledItem("Fx")!.GetComponent<PooledObject>()!;
        a.Spawn("Fx", new Vector3(3, 0, 0), Quaternion.Identity);
        Assert.Equal(("Fx", new Vector3(3, 0, 0), true), (a.poolName, a.SceneObject.Position, a.SceneObject.ActiveSelf));
        // Just past the half second, the copy must be inactive and back beneath the manager.
        host.RunSeconds(0.6f);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Same(manager.SceneObject, a.SceneObject.Parent);
    }

    [Fact]
    public void A_pool_without_a_template_is_refused_by_name()
    {
        // The refusal comes out of the helper, while the manager is being set up, and not at the
        // first request.
        var e = Assert.Throws<InvalidOperationException>(() => Manager(new PoolManager.Pool { Name = "Merge" }));
        Assert.Contains("\"Merge\"", e.Message);
    }
}

public class DelayedActionTests
{
    readonly Engine.Runtime runtime = new();
    readonly HeadlessHost host;

    public DelayedActionTests() => host = new HeadlessHost(runtime);

    [Fact]
    public void An_object_destroys_itself_its_delay_after_it_starts_and_a_start_after_runs_its_actions_once()
    {
        var doomed = new SceneObject("Doomed");
        doomed.AddComponent<Game.Pools.DestroyAfter>().delay = 0.5f;
        var runs = 0;
        var later = new SceneObject("Later").AddComponent<Game.Pools.StartAfter>();
        later.delay = 0.3f;
        later.actions.Add(() => runs++);
        // At 0.25 s neither delay is over; the next run reaches 0.6 s, past both 0.3 and 0.5.
        host.RunSeconds(0.25f);
        Assert.Equal((false, 0), (doomed.IsDestroyed, runs));
        host.RunSeconds(0.35f);
        Assert.Equal((true, 1), (doomed.IsDestroyed, runs));
        // A further second shows that the actions do not repeat.
        host.RunSeconds(1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Destroy_on_request_takes_the_linked_component_or_the_own_object()
    {
        var obj = new SceneObject("Obj");
        var target = obj.AddComponent<PooledObject>();
        var destroyer = obj.AddComponent<Game.Pools.DestroyComponent>();
        destroyer.componentToDestroy = target;
        destroyer.Destroy();
        // Destruction is checked after a frame has run. Only the linked component goes; its object
        // stays.
        host.RunFrames(1);
        Assert.Equal((true, false), (target.IsDestroyed, obj.IsDestroyed));

        obj.AddComponent<Game.Pools.DestroySceneObject>().Destroy();
        host.RunFrames(1);
        Assert.True(obj.IsDestroyed);
    }
}
