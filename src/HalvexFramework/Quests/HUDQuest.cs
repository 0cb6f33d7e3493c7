using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.Quests;

/// <summary>
/// A quest element of a quest HUD: which of the player's quests it lists, type by type, with which of their tasks,
/// how their texts read and what a click on a header or a task does.
/// </summary>
public class HUDQuest : HUDElement
{
    // Longer codes first, so that "%tn" is never read as "%t".
    private static readonly string[] HeaderCodes = ["tn", "td", "ti", "t", "n", "d", "i"];

    public bool allTypes = true;
    public TypeSorter typeSorter = new();

    [HalvexEditorInfo(HalvexDataType.QuestType)]
    public int[] availableTypeID = [];

    public bool addInactive;
    public bool addActive = true;
    public bool addFinished;
    public bool addFailed;

    public HUDBarFilling questFilling = HUDBarFilling.TopToBottom;
    public float questSpacing = 10;
    public HUDQuestClickType questClickType = HUDQuestClickType.None;

    /// <summary>"%n", "%d", "%i" the quest's, "%tn", "%td", "%ti" its type's, "%t" its text.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] questText = LanguageTexts.Of("%n");

    public float lineSpacing = 10;
    public TextAlignment alignment = TextAlignment.Left;
    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;
    public TextFormat textFormat = TextFormat.Default;

    public bool taskAddInactive;
    public bool taskAddActive = true;
    public bool taskAddFinished;
    public bool taskAddFailed;

    public HUDBarFilling taskFilling = HUDBarFilling.TopToBottom;
    public float taskSpacing = 10;
    public HUDQuestTaskClickType taskClickType = HUDQuestTaskClickType.None;

    /// <summary>"%n", "%d", "%i" the task's, "%rfi" its requirements' progress.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] taskText = LanguageTexts.Of("%n");

    public bool taskUseInactive;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? taskInactiveText;

    public bool taskUseFinished;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? taskFinishedText;

    public bool taskUseFailed;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? taskFailedText;

    public bool taskReqSepLine = true;
    public string taskReqSeparator = ", ";

    /// <summary>"%n", "%d", "%i" the required content's, "%m" the target, every other "%" the count.</summary>
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] taskReqText = LanguageTexts.Of("%n %/%m");

    public float taskLineSpacing = 10;
    public TextAlignment taskAlignment = TextAlignment.Left;
    public VerticalTextAlignment taskVAlignment = VerticalTextAlignment.Bottom;
    public TextFormat taskTextFormat = TextFormat.Default;

    private static QuestHandler Handler => Halvex.Game.Quests;

    /// <summary>The types of the shown quests: all of them, or those listed that hold a shown quest of exactly that type; sorted.</summary>
    public List<int> GetQuestTypeList()
    {
        List<int> types;
        if (allTypes)
        {
            types = Handler.GetTypes(-2, addInactive, addActive, addFinished, addFailed);
        }
        else
        {
            types = [];
            foreach (int id in availableTypeID)
            {
                if (Handler.HasType(false, id, addInactive, addActive, addFinished, addFailed))
                {
                    types.Add(id);
                }
            }
        }
        typeSorter.Sort(ref types, HalvexDataType.QuestType);
        return types;
    }

    /// <summary>
    /// One quest label per shown quest, type by type in the handler's order; listed last first for the reversed
    /// fillings, which the element then places in its usual direction.
    /// </summary>
    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        labels = [];
        var quests = new List<Quest>();
        foreach (int type in GetQuestTypeList())
        {
            quests.Clear();
            Handler.GetQuestsByType(false, type, addInactive, addActive, addFinished, addFailed, quests);
            foreach (Quest quest in quests)
            {
                labels.Add(CreateQuestLabel(box, quest, displayBounds));
            }
        }
        if (Reversed(questFilling))
        {
            labels.Reverse();
        }
    }

    /// <summary>A preview outside the running game: a quest of the first definition, made for the preview only.</summary>
    public override void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        labels = [CreateQuestLabel(box, new Quest(0, register: false, initialChecks: true, showNotification: false, showConsole: false), displayBounds)];

    private static bool Reversed(HUDBarFilling filling) => filling is HUDBarFilling.RightToLeft or HUDBarFilling.BottomToTop;

    /// <summary>The header of the quest with its shown tasks below it.</summary>
    public QuestLabel CreateQuestLabel(GUIBox box, Quest quest, Rect displayBounds)
    {
        List<QuestTask> shown = quest.GetTasks(taskAddInactive, taskAddActive, taskAddFinished, taskAddFailed);
        var tasks = new List<QuestTaskLabel>(shown.Count);
        foreach (QuestTask task in shown)
        {
            tasks.Add(new QuestTaskLabel(task, HUDLabels.Layout(box, TextHelper.ReplaceSpecials(GetTaskText(task)), taskAlignment, taskVAlignment,
                taskLineSpacing, taskTextFormat, displayBounds)));
        }
        if (Reversed(taskFilling))
        {
            tasks.Reverse();
        }
        var header = new QuestHeaderLabel(quest, HUDLabels.Layout(box, TextHelper.ReplaceSpecials(GetHeaderText(quest)), alignment, vAlignment,
            lineSpacing, textFormat, displayBounds));
        return new QuestLabel(this, header, tasks);
    }

    /// <summary>The header's codes filled in one pass, so that a name holding a code stays as it is.</summary>
    public string GetHeaderText(Quest quest)
    {
        string template = LanguageTexts.Text(questText);
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        return InventoryText.Replace(template, HeaderCodes,
        [
            type?.GetName() ?? string.Empty, type?.GetDescription() ?? string.Empty, type?.GetIconTextCode() ?? string.Empty,
            template.Contains("%t", StringComparison.Ordinal) ? quest.GetText() : string.Empty,
            quest.GetName(), quest.GetDescription(), quest.GetIconTextCode(),
        ], null);
    }

    /// <summary>The text of the task's status when the element has one for it, else the task text; codes filled in one pass.</summary>
    public string GetTaskText(QuestTask task) =>
        QuestLayout.FillTask(LanguageTexts.Text(QuestLayout.StatusTemplate(task, taskUseInactive, taskInactiveText, taskUseFinished, taskFinishedText,
            taskUseFailed, taskFailedText, taskText) ?? taskText), task, GetRequirementListText);

    /// <summary>The finish requirements' progress by the element's requirement text and separator.</summary>
    public string GetRequirementListText(QuestTask task) =>
        QuestLayout.RequirementListText(task, taskReqSepLine, taskReqSeparator, LanguageTexts.Text(taskReqText));
}
