using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Menu;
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
}
