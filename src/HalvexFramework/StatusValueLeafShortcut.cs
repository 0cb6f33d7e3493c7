/*
 * Pairs one status value of a combatant with the leaf that may raise it, so that both can be
 * handled as an IShortcut. The constructor takes all the state, and nothing in the class changes
 * it afterwards: setting Quantity and calling LoadGame leave it as it is. Setting, DisplayType,
 * ID, Quantity and SaveGame answer without an exception whatever was passed in. The members built
 * on Unbuilt.Member throw, so a caller that treats shortcuts alike has to keep to the others or
 * expect the exception.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>An offered rise of one status value of a combatant, or the plain value when none is offered. Never saved.</summary>
public class StatusValueLeafShortcut : IShortcut
{
    /// <summary>
    /// Null when no rise is offered; the status value alone is then shown.
    /// </summary>
    private StatusValueLeaf? setting;
    /// <summary>
    /// Left null by the parameterless constructor, which is the case ID guards against.
    /// </summary>
    private StatusValue? value;
    /// <summary>
    /// Stays NoUpgrade unless the three-argument constructor is given another type.
    /// </summary>
    private UpgradeDisplayType displayType = UpgradeDisplayType.NoUpgrade;

    /// <summary>
    /// Gives a shortcut with no leaf and no value, so its ID is -1.
    /// </summary>
    public StatusValueLeafShortcut()
    {
    }

    /// <summary>
    /// A null leaf is accepted, a plain value being a valid case. The display type is stored as
    /// given and not compared with the leaf, so the caller has to pass a pair that fits together.
    /// </summary>
    public StatusValueLeafShortcut(StatusValueLeaf? leaf, StatusValue value, UpgradeDisplayType displayType)
    {
        setting = leaf;
        // The parameter hides the field of the same name; without "this." it would be assigned to
        // itself and ID would stay -1.
        this.value = value;
        this.displayType = displayType;
    }

    /// <summary>
    /// Check for null before reading the leaf, as a plain value has none.
    /// </summary>
    public StatusValueLeaf? Setting => setting;

    public UpgradeDisplayType DisplayType => displayType;

    /// <summary>
    /// The nameof arguments keep the class and member names in the exception correct when either is
    /// renamed.
    /// </summary>
    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(IsEqual));

    /// <summary>Leaves hold no units; a set is ignored.</summary>
    public int Quantity
    {
        // Constant, so assigning 5 and reading back still gives 0.
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetInfo));

    /// <summary>The status value's ID; -1 without one.</summary>
    public int ID => value?.Setting.RealID ?? -1;

    public string GetName() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetContent));

    /// <summary>An empty record without a class name, so a saved leaf never loads again.</summary>
    public DataObject SaveGame() => new();

    /// <summary>Leaves are never restored.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(StatusValueLeafShortcut), nameof(GetPreview));
}
