using System.Collections;
using Engine.Mathematics;
using Engine.Particles;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// Component look-up up and down the hierarchy, by type or by a registered type name, and switching components
/// on and off. Names resolve only through the registered component types, never to arbitrary classes.
/// </summary>
public static class ComponentHelper
{
    private static IObjectContents Contents => FrameworkRun.Current.ObjectContents;

    /// <summary>False for null and destroyed engine objects; true for any other object.</summary>
    public static bool IsAlive(object? obj) => obj switch
    {
        null => false,
        EngineObject engineObject => !EngineObject.IsMissing(engineObject),
        _ => true,
    };

    /// <summary>The object's component of type T, added when it has none.</summary>
    public static T? Get<T>(GameObject? obj) where T : Component
    {
        if (EngineObject.IsMissing(obj)) return null;
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    public static T? Get<T>(IReadOnlyList<GameObject?>? list) where T : Component
    {
        if (list is null) return null;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            T? found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public static List<T> GetAll<T>(IReadOnlyList<GameObject?>? list) where T : Component
    {
        var result = new List<T>();
        if (list is null) return result;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            T? found = obj.GetComponent<T>();
            if (found is not null) result.Add(found);
        }
        return result;
    }

    public static List<T> GetAllInChildren<T>(IReadOnlyList<GameObject?>? list) where T : Component
    {
        var result = new List<T>();
        if (list is null) return result;
        var buffer = new List<T>();
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            obj.GetComponentsInChildren(false, buffer);
            result.AddRange(buffer);
        }
        return result;
    }

    public static T? GetInChildren<T>(GameObject? obj) where T : Component =>
        EngineObject.IsMissing(obj) ? null : obj.GetComponent<T>() ?? obj.GetComponentInChildren<T>();

    public static T? GetInChildren<T>(IReadOnlyList<GameObject?>? list) where T : Component
    {
        if (list is null) return null;
        foreach (GameObject? obj in list)
        {
            T? found = GetInChildren<T>(obj);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The enabled T on an active object nearest to position; the first found wins ties.</summary>
    public static T? GetNearest<T>(Vector3 position) where T : Component
    {
        T? nearest = null;
        float best = float.PositiveInfinity;
        foreach (T component in EngineObject.FindObjectsOfType<T>())
        {
            if (component is Behaviour { enabled: false } || !component.gameObject.activeInHierarchy) continue;
            float d = Vector3.Distance(position, component.transform.position);
            if (nearest is null || d < best)
            {
                nearest = component;
                best = d;
            }
        }
        return nearest;
    }

    public static void EnableComponentsInChildren<T>(GameObject? obj, bool enable) where T : Behaviour
    {
        if (EngineObject.IsMissing(obj)) return;
        foreach (T component in obj.GetComponentsInChildren<T>()) component.enabled = enable;
    }

    /// <summary>The object's component of the named registered type; null for an unknown name or none on it.</summary>
    public static Component? Get(GameObject? obj, string componentName)
    {
        Type? type = ComponentRegistry.Resolve(componentName);
        if (type is null || EngineObject.IsMissing(obj)) return null;
        return obj.GetComponent(type);
    }

    public static Component? GetInChildren(GameObject? obj, string componentName)
    {
        Type? type = ComponentRegistry.Resolve(componentName);
        if (type is null || EngineObject.IsMissing(obj)) return null;
        return obj.GetComponent(type) ?? obj.GetComponentInChildren(type);
    }

    /// <summary>All components of the named type on the object and its descendants; null for an unknown name.</summary>
    public static Component[]? GetAllInChildren(GameObject? obj, string componentName)
    {
        Type? type = ComponentRegistry.Resolve(componentName);
        if (type is null) return null;
        if (EngineObject.IsMissing(obj)) return Array.Empty<Component>();
        var all = new List<Component>();
        obj.GetComponentsInChildren(false, all);
        return all.Where(type.IsInstanceOfType).ToArray();
    }

    public static Component? Add(GameObject? obj, string componentName)
    {
        Type? type = ComponentRegistry.Resolve(componentName);
        if (type is null || EngineObject.IsMissing(obj)) return null;
        return obj.AddComponent(type);
    }

    /// <summary>
    /// The combatant of the first combatant component on the object and its descendants, else on its root and the
    /// root's descendants; that component's combatant may be unset. Battle-grid cells arrive with the battle grid.
    /// </summary>
    public static Combatant? GetCombatant(GameObject? obj)
    {
        if (EngineObject.IsMissing(obj)) return null;
        return Contents.FindCombatant(obj, out Combatant? combatant) ? combatant : null;
    }

    /// <summary>For each object with a combatant component, its combatant (also when unset), in list order.</summary>
    public static List<Combatant?> GetCombatants(IReadOnlyList<GameObject?>? list)
    {
        var result = new List<Combatant?>();
        if (list is null) return result;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            if (Contents.FindCombatant(obj, out Combatant? combatant)) result.Add(combatant);
        }
        return result;
    }

    /// <summary>The first set combatant found under the roots of the listed objects.</summary>
    public static Combatant? GetFirstCombatant(IReadOnlyList<GameObject?>? list)
    {
        if (list is null) return null;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            Combatant? combatant = Contents.GetRootCombatant(obj);
            if (combatant is not null) return combatant;
        }
        return null;
    }

