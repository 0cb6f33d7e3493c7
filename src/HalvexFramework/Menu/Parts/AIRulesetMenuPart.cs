using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The menu user's AI ruleset slots: a slot, an AI type, then one of the collected AI rulesets goes into the slot.</summary>
public class AIRulesetMenuPart : AIContentMenuPart
{
    public MenuBoxDisplay displayRuleset = MenuBoxDisplay.Multi;
    public int rulesetBoxID;
    public bool showRulesetPortraits;
    public int rulesetPortraitTypeID;
    public AddBackButton rulesetBackButton = new();
    public bool enableDragRulesets;
    public bool enableClickRulesets;
    public int clickCountRulesets = 2;
    public bool enableTooltipRulesets;

    protected override MenuBoxDisplay ContentDisplay => displayRuleset;

    protected override int ContentBoxID => rulesetBoxID;

    protected override bool ShowContentPortraits => showRulesetPortraits;

    protected override int ContentPortraitTypeID => rulesetPortraitTypeID;

    protected override AddBackButton ContentBackButton => rulesetBackButton;

    protected override bool EnableDragContent => enableDragRulesets;

    protected override bool EnableClickContent => enableClickRulesets;

    protected override int ClickCountContent => clickCountRulesets;

    protected override bool EnableTooltipContent => enableTooltipRulesets;

    protected override string LegacyName => "Ruleset";

    protected override MarkNewContent? MarkRule => MarkNewContent.AIRuleset;

    protected override int SlotCount(Combatant user) => user.AI.AIRulesetSlot.Length;

    protected override IShortcut? SlotContent(Combatant user, int slot) => user.AI.AIRulesetSlot[slot].AIRuleset;

    protected override void Equip(Combatant user, int id, int slot, bool collect) => user.AI.EquipAIRuleset(id, slot, collect, collect, true);

    protected override void Unequip(Combatant user, int slot, bool collect) => user.AI.UnequipAIRuleset(slot, collect, true);

    protected override List<int> CollectedTypes(AICollectionHandler collection, int parentType) => collection.GetAIRulesetTypes(parentType);

    protected override bool HasCollectedType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew) =>
        collection.HasAIRulesetType(checkParent, typeID, checkNew);

    protected override bool HasNewCollectedTypes(AICollectionHandler collection, List<int> types) => collection.HasNewAIRulesetTypes(true, types);

    protected override void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list)
    {
        foreach (AIRulesetShortcut held in collection.GetAIRulesetsByType(typeID, checkParent))
        {
            list.Add(held);
        }
    }

    protected override bool CanEquip(IShortcut content, Combatant user) => content is AIRulesetShortcut { Setting: { } setting } && setting.CanEquip(user);

    protected override bool IsContent(IShortcut shortcut) => shortcut is AIRulesetShortcut;
}
