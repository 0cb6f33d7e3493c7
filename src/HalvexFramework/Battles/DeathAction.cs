using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A combatant's death; a natural one comes from dying, others were chosen as an action.</summary>
public class DeathAction : BaseAction
{
    public DeathAction(Combatant user, bool natural)
        : base(user)
    {
        this.natural = natural;
    }

    /// <summary>The death came from dying, not from a choice.</summary>
    public bool natural;

    public override bool IsType(ActionType type) => type == ActionType.Death;
}
