using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>The AI rulesets in a combatant's AI ruleset slots.</summary>
public class AIRulesetHUD : AISlotHUD
{
    protected override int SlotCount(Combatant combatant) => combatant.AI.AIRulesetSlot.Length;

    protected override bool GetSlot(Combatant combatant, int index, out IContent? content) =>
        SlotAt(combatant.AI.AIRulesetSlot, index, static slot => slot.AIRuleset, out content);
}
