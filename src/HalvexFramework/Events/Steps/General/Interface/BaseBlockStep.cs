namespace HalvexFramework.Events.Steps;

/// <summary>A step that blocks or unblocks part of the control or display; it runs on an event's stop path too.</summary>
public abstract class BaseBlockStep : BaseEventStep
{
    public bool block;

    public override bool ExecuteOnStop => true;

    protected int Amount => block ? 1 : -1;

    public override string GetNodeDetails() => block ? "Block" : "Unblock";
}
