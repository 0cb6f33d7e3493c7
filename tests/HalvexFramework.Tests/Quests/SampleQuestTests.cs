/*
 * Plays the sample project's first quest through to its reward, using the stored definitions. The
 * constructor loads the sample, sets the game running and lets a combatant group join the active
 * group, whose leader's inventory is later compared. One test reads the definitions alone; the
 * other adds the quest, reports kills, finishes the report task and runs a few frames before it
 * checks statuses, inventory, log and notices. Markers and Queue turn live state into text, so a
 * single comparison covers content and order.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Quests;

// The sample's "Slime Trouble": three Slimes, then the report to the Villager, whose finish event pays the reward and then ends the quest.
public sealed class SampleQuestTests : HeadlessFixture
{
    /// <summary>
    /// These are IDs from the sample's data in different tables: a quest, two combatants, an item
    /// and a log text.
    /// </summary>
    private const int SlimeTrouble = 0, Slime = 3, Goblin = 4, Ether = 1, VillagersThanks = 2;

    public SampleQuestTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
    }

    /// <summary>
    /// No battle runs: a fresh combatant is made ready and its death is told to the battle's
    /// listeners, which is what the task counts.
    /// </summary>
    private static void Kill(int combatant)
    {
        Combatant enemy = Halvex.Combatants!.Create(combatant, null)!;
        enemy.Init();
        Halvex.Battle.FireEnemyKilled(enemy);
    }

    private static List<string> Queue(string key) => [.. Halvex.GUI.GetNotifications(key).Select(ShownBoxes.Text)];

    private static string Markers() =>
        string.Join(", ", Halvex.Game.Quests.GetQuest(SlimeTrouble)!.GetNavigationMarkers().Select(m => m.markerType + " " + m.findObject.name));

    [Fact]
    public void TheDefinitionsLoadWithTheirTypeTasksMarkersAndNotices()
    {
        QuestSetting quest = Halvex.Quests!.Get(SlimeTrouble)!;
        QuestTaskSetting defeat = Halvex.QuestTasks!.Get(0)!, report = Halvex.QuestTasks.Get(1)!;

        Assert.Equal(("Slime Trouble", "Requests"), (quest.GetName(), Halvex.QuestTypes!.GetName(quest.questTypeID)));
        Assert.Contains("100 Gold and an Ether", quest.GetDescription(), StringComparison.Ordinal);
        // The reward named in the description is not held by the quest itself, so finishing the
        // quest does not pay a second time.
        Assert.True(quest.reward.IsEmpty);
        Assert.Equal(["Defeat three Slimes", "Report to the Villager"], Halvex.QuestTasks.GetQuestTasks(SlimeTrouble).Select(Halvex.QuestTasks.GetName));
        Assert.Equal((Slime, 3, true), (defeat.finishRequirements.enemyKill[0]!.combatantID, defeat.finishRequirements.enemyKill[0]!.quantity, defeat.autoFinish));
        Assert.Equal([0], report.activateRequirements.finishedTask);
        // The report does not end the quest itself: its finish event does, once it has paid.
        Assert.Equal((false, false), (report.finishQuest, report.autoFinish));
        Assert.NotNull(report.finishGameEvent);
        // The village's gate, and in the field the meadow where the Slimes roam.
        Assert.Equal([("Quest", "01_Village", "East Gate"), ("Quest", "02_Field", "Meadow")],
            defeat.navigationMarker.Select(m => (m.markerType, m.sceneName, m.findObject.name)));
        QuestNotificationSettings notices = Halvex.QuestSettings!.questNotifications;
        Assert.Equal((true, true, true, true, false), (notices.questAdded.show, notices.questFinished.show, notices.taskActive.show, notices.taskFinished.show, notices.questActive.show));
        Assert.Equal("Notification", Halvex.GUIBoxes!.Get(notices.questAdded.guiBoxID)!.name);
    }

    [Fact]
    public void ThreeSlimesMoveTheQuestOnToTheVillagerWhoseReportPaysOnce()
    {
        QuestHandler quests = Halvex.Game.Quests;
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        Inventory inventory = aria.Inventory;
        // Amounts from before the quest, since the checks below compare gains and not totals.
        int gold = inventory.GetMoney(0), ethers = inventory.Items.GetCount(Ether);
        quests.AddQuest(SlimeTrouble, true, true);
        Assert.Equal("Quest East Gate, Quest Meadow", Markers());
        for (int i = 0; i < 4; i++)
        {
            // The second kill is a Goblin, so four kills give three Slimes and the task finishes
            // on the last one.
            Kill(i == 1 ? Goblin : Slime);
        }
        Assert.Equal([3], quests.GetTask(0)!.FinishRequirements.EnemyKills);
        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Active), (quests.GetTask(0)!.Status, quests.GetTask(1)!.Status));
        Assert.Equal("Quest Villager", Markers());

        // As the Villager's "The Slimes are gone" finishes it: without checking the quest.
        quests.GetTask(1)!.SetFinished(aria, true, true, true, false);
        // The finish event gets frames to pay and end the quest before the results are read.
        Frames(3);

        Assert.Equal(QuestStatusType.Finished, quests.GetQuest(SlimeTrouble)!.Status);
        Assert.Equal((gold + 100, ethers + 1), (inventory.GetMoney(0), inventory.Items.GetCount(Ether)));
        // Finishing the quest adds the Villager's thanks to the village notes.
        Assert.True(Halvex.Game.Logs.KnowsText(VillagersThanks));
        Assert.Equal("The Villager's thanks", Halvex.LogTexts!.GetName(VillagersThanks));
        Assert.Equal(["New quest: Slime Trouble", "Quest finished: Slime Trouble"], Queue(NotificationKeys.Quest));
        Assert.Equal(["New task: Defeat three Slimes", "Task done: Defeat three Slimes", "New task: Report to the Villager", "Task done: Report to the Villager"],
            Queue(NotificationKeys.QuestTask));
    }
}
