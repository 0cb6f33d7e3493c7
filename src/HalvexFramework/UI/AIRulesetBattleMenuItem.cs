/*
 * Supplies the ruleset side of the AI content command: the two menu modes, the entries for slots
 * and content, and the drag portrait.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.UI;

/// <summary>Equipping AI rulesets into the owner's AI ruleset slots from the battle menu.</summary>
public class AIRulesetBattleMenuItem : AIKindBattleMenuItem<AIRulesetKind>
{
    protected override BMItemType Kind => BMItemType.AIRuleset;

    protected internal override BattleMenuMode SlotMode => BattleMenuMode.AIRulesetSlot;

    protected internal override BattleMenuMode ContentMode => BattleMenuMode.AIRuleset;

    /// <summary>
    /// Gives null when the menu has ruleset portraits turned off or the content is not a ruleset
    /// shortcut.
    /// </summary>
    protected internal override IPortrait? DragPortrait(BattleMenu menu, IShortcut content) =>
        menu.showAIRulesetPortraits && content is AIRulesetShortcut held ? held.GetPortrait(menu.aiRulesetPortraitTypeID) : null;

    protected override BMItem NewSlot(ChoiceContent content, int slotIndex, BattleMenuItem parent) => new AIRulesetSlotBMItem(content, slotIndex, parent);

    /// <summary>
    /// Null content stays null through the cast and so marks the unequip entry.
    /// </summary>
    protected override BMItem NewEntry(int slotIndex, IShortcut? content, ChoiceContent choice) => new AIRulesetBMItem(slotIndex, content as AIRulesetShortcut, choice, this);
}
