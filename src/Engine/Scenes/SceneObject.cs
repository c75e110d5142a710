using System.Numerics;
using Engine.Mathematics;

namespace Engine.Scenes;

/// <summary>
/// A node of the scene hierarchy with a transform, an active flag and components.
/// An object created with <see cref="Template"/> lives outside every scene: its components never run
/// and searches never find it; <see cref="Instantiate"/> copies it into the scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    SceneObject? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    bool activeSelf = true;

    internal Scene? scene;
    internal bool destroyPending;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; internal set; }

    /// <summary>Creates an object at the root of the active scene, or beneath <paramref name="parent"/>.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        if (parent != null) SetParent(parent, worldPositionStays: false);
        else Runtime.Current.Scenes.AttachRoot(this);
    }

    SceneObject(string name) => Name = name;

    /// <summary>Creates a template object outside any scene (a prefab).</summary>
    public static SceneObject Template(string name) => new(name);

    // ---- hierarchy ----

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;

    /// <summary>Makes room for <paramref name="count"/> children now, so that the ones to come during play allocate nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public SceneObject GetChild(int index) => children[index];
    public SceneObject Root
    {
        get
        {
            var root = this;
            while (root.parent != null) root = root.parent;
            return root;
        }
    }
    public Scene? Scene => Root.scene;
    public bool IsInScene => Scene != null;
    internal Runtime? Runtime => Scene?.Runtime;
    internal Runtime RequireRuntime() => Runtime ?? throw new InvalidOperationException($"'{Name}' is a template, not a scene object.");

    public int SiblingIndex => parent?.children.IndexOf(this) ?? scene?.roots.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? scene?.roots;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this object beneath <paramref name="newParent"/> (or to the scene root when null).</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent && (newParent != null || scene != null)) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");

        Vector3 worldPos = Position; Quaternion worldRot = Rotation; Vector3 worldScale = LossyScale;
        var runtime = Runtime ?? newParent?.Runtime;

        if (parent != null) parent.children.Remove(this);
        else scene?.roots.Remove(this);
        scene = null;
        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else (runtime ?? Runtime.Current).Scenes.AttachRoot(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        (Runtime ?? runtime)?.HierarchyChanged(this);
    }

    static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Depth-first, pre-order walk of this object and everything beneath it.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var d in child.SelfAndDescendants())
                yield return d;
    }

    // ---- activation ----

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.parent)
                if (!o.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        if (was != ActiveInHierarchy) Runtime?.ActivationChanged(this);
    }

    // ---- transform ----

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local rotation as Euler angles in degrees (x, then y, then z).</summary>
    public Vector3 LocalEulerAngles { get => Euler.ToEuler(localRotation); set => LocalRotation = Euler.ToQuaternion(value); }
    public Vector3 EulerAngles { get => Euler.ToEuler(Rotation); set => Rotation = Euler.ToQuaternion(value); }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent == null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set => localPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale, per axis (ignores skew from rotated, non-uniformly scaled parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    // ---- components ----

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        Runtime?.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o != null; o = o.parent)
            if (includeInactive || o.ActiveInHierarchy)
                if (o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The first T on this object or beneath it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Every T on this object and beneath it, depth first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    // ---- copies and destruction ----

    /// <summary>
    /// Copies <paramref name="template"/> and everything beneath it beneath <paramref name="parent"/> (or at the scene root),
    /// keeping its local placement. References inside the copy that pointed into the template point into the copy.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
        => Cloner.Instantiate(template, parent, null, null);

    /// <summary>Copies <paramref name="template"/> at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        => Cloner.Instantiate(template, parent, position, rotation);

    /// <summary>Copies the object of <paramref name="component"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T component, SceneObject? parent = null) where T : Component
        => Cloner.Matching(component, Instantiate(component.SceneObject, parent));

    public static T Instantiate<T>(T component, Vector3 position, Quaternion rotation, SceneObject? parent = null) where T : Component
        => Cloner.Matching(component, Instantiate(component.SceneObject, position, rotation, parent));

    /// <summary>Destroys this object and everything beneath it at the end of the frame.</summary>
    public void Destroy()
    {
        if (Runtime is { } rt) rt.Destruction.Request(this);
        else IsDestroyed = true;
    }

    internal void DetachForDestroy()
    {
        if (parent != null) parent.children.Remove(this);
        else scene?.roots.Remove(this);
        parent = null;
        scene = null;
    }

    public override string ToString() => Name;
}
