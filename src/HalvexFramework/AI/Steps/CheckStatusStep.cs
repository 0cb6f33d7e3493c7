using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests status requirements; of a foe the player's AI may know only what the bestiary reveals.</summary>
public class CheckStatusStep : BaseAITargetCheckStep
{
    public bool forceKnowledge;
    public Needed needed = Needed.All;
    public StatusRequirement?[] req = [new StatusRequirement()];

    protected override bool Test(BattleAICall call, Combatant combatant) => AIKnowledge.KnowsAll(call.user, combatant, forceKnowledge)
        ? StatusRequirement.Check(combatant, req, needed)
        : StatusRequirement.CheckBestiary(combatant, req, needed);

    public override string GetNodeDetails() => needed + " of " + req.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " requirements";
}
