using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>Equipping AI rulesets into the owner's AI ruleset slots from the battle menu.</summary>
public class AIRulesetBattleMenuItem : AIContentBattleMenuItem
{
    protected override BMItemType Kind => BMItemType.AIRuleset;

    protected internal override BattleMenuMode SlotMode => BattleMenuMode.AIRulesetSlot;

    protected internal override BattleMenuMode ContentMode => BattleMenuMode.AIRuleset;

    protected internal override int SlotCount(Combatant owner) => owner.AI.AIRulesetSlot.Length;

    protected internal override IShortcut? Equipped(Combatant owner, int slotIndex) =>
        slotIndex >= 0 && slotIndex < owner.AI.AIRulesetSlot.Length ? owner.AI.AIRulesetSlot[slotIndex].AIRuleset : null;

    protected internal override List<int> OwnedTypes(Combatant owner, int parentType) => owner.Inventory.AICollection.GetAIRulesetTypes(parentType);

    protected internal override IEnumerable<IShortcut> Owned(Combatant owner, int type) => owner.Inventory.AICollection.GetAIRulesetsByType(type, true);

    protected internal override void Change(Combatant owner, int slotIndex, IShortcut? content)
    {
        if (content is AIRulesetShortcut ruleset)
        {
            owner.AI.EquipAIRuleset(ruleset.ID, slotIndex, collect: true, fromCollection: true, notify: true);
        }
        else
        {
            owner.AI.UnequipAIRuleset(slotIndex, true, true);
        }
    }

    protected internal override IPortrait? DragPortrait(BattleMenu menu, IShortcut content) =>
        menu.showAIRulesetPortraits && content is AIRulesetShortcut held ? held.GetPortrait(menu.aiRulesetPortraitTypeID) : null;

    protected override BMItem NewSlot(ChoiceContent content, int slotIndex, BattleMenuItem parent) => new AIRulesetSlotBMItem(content, slotIndex, parent);

    protected override BMItem NewEntry(int slotIndex, IShortcut? content, ChoiceContent choice) => new AIRulesetBMItem(slotIndex, content as AIRulesetShortcut, choice, this);
}
