/*
 * Checks quest, task and type definitions: their defaults, the reading of older data, names and
 * icon codes, item requirements and the tree of quest types. The constructor starts a project with
 * three quests and five tasks, which the tests reach through lists such as Halvex.Quests and
 * Halvex.QuestTasks. Types 0, 1 and 2 form a chain from root to leaf and type 3 stands outside it.
 * The test of broken parent links resets the framework and starts a project of its own.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using static HalvexFramework.Tests.Combatants.CombatantProject;
using static HalvexFramework.Tests.Quests.QuestProject;

namespace HalvexFramework.Tests.Quests;

public sealed class QuestDefinitionTests : HeadlessFixture
{
    public QuestDefinitionTests()
    {
        // Ids are positions in these lists, and the number given to a task is its quest. The tasks
        // of quest 0 are mixed with others, giving ids 0, 2 and 4, so a task's id cannot be
        // mistaken for its place within the quest.
        Start([Quest("Hunt", type: 1), Quest("Chore", type: 3), Quest("Walk", type: 2)],
            [Task("Find", 0), Task("Sweep", 1), Task("Look", 0), Task("Step", 2), Task("Track", 0)]);
    }

    [Fact]
    public void NewDefinitionsHoldTheirDefaults()
    {
        var quest = new QuestSetting();
        var task = new QuestTaskSetting();
        var settings = new QuestSettings(TestProject.Create());

        // These objects have read no data, so the values come from the definitions themselves.
        Assert.Equal((0, false, false, false, ""), (quest.questTypeID, quest.ownNotifications, quest.useActiveIcon, quest.ownConsoleAdd, quest.GetText()));
        Assert.True(quest.reward.IsEmpty);
        Assert.Null(quest.inactiveIcon);
        Assert.Equal((false, false, false, true, ""), (task.autoActivate, task.finishQuest, task.updateText, task.navigationMarker.Length == 0, task.GetText()));
        Assert.False(task.finishRequirements.HasRequirements());
        Assert.Equal((1, 1, 1, 1), (new QuestItemRequirement().level, new QuestItemRequirement().quantity,
            new QuestEnemyKillRequirement().quantity, new QuestCountRequirement().targetCount));
        Assert.Equal((5, false, false, false), (settings.activeQuests, settings.displayInitialTasks, settings.queueQuestNotifications, settings.queueTaskNotifications));
        QuestNotificationSettings notices = new();
        Assert.Equal(["%n added", "%n inactivated", "%n activated", "%n finished", "%n failed", "%n inactivated", "%n activated", "%n finished", "%n failed"],
            new BaseNotification[] { notices.questAdded, notices.questInactive, notices.questActive, notices.questFinished, notices.questFailed,
                notices.taskInactive, notices.taskActive, notices.taskFinished, notices.taskFailed }.Select(n => n.text[0]));
        Assert.False(notices.questAdded.show);
    }

    [Fact]
    public void OlderDataIsReadIntoTheCurrentFields()
    {
        // One portrait behind "usePortrait", and the quest limit among the game settings.
        var data = new DataObject();
        data.Set("usePortrait", true);
        var portrait = new DataObject();
        // The older portrait carries type 2 on purpose: the expected 0 then shows that the stored
        // type was replaced, not just missing.
        portrait.Set("typeID", 2);
        data.Set("portrait", portrait);
        var quest = new QuestSetting();
        quest.SetData(data);
        var game = new DataObject();
        game.Set("activeQuests", 3);
        game.Set("queueTaskNotifications", true);
        // The quest limit and the queue flag are given to the game settings but must arrive in
        // Halvex.QuestSettings, so the result is read there.
        Halvex.GameSettings!.SetData(game);
        // Notices read from data keep their own texts when the data gives none.
        var notices = new DataObject();
        var added = new DataObject();
        added.Set("show", true);
        notices.Set("questAdded", added);
        var read = new QuestNotificationSettings();
        read.SetData(notices);

        // The older portrait stood for every type: it becomes the first type's.
        Assert.Equal(0, Assert.Single(quest.portrait).typeID);
        Assert.Equal((3, true), (Halvex.QuestSettings!.activeQuests, Halvex.QuestSettings.queueTaskNotifications));
        Assert.Equal((true, "%n added"), (read.questAdded.show, read.questAdded.text[0]));
    }

    /// <summary>
    /// Id 9 is outside both lists and must give a "not found" text instead of an exception. Typed
    /// names put the path in front of the numbered entry: the type for a quest, the type and the
    /// quest for a task.
    /// </summary>
    [Theory]
    [InlineData("quest name", "Chore")]
    [InlineData("quest out of range", "Quest 9 not found")]
    [InlineData("quest text out of range", "Quest 9 not found")]
    [InlineData("task out of range", "QuestTask 9 not found")]
    [InlineData("typed quest", "Side/0: Hunt")]
    [InlineData("typed task", "Side/Hunt/4: Track")]
    [InlineData("quest icon code", "#quest.icon2#")]
    [InlineData("task icon code", "#questtask.icon4#")]
    [InlineData("type icon code", "#questtype.icon3#")]
    [InlineData("quests of type 3", "1")]
    [InlineData("tasks of quest 0", "0,2,4")]
    public void ListsNameTheirEntriesAndAnswerOutsideThem(string what, string expected)
    {
        // The discard arm serves the row "tasks of quest 0", so a misspelt word in a new row would
        // end there as well.
        string actual = what switch
        {
            "quest name" => Halvex.Quests!.GetName(1),
            "quest out of range" => Halvex.Quests!.GetName(9),
            "quest text out of range" => Halvex.Quests!.GetText(9),
            "task out of range" => Halvex.QuestTasks!.GetDescription(9),
            "typed quest" => Halvex.Quests!.GetTypedNames(true)[0],
            "typed task" => Halvex.QuestTasks!.GetTypedNames(true)[4],
            "quest icon code" => Halvex.Quests!.Get(2)!.GetIconTextCode(),
            "task icon code" => Halvex.QuestTasks!.Get(4)!.GetIconTextCode(),
            "type icon code" => Halvex.QuestTypes!.Get(3)!.GetIconTextCode(),
            "quests of type 3" => string.Join(",", Halvex.Quests!.GetQuests(3)),
            _ => string.Join(",", Halvex.QuestTasks!.GetQuestTasks(0)),
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void ItemRequirementsMatchKindAndIDAndSeeLossesOnlyWhenAllowed()
    {
        // The requirement asks for weapon 0. Armor with the same id does not match, and neither
        // does a last argument of -1, a loss, until allowRemove is set.
        QuestItemRequirement sword = Held(0, 1, ItemDropType.Weapon);

        Assert.True(sword.Check(ItemDropType.Weapon, 0, 7, 1));
        Assert.False(sword.Check(ItemDropType.Armor, 0, 1, 1));
        Assert.False(sword.Check(ItemDropType.Weapon, 0, 1, -1));
        sword.allowRemove = true;
        Assert.True(sword.Check(ItemDropType.Weapon, 0, 1, -1));
        Assert.Equal("Sword", sword.CreateShortcut()!.GetName());
        // A kind outside the enum has no shortcut, and the answer is null rather than an
        // exception.
        Assert.Null(Held(0, 1, (ItemDropType)99).CreateShortcut());
    }

    /// <summary>
    /// Gives as text what the type adds to an empty list for one parent; an empty string means that
    /// it added nothing.
    /// </summary>
    private static string Below(QuestType type, int parent)
    {
        var list = new List<int>();
        type.AddTypeToList(parent, list);
        return string.Join(",", list);
    }

    [Fact]
    public void TypesListTheLevelBelowAParent()
    {
        QuestType main = Halvex.QuestTypes!.Get(0)!, side = Halvex.QuestTypes.Get(1)!, errand = Halvex.QuestTypes.Get(2)!;

        Assert.Equal([0, 1, 2], errand.GetTypePath());
        // Each call steps one level down the path 0, 1, 2: after -1 comes the root 0, after 0
        // comes 1, after 1 comes 2. Type 3 is not on the path and gives -1.
        Assert.Equal((0, 1, 2, -1), (errand.GetParentTypeAfter(-1), errand.GetParentTypeAfter(0), errand.GetParentTypeAfter(1), errand.GetParentTypeAfter(3)));
        Assert.Equal((true, false), (errand.IsSubTypeOf(0), errand.IsSubTypeOf(2)));
        // For a parent on its path the type adds the next level, so parent 0 adds 1 although
        // errand itself is 2. Its own id and -2 both add the type itself, and 3, off the path,
        // adds nothing.
        Assert.Equal(["0", "1", "2", "2", "2", ""], new[] { -1, 0, 1, 2, -2, 3 }.Select(p => Below(errand, p)));
        // Below parent 0 both types lead to 1, and the shared list must hold it only once.
        var list = new List<int>();
        side.AddTypeToList(0, list);
        errand.AddTypeToList(0, list);
        Assert.Equal([1], list);
        Assert.Equal((true, -1), (main.HasSubTypes(), main.ParentType));
    }

    [Fact]
    public void ASelfLinkedTypeIsARootAndACycleEndsTheWalksWithOneWarning()
    {
        // The constructor has already started a project, so it is cleared before one with other
        // types is started.
        Halvex.Reset();
        // Type 0 names itself as its parent, while 1 and 2 name each other.
        Combatants.CombatantProject.Start(null, List("questTypes",
            Named(new QuestType { isSubType = true, parentTypeID = 0 }, "Self"),
            Named(new QuestType { isSubType = true, parentTypeID = 2 }, "A"),
            Named(new QuestType { isSubType = true, parentTypeID = 1 }, "B")));
        QuestType self = Halvex.QuestTypes!.Get(0)!;

        Assert.Equal((-1, 0, false), (self.ParentType, self.RootType, self.IsSubTypeOf(0)));
        // The walk goes from 2 to its parent 1 and ends there, since the next parent would be 2
        // again. The path is listed with the far end first.
        Assert.Equal([1, 2], Halvex.QuestTypes.Get(2)!.GetTypePath());
        // Several walks have run over the broken links by now, so a warning for each walk would
        // fail here.
        Assert.Single(Logged.Warnings, w => w.Contains("questTypes", StringComparison.Ordinal));
    }
}
