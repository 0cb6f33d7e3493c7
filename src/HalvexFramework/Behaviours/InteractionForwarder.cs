/*
 * Lets one object stand in for an interaction that lives elsewhere, as when an item collector adds
 * a forwarder to its spawned item. Overrides hand Pass a small call to make on the target; Pass
 * checks the target, holds the loop guard during the call and returns the answer. Type keeps the
 * same guard itself, because its result is not a bool.
 */
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Passes every start request and every contact with its own object to another interaction, whose settings,
/// counts and checks then apply. A chain of forwarders that comes back to one already passed stops there.
/// </summary>
public class InteractionForwarder : BaseInteraction
{
    /// <summary>
    /// With this null or destroyed, requests return false and contacts do nothing. The forwarder's
    /// own startType still decides whether a controller lists it, so it has to be set to suit the
    /// target.
    /// </summary>
    public BaseInteraction? baseInteraction;

    // Set while a request passes through this forwarder, so a loop of forwarders ends at the first repeat.
    private bool forwarding;

    /// <summary>
    /// Any stands for no answer. If A forwards to B and B back to A, asking A reaches B, B asks A
    /// again, the guard is set, and Any comes back through both.
    /// </summary>
    public override InteractionType Type
    {
        get
        {
            if (forwarding || Target is not { } target)
            {
                return InteractionType.Any;
            }
            forwarding = true;
            try
            {
                return target.Type;
            }
            finally
            {
                forwarding = false;
            }
        }
    }

    public override bool CanInteract(EventStartType type, GameObject? startingObject) =>
        Pass(t => t.CanInteract(type, startingObject));

    public override bool Interact() => Pass(static t => t.ForwardInteract());

    /// <summary>
    /// The true only satisfies Pass's signature; this method returns nothing, so the result is
    /// dropped.
    /// </summary>
    public override void TouchInteract() => Pass(static t =>
    {
        t.ForwardTouchInteract();
        return true;
    });

    public override bool DropInteract(DragInfo? drag) => Pass(t => t.ForwardDropInteract(drag));

    public override void UIStart() => Pass(static t =>
    {
        t.UIStart();
        return true;
    });

    public override void UIStart(GameObject? startingObject) => Pass(t =>
    {
        t.UIStart(startingObject);
        return true;
    });

    /// <summary>
    /// The contact handlers from here on wrap a call without a result in Done so that it fits Pass.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) => Pass(t => Done(() => t.ForwardTriggerEnter(other)));

    protected override void OnTriggerExit(Collider other) => Pass(t => Done(() => t.ForwardTriggerExit(other)));

    protected override void OnTriggerStay(Collider other) => Pass(t => Done(() => t.ForwardTriggerStay(other)));

    protected override void OnTriggerEnter2D(Collider2D other) => Pass(t => Done(() => t.ForwardTriggerEnter2D(other)));

    protected override void OnTriggerExit2D(Collider2D other) => Pass(t => Done(() => t.ForwardTriggerExit2D(other)));

    protected override void OnTriggerStay2D(Collider2D other) => Pass(t => Done(() => t.ForwardTriggerStay2D(other)));

    protected override void OnCollisionEnter(Collision collision) => Pass(t => Done(() => t.ForwardCollisionEnter(collision)));

    protected override void OnCollisionExit(Collision collision) => Pass(t => Done(() => t.ForwardCollisionExit(collision)));

    protected override void OnCollisionStay(Collision collision) => Pass(t => Done(() => t.ForwardCollisionStay(collision)));

    protected override void OnCollisionEnter2D(Collision2D collision) => Pass(t => Done(() => t.ForwardCollisionEnter2D(collision)));

    protected override void OnCollisionExit2D(Collision2D collision) => Pass(t => Done(() => t.ForwardCollisionExit2D(collision)));

    protected override void OnCollisionStay2D(Collision2D collision) => Pass(t => Done(() => t.ForwardCollisionStay2D(collision)));

    /// <summary>
    /// A destroyed engine object can still be a non-null reference, hence the second test.
    /// </summary>
    private BaseInteraction? Target => baseInteraction != null && !EngineObject.IsMissing(baseInteraction) ? baseInteraction : null;

    /// <summary>
    /// False means either that the target refused or that nothing was called. One guard serves all
    /// requests, so calling CanInteract on this forwarder while its Interact is still running
    /// returns false.
    /// </summary>
    private bool Pass(Func<BaseInteraction, bool> call)
    {
        if (forwarding || Target is not { } target)
        {
            return false;
        }
        forwarding = true;
        try
        {
            return call(target);
        }
        finally
        {
            // Runs even when the target throws; otherwise the guard would stay set and block all
            // later requests.
            forwarding = false;
        }
    }

    private static bool Done(Action call)
    {
        call();
        return true;
    }
}
