using System.Text;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Quests;

/// <summary>
/// Lays out one quest as a title and a text: the quest's and its type's codes, its task lists by status, one reward
/// list and each task's requirement progress. Each template is filled in one pass, so a name holding a code stays
/// as typed.
/// </summary>
public class QuestLayout : BaseData
{
    public bool useTitle;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? title;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] text = LanguageTexts.Of("%n\n%d\n\nTasks\n%tac\n\nRewards\n%ral");

    public bool rewardSepLine = true;

    public string rewardSeparator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] rewardText = LanguageTexts.Of("%n (%)");

    /// <summary>Item rewards take <see cref="itemRewardText"/> instead of <see cref="rewardText"/>.</summary>
    public bool useItemReward;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? itemRewardText;

    public bool taskSepLine = true;

    public string taskSeparator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] taskText = LanguageTexts.Of("%n");

    public bool useInactive;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? inactiveText;

    public bool useFinished;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? finishedText;

    public bool useFailed;

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? failedText;

    public bool reqSepLine = true;

    public string reqSeparator = ", ";

    [HalvexEditorArray(HalvexDataType.Language)]
    public string[] reqText = LanguageTexts.Of("%n %/%m");

    private static readonly string[] TitleCodes = ["tn", "td", "ti", "n", "d", "i"];

    // Slot 5 is the one reward list a text gets; a text without any leaves it unmatched.
    private static readonly string[][] TextCodes =
    [
        ["tal", "tac", "tin", "tfi", "tfa", "ral", "tn", "td", "ti", "t", "n", "d", "i"],
        ["tal", "tac", "tin", "tfi", "tfa", "rex", "tn", "td", "ti", "t", "n", "d", "i"],
        ["tal", "tac", "tin", "tfi", "tfa", "rit", "tn", "td", "ti", "t", "n", "d", "i"],
    ];

    private static readonly string[] TaskCodes = ["rfi", "n", "d", "i"];

    private static readonly string[] ContentCodes = ["n", "d", "i"];

    private static readonly string[] RequirementCodes = ["n", "d", "i", "m"];

    /// <summary>
    /// The quest's text, and its title when <see cref="useTitle"/> is set (else the title stays as it was); both stay
    /// for no quest. Reward values are the combatant's.
    /// </summary>
    public void GetContent(Combatant? combatant, Quest? quest, ref string title, ref string text)
    {
        if (quest == null)
        {
            return;
        }
        QuestType? type = Halvex.QuestTypes?.Get(quest.TypeID);
        string typeName = type?.GetName() ?? string.Empty;
        string typeDescription = type?.GetDescription() ?? string.Empty;
        string typeIcon = type?.GetIconTextCode() ?? string.Empty;
        string name = quest.GetName(), description = quest.GetDescription(), icon = quest.GetIconTextCode();
        if (useTitle)
        {
            title = InventoryText.Replace(LanguageTexts.Text(this.title), TitleCodes, [typeName, typeDescription, typeIcon, name, description, icon], null);
        }

        string template = LanguageTexts.Text(this.text);
        // The first of the three the text holds; the others stay as they are.
        int reward = template.Contains("%ral", StringComparison.Ordinal) ? 0
            : template.Contains("%rex", StringComparison.Ordinal) ? 1
            : template.Contains("%rit", StringComparison.Ordinal) ? 2 : -1;
        string rewards = reward < 0 ? string.Empty : GetRewardListText(combatant, quest.Setting.reward, reward != 2, reward != 1);
        text = InventoryText.Replace(template, TextCodes[Math.Max(0, reward)],
        [
            Tasks(template, "%tal", quest, null), Tasks(template, "%tac", quest, QuestStatusType.Active),
            Tasks(template, "%tin", quest, QuestStatusType.Inactive), Tasks(template, "%tfi", quest, QuestStatusType.Finished),
            Tasks(template, "%tfa", quest, QuestStatusType.Failed), rewards, typeName, typeDescription, typeIcon,
            template.Contains("%t", StringComparison.Ordinal) ? quest.GetText() : string.Empty, name, description, icon,
        ], null);
    }

    private string Tasks(string template, string code, Quest quest, QuestStatusType? status) =>
        !template.Contains(code, StringComparison.Ordinal) ? string.Empty
        : GetTaskListText(status is { } only ? quest.GetTasks(only) : quest.Tasks);

    /// <summary>The tasks in list order, each by the template of its status, "%rfi" its requirement progress.</summary>
    public string GetTaskListText(IReadOnlyList<QuestTask> tasks)
    {
        var list = new StringBuilder();
        for (int i = 0; i < tasks.Count; i++)
        {
            QuestTask task = tasks[i];
            if (i > 0)
            {
                list.Append(taskSepLine ? "\n" : taskSeparator);
            }
            list.Append(FillTask(LanguageTexts.Text(TaskTemplate(task) ?? taskText), task, GetRequirementListText));
        }
        return list.ToString();
    }

    private string[]? TaskTemplate(QuestTask task) =>
        StatusTemplate(task, useInactive, inactiveText, useFinished, finishedText, useFailed, failedText, taskText);

    /// <summary>The template of the task's status when its flag is on, else the task's own.</summary>
    internal static string[]? StatusTemplate(QuestTask task, bool useInactive, string[]? inactiveText, bool useFinished, string[]? finishedText,
        bool useFailed, string[]? failedText, string[] taskText) =>
        useInactive && task.IsInactive ? inactiveText
        : useFinished && task.IsFinished ? finishedText
        : useFailed && task.IsFailed ? failedText
        : taskText;

    /// <summary>"%rfi" the task's requirement progress (asked only when the template holds it), "%n", "%d", "%i" the task's, in one pass.</summary>
    internal static string FillTask(string template, QuestTask task, Func<QuestTask, string> requirements) =>
        InventoryText.Replace(template, TaskCodes,
            [template.Contains("%rfi", StringComparison.Ordinal) ? requirements(task) : string.Empty,
                task.GetName(), task.GetDescription(), task.GetIconTextCode()], null);

    /// <summary>
    /// The experience rewards, then the item rewards, each "%n", "%d", "%i" its content's and every other "%" its
    /// amount: the experience for the combatant, cut toward zero, or the item quantity. Other status values are not listed.
    /// </summary>
    public string GetRewardListText(Combatant? combatant, QuestReward reward, bool addExp, bool addItem)
    {
        var list = new StringBuilder();
        string separator = rewardSepLine ? "\n" : rewardSeparator;
        if (addExp)
        {
            string template = LanguageTexts.Text(rewardText);
            int count = 0;
            foreach (ExperienceReward? entry in reward.experience)
            {
                if (entry == null)
                {
                    continue;
                }
                if (count++ > 0)
                {
                    list.Append(separator);
                }
                StatusValueSetting? value = Halvex.StatusValues?.Get(entry.statusID);
                list.Append(InventoryText.Replace(template, ContentCodes,
                    [value?.GetName() ?? string.Empty, value?.GetDescription() ?? string.Empty, value?.GetIconTextCode() ?? string.Empty],
                    InventoryText.Number(int.CreateSaturating(entry.rewardValue.GetValue(combatant, combatant)))));
            }
        }
        if (addItem)
        {
            string template = LanguageTexts.Text(useItemReward ? itemRewardText ?? rewardText : rewardText);
            int count = 0;
            foreach (ItemGain? entry in reward.item)
            {
                if (entry == null)
                {
                    continue;
                }
                if (count++ > 0 || list.Length > 0)
                {
                    list.Append(separator);
                }
                // Read from the definitions: making the piece would roll its bonuses for nothing.
                list.Append(InventoryText.Replace(template, ContentCodes, [entry.GetName(), entry.GetDescription(), entry.GetIconTextCode()],
                    InventoryText.Number(entry.Quantity)));
            }
        }
        return list.ToString();
    }

    /// <summary>
    /// The task's finish requirements with its counts: items, then enemy kills, then counters; "%m" the target and
    /// every other "%" the count. Finished tasks and variables are not listed.
    /// </summary>
    public string GetRequirementListText(QuestTask task) => RequirementListText(task, reqSepLine, reqSeparator, LanguageTexts.Text(reqText));

    /// <summary>The finish requirements' progress by a template, separated by line breaks or the separator.</summary>
    internal static string RequirementListText(QuestTask task, bool sepLine, string reqSeparator, string template)
    {
        var list = new StringBuilder();
        string separator = sepLine ? "\n" : reqSeparator;
        QuestTaskRequirements setting = task.Setting.finishRequirements;
        QuestTask.TaskReq counts = task.FinishRequirements;
        int entries = 0;
        for (int i = 0; i < setting.item.Length; i++)
        {
            if (setting.item[i] is not { } item)
            {
                continue;
            }
            if (entries++ > 0)
            {
                list.Append(separator);
            }
            list.Append(InventoryText.Replace(template, RequirementCodes,
                [item.GetName(), item.GetDescription(), item.GetIconTextCode(), InventoryText.Number(item.quantity)], Count(counts.Items, i)));
        }
        for (int i = 0; i < setting.enemyKill.Length; i++)
        {
            if (setting.enemyKill[i] is not { } kill)
            {
                continue;
            }
            if (entries++ > 0 || list.Length > 0)
            {
                list.Append(separator);
            }
            IContentSimple? enemy = kill.useCombatantType ? Halvex.CombatantTypes?.Get(kill.combatantTypeID) : Halvex.Combatants?.Get(kill.combatantID);
            Append(list, template, enemy, kill.quantity, Count(counts.EnemyKills, i));
        }
        for (int i = 0; i < setting.count.Length; i++)
        {
            if (setting.count[i] is not { } counter)
            {
                continue;
            }
            if (entries++ > 0 || list.Length > 0)
            {
                list.Append(separator);
            }
            Append(list, template, Halvex.SceneObjects?.Get(counter.sceneObjectID), counter.targetCount, Count(counts.Counts, i));
        }
        return list.ToString();
    }

    private static void Append(StringBuilder list, string template, IContentSimple? content, int target, string count)
    {
        if (content != null)
        {
            list.Append(InventoryText.Replace(template, RequirementCodes,
                [content.GetName(), content.GetDescription(), content.GetIconTextCode(), InventoryText.Number(target)], count));
        }
    }

    private static string Count(IReadOnlyList<int> counts, int index) => InventoryText.Number(index < counts.Count ? counts[index] : 0);
}
