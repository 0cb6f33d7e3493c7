using HalvexFramework.AI;

namespace HalvexFramework.UI;

/// <summary>An owned AI ruleset to equip into a slot; none marks the slot's unequip entry.</summary>
public sealed class AIRulesetBMItem : AIContentBMItem
{
    public AIRulesetBMItem(int slotIndex, AIRulesetShortcut? ruleset, ChoiceContent? content, AIContentBattleMenuItem kind)
        : base(slotIndex, ruleset, content, kind)
    {
    }
}
