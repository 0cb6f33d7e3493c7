/*
 * Fixes the answers to the questions about use, dropping and targeting, and leaves identity,
 * display, prices, quantity, copying and saving to derived classes. The fixed members are not
 * virtual, so a derived class cannot override them. They ignore their arguments and touch no
 * state, which lets code holding an IShortcut ask them without first checking the kind of content.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// Content a menu or a shop shows, lists and trades but that is never used, dropped or aimed at anyone itself:
/// a combatant, an ability on offer, a tree leaf, a worn piece's place.
/// </summary>
public abstract class ShownShortcut : IShortcut
{
    public abstract IShortcut GetCopy(int quantity);

    public abstract bool IsEqual(IShortcut? other);

    public abstract int Quantity { get; set; }

    public abstract int BuyPrice(Combatant? user);

    public abstract int SellPrice(Combatant? user);

    public abstract ShortcutHUDWrapper GetDrag(Combatant? user);

    public abstract string GetLevelUpCostString(Combatant? combatant);

    public bool IsUseable(UseableIn useIn) => false;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => false;

    public bool IsDropable() => false;

    /// <summary>
    /// Returns false without reading the targets or useAction, so nothing is spent and no target is
    /// affected.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => false;

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    /// <summary>
    /// Builds a new empty list on each call, so a caller may add to the result without affecting
    /// later calls; the available list is neither filtered nor returned.
    /// </summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => [];

    public bool CanTarget(Combatant? user, Combatant? target) => false;

    public abstract IPortrait? GetPortrait(int typeID);

    public abstract int TypeID { get; }

    public abstract IContentSimple? GetTypeContent();

    public abstract string GetInfo(Combatant? combatant);

    public abstract int ID { get; }

    public abstract string GetName();

    public abstract string GetDescription();

    public abstract string GetIconTextCode();

    public abstract Texture? GetIcon();

    public abstract GUIContent GetContent();

    public abstract DataObject SaveGame();

    public abstract void LoadGame(DataObject? data);

    public abstract StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview);
}
