using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>An action with a target range: nothing (a point or none), one combatant or the whole group of candidates.</summary>
public abstract class TargetRangeAction : BaseAction
{
    public TargetRange targetRange = TargetRange.None;

    protected TargetRangeAction(Combatant? user)
        : base(user)
    {
    }

    public virtual bool IsNoneTarget() => targetRange == TargetRange.None;

    public virtual bool IsSingleTarget() => targetRange == TargetRange.Single;

    public virtual bool IsGroupTarget() => targetRange == TargetRange.Group;

    /// <summary>An action keeps the range it was made with.</summary>
    public virtual bool ToggleTargetRange() => false;

    /// <summary>Takes the range the source has now, which its user may have toggled.</summary>
    public virtual void SetTargetRange(ITargetRange source)
    {
        if (source.IsNoneTarget())
        {
            targetRange = TargetRange.None;
        }
        else if (source.IsSingleTarget())
        {
            targetRange = TargetRange.Single;
        }
        else if (source.IsGroupTarget())
        {
            targetRange = TargetRange.Group;
        }
    }
}
