/*
 * Wraps an ability tree leaf as an IShortcut, so that an ability not yet learned can stand among
 * other shortcuts. The leaf is handed over in the constructor and read back through Setting, which
 * is the way to its data. Quantity and the save methods have fixed, harmless answers, while the
 * members that call Unbuilt.Member throw whatever their arguments are.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>An ability tree leaf whose ability is not learned yet, for listing and learning it. Never saved.</summary>
public class AbilityLeafShortcut : IShortcut
{
    /// <summary>
    /// Set only by the constructor, so a shortcut keeps the same leaf for its whole life.
    /// </summary>
    private AbilityLeaf? setting;

    /// <summary>
    /// Leaves Setting null, and LoadGame does not fill it later.
    /// </summary>
    public AbilityLeafShortcut()
    {
    }

    public AbilityLeafShortcut(AbilityLeaf? leaf)
    {
        setting = leaf;
    }

    /// <summary>
    /// Can be null, as both constructors allow it, so check before use.
    /// </summary>
    public AbilityLeaf? Setting => setting;

    /// <summary>
    /// Throws instead of returning a copy. The two names identify the class and member in the call,
    /// and nameof keeps them right when either is renamed.
    /// </summary>
    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(IsEqual));

    /// <summary>Leaves hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        // Empty on purpose: after setting 5 the quantity still reads 0, and no exception is
        // raised.
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(CanTarget));

    /// <summary>
    /// The nullable return type does not mean null comes back here; the call throws, so a null
    /// check at the caller is not enough.
    /// </summary>
    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetInfo));

    /// <summary>
    /// Reading this property throws, so code that compares shortcuts by ID has to treat leaves
    /// separately and go through Setting.
    /// </summary>
    public int ID => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(ID));

    public string GetName() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetContent));

    /// <summary>An empty record without a class name, so a saved leaf never loads again.</summary>
    public DataObject SaveGame() => new();

    /// <summary>Leaves are never restored.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    /// <summary>
    /// Throws before looking at either argument, so passing null for the combatant or the selection
    /// makes no difference.
    /// </summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(AbilityLeafShortcut), nameof(GetPreview));
}
