using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>No AI content proposes an action: the base attack decides. The run's default until the battle AI installs its own.</summary>
internal sealed class NoAIProposals : IAIProposals
{
    internal static readonly NoAIProposals Instance = new();

    public BaseAction? GetAction(AIRuleset ruleset, Combatant user, List<Combatant> allies, List<Combatant> enemies) => null;

    public BaseAction? GetAction(AIBehaviour behaviour, Combatant user, List<Combatant> allies, List<Combatant> enemies) => null;

    public BaseAction? GetAction(BattleAISelection selection, Combatant user, List<Combatant> allies, List<Combatant> enemies) => null;
}
