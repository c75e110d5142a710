using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Copies template objects the way authored data is copied: a fresh component of the same type
/// (field initialisers run), then every authored field copied. References to objects and components
/// inside the template are redirected into the copy; lists, arrays and [Serializable] records are
/// copied deeply; everything else (assets, materials, strings) is shared.
/// </summary>
static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> authoredFields = new();
    // Looked up once per type: a fresh look-up for each component copied allocates more than the copy.
    static readonly ConcurrentDictionary<Type, ConstructorInvoker> constructors = new();
    static readonly ConcurrentDictionary<Type, Action<Component, Component, Dictionary<object, object>>> copiers = new();
    static readonly MethodInfo copyValue = typeof(Cloner).GetMethod(nameof(CopyValue), BindingFlags.Static | BindingFlags.NonPublic)!;
    [ThreadStatic] static Dictionary<object, object>? spareMap;

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, Vector3? position, Quaternion? rotation)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy '{template.Name}': it has been destroyed.");
        // The map is done with before the copy joins the scene and its components run (and may copy templates).
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        spareMap = null;
        var copy = CopyTree(template, map);
        foreach (var (source, target) in map)
            if (source is Component from) Copier(from.GetType())(from, (Component)target, map);
        map.Clear();
        spareMap = map;

        // Placed before it joins the scene, so that its components wake up where they will stand.
        if (position is { } p) copy.LocalPosition = parent == null ? p : Vector3.Transform(p, parent.WorldToLocal);
        if (rotation is { } r) copy.LocalRotation = parent == null ? r : Quaternion.Inverse(parent.Rotation) * r;
        copy.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>
    /// Pairs by index, the third component giving the third, so copy must be the counterpart of the
    /// component's own object with the same components in the same order.
    /// </summary>
    public static T Matching<T>(T component, SceneObject copy) where T : Component
    {
        var index = component.SceneObject.Components.ToList().IndexOf(component);
        return (T)copy.Components[index];
    }

    static SceneObject CopyTree(SceneObject source, Dictionary<object, object> map)
    {
        var copy = SceneObject.Template(source.Name);
        copy.Tag = source.Tag;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Constructor(component.GetType()).Invoke();
            clone.Enabled = component.Enabled;
            copy.AddComponent(clone);
            map[component] = clone;
        }
        foreach (var child in source.Children)
            CopyTree(child, map).SetParent(copy, worldPositionStays: false);
        return copy;
    }

    /// <summary>
    /// The authored fields' copy for one component type, compiled once: values are assigned as they are (a value
    /// is copied by assignment anyway), references through <see cref="CopyValue"/>. Reflection's field access would
    /// box every value it copies.
    /// </summary>
    static Action<Component, Component, Dictionary<object, object>> Copier(Type type) => copiers.GetOrAdd(type, static t =>
    {
        var (from, to, map) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(Dictionary<object, object>)));
        var (source, target) = (Expression.Variable(t), Expression.Variable(t));
        var body = new List<Expression> { Expression.Assign(source, Expression.Convert(from, t)), Expression.Assign(target, Expression.Convert(to, t)) };
        foreach (var field in AuthoredFields(t))
        {
            Expression value = Expression.Field(source, field);
            if (!field.FieldType.IsValueType)
                value = Expression.Convert(Expression.Call(copyValue, Expression.Convert(value, typeof(object)), map), field.FieldType);
            body.Add(Expression.Assign(Expression.Field(target, field), value));
        }
        return Expression.Lambda<Action<Component, Component, Dictionary<object, object>>>(Expression.Block([source, target], body), from, to, map).Compile();
    });

    static ConstructorInvoker Constructor(Type type) => constructors.GetOrAdd(type, static t =>
        ConstructorInvoker.Create(t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{t.Name} has no constructor without parameters: it cannot be copied.")));

    static FieldInfo[] AuthoredFields(Type type) => authoredFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection leaves out the private fields of base classes, so each level is asked for its
        // own. Stopping at Component keeps that class's own state, such as its routines, out of
        // the copy.
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A readonly field keeps what the new component's constructor gave it, even when
                // marked as authored.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(AuthoredAttribute))) fields.Add(f);
            }
        return [.. fields];
    });

    static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            // A reference to something outside the template has no map entry and stays as it is.
            case SceneObject or Component: return map.TryGetValue(value, out var inside) ? inside : value;
            case string: return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (type.IsValueType || !type.IsDefined(typeof(SerializableAttribute), false) || type.IsSubclassOf(typeof(Delegate))) return value;
        // An authored record: copy it field by field so the copy never shares mutable data with the template.
        var record = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
        // Takes readonly and unmarked fields too, unlike AuthoredFields: no constructor or
        // initialiser ran for this record, so a skipped field would stay at zero or null.
        for (var k = type; k != null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(record, CopyValue(f.GetValue(value), map));
        return record;
    }
}
