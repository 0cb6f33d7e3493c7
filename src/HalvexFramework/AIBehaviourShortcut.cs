/*
 * Represents an AI behaviour that a combatant or inventory can own, identified by an id and
 * carrying a quantity. The counted base class takes both values, while this class supplies the two
 * things that depend on the kind of content: the lookup of the definition and whether quantity
 * counts. The other public members, such as splitting, pricing, marking, use and display, throw
 * the exception made by Unbuilt.Member with the type's and the member's name. Creating a shortcut
 * does not touch them; calling or reading one does.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.AI;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Inventory;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>An owned AI behaviour as run-time content; its count is kept only when the definition uses quantity.</summary>
public class AIBehaviourShortcut : CountedContentShortcut<AIBehaviour>, IInventoryShortcut, IRenameable
{
    /// <summary>An empty shortcut, for loading.</summary>
    public AIBehaviourShortcut()
    {
    }

    /// <summary>The quantity counts only for a definition that uses quantity; else the shortcut holds 1.</summary>
    public AIBehaviourShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    private protected override string TypeName => nameof(AIBehaviourShortcut);

    /// <summary>
    /// A missing definition counts as one without quantity. For a quantity of 5, the 5 is kept only
    /// if Setting is found and its useQuantity is true; with Setting null the result is false.
    /// </summary>
    private protected override bool CountsQuantity => Setting?.useQuantity ?? false;

    /// <summary>
    /// Throws before newQuantity is looked at, so 0 or a negative number ends the same way as a
    /// valid one.
    /// </summary>
    public IInventoryShortcut Split(int newQuantity) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(Split));

    /// <summary>
    /// The throw sits in the getter, so it happens when the property is read and not when the
    /// shortcut is created.
    /// </summary>
    public InventoryAddType InventoryAddType => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(InventoryAddType));

    public bool InventorySpacePerStack => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(InventorySpacePerStack));

    public float GetOccupiedSpace(int quantity) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetOccupiedSpace));

    public int StackLimit => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(StackLimit));

    public bool Stealable => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(Stealable));

    public bool Sellable => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(Sellable));

    public bool MarkFirstAdd() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(MarkFirstAdd));

    public bool MarkEachAdd() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(MarkEachAdd));

    public bool MarkEachChange() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(MarkEachChange));

    public bool UnmarkView(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(UnmarkView));

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(UnmarkSelection));

    /// <summary>
    /// Reading this throws too, so it cannot serve as a guard before Variables. The filter in
    /// SelectItemStep does not reach it: shortcuts other than items and equipment are removed there
    /// by the default case, without a look at their variables.
    /// </summary>
    public bool HasVariables => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(HasVariables));

    public VariableHandler? Variables => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(Variables));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetCopy));

    /// <summary>
    /// There is no early answer for null or for the same instance: IsEqual(null) throws and does
    /// not return false.
    /// </summary>
    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(IsEqual));

    /// <summary>
    /// The user is not read, so a null user makes no difference; no price, not even 0, is returned.
    /// </summary>
    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(IsUseable));

    /// <summary>
    /// Neither flag changes the outcome: the exception comes before any time or cost check.
    /// </summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(IsDropable));

    /// <summary>
    /// Throws instead of returning false, so a caller's branch for a failed use is not reached.
    /// ShortcutSlotStep does not call it: a behaviour in a slot falls into the default case there
    /// and gives no action.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetReuseTimeText));

    /// <summary>
    /// No list comes back, not even an empty one, whatever is passed as available.
    /// </summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(CanTarget));

    /// <summary>
    /// The return type allows null for no portrait, but this throws, so a null test at the caller
    /// does not cover it.
    /// </summary>
    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetInfo));

    public string GetName() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetContent));

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(UnmarkID));

    /// <summary>
    /// Reading and assigning both throw, so even setting the mark to false is not silently ignored.
    /// </summary>
    public bool IsNewContent
    {
        get => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(IsNewContent));
        set => throw Unbuilt.Member(nameof(AIBehaviourShortcut), nameof(IsNewContent));
    }

    /// <summary>
    /// Gives null while Halvex.AIBehaviours is null. Code that uses the definition has to accept
    /// that, as CountsQuantity does with its fallback to false.
    /// </summary>
    private protected override AIBehaviour? FindSetting(int id) => Halvex.AIBehaviours?.Get(id);
}