    /// <summary>
    /// The first content on the object (or, with <paramref name="inChildren"/>, under its root): the combatant of the
    /// first combatant component, else the first scene object whose conditions hold. Battle-grid cells arrive with
    /// their component.
    /// </summary>
    public static IContent? GetContent(GameObject? obj, bool inChildren)
    {
        if (EngineObject.IsMissing(obj)) return null;
        return Contents.GetContent(obj, inChildren);
    }

    public static IContent? GetContent(GameObject? obj) => GetContent(obj, true);

    /// <summary>The content of the combatant's engine object; the combatant itself when it has none.</summary>
    public static IContent? GetContent(Combatant? combatant)
    {
        if (combatant is null) return null;
        GameObject? obj = combatant.GameObject;
        return EngineObject.IsMissing(obj) ? combatant : GetContent(obj, true);
    }

    /// <summary>What <see cref="GetContent(Combatant)"/> gives for the first listed combatant, also when that is none.</summary>
    public static IContent? GetFirstContent(IReadOnlyList<Combatant?>? list)
    {
        if (list is null) return null;
        foreach (Combatant? combatant in list)
        {
            if (combatant is not null) return GetContent(combatant);
        }
        return null;
    }

    /// <summary>The first content found on the listed objects, each searched under its root.</summary>
    public static IContent? GetFirstContent(IReadOnlyList<GameObject?>? list)
    {
        if (list is null) return null;
        foreach (GameObject? obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            if (GetContent(obj, true) is { } content) return content;
        }
        return null;
    }

    /// <summary>Sets the enabled flag of every renderer on the object and its descendants, inactive ones included.</summary>
    public static void SetVisible(GameObject? obj, bool isVisible)
    {
        if (EngineObject.IsMissing(obj)) return;
        foreach (Renderer renderer in obj.GetComponentsInChildren<Renderer>(true)) renderer.enabled = isVisible;
    }

    public static void EnableCollidersInChildren(GameObject? obj, bool enable)
    {
        if (EngineObject.IsMissing(obj)) return;
        foreach (Collider collider in obj.GetComponentsInChildren<Collider>()) collider.enabled = enable;
    }

    /// <summary>Sets the enabled flag of any component that has one (behaviours, colliders, renderers); others are left.</summary>
    public static void EnableComponent(Component? component, bool enable)
    {
        if (component is Behaviour behaviour && !EngineObject.IsMissing(behaviour)) behaviour.enabled = enable;
    }

    /// <summary>Starts or stops every particle emitter on the object and its active descendants, each with its nested ones.</summary>
    public static void EmitParticles(GameObject? obj, bool emit)
    {
        if (EngineObject.IsMissing(obj)) return;
        foreach (ParticleSystem system in obj.GetComponentsInChildren<ParticleSystem>())
        {
            if (emit) system.Play(true);
            else system.Stop(true);
        }
    }

    /// <summary>As <see cref="EmitParticles(GameObject?, bool)"/>, then destroys the object after the seconds (at once for 0 or less).</summary>
    public static void EmitParticles(GameObject? obj, bool emit, float destroyTime)
    {
        if (EngineObject.IsMissing(obj)) return;
        EmitParticles(obj, emit);
        if (destroyTime > 0) EngineWrapper.Destroy(obj, destroyTime);
        else EngineWrapper.Destroy(obj);
    }

    /// <summary>Starts or stops the object's particles after the seconds of scaled time, on the framework's driver; nothing when it is gone by then.</summary>
    public static void EmitParticlesAfter(GameObject? obj, bool emit, float time) => Halvex.StartCoroutine(EmitAfter(obj, emit, time));

    private static IEnumerator EmitAfter(GameObject? obj, bool emit, float time)
    {
        if (EngineObject.IsMissing(obj)) yield break;
        yield return new WaitForSeconds(Math.Max(time, 0));
        if (!EngineObject.IsMissing(obj)) EmitParticles(obj, emit);
    }
}
