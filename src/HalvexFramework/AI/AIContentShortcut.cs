using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI;

/// <summary>
/// Owned AI content (behaviours and rulesets) as run-time content: what both kinds answer stands here once; each
/// kind names its list, its slots, its new-content rule and its quantity text.
/// </summary>
public abstract class AIContentShortcut<TSetting> : CountedContentShortcut<TSetting>, IInventoryShortcut, IRenameable
    where TSetting : AIContent
{
    protected AIContentShortcut()
    {
    }

    protected AIContentShortcut(int id, int quantity)
        : base(id, quantity)
    {
    }

    /// <summary>The new-content rule of the kind.</summary>
    private protected abstract MarkNewContent? MarkRule { get; }

    /// <summary>A new empty shortcut of the same kind.</summary>
    private protected abstract AIContentShortcut<TSetting> CreateEmpty();

    /// <summary>Equips the content into the target's first empty slot of the kind, taken from its collection.</summary>
    private protected abstract void Equip(Combatant target);

    /// <summary>The inventory settings' quantity text of the kind.</summary>
    private protected abstract string GetQuantityText();

    /// <summary>A shortcut made from this one's saved form; with quantity it holds <paramref name="newQuantity"/>, taken from this one.</summary>
    public IInventoryShortcut Split(int newQuantity) => SplitOff(CreateEmpty(), newQuantity);

    public bool MarkFirstAdd() => MarkRule?.MarkFirstAdd(this) ?? false;

    public bool MarkEachAdd() => MarkRule?.MarkEachAdd(this) ?? false;

    public bool MarkEachChange() => MarkRule?.MarkEachChange(this) ?? false;

    /// <summary>Clears the mark when the kind unmarks on view; the owner's collection lists are rebuilt on their next read.</summary>
    public bool UnmarkView(Combatant? owner, int unmarkID)
    {
        if (MarkRule?.UnmarkView(this, unmarkID) != true)
        {
            return false;
        }
        owner?.Inventory.AICollection.MarkDataChanged(false);
        return true;
    }

    /// <summary>Clears the mark when the kind unmarks on selection, and tells the owner's inventory.</summary>
    public bool UnmarkSelection(Combatant? owner, int unmarkID)
    {
        if (MarkRule?.UnmarkSelection(this, unmarkID) != true)
        {
            return false;
        }
        owner?.Inventory.AICollection.MarkDataChanged(true);
        return true;
    }

    /// <summary>A new shortcut of the content holding <paramref name="quantity"/>, or this one's for a negative quantity; not marked, no own name.</summary>
    public IShortcut GetCopy(int quantity)
    {
        AIContentShortcut<TSetting> copy = CreateEmpty();
        copy.id = id;
        copy.Quantity = quantity < 0 ? this.quantity : quantity;
        return copy;
    }

    /// <summary>The same kind, content, stored quantity and own name.</summary>
    public bool IsEqual(IShortcut? other) => other is AIContentShortcut<TSetting> same && same.GetType() == GetType() && same.id == id
        && same.quantity == quantity && string.Equals(same.name, name, StringComparison.Ordinal);

    public int BuyPrice(Combatant? user) => Setting?.price.GetBuyPrice(user, this) ?? 0;

    public int SellPrice(Combatant? user) => Setting?.price.GetSellPrice(user, this) ?? 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => true;

    /// <summary>Whether the combatant may equip the content; the time and cost flags do not apply.</summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => Setting?.CanEquip(combatant) ?? false;

    public bool IsDropable() => false;

    /// <summary>Equips the content on the first target when it may; true also when no slot was free.</summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (targets is not [{ } target, ..] || !(Setting?.CanEquip(target) ?? false))
        {
            return false;
        }
        Equip(target);
        return true;
    }

    public override bool CanTarget(Combatant? user, Combatant? target) => Setting?.CanEquip(target) ?? false;

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID);

    public int TypeID => Setting?.typeID ?? -1;

    public IContentSimple? GetTypeContent() => Setting?.GetTypeContent();

    /// <summary>With quantity, the inventory settings' quantity text of the kind; else empty.</summary>
    public string GetInfo(Combatant? combatant) => CountsQuantity ? GetQuantityText() : string.Empty;
}
