/*
 * Holds an object's components and flags, and answers searches among its components, its hierarchy
 * and the loaded scenes. Constructors create the transform and enter the object in a scene;
 * AddComponent then checks and creates a component, and Attach links it and activates it if the
 * object is active. Activity is not stored but worked out by climbing the parents to the root, and
 * SetActive tells World only when that result changes. Changes to the component list go through
 * ComponentsChanged, which drops the cached contact mask and raises the version others can compare
 * against. Destruction is handed to World.
 */
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// An object of a scene: a name, tag, layer, active flag, a transform and components.
/// New objects go into the active scene as roots. Objects outside any scene are templates:
/// they are never active in the hierarchy and only serve as originals for Instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    /// <summary>
    /// The constructor puts the transform in first and later components follow in the order they
    /// were added. Searches scan from the front, so this order decides which of several matches is
    /// returned.
    /// </summary>
    internal readonly List<Component> components = new(4);

    // The contact notifications any of its behaviours takes; -1 until worked out again after a component came or went.
    private int contactMask = -1;
    /// <summary>
    /// The transform is added by the constructor without being counted, so a new object starts at
    /// 0. Compare it for equality with a remembered value; the number itself has no other use here.
    /// </summary>
    private int componentsVersion;
    /// <summary>
    /// Null marks a template. The activity check reads this only on the root of a hierarchy, but
    /// SetSceneRecursive keeps the children in step.
    /// </summary>
    internal SceneData? sceneData;
    private readonly Transform transformComponent;
    /// <summary>
    /// The object's own switch only; it can be true while a parent is off and the object is
    /// therefore inactive.
    /// </summary>
    private bool activeSelfFlag = true;
    private string tagValue = UntaggedTag;
    private int layerValue;

    public GameObject()
        : this("New Game Object")
    {
    }

    public GameObject(string name)
        : this(name, SceneManager.SceneForNewObjects())
    {
    }

    public GameObject(string name, params Type[] components)
        : this(name)
    {
        // The parameter hides the field of the same name here. In an active object each component
        // is activated as it is added, so an earlier type's activation cannot yet find the later
        // ones.
        foreach (Type type in components) AddComponent(type);
    }

    internal GameObject(string name, SceneData? scene)
    {
        base.name = name;
        // The transform gets its owner and its place in the list before the scene learns of the
        // object, so AddRoot receives one that already has a usable transform.
        transformComponent = new Transform { owner = this };
        components.Add(transformComponent);
        sceneData = scene;
        scene?.AddRoot(this);
    }

    public Transform transform => transformComponent;

    public string tag
    {
        get => tagValue;
        // Null and empty both become the untagged value, so the getter does not return an empty
        // tag after such a set.
        set => tagValue = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    /// <summary>Layer index 0..31.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            // Checked before storing, so a rejected value leaves the old layer in place.
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer must be 0..31 (object '" + name + "').");
            layerValue = value;
        }
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>Active itself, all parents active, and part of a loaded scene.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (isDestroyed) return false;
            // Climbs from the object to its root and stops at the first flag that is off. A child
            // that is on under a parent that is off gives false at the second step.
            for (GameObject? o = this; o is not null; o = o.transformComponent.parentTransform?.owner)
            {
                if (!o.activeSelfFlag) return false;
                // Only the root's scene is asked. A template's root has none, so everything under
                // it is inactive whatever the flags say.
                if (o.transformComponent.parentTransform is null) return o.sceneData is not null && o.sceneData.isLoaded;
            }

            // Reached only if a parent transform has no owner.
            return false;
        }
    }

    public Scene scene => new(sceneData);

    public GameObject gameObject => this;

    /// <summary>
    /// Case matters: "Player" does not match "player".
    /// </summary>
    public bool CompareTag(string tag) => string.Equals(tagValue, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || isDestroyed) return;
        // The state is read before and after the flag changes, since the flag alone does not
        // decide it. Switching a child on under an inactive parent reads false both times, so only
        // the flag is stored and World is not told.
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActivationChanged(this, nowActive, true);
    }

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException("'" + componentType.FullName + "' is not a component type that can be added (object '" + name + "').", nameof(componentType));
        }

        // The constructor already made the transform, and the transform property returns that one
        // for the object's whole life. Types derived from Transform are refused as well.
        if (typeof(Transform).IsAssignableFrom(componentType))
        {
            throw new InvalidOperationException("The object '" + name + "' already has a Transform; a second one cannot be added.");
        }

        // Needs a public parameterless constructor, or CreateInstance throws. The component's
        // constructor runs before Attach sets the owner, so reading gameObject or transform in it
        // throws.
        var component = (Component)(Activator.CreateInstance(componentType)
            ?? throw new InvalidOperationException("Could not create component " + componentType.FullName));
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        // The order matters: owner, list and caches are in place before Activate runs, so
        // activation code can reach the object and find the component on it. On an inactive object
        // Activate is not called here.
        component.owner = this;
        components.Add(component);
        ComponentsChanged();
        if (activeInHierarchy) component.Activate();
    }

    internal void RemoveComponent(Component component)
    {
        // Only takes the component off the list. It neither deactivates it nor clears its owner;
        // that is left to the caller.
        components.Remove(component);
        ComponentsChanged();
    }

    /// <summary>Counts every component that came or went, so what was found among them can be kept until then.</summary>
    internal int ComponentsVersion => componentsVersion;

    private void ComponentsChanged()
    {
        // Call this after every change to the list, or ContactMask would keep the notifications of
        // the old set. The mark is -1 rather than 0 because 0 is a valid result: no behaviour
        // takes any contact.
        contactMask = -1;
        componentsVersion++;
    }

    /// <summary>The union of its behaviours' <see cref="BehaviourCallbacks.ContactMask"/>.</summary>
    internal int ContactMask
    {
        get
        {
            if (contactMask < 0)
            {
                int mask = 0;
                for (int i = 0; i < components.Count; i++)
                {
                    // Masks are joined with a bitwise or: 2 and 8 give 10. Components that are not
                    // behaviours add nothing, and activity is not looked at.
                    if (components[i] is Behaviour b) mask |= b.callbacks.ContactMask;
                }
                contactMask = mask;
            }
            return contactMask;
        }
    }

    /// <summary>Adds a component made by a copy, whose owner is already set, without activating it.</summary>
    internal void AddCopied(Component component)
    {
        components.Add(component);
        ComponentsChanged();
    }

    /// <summary>
    /// T may be a base class or an interface, as the test is a type match. Asking for Component
    /// itself returns the transform, which comes first.
    /// </summary>
    public T? GetComponent<T>()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found) return found;
        }

        return default;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i])) return components[i];
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                // The first match in list order wins. On false the out value is the default, null
                // for classes, although its type does not say so; read it only after true.
                component = found;
                return true;
            }
        }

        component = default!;
        return false;
    }

    public T[] GetComponents<T>()
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    public void GetComponents<T>(List<T> results)
    {
        // Earlier contents of the caller's list are dropped, so one list can be reused from call
        // to call without a new allocation.
        results.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found) results.Add(found);
        }
    }

    public Component[] GetComponents(Type type)
    {
        var results = new List<Component>();
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i])) results.Add(components[i]);
        }

        return results.ToArray();
    }

    /// <summary>Depth first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
    {
        // If this object's own flag is off, it is skipped and the children are still visited, but
        // they fail the same test, so the result is null unless inactive objects are included.
        if (includeInactive || activeInHierarchy)
        {
            T? own = GetComponent<T>();
            if (own is not null) return own;
        }

        List<Transform> children = transformComponent.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            // Skips a whole branch early: nothing below a switched-off child can be active.
            if (!includeInactive && !child.activeSelfFlag) continue;
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return default;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        // The same walk as the generic version, with the type given at run time; this object is
        // tried before its children.
        if (includeInactive || activeInHierarchy)
        {
            Component? own = GetComponent(type);
            if (own is not null) return own;
        }

        List<Transform> children = transformComponent.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            if (!includeInactive && !child.activeSelfFlag) continue;
            Component? found = child.GetComponentInChildren(type, includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
    {
        // Cleared here and not in the recursive helper, which adds to the same list at every
        // level.
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    private static void CollectInChildren<T>(GameObject o, bool includeInactive, List<T> results)
    {
        // An inactive object ends its whole branch, as its descendants are inactive too. The check
        // climbs to the root for each object visited, so deep hierarchies cost more.
        if (!includeInactive && !o.activeInHierarchy) return;
        for (int i = 0; i < o.components.Count; i++)
        {
            if (o.components[i] is T found) results.Add(found);
        }

        List<Transform> children = o.transformComponent.children;
        for (int i = 0; i < children.Count; i++) CollectInChildren(children[i].gameObject, includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
    {
        for (GameObject? o = this; o is not null; o = o.transformComponent.parentTransform?.owner)
        {
            // Goes on to the parent instead of giving up, since a switched-off object can have an
            // active parent. The search begins with this object itself.
            if (!includeInactive && !o.activeInHierarchy) continue;
            T? found = o.GetComponent<T>();
            if (found is not null) return found;
        }

        return default;
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        for (GameObject? o = this; o is not null; o = o.transformComponent.parentTransform?.owner)
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            Component? found = o.GetComponent(type);
            if (found is not null) return found;
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
    {
        var results = new List<T>();
        // Results come nearest first: this object's components, then its parent's, up to the root.
        for (GameObject? o = this; o is not null; o = o.transformComponent.parentTransform?.owner)
        {
            if (!includeInactive && !o.activeInHierarchy) continue;
            for (int i = 0; i < o.components.Count; i++)
            {
                if (o.components[i] is T found) results.Add(found);
            }
        }

        return results.ToArray();
    }

    /// <summary>An active object by name in the loaded scenes; "a/b" walks a path from a root named a.</summary>
    public static GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        // A leading slash limits the search to roots. "/a/b" becomes the path "a/b" with its slash
        // at 1, so the root must be called "a" and "b" is looked up below it; "/a" matches only a
        // root, while plain "a" matches at any depth.
        bool rootOnly = name[0] == '/';
        string path = rootOnly ? name.Substring(1) : name;
        int slash = path.IndexOf('/');
        foreach (SceneData scene in SceneManager.AllLoadedScenes())
        {
            foreach (GameObject root in scene.roots)
            {
                // With its root off, nothing in the hierarchy is active, so it is passed over
                // whole.
                if (!root.activeSelfFlag) continue;
                if (slash >= 0 || rootOnly)
                {
                    string first = slash >= 0 ? path.Substring(0, slash) : path;
                    if (root.name != first) continue;
                    if (slash < 0) return root;
                    Transform? t = root.transformComponent.Find(path.Substring(slash + 1));
                    // A missing or inactive target does not end the search; another root of the
                    // same name may still hold an active one.
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
                else
                {
                    GameObject? found = FindByName(root, path);
                    if (found is not null) return found;
                }
            }
        }

        return null;
    }

    private static GameObject? FindByName(GameObject o, string name)
    {
        // Checking the own flag is enough, because the walk comes down from a root and has already
        // passed every parent's flag. The object itself is tried before its children, branch by
        // branch.
        if (!o.activeSelfFlag) return null;
        if (o.name == name) return o;
        List<Transform> children = o.transformComponent.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject? found = FindByName(children[i].gameObject, name);
            if (found is not null) return found;
        }

        return null;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag)
    {
        foreach (GameObject o in World.AllGameObjects(false))
        {
            // Returns the first match in the order World lists the objects, so with several
            // objects of one tag the choice rests on that order.
            if (o.CompareTag(tag)) return o;
        }

        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (GameObject o in World.AllGameObjects(false))
        {
            if (o.CompareTag(tag)) results.Add(o);
        }

        // Gives an empty array, not null, when nothing has the tag.
        return results.ToArray();
    }

    /// <summary>A new object in the active scene with the shape's mesh, a renderer, and its name.</summary>
    public static GameObject CreatePrimitive(Rendering.PrimitiveType type)
    {
        var go = new GameObject(type.ToString());
        // The filter and its mesh come before the renderer, so both are in place when the renderer
        // is activated.
        go.AddComponent<Rendering.MeshFilter>().sharedMesh = Rendering.PrimitiveMeshes.Get(type);
        go.AddComponent<Rendering.MeshRenderer>();
        return go;
    }

    internal override void DestroyNow() => World.DestroyGameObject(this);

    /// <summary>
    /// Sets the flag and nothing else. From then on activeInHierarchy is false and SetActive does
    /// nothing.
    /// </summary>
    internal void MarkDestroyed() => isDestroyed = true;

    /// <summary>
    /// Unlike SetActive it does not tell World, so a caller that changes a live object's activity
    /// this way must see to the activation callbacks itself.
    /// </summary>
    internal void SetActiveSelfSilently(bool value) => activeSelfFlag = value;

    /// <summary>Moves this hierarchy into a scene (or out of all scenes, as a template).</summary>
    internal void SetSceneRecursive(SceneData? scene)
    {
        // Changes only the scene reference on each object. It does not touch a scene's list of
        // roots or send activation changes, so the caller must keep those in step.
        sceneData = scene;
        List<Transform> children = transformComponent.children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.SetSceneRecursive(scene);
    }

    /// <summary>
    /// Only logs the error; nothing is destroyed here.
    /// </summary>
    internal static void WarnDestroyTransform(Transform t) =>
        Log.Error("Destroying the Transform of '" + t.name + "' is not allowed; destroy the game object instead.");
}
