using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>Money and item drops for combatants within a level range, optionally under a variable condition.</summary>
public class LootTable : BaseData
{
    public int minLevel = 1;
    public int maxLevel = 99;

    /// <summary>The class level is compared instead of the level.</summary>
    public bool isClassLevel;

    public bool useVarCon;
    public LootVariableOrigin varConOrigin = LootVariableOrigin.Global;
    public VariableCondition? variableCondition;

    public bool useVarSet;

    /// <summary>The setter runs only when an item entry dropped; money alone is no drop.</summary>
    public bool varSetOnlyOnDrop;

    public LootVariableOrigin varSetOrigin = LootVariableOrigin.Global;
    public VariableSetter? variableSetter;

    /// <summary>Only one randomly drawn item entry rolls its chance.</summary>
    public bool getRandom;

    /// <summary>Money per currency ID.</summary>
    public int[] money = new int[Halvex.Currencies?.Count ?? 0];

    public ItemGain[] itemDrop = [];

    // A switched-on condition or setter without data counts as off.
    internal bool UsesCondition => useVarCon && variableCondition != null;

    internal bool UsesSetter => useVarSet && variableSetter != null;

    /// <summary>Adds the table's loot when it applies to the combatant; whether it applied.</summary>
    public bool Get(List<IShortcut> list, Combatant combatant, bool useAddType)
    {
        int level = isClassLevel ? combatant.Status.ClassLevel : combatant.Status.Level;
        if (level < minLevel || level > maxLevel || (UsesCondition && !CheckVariables(combatant)))
        {
            return false;
        }
        ShortcutHelper.AddMoney(list, money, useAddType);
        bool dropped = getRandom
            ? itemDrop.Length > 0 && ShortcutHelper.AddDrop(list, itemDrop[EngineWrapper.Range(0, itemDrop.Length)], useAddType)
            : ShortcutHelper.AddDrops(list, itemDrop, useAddType);
        if (UsesSetter && (dropped || !varSetOnlyOnDrop))
        {
            SetVariables(combatant);
        }
        return true;
    }

    /// <summary>Whether the condition holds for the variables its origin names; a spawner without variables lets it hold.</summary>
    public bool CheckVariables(Combatant combatant)
    {
        if (variableCondition == null)
        {
            return true;
        }
        return varConOrigin switch
        {
            LootVariableOrigin.Combatant => variableCondition.CheckVariables(combatant.Variables),
            LootVariableOrigin.Spawner => SpawnerVariables(combatant) is not { } spawner || variableCondition.CheckVariables(spawner),
            _ => variableCondition.CheckVariables(),
        };
    }

    /// <summary>Applies the setter to the variables its origin names; a spawner without variables changes nothing.</summary>
    public void SetVariables(Combatant combatant)
    {
        if (variableSetter == null)
        {
            return;
        }
        switch (varSetOrigin)
        {
            case LootVariableOrigin.Combatant:
                variableSetter.SetVariables(combatant.Variables);
                break;
            case LootVariableOrigin.Spawner:
                if (SpawnerVariables(combatant) is { } spawner)
                {
                    variableSetter.SetVariables(spawner);
                }
                break;
            default:
                variableSetter.SetVariables();
                break;
        }
    }

    private static VariableHandler? SpawnerVariables(Combatant combatant)
    {
        GameObject? spawner = combatant.HasGroup ? combatant.Group.Spawner?.SpawnerObject : null;
        return ComponentHelper.GetInChildren<ObjectVariablesComponent>(spawner)?.GetHandler();
    }
}
