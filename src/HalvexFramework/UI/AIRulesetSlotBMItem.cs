using HalvexFramework.Battles;

namespace HalvexFramework.UI;

/// <summary>The AI ruleset command's button of the base list (slot -1), or one of the owner's AI ruleset slots.</summary>
public sealed class AIRulesetSlotBMItem : AIContentSlotBMItem
{
    public AIRulesetSlotBMItem(ChoiceContent? content, int slotIndex, BattleMenuItem parent)
        : base(content, slotIndex, parent)
    {
    }
}
