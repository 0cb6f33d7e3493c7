using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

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
    public float GetOccupiedSpace(int quantity)
    {
        if (Setting is not { } setting)
        {
            return 0;
        }
        if (!setting.inventorySpacePerStack)
        {
            return quantity * setting.inventorySpace;
        }
        int limit = setting.StackLimit;
        if (limit < 1 || limit >= quantity)
        {
            return setting.inventorySpace;
        }
        return (quantity + limit - 1) / limit * setting.inventorySpace;
    }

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
            || piece.lvlPoints != lvlPoints || piece.durability != durability
            || piece.abilityLearnPoints.Length != abilityLearnPoints.Length
            || !string.Equals(piece.name, name, StringComparison.Ordinal)
            || !piece.statusValue.AsSpan().SequenceEqual(statusValue)
            || !piece.abilityLearnPoints.AsSpan().SequenceEqual(abilityLearnPoints)
            || !AttributesEqual(atkAttr, piece.atkAttr) || !AttributesEqual(defAttr, piece.defAttr))
        {
            return false;
        }
        bool noneHere = variableHandler == null || variableHandler.IsEmpty();
        bool noneThere = piece.variableHandler == null || piece.variableHandler.IsEmpty();
        if (noneHere && noneThere)
        {
            return true;
        }
        return variableHandler != null && piece.variableHandler != null && variableHandler.IsEqual(piece.variableHandler);
    }

    // Rolled attribute bonuses are equal when both are absent or all zero, or they hold the same amounts.
    private static bool AttributesEqual(AttributeChange[]? a, AttributeChange[]? b)
    {
        if (a == null || b == null)
        {
            return !HasAny(a) && !HasAny(b);
        }
        if (a.Length != b.Length)
        {
            return false;
        }
        for (int i = 0; i < a.Length; i++)
        {
            if (!a[i].bonus.AsSpan().SequenceEqual(b[i].bonus))
            {
                return false;
            }
        }
        return true;
    }

    private static bool HasAny(AttributeChange[]? attr)
    {
        if (attr == null)
        {
            return false;
        }
        foreach (AttributeChange change in attr)
        {
            if (change.HasBonus())
            {
                return true;
            }
        }
        return false;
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
            durability = durability,
            maxDurability = maxDurability,
            equipment = equipment,
        };
        int count = Halvex.StatusValues?.Count ?? 0;
        copy.statusValue = new int[count];
        Array.Copy(statusValue, copy.statusValue, Math.Min(count, statusValue.Length));
        copy.atkAttr = CopyAttributes(atkAttr, true);
        copy.defAttr = CopyAttributes(defAttr, false);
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

    // In the attribute shape, with the amounts that fit, as loading would read them.
    private static AttributeChange[]? CopyAttributes(AttributeChange[]? from, bool attack)
    {
        if (from == null)
        {
            return null;
        }
        AttributeChange[] shape = attack ? AttributeChange.CreateAttackAttribute() : AttributeChange.CreateDefenceAttribute();
        for (int i = 0; i < shape.Length && i < from.Length; i++)
        {
            Array.Copy(from[i].bonus, shape[i].bonus, Math.Min(from[i].bonus.Length, shape[i].bonus.Length));
        }
        return shape;
    }
}
