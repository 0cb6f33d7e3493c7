using System.Globalization;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// Forbids a combatant to use an ability or item, its type, its root type or everything of its kind, for a
/// number of turns or seconds. Made at run time and never saved.
/// </summary>
public class UseBlock
{
    public UseBlockType type;
    public UseBlockScope scope;
    public int id = -1;

    /// <summary>The type or root type compared for the scopes that block by type; -1 otherwise.</summary>
    public int typeID = -1;

    /// <summary>Turns or seconds left.</summary>
    public float time;
    public EndAfter endType;

    public UseBlock(UseBlockType type, UseBlockScope scope, int id, float time, EndAfter endType)
    {
        this.type = type;
        this.scope = scope;
        this.id = id;
        this.time = time;
        this.endType = endType;
        if (scope == UseBlockScope.Type)
        {
            typeID = TypeOf(type, id);
        }
        else if (scope == UseBlockScope.RootType)
        {
            typeID = RootTypeOf(type, TypeOf(type, id));
        }
    }

    public bool IsAbility => type == UseBlockType.Ability;

    public bool IsItem => type == UseBlockType.Item;

    /// <summary>Blocks that count turns end with their battle.</summary>
    public bool IsRemoveOnBattleEnd => endType == EndAfter.Turn;

    /// <summary>Whether the block forbids the ability or item of that kind and ID.</summary>
    public bool IsBlocked(UseBlockType checkType, int checkID)
    {
        if (checkType != type)
        {
            return false;
        }
        return scope switch
        {
            UseBlockScope.Single => checkID == id,
            UseBlockScope.Type => typeID != -1 && TypeOf(checkType, checkID) == typeID,
            UseBlockScope.RootType => typeID != -1 && RootTypeOf(checkType, TypeOf(checkType, checkID)) == typeID,
            UseBlockScope.All => true,
            _ => false,
        };
    }

    /// <summary>Turns as a whole number; seconds with 1 or 2 decimals or as a whole number; empty for a block without end.</summary>
    public string GetReuseTimeText(int decimals)
    {
        float left = time > 0 ? time : 0;
        return endType switch
        {
            EndAfter.Time when decimals == 2 => left.ToString("0.00", CultureInfo.InvariantCulture),
            EndAfter.Time when decimals == 1 => left.ToString("0.0", CultureInfo.InvariantCulture),
            EndAfter.Time or EndAfter.Turn => ((int)left).ToString(CultureInfo.InvariantCulture),
            _ => string.Empty,
        };
    }

    /// <summary>Counts a turn for a block of turns; whether the block has run out.</summary>
    public bool ReduceTurn(Combatant combatant)
    {
        if (endType == EndAfter.Turn)
        {
            time--;
            combatant.UI.MarkChange();
        }
        return time <= 0;
    }

    /// <summary>Counts the seconds for a block of time; whether the block has run out.</summary>
    public bool ReduceTime(float seconds, Combatant combatant)
    {
        if (endType == EndAfter.Time)
        {
            time -= seconds;
            combatant.UI.MarkChange();
        }
        return time <= 0;
    }

    private static int TypeOf(UseBlockType type, int id) => type switch
    {
        UseBlockType.Item => Halvex.Items?.Get(id)?.itemType ?? -1,
        UseBlockType.Ability => Halvex.Abilities?.Get(id)?.abilityType ?? -1,
        _ => -1,
    };

    private static int RootTypeOf(UseBlockType type, int typeID)
    {
        if (typeID == -1)
        {
            return -1;
        }
        return type switch
        {
            UseBlockType.Item => Halvex.ItemTypes?.Get(typeID)?.RootType ?? -1,
            UseBlockType.Ability => Halvex.AbilityTypes?.Get(typeID)?.RootType ?? -1,
            _ => -1,
        };
    }
}
