using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;

namespace HalvexFramework.AI;

/// <summary>A use of one battle AI graph: its index, the chance that it is used and a requirement on the user.</summary>
public class BattleAISelection : BaseData
{
    [Attributes.HalvexEditorInfo(HalvexDataType.BattleAI)]
    public int battleAI;
    public FloatValue chanceValue = new(100);
    public bool useRequirements;
    public SimpleCombatantRequirement? requirement;

    /// <summary>The selected graph's action, or none for an index outside the list, a failed chance or requirement.</summary>
    public BaseAction? GetAction(BattleAICall call)
    {
        if (Halvex.BattleAIs is not { } graphs || battleAI < 0 || battleAI >= graphs.Count || !CanUse(call.user))
        {
            return null;
        }
        return graphs.Get(battleAI)?.GetAction(call);
    }

    /// <summary>The chance, drawn first, then the requirement when switched on.</summary>
    public bool CanUse(Combatant user)
    {
        if (Halvex.GameSettings is { } settings && !settings.CheckRandom(chanceValue.GetValue(user, user)))
        {
            return false;
        }
        return !useRequirements || requirement == null || requirement.Check(user);
    }
}
