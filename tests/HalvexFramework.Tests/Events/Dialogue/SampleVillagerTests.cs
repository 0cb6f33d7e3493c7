/*
 * Plays the villager's talk and a few related sample events by key presses and checks both the
 * boxes shown and what changes in the game. Talk starts the event and waits for the greeting, Key
 * answers a box, and Shown finds the one dialogue now open. Most tests accept the greeting, move
 * down to a row and accept it, so they depend on the order of his choices. The save tests share
 * OpenSaveMenu and AssertMenusGivenBack, which enter the slot list and later check that the talk
 * resumes, ends and releases its blocks. The bestiary tests use News and Lines to open the
 * Goblin's pages and read them as text.
 */
using Engine.Content;
using Engine.InputSystem;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Interface;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Events.Dialogue;

// The villager's talk from the sample project, answered by keys as the player would.
public sealed class SampleVillagerTests : HeadlessFixture
{
    private readonly ProjectFolder folder;

    public SampleVillagerTests()
    {
        // Loading comes first, as the group data and the active game are read through it; the
        // group must then join so that the talk has a leader and a party inventory.
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
    }

    /// <summary>
    /// Two frames bring the greeting on screen. The running event is returned so that a test can
    /// ask later whether it still executes.
    /// </summary>
    private GameEvent Talk()
    {
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!);
        talk.StartEvent(null, null);
        Frames(2);
        return talk;
    }

    /// <summary>
    /// Notifications are left out because they can be open beside the talk. Single makes the test
    /// fail when no dialogue is open or when two are.
    /// </summary>
    private GUIBox Shown => ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: not DialogueType.Notification });

    // One press, held over a frame as the window would see it, then the box's closing fade.
    private void Key(KeyCode key, int after = 12)
    {
        // Callers pass 3 for a move of the selection, which closes no box, and keep the default of
        // 12 for an answer.
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(after);
    }

    /// <summary>
    /// Item 0 is the Potion, counted in the party's shared inventory.
    /// </summary>
    private static int Potions => Halvex.Game.ActiveGroup.Inventory.Items.GetCount(0);

    [Fact]
    public void TheTalkLoadsAsAGreetingByTaskThenACancelableChoiceWithItsTenWays()
    {
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!);
        // The order is the point here: the next indices checked below are places in this list. The
        // ten variable steps take 30 to 39, which puts HasResearchStep at 40 and the last dialogue
        // at 41.
        Assert.Equal([typeof(TaskConditionForkStep), typeof(ShowDialogueStep), typeof(ShowDialogueStep), typeof(ShowDialogueStep),
            typeof(CallSaveLoadMenuStep), typeof(ShowDialogueStep), typeof(AddResearchTreeStep), typeof(ValueInputDialogueStep),
            typeof(ValueInputDialogueStep), typeof(RegenerateStep), typeof(ShowDialogueStep), typeof(LearnLogTextStep),
            typeof(ShowDialogueStep), typeof(ShowDialogueStep), typeof(ShowDialogueStep), typeof(ShowDialogueStep), typeof(QuestChoiceStep),
            typeof(AddQuestStep), typeof(ChangeTaskStatusStep), typeof(ShowDialogueStep), typeof(AddToBestiaryStep), typeof(ShowDialogueStep), typeof(BestiaryDialogueStep),
            typeof(EquipmentForkStep), typeof(ShowDialogueStep), typeof(KnowsRecipeStep), typeof(LearnRecipeStep),
            typeof(CheckComponentEnableStep), typeof(ChangeCameraPositionStep), typeof(ShowDialogueStep),
            .. Enumerable.Repeat(typeof(ChangeGameVariableStep), 10), typeof(HasResearchStep), typeof(ShowDialogueStep)], talk.step.Select(s => s!.GetType()));
        var choice = (ShowDialogueStep)talk.step[1]!;
        Assert.Equal(DialogueType.Choice, choice.dialogue.type);
        Assert.True(choice.dialogue.allowCancel);
        // Each way but Goodbye first notes its row, so the choice opens on it again.
        Assert.Equal([-1, 5, 30, 31, 32, 33, 34, 35, 36, 37, 38, 5], Enumerable.Range(0, choice.GetNextCount()).Select(choice.GetNext));
        // Steps 30 to 38 only note the row and then pass on to the step that does the work: 32
        // leads to the save menu at 4, 35 to the rest at 9 and 36 to the bestiary entry at 20.
        Assert.Equal([2, 3, 4, 40, 7, 9, 20, 16, 18], Enumerable.Range(30, 9).Select(i => talk.step[i]!.GetNext(0)));
        // The herb lesson teaches Herb Lore once; asked again, he says she knows it and his choices come back.
        Assert.Equal((41, 6, 1), (talk.step[40]!.GetNext(0), talk.step[40]!.GetNext(1), talk.step[41]!.GetNext(0)));
        // A new talk starts on the first row.
        Assert.Equal((39, 27), (talk.startIndex, talk.step[39]!.GetNext(0)));
        // The choice takes its first selected row from the event's local variable talkRow, so it
        // can reopen where the player left it instead of at the top.
        Assert.Equal((NumberValueType.GameVariable, VariableOrigin.Local, "talkRow"),
            (choice.dialogue.defaultSelection!.type, choice.dialogue.defaultSelection.origin, choice.dialogue.defaultSelection.name));
        // The rest step must cover the whole group, work outside battle and pass over the dead;
        // the resting test plays this out with three heroes.
        var rest = (RegenerateStep)talk.step[9]!;
        Assert.Equal((true, false, false, StepObjectType.Actor, 0), (rest.wholeGroup, rest.onlyBattle, rest.reviveDead, rest.usedObject.type, rest.usedObject.aID));
        // Option 1, the Potion row, hands over the item itself; the step it leads to only shows
        // the villager's answer.
        Assert.True(choice.dialogue.choiceOption![1].addItem);
    }

    [Fact]
    public void ThePotionIsGrantedWithItsNotification()
    {
        int before = Potions;
        Talk();
        Assert.Equal("Villager", Shown.Content!.Name);
        Key(KeyCode.Return);
        Assert.Equal(["The way to the shop", "A Potion, please", "I'd like to save", "Teach me about herbs", "Let me introduce myself", "Let us rest", "Any news?", "Can I help?", "Goodbye"], ShownBoxes.ChoiceTexts(Shown));
        // One row down from the first line reaches "A Potion, please".
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Return);
        Assert.Equal(before + 1, Potions);
        Assert.Equal("Here you are. Take care!", ShownBoxes.Text(Shown));
        // The item's notice sits in its own queue, apart from the villager's answer checked above.
        Assert.Equal(["Potion (1) added"], Halvex.GUI!.GetNotifications(NotificationKeys.Inventory).Select(ShownBoxes.Text));
    }

    [Fact]
    public void TheWayToTheShopAndCancellingGrantNothing()
    {
        int before = Potions;
        Talk();
        Key(KeyCode.Return);
        // The first Return accepts the greeting; this one takes the first row, which is selected
        // when a talk begins.
        Key(KeyCode.Return);
        Assert.Equal("The shop is east of the well.", ShownBoxes.Text(Shown));
        // The answer leads back to his choices; "Goodbye" ends the talk.
        Key(KeyCode.Return);
        Assert.Equal("What do you need?", ShownBoxes.Text(Shown));
        // The choice reopens on row 0, the one just used, so eight moves reach "Goodbye" in the
        // ninth line.
        for (int down = 0; down < 8; down++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
        Assert.Equal("Safe travels.", ShownBoxes.Text(Shown));
        Key(KeyCode.Return);
        Assert.Empty(ShownBoxes.Open());

        Talk();
        Key(KeyCode.Return);
        // The Potion row is selected but not accepted. Escape has to take the farewell without
        // granting it, which the last count checks.
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Escape);
        Assert.Equal("Safe travels.", ShownBoxes.Text(Shown));
        Assert.Equal(before, Potions);
    }

    [Fact]
    public void SavingOpensTheSaveMenuAndEscapeThereGoesBackToHisChoices()
    {
        GameEvent talk = Talk();
        GUIBox list = OpenSaveMenu(talk);
        Assert.Equal("Save to which slot?", ShownBoxes.Text(list));
        Key(KeyCode.Escape);
        Assert.True(talk.Executing);
        // Also proves that leaving the slot list returns to the choice and not to the end of the
        // talk.
        AssertMenusGivenBack(talk);
    }

    [Fact]
    public void TheHerbsLineTeachesTheLeaderHerbLoreWithItsNotificationOnce()
    {
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;
        for (int talk = 0; talk < 2; talk++)
        {
            Talk();
            Key(KeyCode.Return);
            // Three moves down reach the fourth line, "Teach me about herbs".
            Key(KeyCode.DownArrow, 3);
            Key(KeyCode.DownArrow, 3);
            Key(KeyCode.DownArrow, 3);
            Key(KeyCode.Return);
            Assert.Equal(talk == 0 ? ["Aria learned Herb Lore."] : [],
                Halvex.GUI!.GetNotifications(NotificationKeys.Inventory).Select(ShownBoxes.Text));
            // The second round expects an empty queue, so the first notice has to be gone before
            // it is read again.
            Frames(30);
        }

        // Two lessons must still leave a single tree.
        Assert.Single(aria.Research.GetTree(0));
    }

    // As a field battle leaves them: every hero hurt and short of MP, one outside the battle group, one dead.
    [Fact]
    public void RestingFillsHPAndMPOfTheWholeGroupAndLeavesTheDeadAsTheyAre()
    {
        const int HP = 0, MP = 1;
        Group party = Halvex.Game.ActiveGroup;
        Combatant[] heroes = [.. party.GetGroup()];
        Assert.Equal(3, heroes.Length);
        // The third hero leaves the battle group only; the count below confirms that he still
        // belongs to the party.
        party.LeaveBattle(heroes[2], false);
        Assert.Equal(3, party.GetGroup().Count);
        foreach (Combatant hero in heroes)
        {
            // Values of 5 and 1 lie below the maximum, so a refill shows clearly and so does a
            // hero who was left alone.
            hero.Status[HP]!.SetValue(5, false, false, false, true, false, false);
            hero.Status[MP]!.SetValue(1, false, false, false, true, false, false);
        }
        heroes[1].Status.DeathState = CombatantDeathState.Dead;

        Talk();
        Key(KeyCode.Return);
        // Five moves down reach the sixth line, "Let us rest".
        for (int i = 0; i < 5; i++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);

        Assert.Equal("Rest by the fire a while. You look much better already.", ShownBoxes.Text(Shown));
        // One hero inside the battle group and one outside it: both must be full, which a refill
        // of the battle group alone would miss.
        foreach (Combatant hero in new[] { heroes[0], heroes[2] })
        {
            Assert.Equal((hero.Status[HP]!.GetMaxValue(), hero.Status[MP]!.GetMaxValue()), (hero.Status[HP]!.GetValue(), hero.Status[MP]!.GetValue()));
        }
        Assert.Equal((5, 1, true), (heroes[1].Status[HP]!.GetValue(), heroes[1].Status[MP]!.GetValue(), heroes[1].Status.IsDead));
    }

    [Fact]
    public void TheSlimeTroubleRewardGivesGoldAndAnEtherWithTwoNotifications()
    {
        Inventory inventory = Halvex.Game.ActiveGroup.Inventory;
        (int gold, int ethers) = (inventory.GetMoney(0), inventory.Items.GetCount(1));

        var opened = new List<string>();
        // The party, quest and compass HUDs' boxes open beside it.
        Action<GUIBox> note = box =>
        {
            if (box.Content is not (HUD.HUDElementListContent or HUD.NavigationHUDContent))
            {
                opened.Add(ShownBoxes.Text(box));
            }
        };
        // The handler is attached before the event starts, so no opening is missed. The event
        // belongs to the type, so the handler must come off again even when the test fails, or it
        // would go on listening during later tests.
        GUIHandler.BoxOpened += note;
        try
        {
            GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/slime_trouble_reward.xml")!).StartEvent(null, null);
            Frames(2);
        }
        finally
        {
            GUIHandler.BoxOpened -= note;
        }

        // Compared with the amounts read at the start, so the gold and Ethers the party begins
        // with do not matter.
        Assert.Equal((gold + 100, ethers + 1), (inventory.GetMoney(0), inventory.Items.GetCount(1)));
        Assert.Equal(["100 Gold added", "Ether (1) added"], opened);
    }

    // Down to "I'd like to save" and into the save menu's slot list.
    private GUIBox OpenSaveMenu(GameEvent talk)
    {
        Key(KeyCode.Return);
        // Two moves down reach the third row. The talk must still be executing afterwards, because
        // it waits for the menu to close.
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Return);
        Assert.True(talk.Executing);
        return ShownBoxes.Open().Single(b => b.Content?.ControlInterface is SaveLoadChoice);
    }

    // The save menu gone, the talk is back at his choices on the row chosen; Escape and the goodbye's Ok end it.
    private void AssertMenusGivenBack(GameEvent talk)
    {
        // Gives the closing boxes time to fade before anything is counted as open.
        Frames(20);
        Assert.Equal(0, Halvex.Menu!.OpenSaveMenus);
        GUIBox choices = ShownBoxes.Open().Single(b => b.Content?.ControlInterface is DialogueChoice { type: DialogueType.Choice });
        Assert.Equal("I'd like to save", ShownBoxes.ChoiceTexts(choices)[choices.Content!.Selection]);
        Key(KeyCode.Escape);
        Key(KeyCode.Return);
        Frames(20);
        Assert.False(talk.Executing);
        Assert.Empty(ShownBoxes.Open());
        Assert.Equal(0, Halvex.Menu!.OpenSaveMenus);
        Assert.False(Halvex.Control.InMenu);
        Assert.False(Halvex.GUI!.FocusBlocked);
        // The blocks are counted, so each one taken by the talk or the menu has to be given back;
        // a single one left over would keep this above zero.
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
    }

    [Fact]
    public void KeysSaveThroughTheSlotsTheQuestionAndTheInfo()
    {
        GameEvent talk = Talk();
        GUIBox list = OpenSaveMenu(talk);
        Assert.Equal("Save to which slot?", ShownBoxes.Text(list));
        // Rows count from 0 and their labels from 1: the second row asks about slot 2 and writes
        // file 1.
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Return);
        GUIBox question = ShownBoxes.Open().Last();
        Assert.Equal("Save to slot 2?", ShownBoxes.Text(question));
        Assert.Equal(["Yes", "No"], ShownBoxes.ChoiceTexts(question));
        Key(KeyCode.Return);
        Assert.True(Halvex.SaveGame!.FileExists(1));
        GUIBox info = ShownBoxes.Open().Last();
        Assert.Equal("Saved to slot 2.", ShownBoxes.Text(info));
        Key(KeyCode.Return);

        AssertMenusGivenBack(talk);
        // The slot passed over on the way down must stay empty.
        Assert.False(Halvex.SaveGame.FileExists(0));
    }

    [Fact]
    public void KeysAnsweringNoGoBackToTheSlotsAndCancelLeavesWithoutASave()
    {
        GameEvent talk = Talk();
        GUIBox list = OpenSaveMenu(talk);
        // Return picks the first slot, Down moves the question from "Yes" to "No", and the next
        // Return gives that answer.
        Key(KeyCode.Return);
        Key(KeyCode.DownArrow, 3);
        Key(KeyCode.Return);
        // The very same list box must still be open and hold the focus again, with the question
        // gone and no second list made.
        Assert.Same(list, ShownBoxes.Open().Single());
        Assert.Same(list, Halvex.GUI!.Focus);
        Key(KeyCode.Escape);

        AssertMenusGivenBack(talk);
        Assert.False(Halvex.SaveGame!.FileExists());
    }

    [Fact]
    public void KeysAtTheSavePointSaveThroughTheMenuAndLeaveWithEverythingGivenBack()
    {
        // Opened directly, with no talk around it, so everything it blocks has to be released by
        // the save point itself.
        Halvex.SaveGameMenu!.savePoint.Show(null);
        Frames(2);
        Assert.Single(ShownBoxes.Open(), b => b.Content?.ControlInterface is SavePointChoice);
        Assert.True(Halvex.GUI!.FocusBlocked);
        Key(KeyCode.Return);
        Assert.Equal("Save to which slot?", ShownBoxes.Text(ShownBoxes.Open().Single(b => b.Content?.ControlInterface is SaveLoadChoice)));
        // The first Return takes slot 1 and the second answers "Yes", which is selected already;
        // the file then exists under index 0.
        Key(KeyCode.Return);
        Key(KeyCode.Return);
        Assert.True(Halvex.SaveGame!.FileExists(0));
        // The sample's save point does not come back after the save: the notice's accept leaves it.
        Key(KeyCode.Return);

        Frames(20);
        Assert.Empty(ShownBoxes.Open());
        Assert.False(Halvex.SaveGameMenu.savePoint.IsOpen);
        Assert.Equal(0, Halvex.Menu!.OpenSaveMenus);
        Assert.False(Halvex.Control.InMenu);
        Assert.False(Halvex.GUI.FocusBlocked);
    }

    [Fact]
    public void TheNewsAddsABlankGoblinEntryForTheFieldWithItsNoticeSeenOnItsPageAndAKnownOneStaysAsItIs()
    {
        // The first round adds the entry; the second meets a known one, which must bring the same
        // words but no notice.
        for (int talk = 0; talk < 2; talk++)
        {
            Talk();
            Key(KeyCode.Return);
            // Down to the seventh line.
            for (int down = 0; down < 6; down++)
            {
                Key(KeyCode.DownArrow, 3);
            }
            Key(KeyCode.Return);
            Assert.Equal("Goblins have been seen in the field. Keep your sword close!", ShownBoxes.Text(Shown));
            Assert.Equal(talk == 0 ? ["Goblin bestiary entry added."] : [], Halvex.GUI!.GetNotifications(NotificationKeys.Bestiary).Select(ShownBoxes.Text));
            Key(KeyCode.Return);
            // Out of the pages back to his choices, then goodbye.
            Key(KeyCode.Escape);
            Key(KeyCode.Escape);
            Key(KeyCode.Return);
            // Empties the queues, so that a notice left from the first round cannot show up in the
            // second.
            Halvex.GUI.ClearNotifications();
        }

        // A single entry after two talks shows that the second one added nothing.
        HalvexFramework.Bestiary.BestiaryEntry goblin = Assert.Single(Halvex.Game.Bestiary.Entries).Value;
        // The entry is blank: it has a name, but it is incomplete and neither its status values
        // nor its equipment are known.
        Assert.Equal(("Goblin", false, false, false), (goblin.GetName(), goblin.IsComplete, goblin.status!.statusValues, goblin.status.equipment));
        Assert.Equal([1], goblin.areaIDs);
        // His page was shown: the Monster Book no longer marks the Goblin new.
        Assert.False(goblin.IsNewContent);
    }

    /// <summary>
    /// Opens the talk, goes six rows down to the news, accepts his line and returns the content of
    /// the bestiary pages that follow.
    /// </summary>
    private BestiaryHUDContent News()
    {
        Talk();
        Key(KeyCode.Return);
        for (int down = 0; down < 6; down++)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return);
        Key(KeyCode.Return);
        return Assert.IsType<BestiaryHUDContent>(ShownBoxes.Open().Single(b => b.Content is BestiaryHUDContent).Content);
    }

    /// <summary>
    /// Joins the text labels of each element into one string. An element without a label gives an
    /// empty string, so the hidden bars keep their places in the expected lists.
    /// </summary>
    private static string[] Lines(BestiaryHUDContent page) =>
        [.. page.Elements.Select(e => string.Concat(e?.label?.OfType<TextLabel>().Select(l => l.text) ?? []))];

    [Fact]
    public void TheNewsShowsTheGoblinsPagesWithHPUnknownUntilAGoblinIsDefeated()
    {
        BestiaryHUDContent page = News();
        Assert.Equal("Status", page.Name);
        Assert.Equal(["Goblin   Lv 1", "", "HP ???/???", "", "MP ???/???"], Lines(page));
        // The bars stay back while the values are unknown.
        Assert.Null(page.Elements[1]!.label);

        // E turns to the next page and Q back again. The page object stays the same, so its Name
        // and Elements can simply be read anew.
        Key(KeyCode.E);
        Assert.Equal("About", page.Name);
        Assert.Equal(["Goblin: A Goblin with a rusty knife."], Lines(page));
        Key(KeyCode.Q);
        Assert.Equal("Status", page.Name);
        // Its Ok closes the pages as cancel does; the talk goes back to his choices, where cancel ends it.
        Key(KeyCode.Return);
        Assert.Equal("What do you need?", ShownBoxes.Text(Shown));
        Key(KeyCode.Escape);
        Assert.Equal("Safe travels.", ShownBoxes.Text(Shown));
        // Waits longer than usual, because the event itself has to finish as well before InEvent
        // is read.
        Key(KeyCode.Return, 30);
        Assert.Empty(ShownBoxes.Open());
        Assert.False(Halvex.Control.InEvent);

        // Recording one defeated Goblin is what uncovers the values; the second visit must then
        // show numbers and bars.
        Combatant goblin = Halvex.Combatants!.Create(4, new Group(1))!;
        goblin.Init();
        Halvex.Game.Bestiary.Killed(goblin);
        BestiaryHUDContent known = News();
        // The expected numbers come from the defeated Goblin's own maximum values, so a change to
        // the sample's balance does not break the test.
        Assert.Equal(["Goblin   Lv 1", "", "HP " + Hp(goblin) + "/" + Hp(goblin), "", "MP " + Mp(goblin) + "/" + Mp(goblin)], Lines(known));
        Assert.NotNull(known.Elements[1]!.label);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on every machine.
    /// </summary>
    private static string Hp(Combatant combatant) => combatant.Status[0]!.GetMaxValue().ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Mp(Combatant combatant) => combatant.Status[1]!.GetMaxValue().ToString(System.Globalization.CultureInfo.InvariantCulture);
}
