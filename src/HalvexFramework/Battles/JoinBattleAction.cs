using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A late joiner walks or animates into the battle; it runs beside the turn logic.</summary>
public class JoinBattleAction : BaseAction
{
    public JoinBattleAction(Combatant user)
        : base(user)
    {
    }

    public override bool IsType(ActionType type) => type == ActionType.Join;
}
