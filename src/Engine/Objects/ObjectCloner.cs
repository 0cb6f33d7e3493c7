/*
 * Copies the objects, components and assets handed to Instantiate. Game objects and components go
 * through CloneAndPlace, other engine objects through CloneAsset. CloneAndPlace works in two
 * passes that share one map from original to copy: CopyStructure builds the whole tree with its
 * components still unfilled, then CopyComponentFields fills them through the recursive CopyValue.
 * The map must hold the full tree before the first field is copied, or a reference to an object
 * further on would stay on the original. Parent, scene, pose and activation follow after that, in
 * this order.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// Deep copies for Instantiate. A hierarchy is copied object by object; component fields are
/// copied deeply (arrays, lists, dictionaries and plain classes), references to objects inside the
/// copied hierarchy point at their copies, and references to anything outside (assets, other
/// objects) are shared. Delegates are left as the copy's constructor set them.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// GetFields on a derived class leaves out the private fields of its bases, so the users of
    /// these flags climb BaseType themselves; DeclaredOnly keeps inherited public fields from
    /// turning up again at each step.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Kept apart from the plain cache because the two walks stop at different base classes, so one
    /// type could have two different field lists.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ComponentFieldCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PlainFieldCache = new();

    /// <summary>
    /// A position and rotation count only when both are given; worldSpace matters only with a
    /// parent and without such a pose. For a component its whole game object is copied, and the
    /// component's counterpart is returned.
    /// </summary>
    public static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldSpace)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.isDestroyed) throw new ArgumentException("The object to instantiate is missing (destroyed).", nameof(original));

        switch (original)
        {
            case GameObject go:
                return (T)(EngineObject)CloneAndPlace(go, position, rotation, parent, worldSpace, out _);
            case Component component:
                {
                    GameObject copyRoot = CloneAndPlace(component.gameObject, position, rotation, parent, worldSpace, out Dictionary<object, object> map);
                    _ = copyRoot;
                    // The entry exists because CopyStructure maps each component that is not
                    // destroyed, and Instantiate has already refused a destroyed one. A Transform
                    // is found too, since it is mapped along with its game object.
                    return (T)map[component];
                }

            default:
                return (T)CloneAsset(original);
        }
    }

    private static GameObject CloneAndPlace(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldSpace, out Dictionary<object, object> map)
    {
        // Keys are compared by identity, so two separate objects that call themselves equal still
        // get a copy each.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Original, Component Copy)>();
        GameObject copy = CopyStructure(original, map, pairs);
        copy.name = original.name + "(Clone)";
        // Runs only once the whole tree is mapped: a script on the root may refer to a component
        // on the last child.
        foreach ((Component from, Component to) in pairs) CopyComponentFields(from, to, map);

        SceneData scene = parent?.gameObject.sceneData ?? SceneManager.SceneForNewObjects();
        Transform t = copy.transform;
        if (parent is not null)
        {
            // Linked by hand instead of through SetParent, so the copied local pose is left as it
            // is under the new parent.
            t.parentTransform = parent;
            parent.children.Add(t);
            copy.SetSceneRecursive(parent.gameObject.sceneData);
        }
        else
        {
            copy.SetSceneRecursive(scene);
            scene.AddRoot(copy);
        }

        // An original root at (1,0,0) copied under an unrotated, unscaled parent at (10,0,0) stays
        // at (1,0,0) with worldSpace and lands at (11,0,0) without it. With neither pose nor
        // parent, the copied local pose becomes the world pose.
        if (position is { } p && rotation is { } r)
        {
            t.SetPositionAndRotation(p, r);
        }
        else if (parent is not null && worldSpace)
        {
            t.SetPositionAndRotation(original.transform.position, original.transform.rotation);
        }

        // Announced last, when fields, parent, scene and pose are in place, so nothing that reacts
        // to activation meets a half-built copy. An inactive copy announces nothing.
        if (copy.activeInHierarchy) World.HierarchyActivationChanged(copy, true, true);
        return copy;
    }

    private static GameObject CopyStructure(GameObject original, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Made without a scene; CloneAndPlace gives one to the finished tree in a single recursive
        // call.
        var copy = new GameObject(original.name, scene: null)
        {
            tag = original.tag,
            layer = original.layer,
        };
        copy.SetActiveSelfSilently(original.activeSelf);
        copy.transform.CopyLocalPose(original.transform);
        map[original] = copy;
        map[original.transform] = copy.transform;

        foreach (Component component in original.components)
        {
            // The new game object already has its own transform, mapped above with its pose
            // copied, so a second one must not be created here.
            if (component is Transform || component.isDestroyed) continue;
            // The constructor runs, even a non-public one, so fields that are later skipped keep
            // the values it gave them.
            var clone = (Component)(Activator.CreateInstance(component.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException("Could not copy component " + component.GetType().FullName));
            clone.owner = copy;
            copy.AddCopied(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        foreach (Transform child in original.transform.children)
        {
            // A destroyed child gets no map entry, so a copied field that refers to it goes on
            // pointing at the original.
            if (child.gameObject.isDestroyed) continue;
            GameObject childCopy = CopyStructure(child.gameObject, map, pairs);
            // Both ends of the link are set here, because the parentTransform setter does not
            // touch the parent's child list.
            childCopy.transform.parentTransform = copy.transform;
            copy.transform.children.Add(childCopy.transform);
        }

        return copy;
    }

    private static void CopyComponentFields(Component from, Component to, Dictionary<object, object> map)
    {
        // The enabled flag needs its own step, since the field walk stops before Behaviour.
        if (from is Behaviour fb && to is Behaviour tb) tb.SetEnabledSilently(fb.enabled);
        foreach (FieldInfo field in ComponentFields(from.GetType()))
        {
            // Judged by the declared type of the field. A running routine belongs to the original,
            // so the copy keeps what its constructor left.
            if (typeof(Delegate).IsAssignableFrom(field.FieldType) || typeof(Coroutine).IsAssignableFrom(field.FieldType)) continue;
            field.SetValue(to, CopyValue(field.GetValue(from), map));
        }
    }

    /// <summary>Fields of the concrete type chain, stopping at the engine's own object bases.</summary>
    private static FieldInfo[] ComponentFields(Type type) => ComponentFieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Stopping here leaves the fields declared on Behaviour, Component and EngineObject as the
        // new copy has them; going further would overwrite them with the original's.
        for (Type? c = t; c is not null && c != typeof(Behaviour) && c != typeof(Component) && c != typeof(EngineObject); c = c.BaseType)
        {
            foreach (FieldInfo f in c.GetFields(InstanceFields))
            {
                if (!f.IsDefined(typeof(NotCopiedAttribute), false)) fields.Add(f);
            }
        }

        return fields.ToArray();
    });

    /// <summary>
    /// Climbs to object without the engine stops, as plain classes have no engine state to protect.
    /// </summary>
    private static FieldInfo[] PlainFields(Type type) => PlainFieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? c = t; c is not null && c != typeof(object); c = c.BaseType)
        {
            foreach (FieldInfo f in c.GetFields(InstanceFields))
            {
                // An event's code listeners stay behind, as on components.
                if (!f.IsDefined(typeof(NotCopiedAttribute), false)) fields.Add(f);
            }
        }

        return fields.ToArray();
    });

    private static EngineObject CloneAsset(EngineObject original)
    {
        Type type = original.GetType();
        EngineObject copy;
        try
        {
            copy = (EngineObject)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            // Without a parameterless constructor the object is made with no constructor or
            // initialiser run, so its identity has to be taken explicitly.
            copy = (EngineObject)RuntimeHelpers.GetUninitializedObject(type);
            copy.TakeNewIdentity();
        }

        // Starting with the original itself makes any reference the asset holds to itself point at
        // the copy; other engine objects are not in the map and stay shared.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance) { [original] = copy };
        // Stops before EngineObject so the copy's own identity survives, which is why the name is
        // set separately below.
        for (Type? c = type; c is not null && c != typeof(EngineObject); c = c.BaseType)
        {
            foreach (FieldInfo field in c.GetFields(InstanceFields))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                field.SetValue(copy, CopyValue(field.GetValue(original), map));
            }
        }

        copy.name = original.name + "(Clone)";
        return copy;
    }

    // A natively compiled game keeps only the library members code calls: the comparer is read here by name.
    [DynamicDependency("get_Comparer", typeof(Dictionary<,>))]
    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        // Engine objects are settled before the general cases: one inside the copied hierarchy is
        // swapped for its copy, any other is returned as it is and never taken apart.
        switch (value)
        {
            case null:
                return null;
            case string:
            case Type:
            case Delegate:
            case Coroutine:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out object? mapped) ? mapped : engineObject;
        }

        Type type = value.GetType();
        if (type.IsValueType) return value;
        // Two fields that share one list get one shared copy. Cycles end here as well, which works
        // only because each branch below enters its copy in the map before descending into the
        // contents.
        if (map.TryGetValue(value, out object? seen)) return seen;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
            return copy;
        }

        if (value is IDictionary dictionary && type.IsGenericType)
        {
            // The comparer is carried over because lookups depend on it: with a case-insensitive
            // one "door" finds "Door", with the default one it does not.
            object? comparer = type.GetProperty("Comparer")?.GetValue(value);
            IDictionary copy;
            try
            {
                copy = (IDictionary)(comparer is null ? Activator.CreateInstance(type)! : Activator.CreateInstance(type, comparer)!);
            }
            catch (Exception e) when (e is MissingMethodException or NotSupportedException)
            {
                // No such constructor, or (natively compiled) no code made for it: the empty one.
                copy = (IDictionary)Activator.CreateInstance(type)!;
            }

            map[value] = copy;
            // Keys are copied as well, so a key that is an object of the hierarchy becomes its
            // copy.
            foreach (DictionaryEntry entry in dictionary) copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
            return copy;
        }

        // The constructor test keeps out wrappers such as ReadOnlyCollection, which cannot be
        // created empty and filled.
        if (value is IList list && type.IsGenericType && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (object? item in list) copy.Add(CopyValue(item, map));
            return copy;
        }

        // Other library types (comparers, builders, streams) are shared rather than taken apart.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return value;

        // No constructor runs, so classes without a parameterless one can be copied too; fields
        // marked NotCopied therefore start as null or zero.
        object plain = RuntimeHelpers.GetUninitializedObject(type);
        map[value] = plain;
        foreach (FieldInfo field in PlainFields(type)) field.SetValue(plain, CopyValue(field.GetValue(value), map));
        return plain;
    }
}
