/*
 * Connects the quest system to the framework through the lists and slots of a FrameworkRun.
 * Install registers the quest handler, the hooks for loading, saving and change events, the text
 * and icon code tables, a requirement check and a state line. The registered callbacks read
 * Halvex.Game.Quests when they run, so they work on the handler current at that moment and not on
 * one captured during installation. Definitions come from the Halvex settings lists, while live
 * status and progress come from the handler.
 */
using System.Globalization;
using System.Text;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.Quests;

/// <summary>The player's quests: the "quests" save sub-tree, their batched changes, their text and icon codes, the quest requirements and their state line.</summary>
internal sealed class QuestsModule : IFrameworkModule
{
    private static readonly DataLookup Quests = new(static () => Halvex.Quests, "Quest");
    private static readonly DataLookup QuestTypes = new(static () => Halvex.QuestTypes, "QuestType");
    private static readonly DataLookup QuestTasks = new(static () => Halvex.QuestTasks, "QuestTask");

    /// <summary>
    /// Quest type codes on a quest take two steps: the quest's entry gives questTypeID, which is
    /// then looked up among the types.
    /// </summary>
    private static readonly DataCodeFamily[] Codes =
    [
        DataCodes.Family(C.Quest,
        [
            DataCode.One(C.QuestName, Quests.Name),
            DataCode.One(C.QuestDescription, Quests.Description),
            // The added quest's text as its tasks change it, else the definition's.
            DataCode.One(C.QuestText, static id => Halvex.Game.Quests.GetQuest(id) is { } quest ? quest.GetText()
                : Halvex.Quests?.GetText(id) ?? Quests.NotFound(id)),
            DataCode.One(C.Quest_TypeDescription, static id => DataCodes.TypeDescription(Quests, QuestTypes, static e => ((QuestSetting)e).questTypeID, id)),
            DataCode.One(C.Quest_TypeName, static id => DataCodes.TypeName(Quests, QuestTypes, static e => ((QuestSetting)e).questTypeID, id)),
        ]),
        DataCodes.Family(C.QuestType, DataCodes.Named(C.QuestTypeName, C.QuestTypeDescription, QuestTypes)),
        DataCodes.Family(C.QuestTask, DataCodes.Named(C.QuestTaskName, C.QuestTaskDescription, QuestTasks)),
    ];

    /// <summary>
    /// A quest ID without an entry gives type -1 instead of 0, because 0 can be a real type's ID
    /// and would show that type's icon.
    /// </summary>
    private static readonly MultiContentIconCode[] Icons =
    [
        new(C.Quest_TypeIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.QuestTypes, Halvex.Quests?.Get(id)?.questTypeID ?? -1)),
        // An added quest or task shows its status icon.
        new(C.QuestIcon, 1, (id, _) => Halvex.Game.Quests.GetQuestIcon(id)),
        new(C.QuestTypeIcon, 1, (id, _) => MultiContentIconCodes.Icon(Halvex.QuestTypes, id)),
        new(C.QuestTaskIcon, 1, (id, _) => Halvex.Game.Quests.GetTaskIcon(id)),
    ];

    public void Install(FrameworkRun run)
    {
        run.Services.Keep(new QuestHandler());
        // Loaded groups and a new leader make the quests listen with the leader.
        run.GroupsLoaded = new QuestsAfterLoad();
        run.GameSetUps.Add(static game => game.Quests.Follow(game.PlayerHandler));
        // Without a menu the section counts as enabled; otherwise saveQuests decides. The
        // remaining callbacks save, load and clear the handler's quests.
        run.SaveSections.Add(new SaveSection("quests", static menu => menu?.saveQuests ?? true,
            static () => Halvex.Game.Quests.SaveGame(), static data => Halvex.Game.Quests.LoadGame(data), static () => Halvex.Game.Quests.Clear()));
        run.ChangeSources.Add(static () => Halvex.Game.Quests.FireChanged());
        run.TextCodes.Add(C.StatusType, Codes);
        run.IconCodes.Add(Icons);
        run.RequirementKinds.Add(static requirement => Holds(requirement, Halvex.Game.Quests));
        run.StateLines.Add(static line => AppendState(line, Halvex.Game.Quests));
    }

    /// <summary>
    /// Each flag adds a condition only when set, and all set flags must hold; with none set the
    /// result is true. If hasQuests and hasEndedQuests are set, HasQuests() returning true and
    /// HasEndedQuests() false, the result is false.
    /// </summary>
    private static bool Holds(Status.Requirement requirement, QuestHandler quests) =>
        !(requirement.hasQuests && !quests.HasQuests()) && !(requirement.hasNotEndedQuests && !quests.HasNotEndedQuests())
        && !(requirement.hasEndedQuests && !quests.HasEndedQuests());

    // Each quest with its status and its tasks', each task with the counts of the requirements its status follows.
    private static void AppendState(StringBuilder line, QuestHandler quests)
    {
        // Builds text such as "; quests Rats active (Hunt active 2/5, Report inactive)", or ";
        // quests none" when the handler holds no quest. A quest without tasks ends in "()".
        line.Append("; quests");
        if (quests.Count == 0)
        {
            line.Append(" none");
            return;
        }
        string separator = " ";
        foreach (Quest quest in quests.Quests)
        {
            line.Append(separator).Append(quest.GetName()).Append(' ').Append(Status(quest.Status)).Append(" (");
            string taskSeparator = string.Empty;
            foreach (QuestTask task in quest.Tasks)
            {
                line.Append(taskSeparator).Append(task.GetName()).Append(' ').Append(Status(task.Status));
                // An inactive task shows progress towards activation. Active, finished and failed
                // ones all show the finish counts; fail requirements are not printed.
                QuestTask.TaskReq tracker = task.IsInactive ? task.ActivateRequirements : task.FinishRequirements;
                QuestTaskRequirements needed = tracker.Setting;
                // Progress and setting are paired by index, so the setting's array must be at
                // least as long as the tracker's list. A null setting entry prints 0 as the needed
                // amount.
                for (int i = 0; i < tracker.Items.Count; i++)
                {
                    line.Append(' ').Append(Whole(tracker.Items[i])).Append('/').Append(Whole(needed.item[i]?.quantity ?? 0));
                }
                for (int i = 0; i < tracker.EnemyKills.Count; i++)
                {
                    line.Append(' ').Append(Whole(tracker.EnemyKills[i])).Append('/').Append(Whole(needed.enemyKill[i]?.quantity ?? 0));
                }
                // These entries take their goal from targetCount, not quantity: a count of 3
                // towards 4 prints " 3/4".
                for (int i = 0; i < tracker.Counts.Count; i++)
                {
                    line.Append(' ').Append(Whole(tracker.Counts[i])).Append('/').Append(Whole(needed.count[i]?.targetCount ?? 0));
                }
                taskSeparator = ", ";
            }
            line.Append(')');
            separator = ", ";
        }
    }

    /// <summary>
    /// The last arm also catches values outside the named ones, so they read as "failed".
    /// </summary>
    private static string Status(QuestStatusType status) => status switch
    {
        QuestStatusType.Inactive => "inactive",
        QuestStatusType.Active => "active",
        QuestStatusType.Finished => "finished",
        _ => "failed",
    };

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
