/*
 * Checks that quest progress survives saving and loading, both through the quest handler alone and
 * within the whole game's save. Round trips go through XML text, so what is compared and parsed is
 * the written form rather than live objects. Loaded tasks hold their counts but do not react to
 * kills until a leader is registered, either directly or by loading the player groups.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Quests;
using HalvexFramework.Utilities;
using HalvexFramework.XML;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

// Hunt (0) with Find (0, three Imps to finish) and Bring (1), Errand (1) with Run (2), Other (2) without tasks.
public sealed class QuestSaveTests : HeadlessFixture
{
    private readonly Combatant hero;

    public QuestSaveTests()
    {
        Start([Quest("Hunt"), Quest("Errand"), Quest("Other")], [Task("Find", 0), Task("Bring", 0), Task("Run", 1)]);
        // Find finishes by itself once three Imps are killed and "b" reaches 2; "a" has target 0
        // and is met from the start. Counts are stored in this order, so index 1 is "b".
        Halvex.QuestTasks!.Get(0)!.finishRequirements.enemyKill = [Kills(Imp, 3)];
        Halvex.QuestTasks.Get(0)!.finishRequirements.count = [Counter("a", 0), Counter("b", 2)];
        Halvex.QuestTasks.Get(0)!.autoFinish = true;
        hero = Hero();
    }

    /// <summary>
    /// Raises the kill event without a battle; listening tasks count it.
    /// </summary>
    private static void Kill() => Halvex.Battle.FireEnemyKilled(Combatants.CombatantProject.Made(Imp));

    private static string Xml(DataObject data) => data.GetDataFile("quests", false).GetXML();

    [Fact]
    public void ActiveFinishedAndRemovedQuestsReadBackEqualAndListenAgainOnceRegistered()
    {
        Handler.AddQuest(0, false, false);
        Handler.AddQuest(1, false, false);
        Handler.AddQuest(2, false, false);
        QuestTask find = Handler.GetTask(0)!;
        find.SetActive(hero, false, false);
        Kill();
        // Find now has one kill of three, so it stays active although its counts are met.
        find.ChangeCount("b", 2, FormulaOperator.Add);
        Handler.GetQuest(1)!.SetFinished(hero, false, false, false, false, false);
        Handler.GetQuest(0)!.IsNewContent = true;
        Handler.RemoveQuest(2, false);
        string saved = Xml(Handler.SaveGame());

        Handler.LoadGame(new XMLParser(saved, null).Parse());

        Assert.Equal(saved, Xml(Handler.SaveGame()));
        // The removed quest 2 still belongs to the quests once added, while the active counter is
        // 1: Hunt alone, Errand being finished.
        Assert.Equal([0, 1, 2], Handler.AddedQuests);
        Assert.Equal((1, true), (Handler.ActiveCounter, Handler.GetQuest(0)!.IsNewContent));
        QuestTask loaded = Handler.GetTask(0)!;
        Assert.Equal([1], loaded.FinishRequirements.EnemyKills);
        Assert.Equal([0, 2], loaded.FinishRequirements.Counts);
        // Nothing listens until the leader is registered after the load.
        Kill();
        Assert.Equal([1], loaded.FinishRequirements.EnemyKills);
        Handler.RegisterAfterLoad(hero);
        // One saved kill and these two make three; the kill before registering is not counted.
        Kill();
        Kill();
        Assert.Equal((QuestStatusType.Finished, QuestStatusType.Finished), (loaded.Status, Handler.GetQuest(1)!.Status));
    }

    [Fact]
    public void LoadingThePlayerGroupsMakesTheLoadedQuestsListen()
    {
        Handler.AddQuest(0, false, false);
        Handler.GetTask(0)!.SetActive(hero, false, false);
        Handler.LoadGame(new XMLParser(Xml(Handler.SaveGame()), null).Parse());
        QuestTask loaded = Handler.GetTask(0)!;

        PlayerHandler players = Halvex.Game.PlayerHandler;
        // Loading the groups from their own save is enough here, with no call to
        // RegisterAfterLoad.
        players.LoadGame(players.SaveGame());
        Kill();

        Assert.Equal([1], loaded.FinishRequirements.EnemyKills);
    }

    [Fact]
    public void StoredCountsOfAnotherLengthFillWhatBothHaveAndUnknownTasksAreIgnored()
    {
        var tracker = new DataObject();
        // Find has two counts and one kill requirement: the missing count becomes 0, and the
        // surplus kills 7 and 9 are dropped.
        tracker.Set("count", new[] { 4 });
        tracker.Set("enemyKill", new[] { 2, 7, 9 });
        var task = new DataObject();
        task.Set("status", 1);
        task.Set("finishRequirements", tracker);
        var quest = new DataObject();
        quest.Set("status", 1);
        quest.Set("0", task);
        // Task 2 belongs to quest 1, so it is unknown to quest 0.
        quest.Set("2", task);
        var data = new DataObject();
        data.Set("0", quest);

        Handler.LoadGame(data);

        QuestTask find = Handler.GetTask(0)!;
        Assert.Equal((QuestStatusType.Active, QuestStatusType.Inactive), (find.Status, Handler.GetTask(1)!.Status));
        Assert.Equal([4, 0], find.FinishRequirements.Counts);
        Assert.Equal([2], find.FinishRequirements.EnemyKills);
        Assert.Null(Handler.GetTask(2));
    }

    [Fact]
    public void TheGameSavesQuestsUnderItsKeyUnlessTheSaveSettingsLeaveThemOut()
    {
        Handler.AddQuest(1, false, false);
        DataObject game = Halvex.Game.SaveGame();
        // Emptied first, so that the quest found below can come only from the loaded data.
        Handler.Clear();

        Halvex.Game.LoadGame(game);

        Assert.True(Handler.HasQuest(1));
        Halvex.SaveGameMenu!.saveQuests = false;
        Assert.Null(Halvex.Game.SaveGame().GetFile("quests"));
        Halvex.Game.Clear(true);
        Assert.False(Handler.HasQuests());
    }
}
