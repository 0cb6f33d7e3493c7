/*
 * Tests how quests and tasks move between inactive, active, finished and failed, and what each
 * move tells, pays and triggers. The constructor gives the tasks Herbs and Hunt a Potion as
 * rewards, so the hero's inventory shows whether a task or the quest has paid, and how often.
 * Tests empty the notices and console lines after their setup, make the move in question and
 * compare statuses, messages, rewards and the handler's counter. Several cases have a task
 * finishing its own quest in the middle of another move, where the order of steps matters.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with its tasks Find (0) and Bring (1), Errand (1) with Run (2), Other (2) without tasks; each finish pays a Herb
// unless a test says otherwise.
public sealed class QuestLifeCycleTests : HeadlessFixture
{
    private readonly Combatant hero;

    public QuestLifeCycleTests()
    {
        Start([Quest("Hunt"), Quest("Errand"), Quest("Other")], [Task("Find", 0), Task("Bring", 0), Task("Run", 1)]);
        // A different item from the quest's Potion below, so counts of the two tell their rewards
        // apart.
        foreach (QuestTaskSetting task in Halvex.QuestTasks!.data)
        {
            task.reward.item = [new ItemGain { id = Herb }];
        }
        Halvex.Quests!.Get(0)!.reward.item = [new ItemGain { id = Potion }];
        hero = Hero();
    }

    private int Count(int item) => hero.Inventory.GetCount(ItemDropType.Item, item);

    /// <summary>
    /// Adds with messages on and returns the registered quest, which is active by then and may have
    /// pushed others out of the limit.
    /// </summary>
    private static Quest Added(int id)
    {
        Handler.AddQuest(id, true, true);
        return Handler.GetQuest(id)!;
    }

    /// <summary>
    /// Both endings are final. The four moves run with their flags on, so a move that got through
    /// would leave a notice, a line or a second reward.
    /// </summary>
    [Theory]
    [InlineData("finished")]
    [InlineData("failed")]
    public void AnEndedQuestRefusesEveryMoveAndShowsNothing(string end)
    {
        Quest hunt = Added(0);
        if (end == "finished")
        {
            hunt.SetFinished(hero, true, true, true, true, true);
        }
        else
        {
            hunt.SetFailed(hero, true, true);
        }
        QuestStatusType status = hunt.Status;
        Notices();
        Lines();
        // Finishing Hunt has already paid, so the counts are compared with these and not with
        // zero.
        int herbs = Count(Herb), potions = Count(Potion);

        hunt.SetActive(hero, true, true);
        hunt.SetInactive(hero, true, true);
        hunt.SetFinished(hero, true, true, true, true, true);
        hunt.SetFailed(hero, true, true);

        Assert.Equal(status, hunt.Status);
        Assert.Empty(Notices());
        Assert.Empty(Lines());
        Assert.Equal((herbs, potions), (Count(Herb), Count(Potion)));
    }

    /// <summary>
    /// Finishing does not pass through active, so no activation is told and the limit of one is not
    /// touched. Bring was never activated and stays inactive despite finishAllTasks.
    /// </summary>
    [Fact]
    public void AnInactiveQuestFinishesWithoutAnActivationAndInactiveTasksStayInactive()
    {
        Halvex.QuestSettings!.activeQuests = 1;
        Added(2);
        Quest hunt = Added(0);
        // Adding Hunt pushed Other out of the limit, so Other is activated again once Hunt is
        // inactive. Find can be active while its quest is not.
        hunt.SetInactive(hero, false, false);
        Handler.GetQuest(2)!.SetActive(hero, false, false);
        hunt.GetTask(0)!.SetActive(hero, false, false);
        Notices();

        hunt.SetFinished(hero, true, true, getRewards: true, finishAllTasks: true, getTaskRewards: false);

        Assert.Equal(["Hunt finished", "Find finished"], Notices());
        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Inactive), (hunt.GetTask(0)!.Status, hunt.GetTask(1)!.Status));
        // The quest's Potion, not the task's Herb; the other quest stays active and counted.
        Assert.Equal((0, 1), (Count(Herb), Count(Potion)));
        Assert.True(Handler.GetQuest(2)!.IsActive);
        // Hunt was not counted as active, so its finish must not lower the counter.
        Assert.Equal(1, Handler.ActiveCounter);
    }

    /// <summary>
    /// Finishing Hunt finishes Bring, which in turn asks Hunt to finish. Hunt must already be ended
    /// by then; otherwise it would be told twice and pay a second Potion.
    /// </summary>
    [Fact]
    public void ATaskThatFinishesItsQuestInsideTheQuestsFinishAllDoesNotFinishItAgain()
    {
        Quest hunt = Added(0);
        Halvex.QuestTasks!.Get(1)!.finishQuest = true;
        hunt.GetTask(0)!.SetActive(hero, false, false);
        hunt.GetTask(1)!.SetActive(hero, false, false);
        Notices();
        Lines();

        hunt.SetFinished(hero, true, true, getRewards: true, finishAllTasks: true, getTaskRewards: true);

        Assert.Equal(["Hunt finished", "Find finished", "Bring finished"], Notices());
        // Keeps the lines that quote a name and so leaves other lines, without quotes, out of the
        // comparison.
        Assert.Equal(["'Hunt' finished.", "Task 'Find' finished.", "Task 'Bring' finished."], Lines().Where(l => l.Contains('\'', StringComparison.Ordinal)));
        Assert.Equal((2, 1), (Count(Herb), Count(Potion)));
    }

    [Fact]
    public void ATaskWhoseFinishHoldsWhenItBecomesActiveFinishesBeforeItsActivationIsTold()
    {
        QuestTaskSetting find = Halvex.QuestTasks!.Get(0)!;
        find.autoFinish = true;
        // A need of zero Herbs is met by an empty inventory, so the finish condition holds from
        // the start.
        find.finishRequirements.item = [Held(Herb, 0)];
        Quest hunt = Added(0);
        Notices();
        Lines();

        hunt.GetTask(0)!.SetActive(hero, true, true);

        Assert.Equal(QuestStatusType.Finished, hunt.GetTask(0)!.Status);
        // The finish happens inside SetActive, before it reaches its own messages, so the finish
        // is told first and the activation still follows.
        Assert.Equal(["Find finished", "Find activated"], Notices());
        Assert.Equal(["Task 'Find' finished.", "Task 'Find' added."], Lines().Where(l => l.StartsWith("Task", StringComparison.Ordinal)));
        Assert.Equal(1, Count(Herb));
    }

    [Fact]
    public void AQuestEndedByItsTasksWhileItStartsListeningIsNotAnnouncedOrCountedAsActive()
    {
        // Hunt waits inactive with Find active, which finishes it on a Herb; Other is the one active quest allowed.
        Halvex.QuestSettings!.activeQuests = 1;
        QuestTaskSetting find = Halvex.QuestTasks!.Get(0)!;
        find.autoFinish = find.finishQuest = true;
        find.finishRequirements.item = [Held(Herb, 1)];
        Quest hunt = Added(0);
        hunt.GetTask(0)!.SetActive(hero, false, false);
        // Other takes the single active place and leaves Hunt inactive, with Find still active and
        // waiting.
        Added(2);
        Assert.True(hunt.IsInactive);
        hero.Inventory.Add(new ItemShortcut(Herb, 1), false, false, false);
        Notices();

        // Activating Hunt makes Find check its Herb, finish and end Hunt before the activation is
        // complete. SetActive must notice this and stop, or it would announce an ended quest,
        // count it and inactivate Other.
        hunt.SetActive(hero, true, true);

        Assert.Equal(QuestStatusType.Finished, hunt.Status);
        Assert.DoesNotContain("Hunt activated", Notices());
        Assert.True(Handler.GetQuest(2)!.IsActive);
        Assert.Equal(1, Handler.ActiveCounter);
    }

    /// <summary>
    /// Starting from the quest's own T0, tasks are applied in order: Find appends T1, then Bring
    /// replaces the whole with T2. In the second round Find replaces with T2 and Bring appends T1.
    /// The text is worked out on each call, and the finished Bring counts like the active Find.
    /// </summary>
    [Fact]
    public void TheQuestTextFollowsItsTasksInTaskOrder()
    {
        QuestTaskSetting find = Halvex.QuestTasks!.Get(0)!, bring = Halvex.QuestTasks.Get(1)!;
        Halvex.Quests!.Get(0)!.text = ["T0"];
        Quest hunt = Added(0);
        hunt.GetTask(0)!.SetActive(hero, false, false);
        hunt.GetTask(1)!.SetActive(hero, false, false);
        hunt.GetTask(1)!.SetFinished(hero, false, false, false, false);

        (find.updateText, find.text) = (true, ["T1"]);
        (bring.updateText, bring.replaceTexts, bring.text) = (true, true, ["T2"]);
        Assert.Equal("T2", hunt.GetText());
        (find.replaceTexts, find.text, bring.replaceTexts, bring.text) = (true, ["T2"], false, ["T1"]);
        Assert.Equal("T2T1", hunt.GetText());
        Assert.Equal("T2T1", TextSystem.TextHelper.ReplaceSpecials("#quest.text0#"));
    }

    /// <summary>
    /// The quest is created without registering it. Find activates, finishes and ends the quest
    /// during construction, so statuses move while rewards, the TaskFinished event and the
    /// handler's list stay untouched.
    /// </summary>
    [Fact]
    public void AQuestThatIsOnlyShownTakesStatusesAndPaysNothing()
    {
        QuestTaskSetting find = Halvex.QuestTasks!.Get(0)!;
        find.autoActivate = find.autoFinish = find.finishQuest = true;
        int finished = 0;
        Handler.TaskFinished += _ => finished++;

        var shown = new Quest(0, register: false, initialChecks: true, showNotification: true, showConsole: true);
        // Task 2 belongs to Errand, so the lookup gives null and Bring is shown instead. This
        // explicit call is the source of the one notice expected, although the quest was created
        // with notices on.
        Halvex.QuestSettings!.questNotifications.taskActive.Show(shown.GetTask(2) ?? shown.GetTask(1), null);

        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Finished), (shown.GetTask(0)!.Status, shown.Status));
        Assert.Equal((0, 0, 0), (Count(Herb), Count(Potion), finished));
        Assert.Equal(["Bring activated"], Notices());
        Assert.False(Handler.HasQuests());
    }
}
