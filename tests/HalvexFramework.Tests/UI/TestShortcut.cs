/*
 * Gives the slot tests a shortcut that answers from its name, a few settable properties and
 * constants, with no item or ability data behind it. IsUseable and CanUse both return Usable, so
 * one flag decides what a label sees. Use has no effect and reports false, and the target queries
 * find nobody.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.UI;

/// <summary>A shortcut whose texts, icon and usability a test sets.</summary>
internal sealed class TestShortcut(string name) : IShortcut
{
    public bool Usable { get; set; } = true;

    public Texture? Icon { get; set; }

    public string Info { get; set; } = "x3";

    public int ID => 0;

    public int TypeID => 0;

    public int Quantity { get; set; } = 3;

    public string GetName() => name;

    public string GetDescription() => name + " text";

    /// <summary>
    /// An item code, though no item is involved: the placeholder test expects it back as plain text
    /// for %i.
    /// </summary>
    public string GetIconTextCode() => "#item.icon0#";

    public Texture? GetIcon() => Icon;

    public GUIContent GetContent() => new(name, Icon);

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => Info;

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;

    public DataObject SaveGame() => new();

    public void LoadGame(DataObject? data)
    {
    }

    /// <summary>
    /// Carries over the name alone; the copy starts with the default quantity, icon, info and
    /// usability.
    /// </summary>
    public IShortcut GetCopy(int quantity) => new TestShortcut(name);

    /// <summary>
    /// Compares by identity, so two shortcuts with the same name differ, and so do a shortcut and
    /// its copy.
    /// </summary>
    public bool IsEqual(IShortcut? other) => ReferenceEquals(this, other);

    public int BuyPrice(Combatant? user) => 0;

    public int SellPrice(Combatant? user) => 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => Usable;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => Usable;

    public bool IsDropable() => false;

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => false;

    /// <summary>
    /// A fixed time of 1.25, so the text depends only on the decimals: 2 gives "1.25" and 0 gives
    /// "1".
    /// </summary>
    public string GetReuseTimeText(Combatant? user, int decimals) => (1.25f).ToString("F" + decimals, System.Globalization.CultureInfo.InvariantCulture);

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => [];

    public bool CanTarget(Combatant? user, Combatant? target) => false;

    public IPortrait? GetPortrait(int typeID) => null;
}
