/*
 * Checks quest and task status conditions against the quest handler. Bring and BringTask put Hunt
 * and its task Find into a named state, after which CheckQuestStatus, CheckQuestTaskStatus or a
 * QuestCondition made of them is asked whether it holds. Two counting subclasses replace the real
 * checks where the point is how many of them a condition asks. xUnit builds the class anew for
 * each case, so the constructor starts the project again and no quest is added yet.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Quests;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with its tasks Find (0) and Bring (1); Errand (1) with Run (2).
public sealed class QuestConditionTests : HeadlessFixture
{
    private const int Hunt = 0, Find = 0;

    private readonly Combatant hero;

    public QuestConditionTests()
    {
        Start([Quest("Hunt"), Quest("Errand")], [Task("Find", 0), Task("Bring", 0), Task("Run", 1)]);
        hero = Hero();
    }

    // "never", "removed" (after being active) or a status the quest is brought to.
    private void Bring(string state)
    {
        if (state == "never")
        {
            return;
        }
        // Adding alone leaves the quest active, which is why "Active" has no case below. A
        // misspelt state would pass as active too.
        Handler.AddQuest(Hunt, false, false);
        Quest quest = Handler.GetQuest(Hunt)!;
        switch (state)
        {
            case "removed":
                Handler.RemoveQuest(Hunt, false);
                break;
            case "Inactive":
                quest.SetInactive(hero, false, false);
                break;
            case "Finished":
                quest.SetFinished(hero, false, false, false, false, false);
                break;
            case "Failed":
                quest.SetFailed(hero, false, false);
                break;
        }
    }

    // The task Find, its quest brought to the state first; an added quest's task is set to the status named.
    private void BringTask(string state)
    {
        // The quest is active for all four task states, so a failing check is down to the task and
        // not to its quest.
        Bring(state is "never" or "removed" ? state : "Active");
        // There may be no task to get for "never" and "removed"; the switch has no case for them,
        // so the null is not touched. "Inactive" has no case either, because a task of a newly
        // added quest starts inactive.
        QuestTask? find = Handler.GetTask(Find);
        switch (state)
        {
            case "Active":
                find!.SetActive(hero, false, false);
                break;
            case "Finished":
                find!.SetActive(hero, false, false);
                find.SetFinished(hero, false, false, false, false);
                break;
            case "Failed":
                find!.SetActive(hero, false, false);
                find.SetFailed(hero, false, false);
                break;
        }
    }

    /// <summary>
    /// A check holds when "the quest has this status" equals isValid. A quest that is not added has
    /// no status, so "never" fails Inactive with isValid true and passes it with false. NotAdded
    /// asks only whether the handler has the quest: a finished or failed one still counts as added,
    /// a removed one does not. The undefined type 7 fails both ways, so isValid must not simply
    /// invert the result.
    /// </summary>
    [Theory]
    [InlineData("never", QuestCheckType.Active, true, false)]
    [InlineData("never", QuestCheckType.Active, false, true)]
    [InlineData("never", QuestCheckType.Finished, true, false)]
    [InlineData("never", QuestCheckType.Inactive, false, true)]
    [InlineData("Active", QuestCheckType.Active, true, true)]
    [InlineData("Active", QuestCheckType.Active, false, false)]
    [InlineData("Inactive", QuestCheckType.Active, false, true)]
    [InlineData("Inactive", QuestCheckType.Inactive, true, true)]
    [InlineData("Finished", QuestCheckType.Finished, true, true)]
    [InlineData("Finished", QuestCheckType.Active, false, true)]
    [InlineData("Failed", QuestCheckType.Failed, true, true)]
    [InlineData("Failed", QuestCheckType.Finished, true, false)]
    [InlineData("removed", QuestCheckType.Active, true, false)]
    [InlineData("removed", QuestCheckType.Active, false, true)]
    [InlineData("never", QuestCheckType.NotAdded, true, true)]
    [InlineData("never", QuestCheckType.NotAdded, false, false)]
    [InlineData("Finished", QuestCheckType.NotAdded, true, false)]
    [InlineData("Failed", QuestCheckType.NotAdded, false, true)]
    [InlineData("removed", QuestCheckType.NotAdded, true, true)]
    [InlineData("removed", QuestCheckType.NotAdded, false, false)]
    [InlineData("Active", (QuestCheckType)7, true, false)]
    [InlineData("Active", (QuestCheckType)7, false, false)]
    public void AQuestCheckFollowsTheHandler(string state, QuestCheckType type, bool isValid, bool holds)
    {
        Bring(state);
        var check = new CheckQuestStatus { questID = Hunt, type = type, isValid = isValid };

        Assert.Equal(holds, check.Check());
        // A condition with this one check must give the same answer as the check alone.
        Assert.Equal(holds, new QuestCondition { questStatus = [check] }.Check());
    }

    /// <summary>
    /// The rule is that of the quest check, applied to Find. A task whose quest was never added is
    /// not Inactive, and NotAdded looks at the quest: with Find finished, Hunt is still in the
    /// handler, so NotAdded fails.
    /// </summary>
    [Theory]
    [InlineData("never", QuestCheckType.Inactive, true, false)]
    [InlineData("never", QuestCheckType.Inactive, false, true)]
    [InlineData("Inactive", QuestCheckType.Inactive, true, true)]
    [InlineData("Active", QuestCheckType.Active, true, true)]
    [InlineData("Active", QuestCheckType.Finished, false, true)]
    [InlineData("Finished", QuestCheckType.Finished, true, true)]
    [InlineData("Failed", QuestCheckType.Failed, true, true)]
    [InlineData("Failed", QuestCheckType.Active, true, false)]
    [InlineData("removed", QuestCheckType.Active, false, true)]
    [InlineData("never", QuestCheckType.NotAdded, true, true)]
    [InlineData("Finished", QuestCheckType.NotAdded, true, false)]
    [InlineData("Finished", QuestCheckType.NotAdded, false, true)]
    [InlineData("removed", QuestCheckType.NotAdded, true, true)]
    public void ATaskCheckFollowsItsTaskAndNotAddedItsQuest(string state, QuestCheckType type, bool isValid, bool holds)
    {
        BringTask(state);

        Assert.Equal(holds, new CheckQuestTaskStatus { taskID = Find, type = type, isValid = isValid }.Check());
    }

    [Fact]
    public void NotAddedOfATaskWithoutADefinitionCountsItsQuestAsNotAdded()
    {
        // Both quests are added, so an added or missing quest cannot explain the result. Task 9 is
        // beyond the three defined tasks: it counts as not added and has no status.
        Handler.AddQuest(Hunt, false, false);
        Handler.AddQuest(1, false, false);

        Assert.True(new CheckQuestTaskStatus { taskID = 9, type = QuestCheckType.NotAdded }.Check());
        Assert.False(new CheckQuestTaskStatus { taskID = 9, type = QuestCheckType.Active }.Check());
    }

    // Answers as told and counts how often it was asked.
    private sealed class CountedQuestCheck(bool answer) : CheckQuestStatus
    {
        public int Asked { get; private set; }

        public override bool Check()
        {
            Asked++;
            return answer;
        }
    }

    private sealed class CountedTaskCheck(bool answer) : CheckQuestTaskStatus
    {
        public int Asked { get; private set; }

        public override bool Check()
        {
            Asked++;
            return answer;
        }
    }

    /// <summary>
    /// In the lists of answers 1 means the check holds; in the last two columns the numbers are how
    /// often each check was asked. For One with "0 1 1" the second check decides, so the counts are
    /// "1 1 0". An empty list holds under both All and One: with no quest checks the tasks are
    /// still asked, and with both lists empty the condition holds.
    /// </summary>
    [Theory]
    // All stops at the first that fails, One at the first that holds; tasks are asked only when the quests hold.
    [InlineData(Needed.All, "1 0 1", Needed.All, "1 1", false, "1 1 0", "0 0")]
    [InlineData(Needed.All, "1 1", Needed.All, "1 0 1", false, "1 1", "1 1 0")]
    [InlineData(Needed.One, "0 1 1", Needed.All, "1 1", true, "1 1 0", "1 1")]
    [InlineData(Needed.One, "0 0", Needed.All, "1", false, "1 1", "0")]
    [InlineData(Needed.One, "1", Needed.One, "0 1 0", true, "1", "1 1 0")]
    [InlineData(Needed.All, "", Needed.One, "0 0", false, "", "1 1")]
    [InlineData(Needed.One, "", Needed.All, "", true, "", "")]
    public void EachListStopsOnceItIsDecided(Needed neededQuests, string quests, Needed neededTasks, string tasks, bool holds, string questsAsked, string tasksAsked)
    {
        CountedQuestCheck[] questChecks = [.. Answers(quests).Select(a => new CountedQuestCheck(a))];
        CountedTaskCheck[] taskChecks = [.. Answers(tasks).Select(a => new CountedTaskCheck(a))];
        var condition = new QuestCondition { neededQuests = neededQuests, questStatus = questChecks, neededTasks = neededTasks, taskStatus = taskChecks };

        Assert.Equal(holds, condition.Check());
        Assert.Equal((questsAsked, tasksAsked), (string.Join(" ", questChecks.Select(c => c.Asked)), string.Join(" ", taskChecks.Select(c => c.Asked))));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no checks at all; a plain split would give one empty
    /// piece and so one check that fails.
    /// </summary>
    private static IEnumerable<bool> Answers(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(a => a == "1");

    [Fact]
    public void TheConditionReadsItsChecksFromData()
    {
        DataObject data = new QuestCondition
        {
            neededQuests = Needed.One,
            questStatus = [new CheckQuestStatus { questID = 1, type = QuestCheckType.NotAdded, isValid = false }, new CheckQuestStatus { type = QuestCheckType.NotAdded }],
            taskStatus = [new CheckQuestTaskStatus { taskID = 2, type = QuestCheckType.Inactive }],
        }.GetData();
        var read = new QuestCondition();
        read.SetData(data);

        // The first quest check wants Errand added, the second wants Hunt not added. With
        // Needed.One the second carries the quest part from the start, so the results below depend
        // on the task check alone.
        Assert.Equal((Needed.One, 2, false, 2), (read.neededQuests, read.questStatus.Length, read.questStatus[0]!.isValid, read.taskStatus[0]!.taskID));
        // Run's quest is not added: its task check fails.
        Assert.False(read.Check());
        // Adding Errand makes Run an inactive task, which is what the task check asks for;
        // activating Run breaks it again.
        Handler.AddQuest(1, false, false);
        Assert.True(read.Check());
        Handler.GetTask(2)!.SetActive(hero, false, false);
        Assert.False(read.Check());
    }

    /// <summary>
    /// isValid = false puts "Not " before the status. The last check leaves isValid unset and gets
    /// no such prefix, so its default is true; "NotAdded" there is the name of the type itself.
    /// </summary>
    [Theory]
    [InlineData(true, "Finished: Hunt", "Finished: Bring")]
    [InlineData(false, "Not Finished: Hunt", "Not Finished: Bring")]
    public void InfoTextsNameTheStatusAndTheQuestOrTask(bool isValid, string quest, string task)
    {
        Assert.Equal(quest, new CheckQuestStatus { questID = Hunt, type = QuestCheckType.Finished, isValid = isValid }.GetInfoText());
        Assert.Equal(task, new CheckQuestTaskStatus { taskID = 1, type = QuestCheckType.Finished, isValid = isValid }.GetInfoText());
        Assert.Equal("NotAdded: Errand", new CheckQuestStatus { questID = 1, type = QuestCheckType.NotAdded }.GetInfoText());
    }
}
