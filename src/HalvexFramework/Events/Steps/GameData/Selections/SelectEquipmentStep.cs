/*
 * Picks worn equipment from the combatants of usedObject and stores it under selectedKey. Execute
 * first asks CombatantScopes.Cleared; when that returns true nothing is selected, and either way
 * the event goes on at next. Otherwise Filter settles the condition once and Select gathers
 * pieces, through Add when a list is wanted or straight from Worn for one part of one combatant.
 * Passes is the one gate that both routes share for duplicates, item type and variables.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Stores what the chosen combatants wear under a key: the piece of one part, or every worn piece once, limited to an
/// item type and filtered by the pieces' own variables. A part the project does not have is empty.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectEquipmentStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public bool allEquipment;
    /// <summary>
    /// Read only while allEquipment is off; with it on, Add walks the part indexes instead.
    /// </summary>
    public int equipmentPartID;
    public bool limitItemType;
    public int itemTypeID;
    public bool allCombatants;
    public MenuCombatantScope combatantScope = MenuCombatantScope.Current;
    public EventObjectSetting usedObject = new();
    public bool useFilter;
    public VariableCondition? condition;

    /// <summary>
    /// Work list that is filled and emptied within one Select, so no combatants stay referenced by
    /// the step between runs.
    /// </summary>
    private readonly List<Combatant> found = [];
    private readonly List<Combatant> members = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            Select(baseEvent, Filter(baseEvent));
        }
        baseEvent.StepFinished(next);
    }

    private void Select(BaseEvent baseEvent, VariableCondition? filter)
    {
        // With allCombatants a list reaches Write even when no piece passed. Without it, a missing
        // combatant, or a single part that is empty or filtered out, means Write is not called at
        // all.
        if (allCombatants)
        {
            usedObject.GetCombatant(baseEvent, found);
            CombatantScopes.Expand(found, combatantScope, members);
            var list = new List<EquipShortcut>();
            foreach (Combatant combatant in found)
            {
                Add(combatant, filter, list);
            }
            found.Clear();
            CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
        }
        else if (usedObject.GetFirstCombatant(baseEvent) is { } combatant)
        {
            if (allEquipment)
            {
                var list = new List<EquipShortcut>();
                Add(combatant, filter, list);
                CombatantScopes.Write(baseEvent, selectedKey, list, changeType);
            }
            else if (Worn(combatant, equipmentPartID) is { } piece && Passes(piece, filter, null))
            {
                CombatantScopes.Write(baseEvent, selectedKey, piece, changeType);
            }
        }
    }

    private void Add(Combatant combatant, VariableCondition? filter, List<EquipShortcut> list)
    {
        if (!allEquipment)
        {
            if (Worn(combatant, equipmentPartID) is { } piece && Passes(piece, filter, list))
            {
                list.Add(piece);
            }
            return;
        }
        // Part ids are the indexes of combatant.Equipment. If Worn returns the same piece for
        // parts 0 and 2, it is added at 0 and rejected at 2 by the Contains test in Passes.
        for (int i = 0; i < combatant.Equipment.Count; i++)
        {
            if (Worn(combatant, i) is { } piece && Passes(piece, filter, list))
            {
                list.Add(piece);
            }
        }
    }

    private static EquipShortcut? Worn(Combatant combatant, int partID) => CombatantScopes.Worn(combatant, partID);

    /// <summary>
    /// The list is the result so far, shared across all combatants, so a duplicate is caught
    /// between combatants too; null skips that test for a single piece.
    /// </summary>
    private bool Passes(EquipShortcut piece, VariableCondition? filter, List<EquipShortcut>? list) =>
        (list == null || !list.Contains(piece)) && CombatantScopes.Fits(piece, limitItemType, itemTypeID, filter);

    private VariableCondition? Filter(BaseEvent baseEvent)
    {
        if (useFilter && condition == null)
        {
            ReportMissing("condition", baseEvent, "the equipment is not filtered");
        }
        // Null means no variable test, so a missing condition is reported but the selection still
        // goes ahead, limited by item type alone.
        return useFilter ? condition : null;
    }

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        usedObject.GetInfoText() + (allCombatants ? " (all) " : " ") + (allEquipment ? "all equipment" : Halvex.EquipmentParts?.GetName(equipmentPartID) ?? string.Empty));
}
