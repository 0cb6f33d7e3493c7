using HalvexFramework.AI;

namespace HalvexFramework.UI;

/// <summary>An owned AI behaviour to equip into a slot; none marks the slot's unequip entry.</summary>
public sealed class AIBehaviourBMItem : AIContentBMItem
{
    public AIBehaviourBMItem(int slotIndex, AIBehaviourShortcut? behaviour, ChoiceContent? content, AIContentBattleMenuItem kind)
        : base(slotIndex, behaviour, content, kind)
    {
    }
}
