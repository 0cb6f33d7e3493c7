/*
 * Plays the villager's talk from the sample project by key presses and checks two things that
 * follow his greeting: a remark tied to the equipped sword and a recipe lesson. Talk goes through
 * the whole conversation and returns the notices seen on the way, while GreetAndLetTheNoticesOpen
 * stops early so that their boxes can be measured on screen. The layout tests gather one box for
 * each queue with ShownNotices and compare their rectangles in AssertApart. The other tests look
 * at the recipe data, at what a second talk does and at a save and load.
 */
using Engine.Content;
using Engine.InputSystem;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Quests;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Events.Dialogue;

// After his greeting the villager remarks on Aria's Bronze Sword and, once, teaches her the Antidote recipe.
public sealed class SampleVillagerLessonTests : HeadlessFixture
{
    /// <summary>
    /// Serves both as the index into the recipe list and as the ID of the learned recipe.
    /// </summary>
    private const int Antidote = 1;

    private readonly ProjectFolder folder;

    public SampleVillagerLessonTests()
    {
        // The project must be loaded before anything else here, and combatant group 0 must have
        // joined before Aria can be read as the leader.
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
    }

    private static Combatant Aria => Halvex.Game.ActiveGroup.Leader!;

    private static IEnumerable<string> Notified(string key) => Halvex.GUI!.GetNotifications(key).Select(ShownBoxes.Text);

