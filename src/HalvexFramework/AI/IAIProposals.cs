using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>
/// The actions AI content proposes in a decision: an equipped ruleset's action and battle AI rules, an equipped
/// behaviour's graphs and a combatant definition's own battle AIs. The allies and enemies are those within battle range.
/// </summary>
public interface IAIProposals
{
    BaseAction? GetAction(AIRuleset ruleset, Combatant user, List<Combatant> allies, List<Combatant> enemies);

    BaseAction? GetAction(AIBehaviour behaviour, Combatant user, List<Combatant> allies, List<Combatant> enemies);

    BaseAction? GetAction(BattleAISelection selection, Combatant user, List<Combatant> allies, List<Combatant> enemies);
}
