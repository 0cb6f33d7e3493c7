using HalvexFramework.Battles;

namespace HalvexFramework.UI;

/// <summary>The AI behaviour command's button of the base list (slot -1), or one of the owner's AI behaviour slots.</summary>
public sealed class AIBehaviourSlotBMItem : AIContentSlotBMItem
{
    public AIBehaviourSlotBMItem(ChoiceContent? content, int slotIndex, BattleMenuItem parent)
        : base(content, slotIndex, parent)
    {
    }
}
