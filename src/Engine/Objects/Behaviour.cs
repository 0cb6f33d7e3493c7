using System.Collections;
using Engine.Diagnostics;
using Engine.PhysicsSystem;

namespace Engine.Objects;

/// <summary>
/// A component with an enabled flag and the engine callbacks. Only overridden per-frame callbacks
/// are dispatched. Order: Awake and OnEnable when it becomes active, Start before its first Update,
/// then FixedUpdate in each fixed step, Update, LateUpdate and OnGUI each frame; OnDisable on deactivation;
/// OnDestroy when destroyed. Physics notifications reach active, enabled behaviours inside the fixed step.
/// </summary>
public class Behaviour : Component
{
    private bool enabledFlag = true;

    internal readonly BehaviourCallbacks callbacks;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool inPendingStart;
    internal int fixedUpdateSlot = -1;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int guiSlot = -1;
    internal List<Coroutine>? routines;

    public Behaviour()
    {
        callbacks = BehaviourCallbacks.For(GetType());
    }

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (isDestroyed || owner is null || !awoken || !owner.activeInHierarchy) return;
            if (value) GoLive();
            else GoDormant(false);
        }
    }

    internal void SetEnabledSilently(bool value) => enabledFlag = value;

    public bool isActiveAndEnabled => enabledFlag && !isDestroyed && owner is not null && owner.activeInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    /// <summary>Called in each fixed step, before the physics worlds step.</summary>
    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnGUI()
    {
    }

    /// <summary>On the behaviours of a camera's object, just before that camera draws the scene (headless too).</summary>
    protected virtual void OnPreRender()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>A 2D collider began to overlap a trigger of this object or its body (or this object's trigger, another collider).</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Each later step the 2D trigger overlap goes on.</summary>
    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>The first step the 2D trigger overlap is over; the other collider may be missing.</summary>
    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    /// <summary>A 2D collider of this object or its body began to touch a solid one; the record is valid during the call.</summary>
    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    /// <summary>A trigger pair with this behaviour's collider (or one of its body's) began; other is the far collider.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solids began to touch; the record is reused and valid only during the call.</summary>
    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>A character controller's move touched a collider: once per collider and move.</summary>
    protected virtual void OnControllerColliderHit(ControllerColliderHit hit)
    {
    }

    /// <summary>Runs the routine up to its first yield now, then once per frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(this, routine);
        if (isDestroyed || owner is null || !owner.activeInHierarchy)
        {
            Log.Error("Coroutine couldn't be started because the game object '" + name + "' is inactive!");
            coroutine.Finish();
            return coroutine;
        }

        (routines ??= new List<Coroutine>()).Add(coroutine);
        World.StartRoutine(coroutine);
        return coroutine;
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.owner != this) return;
        routine.Finish();
        routines?.Remove(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is null || routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].Runs(routine))
            {
                routines[i].Finish();
                routines.RemoveAt(i);
            }
        }
    }

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        for (int i = 0; i < routines.Count; i++) routines[i].Finish();
        routines.Clear();
    }

    internal override void Activate()
    {
        if (isDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            try
            {
                Awake();
            }
            catch (Exception e)
            {
                World.Report(this, e);
            }

            if (isDestroyed || owner is null || !owner.activeInHierarchy) return;
        }

        if (enabledFlag) GoLive();
    }

    internal override void Deactivate(bool stopRoutines)
    {
        GoDormant(stopRoutines);
    }

    internal override void RunDestroyCallback()
    {
        StopAllCoroutines();
        if (!awoken) return;
        try
        {
            OnDestroy();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    private void GoLive()
    {
        if (live) return;
        live = true;
        try
        {
            OnEnable();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }

        if (live)
        {
            World.Register(this);
            LiveChanged(true);
        }
    }

    /// <summary>Engine components keep their registries here, independent of user overrides of OnEnable.</summary>
    internal virtual void LiveChanged(bool isLive)
    {
    }

    private void GoDormant(bool stopRoutines)
    {
        if (stopRoutines) StopAllCoroutines();
        if (!live) return;
        live = false;
        World.Unregister(this);
        LiveChanged(false);
        try
        {
            OnDisable();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunStart()
    {
        started = true;
        try
        {
            Start();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunFixedUpdate()
    {
        try
        {
            FixedUpdate();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunTrigger(ContactEvent kind, Collider other)
    {
        try
        {
            if (kind == ContactEvent.Enter) OnTriggerEnter(other);
            else if (kind == ContactEvent.Stay) OnTriggerStay(other);
            else OnTriggerExit(other);
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunCollision(ContactEvent kind, Collision collision)
    {
        try
        {
            if (kind == ContactEvent.Enter) OnCollisionEnter(collision);
            else if (kind == ContactEvent.Stay) OnCollisionStay(collision);
            else OnCollisionExit(collision);
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunControllerHit(ControllerColliderHit hit)
    {
        try
        {
            OnControllerColliderHit(hit);
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunUpdate()
    {
        try
        {
            Update();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunPreRender()
    {
        try
        {
            OnPreRender();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            LateUpdate();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunTrigger2D(ContactEvent kind, Collider2D other)
    {
        try
        {
            if (kind == ContactEvent.Enter) OnTriggerEnter2D(other);
            else if (kind == ContactEvent.Stay) OnTriggerStay2D(other);
            else OnTriggerExit2D(other);
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunCollision2D(ContactEvent kind, Collision2D collision)
    {
        try
        {
            if (kind == ContactEvent.Enter) OnCollisionEnter2D(collision);
            else if (kind == ContactEvent.Stay) OnCollisionStay2D(collision);
            else OnCollisionExit2D(collision);
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }

    internal void RunOnGUI()
    {
        // Each behaviour's GUI starts from the default state, so one script's matrix or colour
        // never leaks into the next one's drawing.
        Engine.ImmediateGUI.GUI.ResetStateForCaller();
        try
        {
            OnGUI();
        }
        catch (Exception e)
        {
            World.Report(this, e);
        }
    }
}
