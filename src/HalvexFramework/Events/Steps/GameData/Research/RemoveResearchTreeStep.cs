/*
 * Removes research from each combatant the base step passes to Change, by type or by single tree
 * depending on useType. It mirrors the adding step, with removeAll in place of the multi-add flag,
 * and that flag is handed on in both cases.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants forget a research tree, or every tree of a research type: the first known one or all.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveResearchTreeStep : BaseCombatantLoopStep
{
    /// <summary>
    /// When true, researchTreeID is ignored; when false, researchTypeID and useSubTypes are
    /// ignored.
    /// </summary>
    public bool useType;
    public bool useSubTypes;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    [HalvexEditorInfo(HalvexDataType.ResearchTree)]
    public int researchTreeID;
    public bool removeAll = true;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (useType)
        {
            combatant.Research.RemoveType(researchTypeID, useSubTypes, removeAll, showNotification, showConsole);
        }
        else
        {
            combatant.Research.RemoveTree(researchTreeID, removeAll, showNotification, showConsole);
        }
    }

    /// <summary>
    /// Shows the name from the table that useType selects, so the text matches the id that Change
    /// will use; a missing table adds nothing.
    /// </summary>
    public override string GetNodeDetails() => usedObject.GetInfoText() + ": "
        + (useType ? Halvex.ResearchTypes?.GetName(researchTypeID) : Halvex.ResearchTrees?.GetName(researchTreeID))
        + (removeAll ? " (all)" : string.Empty);
}
