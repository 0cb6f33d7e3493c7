using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>A condition on one given combatant: its status requirements, and variable checks on its own variables or on the game's.</summary>
public class SimpleCombatantRequirement : BaseData
{
    public Needed needed = Needed.All;

    public StatusRequirement?[] req = [];

    /// <summary>The condition checks the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariable;

    public VariableCondition condition = new();

    /// <summary>The status requirements, then the variable condition; fails without a combatant.</summary>
    public bool Check(Combatant? combatant) =>
        combatant != null && StatusRequirement.Check(combatant, req, needed) && CheckVariables(combatant);

    /// <summary>The condition against the variables used; a missing store fails even an empty condition.</summary>
    public bool CheckVariables(Combatant? combatant) =>
        GetUsedVariableHandler(combatant) is { } handler && condition.CheckVariables(handler);

    /// <summary>The combatant's own variables (none without a combatant), or the game's.</summary>
    public VariableHandler? GetUsedVariableHandler(Combatant? combatant) =>
        useObjectVariable ? combatant?.Variables : Halvex.Game.Variables;

    /// <summary>Removes every combatant that fails, keeping the others in their order.</summary>
    public void FilterList(List<Combatant>? list)
    {
        if (list == null)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Combatant entry = list[i];
            if (Check(entry))
            {
                list[kept++] = entry;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Registers the status listener with the requirements, and the variable listener with the store used when the condition has checks.</summary>
    public void RegisterChanges(Combatant? combatant, IStatusChanged statusChanged, Notify variablesChanged)
    {
        StatusRequirement.Register(combatant, req, statusChanged);
        if (condition.gameVariable.Length > 0 && GetUsedVariableHandler(combatant) is { } handler)
        {
            handler.Changed += variablesChanged;
        }
    }

    public void UnregisterChanges(Combatant? combatant, IStatusChanged statusChanged, Notify variablesChanged)
    {
        StatusRequirement.Unregister(combatant, req, statusChanged);
        if (condition.gameVariable.Length > 0 && GetUsedVariableHandler(combatant) is { } handler)
        {
            handler.Changed -= variablesChanged;
        }
    }
}
