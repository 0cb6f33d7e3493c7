/*
 * Holds behaviours, routines and destroy requests in static lists and works through them when its
 * run, resume and process methods are called. A behaviour that has not started waits in
 * PendingStart until RunStarts runs its Start and enters it in the list of each callback it has.
 * Destroy only queues, and ProcessDestroys carries the queue out, while DestroyNow acts at once.
 * Activation changes and teardown walk the object tree, each object before its children.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Objects;

/// <summary>
/// The live state behind the object model: dispatch lists, pending starts, routines and deferred
/// destroys. Main thread only. <see cref="Reset"/> clears it for tests.
/// </summary>
internal static class World
{
    private static readonly BehaviourList FixedUpdates = new(CallbackKind.FixedUpdate);
    private static readonly BehaviourList Updates = new(CallbackKind.Update);
    private static readonly BehaviourList LateUpdates = new(CallbackKind.LateUpdate);
    private static readonly BehaviourList GUIs = new(CallbackKind.OnGUI);
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<Coroutine> Routines = new();
    private static readonly List<EngineObject> PendingDestroy = new();
    private static readonly List<(EngineObject Target, double Time)> TimedDestroy = new();

    public static int RoutineCount => Routines.Count;

    public static void Report(EngineObject context, Exception e) =>
        Log.Error("Exception in " + context.GetType().Name + " on '" + context.name + "': " + e);

    /// <summary>
    /// An unstarted behaviour is queued once, guarded by inPendingStart, and gets no callbacks from
    /// the lists until RunStarts; one that has started joins its lists directly.
    /// </summary>
    public static void Register(Behaviour b)
    {
        if (!b.started)
        {
            if (!b.inPendingStart)
            {
                b.inPendingStart = true;
                PendingStart.Add(b);
            }

            return;
        }

        AddToLists(b);
    }

    private static void AddToLists(Behaviour b)
    {
        if (b.callbacks.HasFixedUpdate) FixedUpdates.Add(b);
        if (b.callbacks.HasUpdate) Updates.Add(b);
        if (b.callbacks.HasLateUpdate) LateUpdates.Add(b);
        if (b.callbacks.HasOnGUI) GUIs.Add(b);
    }

    /// <summary>
    /// PendingStart is left alone: a behaviour still queued there is skipped by RunStarts when it
    /// is no longer live.
    /// </summary>
    public static void Unregister(Behaviour b)
    {
        FixedUpdates.Remove(b);
        Updates.Remove(b);
        LateUpdates.Remove(b);
        GUIs.Remove(b);
    }

    public static void RunStarts()
    {
        // Starts run in the order the behaviours went live; ones made by a Start wait for the next frame.
        int n = PendingStart.Count;
        for (int i = 0; i < n; i++)
        {
            Behaviour b = PendingStart[i];
            // Cleared before the skip below, so a behaviour passed over now can be queued again by
            // a later Register.
            b.inPendingStart = false;
            if (!b.live || b.started || b.isDestroyed) continue;
            b.RunStart();
            // Its own Start may have disabled or destroyed it, so both flags are read again.
            if (b.live && !b.isDestroyed) AddToLists(b);
        }

        // Only the entries seen by the loop go. With n = 3 and one behaviour queued by a Start,
        // index 3 becomes index 0 for the next call.
        PendingStart.RemoveRange(0, n);
    }

    public static void RunFixedUpdates()
    {
        FixedUpdates.BeginPass();
        // The count is taken once, so the pass keeps the length it began with, and an empty slot
        // is skipped. The other three passes work the same way.
        for (int i = 0, n = FixedUpdates.Count; i < n; i++) FixedUpdates[i]?.RunFixedUpdate();
        FixedUpdates.Compact();
    }

    public static void RunUpdates()
    {
        Updates.BeginPass();
        for (int i = 0, n = Updates.Count; i < n; i++) Updates[i]?.RunUpdate();
        Updates.Compact();
    }

    public static void RunLateUpdates()
    {
        LateUpdates.BeginPass();
        for (int i = 0, n = LateUpdates.Count; i < n; i++) LateUpdates[i]?.RunLateUpdate();
        LateUpdates.Compact();
    }

    public static void RunGUI()
    {
        GUIs.BeginPass();
        for (int i = 0, n = GUIs.Count; i < n; i++) GUIs[i]?.RunOnGUI();
        GUIs.Compact();
    }

    public static void StartRoutine(Coroutine c)
    {
        // The first step runs inside the caller's call; a routine that finishes in it is never
        // listed or counted.
        c.Step();
        if (!c.isDone) Routines.Add(c);
    }

    public static void ResumeRoutines(bool endOfFrame)
    {
        // Routines started by a step below land past n: they have had their first step already and
        // wait for the next call.
        int n = Routines.Count;
        for (int i = 0; i < n; i++)
        {
            Coroutine c = Routines[i];
            if (c.isDone) continue;
            // Disabling the owner alone does not end a routine here; only its destruction or an
            // inactive object does.
            if (c.owner.isDestroyed || !c.owner.gameObject.activeInHierarchy)
            {
                c.Finish();
                continue;
            }

            if (c.Ready(endOfFrame)) c.Step();
        }

        // Finished routines are squeezed out after the loop, so no index shifts while steps run.
        // Order is kept: from A, done, C, C moves to slot 1 and the last slot is cut.
        int write = 0;
        for (int read = 0; read < Routines.Count; read++)
        {
            Coroutine c = Routines[read];
            if (c.isDone) continue;
            Routines[write++] = c;
        }

        Routines.RemoveRange(write, Routines.Count - write);
    }

    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.isDestroyed) return;
        if (obj is Transform t)
        {
            GameObject.WarnDestroyTransform(t);
            return;
        }

        if (delay > 0f)
        {
            // Stores the absolute due time and leaves destroyPending unset, so an object may have
            // several timed requests or be destroyed sooner; requests that come due after its
            // destruction do nothing.
            TimedDestroy.Add((obj, Time.timeAsDouble + delay));
            return;
        }

        if (obj.destroyPending) return;
        obj.destroyPending = true;
        PendingDestroy.Add(obj);
    }

    public static void DestroyNow(EngineObject? obj)
    {
        if (obj is null || obj.isDestroyed) return;
        if (obj is Transform t)
        {
            GameObject.WarnDestroyTransform(t);
            return;
        }

        obj.DestroyNow();
    }

    /// <summary>End of frame: due timed destroys join the pending ones; OnDestroy may destroy more.</summary>
    public static void ProcessDestroys()
    {
        // Runs backwards because RemoveAt moves later entries down. Objects due in the same call
        // therefore join the queue latest request first.
        for (int i = TimedDestroy.Count - 1; i >= 0; i--)
        {
            if (TimedDestroy[i].Time <= Time.timeAsDouble + Coroutine.TimeTolerance)
            {
                EngineObject target = TimedDestroy[i].Target;
                TimedDestroy.RemoveAt(i);
                Destroy(target, 0f);
            }
        }

        // Count is read again each turn, so whatever an OnDestroy queues is destroyed in this same
        // call, before the list is cleared.
        for (int i = 0; i < PendingDestroy.Count; i++)
        {
            EngineObject o = PendingDestroy[i];
            if (!o.isDestroyed) o.DestroyNow();
        }

        PendingDestroy.Clear();
    }

    /// <summary>Walks the hierarchy in order, telling each component its object became (in)active.</summary>
    public static void HierarchyActivationChanged(GameObject go, bool active, bool stopRoutines)
    {
        List<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (active) c.Activate();
            else c.Deactivate(stopRoutines);
            if (go.isDestroyed) return;
            // An Awake or OnEnable that deactivates its own object ends the activation walk.
            if (active && !go.activeInHierarchy) return;
        }

        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            GameObject child = children[i].gameObject;
            // A child that is inactive itself cuts off its whole branch, since nothing below it
            // changes state with the parent.
            if (child.activeSelf) HierarchyActivationChanged(child, active, stopRoutines);
        }
    }

    public static void DestroyGameObject(GameObject go)
    {
        if (go.isDestroyed) return;
        // Deactivation comes before TearDown, so components are deactivated before any destroy
        // callback runs; an inactive object skips this step.
        if (go.activeInHierarchy) HierarchyActivationChanged(go, false, true);
        TearDown(go);
        Transform t = go.transform;
        if (t.parentTransform is not null)
        {
            t.parentTransform.children.Remove(t);
            t.parentTransform = null;
        }
        else
        {
            go.sceneData?.RemoveRoot(go);
        }
    }

    private static void TearDown(GameObject go)
    {
        List<Component> components = go.components;
        // Every destroy callback on this object runs before the loop below marks the first
        // component, so an OnDestroy still finds its sibling components unmarked.
        for (int i = 0; i < components.Count; i++) components[i].RunDestroyCallback();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
            {
                Unregister(b);
                b.live = false;
            }

            components[i].isDestroyed = true;
        }

        go.MarkDestroyed();
        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++) TearDown(children[i].gameObject);
    }

    /// <summary>
    /// The callback runs while the component is still attached and unmarked; only then is it
    /// flagged and taken off its owner, if it has one.
    /// </summary>
    public static void DestroyComponent(Component c)
    {
        if (c.isDestroyed) return;
        c.Deactivate(true);
        c.RunDestroyCallback();
        if (c is Behaviour b) Unregister(b);
        c.isDestroyed = true;
        c.owner?.RemoveComponent(c);
    }

    public static IEnumerable<GameObject> AllGameObjects(bool includeInactive)
    {
        foreach (SceneData scene in SceneManager.AllLoadedScenes())
        {
            foreach (GameObject root in scene.roots)
            {
                foreach (GameObject o in Walk(root, includeInactive)) yield return o;
            }
        }
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        // Testing activeSelf is enough: the walk starts at a root, and an inactive object ends its
        // branch, so any object reached has only active ancestors.
        if (!includeInactive && !go.activeSelf) yield break;
        yield return go;
        List<Transform> children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            foreach (GameObject o in Walk(children[i].gameObject, includeInactive)) yield return o;
        }
    }

    public static T? FindFirst<T>(bool includeInactive)
        where T : EngineObject
    {
        // The search is lazy, so returning here stops the walk at the first match, a parent before
        // its children.
        foreach (T found in FindAll<T>(includeInactive)) return found;
        return null;
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive)
        where T : EngineObject
    {
        foreach (GameObject o in AllGameObjects(includeInactive))
        {
            // True when T is GameObject or a base of it; the object then stands for itself and its
            // components are not yielded.
            if (o is T asObject)
            {
                yield return asObject;
                continue;
            }

            List<Component> components = o.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T c && !c.isDestroyed) yield return c;
            }
        }
    }

    /// <summary>
    /// Flags on the objects, such as inPendingStart and destroyPending, stay as they were. Register
    /// and Destroy go by them, so an object whose flag is still set is not queued again.
    /// </summary>
    public static void Reset()
    {
        FixedUpdates.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        GUIs.Clear();
        PendingStart.Clear();
        Routines.Clear();
        PendingDestroy.Clear();
        TimedDestroy.Clear();
    }
}
