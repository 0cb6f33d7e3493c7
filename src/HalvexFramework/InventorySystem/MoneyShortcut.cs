using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// An amount of one currency carried as content. It takes no space, stacks without limit, and can never be used,
/// targeted, sold or marked as new.
/// </summary>
public class MoneyShortcut : IInventoryShortcut
{
    private int id;
    private int quantity;
    private Currency? currency;

    /// <summary>No money, for loading.</summary>
    public MoneyShortcut()
    {
    }

    public MoneyShortcut(int id, int quantity)
    {
        this.id = id;
        this.quantity = quantity;
    }

    /// <summary>The currency, looked up once; currency 0 for an ID outside the list.</summary>
    public Currency? Setting => currency ??= Halvex.Currencies?.Get(id);

    /// <summary>A new shortcut of the same currency made from this one's saved form, holding <paramref name="newQuantity"/>; this one loses as much.</summary>
    public IInventoryShortcut Split(int newQuantity)
    {
        var split = new MoneyShortcut(id, newQuantity);
        quantity -= newQuantity;
        return split;
    }

    public InventoryAddType InventoryAddType => InventoryAddType.AutoStack;

    public bool InventorySpacePerStack => false;

    /// <summary>Money takes no inventory space.</summary>
    public float GetOccupiedSpace(int quantity) => 0;

    public int StackLimit => -1;

    public bool Stealable => true;

    public bool Sellable => false;

    public bool MarkFirstAdd() => false;

    public bool MarkEachAdd() => false;

    public bool MarkEachChange() => false;

    public bool UnmarkView(Combatant? owner, int unmarkID) => false;

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => false;

    public bool HasVariables => false;

    public VariableHandler? Variables => null;

    /// <summary>The same currency, holding <paramref name="quantity"/>, or this one's amount for a negative quantity.</summary>
    public IShortcut GetCopy(int quantity) => new MoneyShortcut(id, quantity >= 0 ? quantity : this.quantity);

    /// <summary>The same currency and the same amount.</summary>
    public bool IsEqual(IShortcut? other) => other is MoneyShortcut money && money.id == id && money.quantity == quantity;

    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    public int BuyPrice(Combatant? user) => 1;

    public int SellPrice(Combatant? user) => 1;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    public bool IsUseable(UseableIn useIn) => false;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => false;

    public bool IsDropable() => Setting?.dropable ?? false;

    /// <summary>Money cannot be used: nothing changes.</summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => false;

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => [];

    public bool CanTarget(Combatant? user, Combatant? target) => false;

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID);

    public int TypeID => Setting?.typeID ?? -1;

    public IContentSimple? GetTypeContent() => Setting?.GetTypeContent();

    /// <summary>The inventory settings' quantity text for money, filled for this amount.</summary>
    public string GetInfo(Combatant? combatant) => Halvex.InventorySettings?.quantityText.GetCurrencyText(this) ?? string.Empty;

    public int ID => id;

    public string GetName() => Setting?.GetName() ?? string.Empty;

    public string GetDescription() => Setting?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => Setting?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => Setting?.GetIcon();

    public GUIContent GetContent() => Setting?.GetContent() ?? new GUIContent(string.Empty);

    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("id", id);
        data.Set("quantity", quantity);
        data.Set(DataSerializer.TYPE, nameof(MoneyShortcut));
        return data;
    }

    /// <summary>Reads the currency and the amount; missing keys keep their values.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("id", ref id);
        data.Get("quantity", ref quantity);
        currency = null;
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;

    public void UnmarkID(int id)
    {
    }

    /// <summary>Money is never new; a set is ignored.</summary>
    public bool IsNewContent
    {
        get => false;
        set
        {
        }
    }
}
