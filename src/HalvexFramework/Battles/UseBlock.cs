using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using Item = HalvexFramework.Inventory.Item;

namespace HalvexFramework.Battles;

/// <summary>
/// Forbids a combatant to use an ability or item (or a type of them, or all) for some turns or seconds. Its
/// holder, the combatant's battle state, counts it down and drops it once it reports its end.
/// </summary>
public class UseBlock
{
    private readonly UseBlockType type;
    private readonly UseBlockScope scope;
    private readonly int id = -1;
    private readonly int typeID = -1;
    private readonly EndAfter endType;
    private float time;

    public UseBlock(UseBlockType type, UseBlockScope scope, int id, float time, EndAfter endType)
    {
        this.type = type;
        this.scope = scope;
        this.id = id;
        this.time = time;
        this.endType = endType;
        if (scope is UseBlockScope.Type or UseBlockScope.RootType)
        {
            typeID = TypeOf(type, id);
        }
    }

    public UseBlockType Type => type;

    public UseBlockScope Scope => scope;

    public int ID => id;

    /// <summary>The turns or seconds left.</summary>
    public float Time => time;

    public EndAfter EndType => endType;

    public bool IsAbility => type == UseBlockType.Ability;

    public bool IsItem => type == UseBlockType.Item;

    /// <summary>Blocks that count turns end with the battle.</summary>
    public bool IsRemoveOnBattleEnd => endType == EndAfter.Turn;

    /// <summary>Whether the block forbids the ability or item with the id.</summary>
    public bool IsBlocked(UseBlockType checkType, int checkID)
    {
        if (checkType != type)
        {
            return false;
        }
        return scope switch
        {
            UseBlockScope.Single => checkID == id,
            UseBlockScope.Type or UseBlockScope.RootType => typeID >= 0 && TypeOf(type, checkID) == typeID,
            UseBlockScope.All => true,
            _ => false,
        };
    }

    /// <summary>The turns or whole seconds left; seconds with 1 or 2 decimals when asked; empty for a block without end.</summary>
    public string GetReuseTimeText(int decimals)
    {
        float left = MathF.Max(time, 0);
        if (endType == EndAfter.Time && decimals is 1 or 2)
        {
            return left.ToString(decimals == 1 ? "0.0" : "0.00", CultureInfo.InvariantCulture);
        }
        return endType == EndAfter.None ? string.Empty : ((int)left).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A turn passed; whether the block has ended.</summary>
    public bool ReduceTurn(Combatant combatant)
    {
        if (endType == EndAfter.Turn)
        {
            time--;
            combatant.UI.MarkChange();
        }
        return time <= 0;
    }

    /// <summary>Seconds passed; whether the block has ended.</summary>
    public bool ReduceTime(float seconds, Combatant combatant)
    {
        if (endType == EndAfter.Time)
        {
            time -= seconds;
            combatant.UI.MarkChange();
        }
        return time <= 0;
    }

    // Item and ability types have no parent types yet, so each type is its own root.
    private static int TypeOf(UseBlockType type, int id)
    {
        if (type == UseBlockType.Item)
        {
            Item? item = Halvex.Items is { } items && id >= 0 && id < items.Count ? items.Get(id) : null;
            return item?.itemType ?? -1;
        }
        Ability? ability = Halvex.Abilities is { } abilities && id >= 0 && id < abilities.Count ? abilities.Get(id) : null;
        return ability?.abilityType ?? -1;
    }
}
