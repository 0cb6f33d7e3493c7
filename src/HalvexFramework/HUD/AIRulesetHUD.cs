using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>The AI rulesets in a combatant's AI ruleset slots.</summary>
public class AIRulesetHUD : AISlotHUD
{
    protected override int SlotCount(Combatant combatant) => combatant.AI.AIRulesetSlot.Length;

    protected override bool GetSlot(Combatant combatant, int index, out IContent? content)
    {
        AIRulesetSlot[] slots = combatant.AI.AIRulesetSlot;
        content = index >= 0 && index < slots.Length ? slots[index]?.AIRuleset : null;
        return index >= 0 && index < slots.Length && slots[index] != null;
    }
}
