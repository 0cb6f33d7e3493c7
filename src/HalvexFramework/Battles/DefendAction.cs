using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>The user defends until its next turn.</summary>
public class DefendAction : BaseAction
{
    public DefendAction(Combatant user)
        : base(user)
    {
    }

    public override bool IsType(ActionType type) => type == ActionType.Defend;
}
