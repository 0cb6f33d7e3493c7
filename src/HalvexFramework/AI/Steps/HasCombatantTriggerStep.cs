/*
 * Test answers for one combatant from the trigger list of its object, and the first zone that fits
 * settles it. CheckPrecondition ties the check to a battle grid being present.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Whether the combatant has a trigger zone; with tags, a present and active one that matches them.</summary>
public class HasCombatantTriggerStep : BaseAITargetCheckStep
{
    public Needed needed = Needed.All;

    public string[] tags = [];

    protected override bool CheckPrecondition(BattleAICall call) => Halvex.Battle.Grid != null;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        IReadOnlyList<ICombatantTrigger> triggers = combatant.Object.Triggers;
        if (triggers.Count == 0)
        {
            return false;
        }
        // Without tags the mere presence of an entry is enough, so inactive zones count too; only
        // the tag search below skips null and inactive ones.
        if (tags.Length == 0)
        {
            return true;
        }
        for (int i = 0; i < triggers.Count; i++)
        {
            if (triggers[i] is { IsActive: true } trigger && trigger.CheckTags(tags, needed))
            {
                return true;
            }
        }
        return false;
    }

    public override string GetNodeDetails() => targetType + ", " + foundType + " found";
}
