using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>What the selection steps share: the combatants of a scope, each once, and the write of their key.</summary>
internal static class CombatantScopes
{
    /// <summary>
    /// With scope Battle or Group, the list becomes the battle members or all members of its combatants' groups, each
    /// once, in the order found; Current keeps the combatants. Null entries are dropped.
    /// </summary>
    public static void Expand(List<Combatant> list, MenuCombatantScope scope, List<Combatant> members)
    {
        if (scope is not (MenuCombatantScope.Battle or MenuCombatantScope.Group))
        {
            list.RemoveAll(static combatant => combatant is null);
            return;
        }
        members.Clear();
        foreach (Combatant? combatant in list)
        {
            combatant?.Group.GetMembers(scope, members);
        }
        list.Clear();
        list.AddRange(members);
        members.Clear();
    }

    /// <summary>Clears the key when the change type says so; true when the step then has nothing more to do.</summary>
    public static bool Cleared(BaseEvent baseEvent, StringValue selectedKey, ListChangeType changeType)
    {
        if (changeType != ListChangeType.Clear)
        {
            return false;
        }
        baseEvent.SelectedData.Change(selectedKey.GetValue(), null, ListChangeType.Clear);
        return true;
    }

    public static void Write(BaseEvent baseEvent, StringValue selectedKey, object data, ListChangeType changeType) =>
        baseEvent.SelectedData.Change(selectedKey.GetValue(), data, changeType);

    /// <summary>The selection steps' summary: the key, the change type and, unless clearing, the rest.</summary>
    public static string Details(StringValue selectedKey, ListChangeType changeType, Func<string> rest) =>
        selectedKey.GetInfoText() + " " + changeType + (changeType == ListChangeType.Clear ? string.Empty : " " + rest());

    public static void AddNew<T>(List<T> list, T? entry)
        where T : class
    {
        if (entry != null && !list.Contains(entry))
        {
            list.Add(entry);
        }
    }

    /// <summary>The piece worn on the part of an available slot; none for a part the project does not have.</summary>
    public static EquipShortcut? Worn(Combatant combatant, int partID) =>
        partID >= 0 && partID < combatant.Equipment.Count && combatant.Equipment[partID] is { Available: true, Equipment: { } piece } ? piece : null;

    /// <summary>Whether the piece is of the item type (or a sub-type) when limited, and its own variables pass the filter.</summary>
    public static bool Fits(EquipShortcut piece, bool limitItemType, int itemTypeID, VariableCondition? filter) =>
        (!limitItemType || piece.TypeID == itemTypeID || (Halvex.ItemTypes?.Get(piece.TypeID) is { } type && type.IsSubTypeOf(itemTypeID)))
        && (filter == null || filter.gameVariable.Length == 0 || (piece.HasVariables && filter.CheckVariables(piece.Variables)));

    /// <summary>
    /// Adds the combatants the settings derive: without all from the first starting combatant that passes the filter;
    /// with all (the start already the scope's members) from each that passes, or from one drawn at random when asked
    /// outside the scope Current.
    /// </summary>
    public static void PickCombatants(List<Combatant> start, bool all, MenuCombatantScope scope, bool useRandom, SimpleCombatantRequirement? filter,
        SelectCombatantSettings settings, List<Combatant> output)
    {
        if (!all)
        {
            foreach (Combatant? combatant in start)
            {
                if (combatant != null && (filter == null || filter.Check(combatant)))
                {
                    settings.Get(combatant, output);
                    break;
                }
            }
            return;
        }
        filter?.FilterList(start);
        if (useRandom && scope != MenuCombatantScope.Current)
        {
            if (start.Count > 0)
            {
                settings.Get(start[EngineWrapper.Range(0, start.Count)], output);
            }
            return;
        }
        foreach (Combatant combatant in start)
        {
            settings.Get(combatant, output);
        }
    }

    /// <summary>Stores one picked combatant alone, more as a new list; none leaves the key as it was.</summary>
    public static void StoreCombatants(SelectedDataHandler data, string key, List<Combatant> picked, ListChangeType changeType)
    {
        if (picked.Count == 1)
        {
            data.Change(key, picked[0], changeType);
        }
        else if (picked.Count > 1)
        {
            data.Change(key, new List<Combatant>(picked), changeType);
        }
    }
}
