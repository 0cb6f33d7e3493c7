/*
 * Gives owned AI content one shared base on top of the counted shortcut, with the definition's
 * type left to the derived class through TSetting. The id and quantity go to the counted base; the
 * public members declared here throw the exception made by Unbuilt.Member. They pass TypeName, so
 * the exception is made with the name the concrete class supplies. AIBehaviourShortcut derives
 * from CountedContentShortcut directly and declares its own set of these members, so a change here
 * does not reach it.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;
/// <summary>
/// Owned AI content (behaviours and rulesets) as run-time content; what the AI content work fills stands here once
/// for both kinds.
/// </summary>
public abstract class AIContentShortcut<TSetting> : CountedContentShortcut<TSetting>, IInventoryShortcut, IRenameable
    where TSetting : class
{
    protected AIContentShortcut()
    {
    }

    /// <summary>
    /// Hands both values on unchecked; any rule about the quantity is applied by the counted base.
    /// </summary>
    protected AIContentShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    /// <summary>
    /// TypeName is read at the time of the call, whereas nameof is fixed at compile time, so a
    /// derived class needs no override just to get its own name into the exception.
    /// </summary>
    public IInventoryShortcut Split(int newQuantity) => throw Unbuilt.Member(TypeName, nameof(Split));

    /// <summary>
    /// A property with a throwing getter: an instance can be created and passed around, and the
    /// exception comes on the first read.
    /// </summary>
    public InventoryAddType InventoryAddType => throw Unbuilt.Member(TypeName, nameof(InventoryAddType));

    public bool InventorySpacePerStack => throw Unbuilt.Member(TypeName, nameof(InventorySpacePerStack));

    public float GetOccupiedSpace(int quantity) => throw Unbuilt.Member(TypeName, nameof(GetOccupiedSpace));

    public int StackLimit => throw Unbuilt.Member(TypeName, nameof(StackLimit));

    public bool Stealable => throw Unbuilt.Member(TypeName, nameof(Stealable));

    public bool Sellable => throw Unbuilt.Member(TypeName, nameof(Sellable));

    /// <summary>
    /// The three Mark members throw rather than answer false, so asking whether to mark new content
    /// already ends the caller's add or change.
    /// </summary>
    public bool MarkFirstAdd() => throw Unbuilt.Member(TypeName, nameof(MarkFirstAdd));

    public bool MarkEachAdd() => throw Unbuilt.Member(TypeName, nameof(MarkEachAdd));

    public bool MarkEachChange() => throw Unbuilt.Member(TypeName, nameof(MarkEachChange));

    public bool UnmarkView(Combatant? owner, int unmarkID) => throw Unbuilt.Member(TypeName, nameof(UnmarkView));

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => throw Unbuilt.Member(TypeName, nameof(UnmarkSelection));

    /// <summary>
    /// Throws like Variables, so testing it first does not protect a read of the variables.
    /// </summary>
    public bool HasVariables => throw Unbuilt.Member(TypeName, nameof(HasVariables));

    public VariableHandler? Variables => throw Unbuilt.Member(TypeName, nameof(Variables));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(TypeName, nameof(GetCopy));

    /// <summary>
    /// Comparing with null or with the instance itself throws as well; a search through a list that
    /// relies on this method stops at the first call.
    /// </summary>
    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(TypeName, nameof(IsEqual));

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(TypeName, nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(TypeName, nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(TypeName, nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(TypeName, nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(TypeName, nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(TypeName, nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(TypeName, nameof(IsDropable));

    /// <summary>
    /// The arguments are not read, so null targets or useAction set to false do not avoid the
    /// exception.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(TypeName, nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(TypeName, nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(TypeName, nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(TypeName, nameof(CanTarget));

    /// <summary>
    /// The nullable result is not used for a missing portrait here: the call throws for every
    /// typeID.
    /// </summary>
    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(TypeName, nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(TypeName, nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(TypeName, nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(TypeName, nameof(GetInfo));

    /// <summary>
    /// The display texts throw too, so code that lists or logs content by name must not call this
    /// on a type that inherits it unchanged.
    /// </summary>
    public string GetName() => throw Unbuilt.Member(TypeName, nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(TypeName, nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(TypeName, nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(TypeName, nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(TypeName, nameof(GetContent));

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(TypeName, nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(TypeName, nameof(UnmarkID));

    /// <summary>
    /// Getter and setter throw separately, so a derived class that replaces the property has to
    /// supply both.
    /// </summary>
    public bool IsNewContent
    {
        get => throw Unbuilt.Member(TypeName, nameof(IsNewContent));
        set => throw Unbuilt.Member(TypeName, nameof(IsNewContent));
    }
}
