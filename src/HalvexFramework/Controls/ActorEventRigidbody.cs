/*
 * Holds one push at a time and repeats it on each unpaused physics step. Every Add method goes
 * through Begin, which clears the earlier push and stores the body and the time, then stores its
 * own values and raises one flag. FixedUpdate reads the flags to choose the engine call, in Push2D
 * or Push3D, and counts the time.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Controls;

/// <summary>
/// Pushes a rigid body (3D or 2D) each physics step for event steps: a force, a force at a point or a torque,
/// for a time or, with a time of 0 or less, until stopped or replaced.
/// </summary>
public class ActorEventRigidbody : Behaviour
{
    private Rigidbody? actor;
    private Rigidbody2D? actor2D;
    /// <summary>
    /// Time counted so far, while time2 holds the limit it runs up to.
    /// </summary>
    private float time;
    private float time2;
    private Vector3 force;
    private Vector3 forcePosition;
    private Vector2 force2D;
    private Vector2 forcePosition2D;
    private float torque2D;
    private ForceMode forceMode;
    private bool is2D;
    private bool limitTime;
    private bool addForce;
    private bool addRelativeForce;
    private bool addForceAtPosition;
    private bool addTorque;

    public bool Pushing => addForce || addRelativeForce || addForceAtPosition || addTorque;

    public void AddForce(Rigidbody? body, Vector3 force, ForceMode mode, bool relative, float time)
    {
        // Begin has to come first: it calls Stop, which would lower a flag raised before it.
        Begin(body, null, time);
        this.force = force;
        forceMode = mode;
        // Just one of the two flags goes up, so the force acts either along the world's axes or
        // along the body's own.
        addForce = !relative;
        addRelativeForce = relative;
    }

    public void AddForceAtPosition(Rigidbody? body, Vector3 force, Vector3 forcePosition, ForceMode mode, float time)
    {
        Begin(body, null, time);
        this.force = force;
        this.forcePosition = forcePosition;
        forceMode = mode;
        addForceAtPosition = true;
    }

    public void AddTorque(Rigidbody? body, Vector3 force, ForceMode mode, float time)
    {
        Begin(body, null, time);
        this.force = force;
        forceMode = mode;
        addTorque = true;
    }

    public void AddForce2D(Rigidbody2D? body, Vector2 force2D, float time)
    {
        Begin(null, body, time);
        this.force2D = force2D;
        addForce = true;
    }

    public void AddForceAtPosition2D(Rigidbody2D? body, Vector3 force2D, Vector3 forcePosition2D, float time)
    {
        Begin(null, body, time);
        // The 2D push uses x and y only; z is dropped.
        this.force2D = new Vector2(force2D.x, force2D.y);
        this.forcePosition2D = new Vector2(forcePosition2D.x, forcePosition2D.y);
        addForceAtPosition = true;
    }

    public void AddTorque2D(Rigidbody2D? body, float torque, float time)
    {
        Begin(null, body, time);
        torque2D = torque;
        addTorque = true;
    }

    /// <summary>
    /// Lowering the flags is what ends the push. The force values stay, but are not read until an
    /// Add method has set them anew.
    /// </summary>
    public void Stop()
    {
        actor = null;
        time = 0;
        time2 = 0;
        addForce = false;
        addRelativeForce = false;
        addForceAtPosition = false;
        addTorque = false;
    }

    protected override void FixedUpdate()
    {
        // A pause uses up none of the time, so a timed push goes on afterwards with what was left.
        if (Halvex.Game.Paused || !Pushing)
        {
            return;
        }
        if (is2D)
        {
            Push2D();
        }
        else
        {
            Push3D();
        }
        if (limitTime)
        {
            // Counted after the push, so even a very short time gives one push. With a time of
            // 0.05 and steps of 0.02 the count goes 0.02, 0.04, 0.06, and the third push is the
            // last.
            time += Halvex.Game.DeltaTime;
            if (time >= time2)
            {
                Stop();
            }
        }
    }

    private void Begin(Rigidbody? body, Rigidbody2D? body2D, float time)
    {
        Stop();
        actor = body;
        actor2D = body2D;
        // With a null 2D body this stays false, and Push3D then finds no body and pushes nothing.
        is2D = body2D != null;
        time2 = time;
        limitTime = time > 0;
    }

    private void Push2D()
    {
        // Only the push is skipped for a missing body; FixedUpdate still counts the time, so a
        // timed push ends as usual.
        if (EngineObject.IsMissing(actor2D))
        {
            return;
        }
        if (addForce)
        {
            actor2D.AddForce(force2D);
        }
        else if (addForceAtPosition)
        {
            actor2D.AddForceAtPosition(force2D, forcePosition2D);
        }
        else if (addTorque)
        {
            actor2D.AddTorque(torque2D);
        }
    }

    private void Push3D()
    {
        if (EngineObject.IsMissing(actor))
        {
            return;
        }
        if (addForce)
        {
            actor.AddForce(force, forceMode);
        }
        else if (addRelativeForce)
        {
            actor.AddRelativeForce(force, forceMode);
        }
        else if (addForceAtPosition)
        {
            actor.AddForceAtPosition(force, forcePosition, forceMode);
        }
        else if (addTorque)
        {
            actor.AddTorque(force, forceMode);
        }
    }
}
