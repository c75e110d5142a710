/*
 * Checks what SceneObject.Instantiate carries from a template into a copy: references, authored
 * data and placement. Each test builds a template, copies it and compares the two, while Holder
 * and PlacementProbe record in Awake how the copy looked at that moment. xUnit builds a new
 * instance of the class for each test, so the runtime field gives each one a fresh current
 * Runtime.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class CopyTests
{
    readonly Runtime runtime = new();

    [Serializable]
    public class Entry
    {
        public int count;
    }

    public class Holder : Component
    {
        public SceneObject? child;
        public Holder? self;
        public SceneObject? outside;
        public List<Entry> entries = [];
        public Entry[] fixedEntries = [];
        public List<SceneObject> children = [];
        [Authored] int secret;
        public int runtimeOnly { get; set; }
        public bool awokeWithChild;

        public int Secret { get => secret; set => secret = value; }

        /// <summary>
        /// True only if child was already redirected when Awake ran, since the template's child has
        /// the template as its parent, not the copy.
        /// </summary>
        protected internal override void Awake() => awokeWithChild = child != null && child.Parent == SceneObject;
    }

    public class PlacementProbe : Component
    {
        public Vector3 awokeAt;
        /// <summary>
        /// Kept from Awake so that a copy placed only after waking would show up as a wrong
        /// position.
        /// </summary>
        protected internal override void Awake() => awokeAt = SceneObject.Position;
    }

    [Fact]
    public void References_inside_the_copy_point_into_the_copy()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.Template("template");
        var child = new SceneObject("child", template);
        var holder = template.AddComponent<Holder>();
        holder.child = child;
        holder.self = holder;
        holder.outside = outside;
        holder.children = [child, outside];

        var copy = SceneObject.Instantiate(template);
        var copied = copy.GetComponent<Holder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.GetChild(0), copied.child);
        Assert.Same(copied, copied.self);
        Assert.Same(outside, copied.outside);
        Assert.Equal([copy.GetChild(0), outside], copied.children);
        Assert.True(copied.awokeWithChild, "Awake must see the whole copy in place");
    }

    [Fact]
    public void Authored_data_is_copied_deeply_and_run_time_state_starts_fresh()
    {
        var template = SceneObject.Template("template");
        var holder = template.AddComponent<Holder>();
        holder.entries.Add(new Entry { count = 3 });
        holder.fixedEntries = [new Entry { count = 4 }];
        holder.Secret = 7;
        holder.runtimeOnly = 9;

        var copied = SceneObject.Instantiate(holder);
        // With a shallow copy these edits would reach the template: its entry would read 100 and
        // its list would hold two.
        copied.entries[0].count = 100;
        copied.entries.Add(new Entry());
        copied.fixedEntries[0].count = 100;

        Assert.Single(holder.entries);
        Assert.Equal(3, holder.entries[0].count);
        Assert.Equal(4, holder.fixedEntries[0].count);
        Assert.Equal(7, copied.Secret);
        Assert.Equal(0, copied.runtimeOnly);
    }

    [Fact]
    public void A_copy_keeps_the_local_placement_beneath_its_new_parent()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10, 0, 0) };
        var template = SceneObject.Template("template");
        template.LocalPosition = new Vector3(1, 2, 3);
        var inactiveChild = new SceneObject("off", template);
        inactiveChild.SetActive(false);

        var copy = SceneObject.Instantiate(template, parent);
        // The local (1, 2, 3) is kept, so the parent's x of 10 gives 11 in the world.
        Assert.Equal(new Vector3(11, 2, 3), copy.Position);
        Assert.False(copy.GetChild(0).ActiveSelf);

        template.AddComponent<PlacementProbe>();
        // This overload takes a world position: beneath a parent at x = 10 the copy must end at
        // -5, not at 5.
        var placed = SceneObject.Instantiate(template, new Vector3(-5, 0, 0), Quaternion.Identity, parent);
        Assert.Equal(new Vector3(-5, 0, 0), placed.Position);
        Assert.Equal(new Vector3(-5, 0, 0), placed.GetComponent<PlacementProbe>()!.awokeAt);
    }
}