    /// <summary>
    /// The key is down for one frame, then twelve more let the answered box close and the next one
    /// open, so that the next press meets the right box.
    /// </summary>
    private void Key(KeyCode key)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(12);
    }

    // The greeting accepted, the choice given up and its farewell accepted, then the notifications' time out.
    private (string[] Remark, string[] Lesson) Talk()
    {
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!);
        talk.StartEvent(null, null);
        Frames(2);
        Key(KeyCode.Return);
        (string[] Remark, string[] Lesson) shown = (Notified(string.Empty).ToArray(), Notified(NotificationKeys.Inventory).ToArray());
        Assert.Equal("What do you need?", ShownBoxes.Text(ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: DialogueType.Choice })));
        Key(KeyCode.Escape);
        Key(KeyCode.Return);
        // Long enough for the notices to time out, so a second Talk in the same test reads only
        // its own.
        Frames(300);
        Assert.False(talk.Executing);
        return shown;
    }

    // The greeting accepted and the notices given time to open: the remark and the lesson show together.
    private void GreetAndLetTheNoticesOpen()
    {
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!);
        talk.StartEvent(null, null);
        Frames(2);
        Backend.ScriptedInput.Press(KeyCode.Return);
        Frames(1);
        Backend.ScriptedInput.Release(KeyCode.Return);
        // A shorter wait than Key gives, as the notices have to be caught while they are still
        // showing.
        Frames(4);
    }

    // The box each queue shows now (opening or open), named by its queue; the events' own queue has the empty key.
    private static List<(string Queue, GUIBox Box)> ShownNotices(params string[] queues) =>
        [.. queues.Select(q => (q.Length == 0 ? "event" : q, Assert.Single(Halvex.GUI!.GetNotifications(q), GUIBox.IsActive)))];

    // The box and, with a title, its name above it.
    private static Rect[] Drawn(GUIBox box) => ShownBoxes.Dialogue(box).Name.Length > 0 ? [box.windowRect, box.nameBounds] : [box.windowRect];

    private static void AssertApart(List<(string Queue, GUIBox Box)> shown)
    {
        // A hidden box is ruled out first, because its rectangle would prove nothing about what
        // the player sees.
        Assert.All(shown, s => Assert.False(s.Box.hidden, s.Queue + " notice hidden"));
        // Starting j after i compares each pair once: three boxes give 0-1, 0-2 and 1-2.
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                Rect[] one = Drawn(shown[i].Box), other = Drawn(shown[j].Box);
                Assert.False(one.Any(a => other.Any(b => a.Overlaps(b))),
                    $"the {shown[i].Queue} notice at {string.Join(", ", one)} covers the {shown[j].Queue} notice at {string.Join(", ", other)}");
            }
        }
    }

    [Fact]
    public void TheRemarkAndTheLessonShownTogetherDoNotCoverEachOther()
    {
        GreetAndLetTheNoticesOpen();

        List<(string Queue, GUIBox Box)> shown = ShownNotices(string.Empty, NotificationKeys.Inventory);
        Assert.Equal(["That Bronze Sword has seen some use, Aria.", "Recipe learned: Antidote"], shown.Select(s => ShownBoxes.Text(s.Box)));
        AssertApart(shown);
    }

    // The remark fades by itself: it offers no button to press.
    [Fact]
    public void TheRemarkThatClosesByItselfShowsNoButton()
    {
        GreetAndLetTheNoticesOpen();

        GUIBox remark = ShownNotices(string.Empty).Single().Box;
        // Either button alone is enough to fail the test.
        Assert.False(remark.Content!.ControlInterface!.ShowOKButton(remark) || remark.Content.ControlInterface.ShowCancelButton(remark));
    }

    [Fact]
    public void BesideTheRemarkAndTheLessonANoticeOfEveryOtherQueueHasItsOwnPlaceClearOfTheQuestHUD()
    {
        GreetAndLetTheNoticesOpen();
        // The offer's notices, a bestiary entry and a hero joining, all while the greeting's notices show.
        var quest = new Quest(0, false, false, false, false);
        QuestNotificationSettings notices = Halvex.QuestSettings!.questNotifications;
        // The notices are shown straight from their settings, which puts them on screen without
        // playing the quest, the fight or the join itself.
        notices.questAdded.Show(quest);
        notices.taskActive.Show(quest.Tasks[0], quest);
        Halvex.GameSettings!.bestiary.entryCompletedNotification.Show(Halvex.Combatants!.Create(3, new Group()), true);
        Halvex.GameSettings.playerGroupNotifications.joinGroup.Show(Halvex.Combatants.Create(2, new Group()));
        Frames(4);

        // ShownNotices demands exactly one active box in each of the six queues, so a notice that
        // failed to open stops the test here, before any overlap is measured.
        List<(string Queue, GUIBox Box)> shown = ShownNotices(string.Empty, NotificationKeys.Inventory, NotificationKeys.Quest,
            NotificationKeys.QuestTask, NotificationKeys.Bestiary, NotificationKeys.PlayerGroup);
        AssertApart(shown);
        // Fails unless exactly one quest HUD box exists, so the overlap check below cannot pass
        // for want of a HUD.
        GUIBox hud = ShownBoxes.All().Single(b => b.Content is QuestHUDContent);
        Assert.All(shown, s => Assert.False(Drawn(s.Box).Any(r => r.Overlaps(hud.windowRect)), $"the {s.Queue} notice reaches into the quest HUD at {hud.windowRect}"));
    }

    [Fact]
    public void TheRecipesLoadAndAntidoteJoinsBrewingUnknownAtStart()
    {
        // The order matters, because a recipe's place in this list is the number the tests use for
        // it: Antidote comes second and is 1.
        Assert.Equal(["Potion", "Antidote"], Halvex.CraftingRecipes!.data.Select(r => r!.GetName()));
        CraftingRecipe antidote = Halvex.CraftingRecipes.data[Antidote]!;
        Assert.Equal((0, "Brewing"), (antidote.typeID, Halvex.CraftingTypes!.GetName(antidote.typeID)));
        // Each tuple is type, id and quantity: one of item 3 and one of item 0 go in, and one of
        // item 2 comes out.
        Assert.Equal([(ItemDropType.Item, 3, 1), (ItemDropType.Item, 0, 1)], antidote.ingredient.Select(g => (g.type, g.id, g.quantity)));
        Assert.Equal([(ItemDropType.Item, 2, 1)], antidote.outcome.Select(g => (g.type, g.id, g.quantity)));
        Assert.False(Aria.Inventory.Crafting.HasRecipe(Antidote, 1));
    }

    [Fact]
    public void TheFirstTalkTeachesTheAntidoteAndTheSecondSkipsIt()
    {
        (string[] remark, string[] lesson) = Talk();
        Assert.Equal(["That Bronze Sword has seen some use, Aria."], remark);
        Assert.Equal(["Recipe learned: Antidote"], lesson);
        Assert.True(Aria.Inventory.Crafting.HasRecipe(Antidote, 1));

        (remark, lesson) = Talk();
        // The remark depends on the sword, which is still worn, so it returns in the second talk;
        // the lesson depends on the recipe being unknown and does not.
        Assert.Single(remark);
        Assert.Empty(lesson);
        // Looks for a single entry, where HasRecipe alone would not reveal a recipe stored twice.
        Assert.Single(Aria.Inventory.Crafting.Recipes, r => r.ID == Antidote);
    }

    [Fact]
    public void WithoutTheBronzeSwordTheRemarkIsSkipped()
    {
        // Slot 0 holds the Bronze Sword at the start; with it taken off, the talk's equipment
        // check has to lead past the remark.
        Aria.Equipment.Unequip(0, Aria.Inventory, false);

        Assert.Empty(Talk().Remark);
    }

    [Fact]
    public void TheLearnedRecipeSurvivesASaveAndALoad()
    {
        Talk();
        // The party's shared inventory, as a save game stores it.
        DataObject saved = Aria.Inventory.SaveGame();
        // The recipe is taken away after saving, so the load is the only thing that can bring it
        // back.
        Aria.Inventory.Crafting.RemoveRecipe(Antidote, 1, false, false);
        Assert.False(Aria.Inventory.Crafting.HasRecipe(Antidote, 1));

        // The data goes through its file form and back, so the recipe has to survive being written
        // and parsed, not just being kept in the same object.
        Aria.Inventory.LoadGame(saved.GetDataFile("save", false).ToDataObject());

        Assert.True(Aria.Inventory.Crafting.HasRecipe(Antidote, 1));
        // A loaded recipe must count as known to the talk as well, or he would teach it again.
        Assert.Empty(Talk().Lesson);
    }
}
