/*
 * Runs the event steps that add, change and check quests and tasks, and checks both their effect
 * and the exit they take. Run places a step at index 0 of a small game event, followed by four log
 * steps, and returns the name of the one reached. The tests prepare quests through the shared
 * handler and read back statuses, counts, rewards and notices. Rewards tell tasks from quests:
 * Herbs come from tasks, Potions from Hunt.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with Find (0, counting "wolf" up to 5 unless a test says otherwise) and Bring (1); Errand (1) with Run (2);
// each task pays a Herb and Hunt a Potion. Each step runs in a game event whose exits 1 to 4 note where it went on.
public sealed class QuestStepTests : HeadlessFixture
{
    /// <summary>
    /// Quest and task IDs count separately, so Hunt and Find are both 0.
    /// </summary>
    private const int Hunt = 0, Find = 0, Bring = 1;

    private readonly List<string> exits = [];
    private readonly Combatant hero;

    public QuestStepTests()
    {
        Start([Quest("Hunt"), Quest("Errand")],
            [Task("Find", 0, t => t.finishRequirements.count = [Counter("wolf", 5)]), Task("Bring", 0), Task("Run", 1)]);
        foreach (QuestTaskSetting task in Halvex.QuestTasks!.data)
        {
            task.reward.item = [new ItemGain { id = Herb }];
        }
        Halvex.Quests!.Get(Hunt)!.reward.item = [new ItemGain { id = Potion }];
        hero = Hero();
    }

    /// <summary>
    /// Returns the exit the step took: "next" is index 1, "fail" 2, "three" 3 and "four" 4. The
    /// event has to end within StartEvent, as the result is read straight after it, and exactly one
    /// exit must have been noted. Clearing first lets a test run several steps in turn.
    /// </summary>
    private string Run(BaseEventStep step)
    {
        exits.Clear();
        // A fork uses next as its failed exit, so the value set by the test is kept.
        if (step.GetNextCount() > 0 && step is not (QuestConditionForkStep or TaskConditionForkStep))
        {
            step.next = 1;
        }
        if (step is BaseEventCheckStep check)
        {
            check.nextFail = 2;
        }
        new GameEvent { startIndex = 0, step = [step, new LogStep(exits, "next"), new LogStep(exits, "fail"), new LogStep(exits, "three"), new LogStep(exits, "four")] }
            .StartEvent(null, null);
        return Assert.Single(exits);
    }

    private int Count(int item) => hero.Inventory.GetCount(ItemDropType.Item, item);

    /// <summary>
    /// The task's quest must have been added, or there is no task to activate.
    /// </summary>
    private QuestTask Active(int task)
    {
        QuestTask found = Handler.GetTask(task)!;
        found.SetActive(hero, false, false);
        return found;
    }

    [Fact]
    public void AddingTwiceAddsTheQuestOnceWithOneNotice()
    {
        Assert.Equal("next", Run(new AddQuestStep { id = Hunt, showConsole = false }));
        Assert.Equal("next", Run(new AddQuestStep { id = Hunt, showConsole = false }));

        Assert.Equal([Hunt], Handler.Quests.Select(q => q.ID));
        // Two notices, but from one addition: adding also activates the quest. The second step
        // still goes on at "next" and adds nothing to them.
        Assert.Equal(["Hunt added", "Hunt activated"], Notices());

        Assert.Equal("next", Run(new RemoveQuestStep { id = Hunt, showConsole = false }));
        Assert.False(Handler.HasQuest(Hunt));
    }

    [Theory]
    [InlineData(QuestStatusType.Inactive)]
    [InlineData(QuestStatusType.Active)]
    [InlineData(QuestStatusType.Finished)]
    [InlineData(QuestStatusType.Failed)]
    public void StatusChangesOfAQuestNotAddedChangeNothingAndGoOn(QuestStatusType status)
    {
        Handler.AddQuest(1, false, false);
        // Drops the notices of the setup, so that the empty list at the end speaks for the two
        // steps alone.
        Notices();

        Assert.Equal("next", Run(new ChangeQuestStatusStep { id = Hunt, status = status, finishAllTasks = true }));
        Assert.Equal("next", Run(new ChangeTaskStatusStep { id = Find, status = status, checkQuestFinished = true }));

        Assert.False(Handler.HasQuest(Hunt));
        // Errand is there to show that a change aimed at Hunt does not reach another quest.
        Assert.Equal((QuestStatusType.Active, 0, 0), (Handler.GetQuest(1)!.Status, Count(Herb), Count(Potion)));
        Assert.Empty(Notices());
    }

    [Fact]
    public void FinishingAQuestWithAllTasksPaysTheLeaderForEach()
    {
        Handler.AddQuest(Hunt, false, false);
        Active(Find);
        Active(Bring);

        Run(new ChangeQuestStatusStep { id = Hunt, finishAllTasks = true, showNotification = false, showConsole = false });

        // Find finishes although its count is 0 of 5: the step sets the status without asking for
        // the requirements. Two tasks pay two Herbs, the quest one Potion.
        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Finished), (Handler.GetTask(Find)!.Status, Handler.GetTask(Bring)!.Status));
        Assert.Equal((2, 1), (Count(Herb), Count(Potion)));
    }

    [Theory]
    [InlineData(false, QuestStatusType.Active)]
    [InlineData(true, QuestStatusType.Finished)]
    public void FinishingTheLastTaskFinishesItsQuestOnlyWhenAsked(bool checkQuestFinished, QuestStatusType quest)
    {
        Handler.AddQuest(Hunt, false, false);
        // Finished without rewards, so the one Herb counted below is Find's.
        Active(Bring).SetFinished(hero, false, false, false, false);
        Active(Find);

        Run(new ChangeTaskStatusStep { id = Find, checkQuestFinished = checkQuestFinished, showConsole = false });

        Assert.Equal((quest, 1), (Handler.GetQuest(Hunt)!.Status, Count(Herb)));
        Assert.Equal(checkQuestFinished ? 1 : 0, Count(Potion));

        // A finished task is not made active again by the step.
        Run(new ChangeTaskStatusStep { id = Bring, status = QuestStatusType.Active });
        Assert.Equal(QuestStatusType.Finished, Handler.GetTask(Bring)!.Status);
    }

    /// <summary>
    /// Cutting toward zero turns 2.7 into 2 and -2.7 into -2, giving 5 and 1; rounding down would
    /// give 0 for the second. Multiplying by 3 gives 9, held at the target 5 unless over-counting
    /// is allowed. Dividing by 0, or taking the modulo of 0.5 cut to 0, leaves the 3 as it is.
    /// There is no lower bound, so setting -1 stays -1.
    /// </summary>
    [Theory]
    // A start of 3 (5 at most unless over-counting); the value cut toward zero.
    [InlineData(2.7f, FormulaOperator.Add, false, 5)]
    [InlineData(-2.7f, FormulaOperator.Add, false, 1)]
    [InlineData(1.9f, FormulaOperator.Sub, false, 2)]
    [InlineData(3f, FormulaOperator.Multiply, true, 9)]
    [InlineData(3f, FormulaOperator.Multiply, false, 5)]
    [InlineData(0f, FormulaOperator.Divide, false, 3)]
    [InlineData(0.5f, FormulaOperator.Modulo, false, 3)]
    [InlineData(-1f, FormulaOperator.Set, false, -1)]
    public void TheCountChangesByTheWholeValue(float value, FormulaOperator op, bool allowOvercount, int expected)
    {
        Halvex.QuestTasks!.Get(Find)!.finishRequirements.count[0]!.allowOvercount = allowOvercount;
        Handler.AddQuest(Hunt, false, false);
        QuestTask find = Active(Find);
        find.ChangeCount("wolf", 3, FormulaOperator.Set);

        Assert.Equal("next", Run(new ChangeTaskCountStep { id = Find, tag = new StringValue("wolf"), value = new EventFloat(value), countOperator = op }));

        Assert.Equal(expected, find.FinishRequirements.Counts[0]);
    }

    [Fact]
    public void TheCountOfAnotherTagOrOfATaskNotAddedStays()
    {
        // Run before Hunt is added: the change is lost rather than kept for later, and the task
        // starts at 0.
        Run(new ChangeTaskCountStep { id = Find, tag = new StringValue("wolf") });
        Handler.AddQuest(Hunt, false, false);
        QuestTask find = Active(Find);

        // Tags are compared with their case. With the defaults, a matching tag would have made the
        // count 1.
        Run(new ChangeTaskCountStep { id = Find, tag = new StringValue("Wolf") });

        Assert.Equal(0, find.FinishRequirements.Counts[0]);
    }

    /// <summary>
    /// The last value is the nearest float below the smallest integer, -2147483648, since floats of
    /// that size lie 256 apart. Together with 3e9 it covers both ends of the range.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e9f)]
    [InlineData(-2147483904f)]
    public void AValueNotFiniteOrBeyondTheIntegerRangeChangesNothingWithOneWarning(float value)
    {
        Handler.AddQuest(Hunt, false, false);
        QuestTask find = Active(Find);
        find.ChangeCount("wolf", 3, FormulaOperator.Set);

        using ExpectedLog log = ExpectErrors();
        Assert.Equal("next", Run(new ChangeTaskCountStep { id = Find, tag = new StringValue("wolf"), value = new EventFloat(value), countOperator = FormulaOperator.Set }));

        Assert.Equal(3, find.FinishRequirements.Counts[0]);
        string warning = Assert.Single(log.Warnings);
        // The warning names the task by ID and name, which lets a user find the step's target.
        Assert.Contains("task 0 (Find)", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ChecksOfAQuestNotAddedFailAndAnEmptyConditionHolds()
    {
        BaseEventStep[] failing = [new HasQuestStep { id = Hunt }, new CheckTaskActivateStep { id = Bring }, new CheckTaskFinishStep { id = Bring },
            new CheckTaskFailStep { id = Bring }, new CheckQuestConditionStep { condition = new QuestCondition { questStatus = [new CheckQuestStatus()] } }];

        // Bring has no requirements: each set holds once its quest is added.
        Assert.Equal(["fail", "fail", "fail", "fail", "fail"], failing.Select(Run));
        // With no entries there is nothing to fail, so the step goes on at "next".
        Assert.Equal("next", Run(new CheckQuestConditionStep()));
        Handler.AddQuest(Hunt, false, false);
        // The same steps run again after the quest is added. Bring is still inactive: the task
        // checks look at its requirements, not at its status.
        Assert.Equal(["next", "next", "next", "next", "next"], failing.Select(Run));
    }

    [Fact]
    public void CheckTaskFinishFollowsTheCount()
    {
        Handler.AddQuest(Hunt, false, false);
        QuestTask find = Active(Find);

        // The check only asks: the count is 0 of 5 here and 5 of 5 below, and the task itself is
        // not finished by it.
        Assert.Equal("fail", Run(new CheckTaskFinishStep { id = Find }));
        find.ChangeCount("wolf", 5, FormulaOperator.Add);
        Assert.Equal("next", Run(new CheckTaskFinishStep { id = Find }));
    }

    [Fact]
    public void AForkWithoutEntriesGoesOnAtFailedAndWithSeveralHoldingAtTheFirst()
    {
        Assert.Equal("fail", Run(new QuestConditionForkStep { next = 2 }));
        Assert.Equal("fail", Run(new TaskConditionForkStep { next = 2 }));

        var quests = new QuestConditionForkStep
        {
            next = 2,
            questStatus =
            [
                new CheckQuestStatusNextNode { questID = 1, type = QuestCheckType.Active, next = 1 },
                new CheckQuestStatusNextNode { questID = Hunt, type = QuestCheckType.Active, isValid = false, next = 3 },
                new CheckQuestStatusNextNode { questID = Hunt, type = QuestCheckType.NotAdded, next = 4 },
            ],
        };
        // Errand is not added, so the first entry fails. The second asks that Hunt is not active,
        // which also holds for a quest not added, and it wins over the third, which holds as well.
        Assert.Equal("three", Run(quests));
        Handler.AddQuest(Hunt, false, false);
        // Hunt is active once added, so its two entries fail too and the fork leaves by next, set
        // to 2.
        Assert.Equal("fail", Run(quests));

        var tasks = new TaskConditionForkStep
        {
            next = 2,
            taskStatus =
            [
                new CheckQuestTaskStatusNextNode { taskID = Find, type = QuestCheckType.Finished, next = 1 },
                new CheckQuestTaskStatusNextNode { taskID = Bring, type = QuestCheckType.Inactive, next = 3 },
                new CheckQuestTaskStatusNextNode { taskID = Find, type = QuestCheckType.Inactive, next = 4 },
            ],
        };
        // Both tasks start inactive: the second and third entries hold, and the second comes
        // first.
        Assert.Equal("three", Run(tasks));
        Active(Find).SetFinished(hero, false, false, false, false);
        // With Find finished the first entry holds and goes before Bring's, which still holds.
        Assert.Equal("next", Run(tasks));
    }

    [Fact]
    public void AForksExitsAreFailedThenOnePerEntryByNumberAndCheck()
    {
        var fork = new TaskConditionForkStep
        {
            next = 5,
            taskStatus = [new CheckQuestTaskStatusNextNode { taskID = Bring, next = 7 }, new CheckQuestTaskStatusNextNode { taskID = 2, type = QuestCheckType.NotAdded, isValid = false }],
        };

        // Exit 0 is the failed one and exit n belongs to entry n - 1. A name is built from the
        // entry's number, its check with "Not" when isValid is false, and the task, ID 2 being
        // Run.
        Assert.Equal(["Failed", "0: Active: Bring", "1: Not NotAdded: Run"], Enumerable.Range(0, fork.GetNextCount()).Select(fork.GetNextName));
        // An entry whose exit was not set gives -1.
        Assert.Equal([5, 7, -1], Enumerable.Range(0, fork.GetNextCount()).Select(fork.GetNext));
        // Exit 2 is the second entry, so the number lands in entry 1.
        fork.SetNext(2, 9);
        Assert.Equal(9, fork.taskStatus[1]!.next);
    }

    [Fact]
    public void TheDefaultsAndEditorTextsNameTheQuestOrTaskWithItsStatusOrTag()
    {
        var add = new AddQuestStep();
        var status = new ChangeQuestStatusStep { id = 1 };
        var task = new ChangeTaskStatusStep { id = Bring, status = QuestStatusType.Failed };
        var count = new ChangeTaskCountStep { tag = new StringValue("wolf") };

        Assert.Equal((true, true), (add.showNotification, add.showConsole));
        Assert.Equal((QuestStatusType.Finished, true, false, true), (status.status, status.getRewards, status.finishAllTasks, status.getTaskRewards));
        Assert.Equal((1f, FormulaOperator.Add), (count.value.value, count.countOperator));
        // Steps without an ID fall back to 0, which is Hunt for the quest step and Find for the
        // task step.
        Assert.Equal(["Hunt", "Errand: Finished", "Bring: Failed", "Find: wolf", "Run"],
            new BaseEventStep[] { add, status, task, count, new CheckTaskFailStep { id = 2 } }.Select(s => s.GetNodeDetails()));
    }
}
