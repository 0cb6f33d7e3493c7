using System.Diagnostics.CodeAnalysis;
using Engine.Mathematics;

namespace Engine.Objects;

/// <summary>
/// The common base of everything with identity: game objects, components and assets.
/// Destroying is deferred to the end of the frame; from then on the object is missing.
/// </summary>
public class EngineObject
{
    private static int nextInstanceId;
    private int instanceId = Interlocked.Increment(ref nextInstanceId);
    private string objectName = string.Empty;

    internal bool isDestroyed;
    internal bool destroyPending;

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? string.Empty;
    }

    public int GetInstanceID() => instanceId;

    /// <summary>True for null and for objects destroyed at the end of an earlier frame.</summary>
    public static bool IsMissing([NotNullWhen(false)] EngineObject? obj) => obj is null || obj.isDestroyed;

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj) => World.Destroy(obj, 0f);

    /// <summary>Destroys the object at the end of the frame in which <paramref name="t"/> scaled seconds have passed.</summary>
    public static void Destroy(EngineObject? obj, float t) => World.Destroy(obj, t);

    /// <summary>Destroys at once, running OnDisable and OnDestroy before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.DestroyNow(obj);

    /// <summary>Keeps the object's root (and so the object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target) => Scenes.SceneManager.KeepAcrossLoads(target);

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : EngineObject => World.FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : EngineObject => World.FindAll<T>(includeInactive).ToArray();

    /// <summary>A deep copy: a game object or component copies its whole hierarchy and components.</summary>
    public static T Instantiate<T>(T original)
        where T : EngineObject => ObjectCloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : EngineObject => ObjectCloner.Instantiate(original, position, rotation, null, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent)
        where T : EngineObject => ObjectCloner.Instantiate(original, position, rotation, parent, true);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false)
        where T : EngineObject => ObjectCloner.Instantiate(original, null, null, parent, instantiateInWorldSpace);

    /// <summary>An asset whose file gave it a name keeps that name; others are named after their file.</summary>
    internal virtual bool NamedByItsFile => false;

    /// <summary>Marks the object missing; subclasses tear down their part first.</summary>
    internal virtual void DestroyNow() => isDestroyed = true;

    /// <summary>A copy made by the cloner needs its own identity.</summary>
    internal void TakeNewIdentity()
    {
        instanceId = Interlocked.Increment(ref nextInstanceId);
        isDestroyed = false;
        destroyPending = false;
    }

    public override string ToString() => name + " (" + GetType().Name + ")";
}
