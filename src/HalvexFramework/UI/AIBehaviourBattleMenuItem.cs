/*
 * Supplies the AI behaviour parts of a slot menu whose flow lies in the base class: the mode of
 * each of its two levels, the buttons for both, and the drag portrait.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>Equipping AI behaviours into the owner's AI behaviour slots from the battle menu.</summary>
public class AIBehaviourBattleMenuItem : AIKindBattleMenuItem<AIBehaviourKind>
{
    protected override BMItemType Kind => BMItemType.AIBehaviour;

    protected internal override BattleMenuMode SlotMode => BattleMenuMode.AIBehaviourSlot;

    protected internal override BattleMenuMode ContentMode => BattleMenuMode.AIBehaviour;

    /// <summary>
    /// AIContentBMItem.CreateDrag asks for this only while the choice has no portrait, so a null
    /// result leaves it without one and the next drag asks again.
    /// </summary>
    protected internal override IPortrait? DragPortrait(BattleMenu menu, IShortcut content) =>
        menu.showAIBehaviourPortraits && content is AIBehaviourShortcut held ? held.GetPortrait(menu.aiBehaviourPortraitTypeID) : null;

    protected override BMItem NewSlot(ChoiceContent content, int slotIndex, BattleMenuItem parent) => new AIBehaviourSlotBMItem(content, slotIndex, parent);

    /// <summary>
    /// Null content stays null through the cast and makes the unequip entry; the entry calls back
    /// into this object to check, equip and clear the slot.
    /// </summary>
    protected override BMItem NewEntry(int slotIndex, IShortcut? content, ChoiceContent choice) => new AIBehaviourBMItem(slotIndex, content as AIBehaviourShortcut, choice, this);
}
