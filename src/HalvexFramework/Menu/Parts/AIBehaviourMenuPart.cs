using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>The menu user's AI behaviour slots: a slot, an AI type, then one of the collected AI behaviours goes into the slot.</summary>
public class AIBehaviourMenuPart : AIContentMenuPart
{
    public MenuBoxDisplay displayBehaviour = MenuBoxDisplay.Multi;
    public int behaviourBoxID;
    public bool showBehaviourPortraits;
    public int behaviourPortraitTypeID;
    public AddBackButton behaviourBackButton = new();
    public bool enableDragBehaviours;
    public bool enableClickBehaviours;
    public int clickCountBehaviours = 2;
    public bool enableTooltipBehaviours;

    protected override MenuBoxDisplay ContentDisplay => displayBehaviour;

    protected override int ContentBoxID => behaviourBoxID;

    protected override bool ShowContentPortraits => showBehaviourPortraits;

    protected override int ContentPortraitTypeID => behaviourPortraitTypeID;

    protected override AddBackButton ContentBackButton => behaviourBackButton;

    protected override bool EnableDragContent => enableDragBehaviours;

    protected override bool EnableClickContent => enableClickBehaviours;

    protected override int ClickCountContent => clickCountBehaviours;

    protected override bool EnableTooltipContent => enableTooltipBehaviours;

    protected override string LegacyName => "Behaviour";

    protected override MarkNewContent? MarkRule => MarkNewContent.AIBehaviour;

    protected override int SlotCount(Combatant user) => user.AI.AIBehaviourSlot.Length;

    protected override IShortcut? SlotContent(Combatant user, int slot) => user.AI.AIBehaviourSlot[slot].AIBehaviour;

    protected override void Equip(Combatant user, int id, int slot, bool collect) => user.AI.EquipAIBehaviour(id, slot, collect, collect, true);

    protected override void Unequip(Combatant user, int slot, bool collect) => user.AI.UnequipAIBehaviour(slot, collect, true);

    protected override List<int> CollectedTypes(AICollectionHandler collection, int parentType) => collection.GetAIBehaviourTypes(parentType);

    protected override bool HasCollectedType(AICollectionHandler collection, bool checkParent, int typeID, bool checkNew) =>
        collection.HasAIBehaviourType(checkParent, typeID, checkNew);

    protected override bool HasNewCollectedTypes(AICollectionHandler collection, List<int> types) => collection.HasNewAIBehaviourTypes(true, types);

    protected override void Collect(AICollectionHandler collection, int typeID, bool checkParent, List<IShortcut> list)
    {
        foreach (AIBehaviourShortcut held in collection.GetAIBehavioursByType(typeID, checkParent))
        {
            list.Add(held);
        }
    }

    protected override bool CanEquip(IShortcut content, Combatant user) => content is AIBehaviourShortcut { Setting: { } setting } && setting.CanEquip(user);

    protected override bool IsContent(IShortcut shortcut) => shortcut is AIBehaviourShortcut;
}
