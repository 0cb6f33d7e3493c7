using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>Equipping AI behaviours into the owner's AI behaviour slots from the battle menu.</summary>
public class AIBehaviourBattleMenuItem : AIContentBattleMenuItem
{
    protected override BMItemType Kind => BMItemType.AIBehaviour;

    protected internal override BattleMenuMode SlotMode => BattleMenuMode.AIBehaviourSlot;

    protected internal override BattleMenuMode ContentMode => BattleMenuMode.AIBehaviour;

    protected internal override int SlotCount(Combatant owner) => owner.AI.AIBehaviourSlot.Length;

    protected internal override IShortcut? Equipped(Combatant owner, int slotIndex) =>
        slotIndex >= 0 && slotIndex < owner.AI.AIBehaviourSlot.Length ? owner.AI.AIBehaviourSlot[slotIndex].AIBehaviour : null;

    protected internal override List<int> OwnedTypes(Combatant owner, int parentType) => owner.Inventory.AICollection.GetAIBehaviourTypes(parentType);

    protected internal override IEnumerable<IShortcut> Owned(Combatant owner, int type) => owner.Inventory.AICollection.GetAIBehavioursByType(type, true);

    protected internal override void Change(Combatant owner, int slotIndex, IShortcut? content)
    {
        if (content is AIBehaviourShortcut behaviour)
        {
            owner.AI.EquipAIBehaviour(behaviour.ID, slotIndex, collect: true, fromCollection: true, notify: true);
        }
        else
        {
            owner.AI.UnequipAIBehaviour(slotIndex, true, true);
        }
    }

    protected internal override IPortrait? DragPortrait(BattleMenu menu, IShortcut content) =>
        menu.showAIBehaviourPortraits && content is AIBehaviourShortcut held ? held.GetPortrait(menu.aiBehaviourPortraitTypeID) : null;

    protected override BMItem NewSlot(ChoiceContent content, int slotIndex, BattleMenuItem parent) => new AIBehaviourSlotBMItem(content, slotIndex, parent);

    protected override BMItem NewEntry(int slotIndex, IShortcut? content, ChoiceContent choice) => new AIBehaviourBMItem(slotIndex, content as AIBehaviourShortcut, choice, this);
}
