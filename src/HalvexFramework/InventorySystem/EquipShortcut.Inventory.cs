using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

public partial class EquipShortcut
{
    // Inventory behaviour.

    public InventoryAddType InventoryAddType => Setting switch
    {
        { overrideInventoryAddType: true } setting => setting.inventoryAddType,
        Weapon => Halvex.InventorySettings?.weaponAddType ?? InventoryAddType.Add,
        Armor => Halvex.InventorySettings?.armorAddType ?? InventoryAddType.Add,
        _ => InventoryAddType.Add,
    };

    public bool InventorySpacePerStack => Setting?.inventorySpacePerStack ?? false;

    public bool Stealable => Setting?.stealable ?? false;

    public bool IsDropable() => Setting?.dropable ?? false;

    /// <summary>The definition's stack limit; 0 without a definition.</summary>
    public int StackLimit => Setting?.StackLimit ?? 0;

    /// <summary>The most units one inventory may hold; -1 for no limit, 0 without a definition.</summary>
    public int QuantityLimit => Setting?.QuantityLimit ?? 0;

    /// <summary>The space of that many units, or of the stacks they need when space counts per stack (at least one).</summary>
    public float GetOccupiedSpace(int quantity) =>
        Setting is { } setting ? InventoryLimits.Space(quantity, setting.inventorySpace, setting.inventorySpacePerStack, setting.StackLimit) : 0;

    private PriceSettings? Price => GetEquipmentLevel() is { ownPrice: true, price: { } own } ? own : Setting?.price;

    public bool Sellable => Price?.sellable ?? false;

    public int BuyPrice(Combatant? user) => Price?.GetBuyPrice(user, this) ?? 0;

    public int SellPrice(Combatant? user) => Price?.GetSellPrice(user, this) ?? 0;

    public int Quantity
    {
        get => quantity;
        set => quantity = value;
    }

    /// <summary>A copy holding <paramref name="newQuantity"/>; this stack loses as many.</summary>
    public IInventoryShortcut Split(int newQuantity)
    {
        EquipShortcut split = Copy();
        split.quantity = newQuantity;
        quantity -= newQuantity;
        return split;
    }

    /// <summary>A copy holding <paramref name="newQuantity"/>, or this stack's quantity for a negative one; this stack is unchanged.</summary>
    public IShortcut GetCopy(int newQuantity)
    {
        EquipShortcut copy = Copy();
        if (newQuantity >= 0)
        {
            copy.quantity = newQuantity;
        }
        return copy;
    }

    /// <summary>
    /// Another piece of the same definition, level, points, durability, name, rolled bonuses and learn points, with
    /// matching variables. Quantity, maximum durability and the mark do not count.
    /// </summary>
    public bool IsEqual(IShortcut? other)
    {
        if (other is not EquipShortcut piece || piece.id != id || piece.type != type || piece.level != level
            || piece.lvlPoints != lvlPoints || !piece.wear.IsEqual(wear)
            || piece.abilityLearnPoints.Length != abilityLearnPoints.Length
            || !string.Equals(piece.name, name, StringComparison.Ordinal)
            || !piece.bonuses.IsEqual(bonuses)
            || !piece.abilityLearnPoints.AsSpan().SequenceEqual(abilityLearnPoints))
        {
            return false;
        }
        return ShortcutHelper.SameVariables(variableHandler, piece.variableHandler);
    }

    // The saved-and-loaded copy made directly: the same saved state with arrays of its own, a copy of the variables
    // or, without any, those loading would set up; the definition is shared.
    private EquipShortcut Copy()
    {
        var copy = new EquipShortcut
        {
            type = type,
            id = id,
            level = level,
            quantity = quantity,
            isNewContent = isNewContent,
            name = name,
            lvlPoints = lvlPoints,
            wear = wear.Copy(),
            equipment = equipment,
            bonuses = bonuses.Copy(),
        };
        EquipmentLevel? current = copy.GetEquipmentLevel();
        if (current == null)
        {
            copy.abilityLearnPoints = [];
            return copy;
        }
        copy.abilityLearnPoints = new int[current.equipmentAbility.Length];
        Array.Copy(abilityLearnPoints, copy.abilityLearnPoints, Math.Min(abilityLearnPoints.Length, copy.abilityLearnPoints.Length));
        if (variableHandler != null)
        {
            copy.variableHandler = variableHandler.GetCopy();
        }
        else
        {
            copy.InitVariables();
        }
        return copy;
    }
}
