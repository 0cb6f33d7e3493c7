/*
 * Adds research to each combatant the base step passes to Change, which picks between a whole type
 * and a single tree by useType. The multi-add and message flags are handed on unchanged in both
 * cases.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants learn a research tree, or every tree of a research type.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddResearchTreeStep : BaseCombatantLoopStep
{
    /// <summary>
    /// Decides which id counts: when true, researchTypeID and useSubTypes are used and
    /// researchTreeID is ignored; when false, only researchTreeID is read.
    /// </summary>
    public bool useType;
    public bool useSubTypes;
    [HalvexEditorInfo(HalvexDataType.ResearchType)]
    public int researchTypeID;
    [HalvexEditorInfo(HalvexDataType.ResearchTree)]
    public int researchTreeID;
    public bool multiAdd = true;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (useType)
        {
            combatant.Research.AddType(researchTypeID, useSubTypes, multiAdd, showNotification, showConsole);
        }
        else
        {
            combatant.Research.AddTree(researchTreeID, multiAdd, showNotification, showConsole);
        }
    }

    /// <summary>
    /// A missing name table gives null, which string concatenation turns into empty text.
    /// </summary>
    public override string GetNodeDetails() => usedObject.GetInfoText() + ": "
        + (useType ? Halvex.ResearchTypes?.GetName(researchTypeID) : Halvex.ResearchTrees?.GetName(researchTreeID))
        + (multiAdd ? " (multi)" : string.Empty);
}
