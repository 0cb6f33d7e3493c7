using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>A rule's action to propose: the action an <see cref="ActionSelection"/> makes for the user.</summary>
public class AIRuleAction : BaseData
{
    public ActionSelection actionSettings = new();
    public bool blockBattleCamera;

    /// <summary>The action for the combatant, its use costs checked but not the battle's time; none when it cannot be made.</summary>
    public BaseAction? GetAction(Combatant combatant) => actionSettings.GetAction(combatant, false, true, blockBattleCamera);
}
