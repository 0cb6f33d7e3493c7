using HalvexFramework;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Quests;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace Benchmarks.Quests;

/// <summary>
/// The sample's party with one added quest of ten tasks (five active, the rest inactive, each counting kills), a
/// quest condition of five quest and five task checks that all hold, so each is asked, a task fork of ten entries of
/// which only the last holds, and the default layout over the quest (with every task list, its experience reward and
/// each task's progress).
/// </summary>
public sealed class QuestConditionScenario
{
    public const int Tasks = 10;

    private readonly QuestCondition condition;
    private readonly TaskConditionForkStep fork;
    private readonly GameEvent run;
    private readonly QuestLayout layout;
    private readonly Quest quest;
    private string title = string.Empty;
    private string text = string.Empty;

    public QuestConditionScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        var tasks = new QuestTaskSetting[Tasks];
        for (int i = 0; i < Tasks; i++)
        {
            var task = new QuestTaskSetting { languageInfo = [new LanguageInfo("Task " + i)], autoActivate = i < Tasks / 2 };
            task.finishRequirements.enemyKill = [new QuestEnemyKillRequirement { combatantID = 3, quantity = 3 }];
            tasks[i] = task;
        }
        Halvex.QuestTasks!.data = tasks;
        Halvex.QuestTasks.SetRealIDs();
        Halvex.QuestSettings!.questNotifications = new QuestNotificationSettings();
        QuestSetting setting = Halvex.Quests!.Get(0)!;
        setting.reward.experience = [new ExperienceReward { statusID = 0, rewardValue = new HalvexFramework.Formulas.FloatValue(50) }];
        Halvex.Game.Quests.AddQuest(0, false, false);
        quest = Halvex.Game.Quests.GetQuest(0)!;

        condition = new QuestCondition
        {
            questStatus = [.. Enumerable.Range(0, 5).Select(i => i % 2 == 0
                ? new CheckQuestStatus { type = QuestCheckType.Active }
                : new CheckQuestStatus { type = QuestCheckType.NotAdded, isValid = false })],
            taskStatus = [.. Enumerable.Range(0, 5).Select(i => new CheckQuestTaskStatus { taskID = i, type = QuestCheckType.Active })],
        };
        fork = new TaskConditionForkStep
        {
            taskStatus = [.. Enumerable.Range(0, Tasks).Select(i => new CheckQuestTaskStatusNextNode
                { taskID = i, type = i == Tasks - 1 ? QuestCheckType.Inactive : QuestCheckType.Finished, next = -1 })],
        };
        run = new GameEvent { step = [fork] };
        layout = new QuestLayout { text = LanguageTexts.Of("%n\n%d\n%tal\n%tac\n%tin\n%ral"), taskText = LanguageTexts.Of("%n %rfi") };
    }

    public Quest Quest => quest;

    public bool Holds => condition.Check();

    public string Text => text;

    public void CheckCondition(int count)
    {
        for (int i = 0; i < count; i++)
        {
            condition.Check();
        }
    }

    /// <summary>The fork's step as an event runs it: nine entries that fail and the last, which holds.</summary>
    public void CheckFork(int count)
    {
        for (int i = 0; i < count; i++)
        {
            fork.Execute(run);
        }
    }

    public void Layout(int count)
    {
        for (int i = 0; i < count; i++)
        {
            layout.GetContent(null, quest, ref title, ref text);
        }
    }
}
