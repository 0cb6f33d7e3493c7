/*
 * Checks the event steps that open, close and query menu screens and let the player pick a
 * combatant. Run puts the step under test at index 0 and a note at index 1, so a "next" in Log
 * means that the step has let its event go on. The combatants first and second share a group and
 * lie in the event's selected data under "users", where the steps find them through Users. Screens
 * and selections are shared through Halvex, so one event can open a screen and another can close
 * it and thereby release the first.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Events.Control;

public sealed class MenuStepTests : EventFixture
{
    /// <summary>
    /// Field initializers run before the base constructor, so both combatants are made, and
    /// ActiveGroup is read, before the fixture's constructor has run.
    /// </summary>
    private readonly Combatant first = TestCombatants.Make(Halvex.Game.ActiveGroup);
    private readonly Combatant second = TestCombatants.Make();

    public MenuStepTests()
        : base(("menuScreens", Screens(3)), ("combatantSelections", Selections(2)))
    {
        // second is made without a group, so it has to join first's group and then its battle. The
        // selection dialogue test relies on both joins: BattleGroup offers the two and
        // NonBattleGroup offers no one.
        first.Group.Join(second, false, false);
        first.Group.JoinBattle(second);
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Compares with the two known combatants, so null and any other combatant both read "none".
    /// </summary>
    private string Name(Combatant? c) => c == first ? "first" : c == second ? "second" : "none";

    // Screens that stand side by side, keep any user and live only on their own living ones.
    private static DataObject Screens(int count)
    {
        var data = new DataObject();
        data.Set("data", Enumerable.Range(0, count).Select(_ =>
        {
            var screen = new DataObject();
            // Lets screens 0 and 2 be open together, which the test of the close steps needs.
            screen.Set("singleScreen", false);
            screen.Set("allowNonPlayer", true);
            screen.Set("aliveUser", true);
            return screen;
        }).ToArray());
        return data;
    }

    private static DataObject Selections(int count)
    {
        var data = new DataObject();
        data.Set("data", Enumerable.Range(0, count).Select(_ => new DataObject()).ToArray());
        return data;
    }

    private static MenuScreen Screen(int id) => Halvex.MenuScreens!.Get(id)!;

    /// <summary>
    /// Must use the same key under which Run stores the list. Each read builds a new setting, so
    /// steps do not share one.
    /// </summary>
    private static EventObjectSetting Users => new() { type = StepObjectType.SelectedData, objectKey = new("users") };

    private GameEvent Run(BaseEventStep step)
    {
        // Overwrites whatever next the caller gave. The users are stored before StartEvent because
        // the step looks them up while the event starts. Log is shared by all runs of a test, so
        // tests with several runs clear it in between.
        step.next = 1;
        GameEvent running = Event(step, Note("next", -1));
        running.SelectedData.Change("users", new List<Combatant> { first, second }, ListChangeType.Set);
        running.StartEvent(null, null);
        return running;
    }

    /// <summary>
    /// The rows trace the choice of user: without setUser the userObject is not asked, with it the
    /// first in the list is taken, and a dead first is passed over for second. The last row shows
    /// that an event that does not wait goes on while the screen stays open.
    /// </summary>
    [Theory]
    [InlineData(false, false, "none", true)]
    [InlineData(true, false, "first", true)]
    [InlineData(true, true, "second", true)]
    [InlineData(false, false, "none", false)]
    public void AScreenOpensForTheFirstLivingUserAndAWaitingEventGoesOnWhenItIsCleared(bool setUser, bool firstDead, string user, bool wait)
    {
        if (firstDead)
        {
            first.Status.DeathState = CombatantDeathState.Dead;
        }
        Run(new CallMenuScreenStep { screenID = 1, setUser = setUser, userObject = Users, wait = wait });

        Assert.True(Halvex.Menu!.IsMenuOpen(1));
        // Without a set user the screen takes the active group's leader, here none.
        Assert.Equal(user, Name(Screen(1).Combatant));
        Assert.Equal(wait ? [] : ["next"], Log);
        if (wait)
        {
            // A second event closes the screen. The waiting event goes on while the screen is
            // still Closing, so with clear left at its default the release does not wait for the
            // screen to be fully closed.
            Event(new CloseMenuScreenStep { screenID = 1, next = -1 }).StartEvent(null, null);
            Assert.Equal(["next"], Log);
            Assert.Equal(MenuStatus.Closing, Screen(1).Status);
        }
    }

    [Fact]
    public void AScreenRefusedByTheFocusBlockLetsTheWaitingStepGoOnAtOnce()
    {
        Halvex.GUI.FocusBlocked = true;
        // wait is left at its default, which holds the event for as long as a screen is open. The
        // "next" therefore shows that a screen that never opened does not hold it.
        Run(new CallMenuScreenStep { screenID = 1 });
        Assert.Equal(["next"], Log);
        Assert.Equal(MenuStatus.Closed, Screen(1).Status);
    }

    private static CombatantSelection Selection(int id) => Halvex.CombatantSelections!.Get(id)!;

    // The player picks the entry of the open selection.
    private static void Pick(CombatantSelection selection, int index)
    {
        // The box is read first and kept, because selection.Box is null once the pick is done. The
        // choice is reported before the closing, in the order the selection expects for a pick.
        GUIBox box = selection.Box!;
        selection.ChoiceSelected(index, box);
        selection.Closed(box);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChosenUserOpensTheScreenAndTheEventGoesOnOnlyOnce(bool wait)
    {
        // ownSelection makes the step use selectionID, here 1. The next test leaves both out and
        // gets selection 0.
        Run(new CallMenuScreenStep { screenID = 2, setUser = true, selectCombatant = true, ownSelection = true, selectionID = 1, canCancelSelection = false, userObject = Users, wait = wait });
        CombatantSelection selection = Selection(1);
        Assert.Equal(["first", "second"], selection.Targets.Select(Name));
        Assert.Equal(wait ? [] : ["next"], Log);

        Pick(selection, 1);
        Assert.Equal(MenuStatus.Opening, Screen(2).Status);
        Assert.Same(second, Screen(2).Combatant);
        Assert.Null(selection.Box);
        // A waiting event is still held after the pick, now by the screen, and goes on when that
        // is cleared. One that does not wait went on when the selection opened.
        if (wait)
        {
            Screen(2).Clear();
        }
        // Asks for exactly one "next", so it fails if the pick lets an event go on that had
        // already done so.
        Assert.Single(Log, "next");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACancelledChoiceContinuesAWaitingStepAndNoOneToChooseFromGoesOn(bool wait)
    {
        Run(new CallMenuScreenStep { setUser = true, selectCombatant = true, userObject = Users, wait = wait });
        CombatantSelection selection = Selection(0);
        GUIBox box = selection.Box!;
        // With wait the cancel is what lets the event go on; without it "next" was logged at the
        // start and the cancel must not add another. Both rows therefore end with one entry.
        selection.Canceled(box);
        selection.Closed(box);
        Assert.Equal(["next"], Log);
        Assert.False(Halvex.Menu!.AnyMenu);

        Log.Clear();
        // Nothing is stored under "nobody", so there is no one to offer and the event goes on
        // without any answer from the player.
        Run(new CallMenuScreenStep { setUser = true, selectCombatant = true, userObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new("nobody") }, wait = wait });
        Assert.Equal(["next"], Log);
    }

    /// <summary>
    /// All rows pass the same users, yet NonBattleGroup and HiddenMembers offer no one, so for
    /// those types the given object is not added to the list.
    /// </summary>
    [Theory]
    [InlineData(CombatantSelectionDialogueType.Defined, "first,second", true)]
    [InlineData(CombatantSelectionDialogueType.Members, "first,second", true)]
    [InlineData(CombatantSelectionDialogueType.BattleGroup, "first,second", false)]
    [InlineData(CombatantSelectionDialogueType.NonBattleGroup, "", false)]
    [InlineData(CombatantSelectionDialogueType.HiddenMembers, "", false)]
    public void TheSelectionDialogueOffersWhatItsTypeAddsAndStoresThePick(CombatantSelectionDialogueType type, string offered, bool pick)
    {
        var step = new CombatantSelectionDialogueStep { selectionID = 1, canCancel = true, type = type, usedObject = Users, selectedKey = new("picked") };
        (step.next, step.nextFail) = (1, 2);
        GameEvent running = Event(step, Note("next", -1), Note("fail", -1));
        running.SelectedData.Change("users", new List<Combatant> { first, second }, ListChangeType.Set);
        running.StartEvent(null, null);

        CombatantSelection selection = Selection(1);
        Assert.Equal(offered, string.Join(",", selection.Targets.Select(Name)));
        // With no targets the step takes nextFail at once. The test has to return here, since
        // there is no answer to give.
        if (offered.Length == 0)
        {
            Assert.Equal(["fail"], Log);
            return;
        }
        GUIBox box = selection.Box!;
        if (pick)
        {
            // Entry 1 of "first,second" is second, which must then be found under the step's
            // selectedKey.
            Pick(selection, 1);
            Assert.Equal(["next"], Log);
            Assert.Same(second, running.SelectedData.Get("picked"));
        }
        else
        {
            selection.Canceled(box);
            selection.Closed(box);
            Assert.Equal(["fail"], Log);
        }
    }

    [Fact]
    public void AnExchangeEndsItsStarterAtOnceAndTakesTheUsersInventory()
    {
        // There is no exchange part: the screen does not open and the waiting event goes on.
        Run(new CallMenuScreenStep { screenID = 0, isInventoryExchange = true, setUser = true, userObject = Users, wait = true });
        Assert.Equal(["next"], Log);
        Assert.False(Halvex.Menu!.AnyMenu);

        var step = new CallMenuScreenStep();
        MenuScreen screen = Screen(2);
        // With no combatant on the screen the user's side falls back to the active group's leader.
        // That gives null while the group has none, and first's inventory once first has joined.
        // The call with false has no such fallback and stays null even then.
        screen.Combatant = null;
        Assert.Null(step.GetInventory(Event(), screen, true, null));
        Halvex.Game.ActiveGroup.Join(first, false, false);
        Assert.Same(first.Inventory, step.GetInventory(Event(), screen, true, null));
        Assert.Null(step.GetInventory(Event(), screen, false, null));
    }

    [Theory]
    [InlineData(true, true, "", "")]
    [InlineData(true, false, "", "next")]
    [InlineData(false, true, "0", "")]
    [InlineData(false, false, "0", "next")]
    public void CloseStepsCloseOneScreenOrAllAndClearingEndsTheirStarters(bool all, bool clear, string stillOpen, string afterClose)
    {
        // Both steps leave wait at its default and so hold their events, which gives two starters
        // to release. The log is cleared so that only what the close step causes is counted.
        Run(new CallMenuScreenStep { screenID = 0 });
        Run(new CallMenuScreenStep { screenID = 2 });
        Log.Clear();

        Run(new CloseMenuScreenStep { all = all, clear = clear, screenID = 2 });
        // Cleared starters went on at the step; the others go on once their screens have closed.
        Assert.Equal(clear ? (all ? ["next", "next", "next"] : ["next", "next"]) : ["next"], Log);
        Assert.Equal(stillOpen, string.Join(",", Enumerable.Range(0, 3).Where(i => Screen(i).Status == MenuStatus.Opening).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Log.Clear();
        // One frame lets the closing screens finish. Without clear, their starters go on now, two
        // for all and one for screen 2. Screen 0, when left open, keeps holding its event and adds
        // nothing.
        Frames(1);
        Assert.Equal(afterClose.Length == 0 ? [] : all ? [afterClose, afterClose] : [afterClose], Log);
    }

    [Theory]
    [InlineData(true, -1, "Closed")]
    [InlineData(true, 1, "Open")]
    [InlineData(false, 2, "Closed")]
    [InlineData(false, 1, "Open")]
    public void IsMenuOpenAsksForAnyOrOneScreen(bool any, int open, string outlet)
    {
        // -1 stands for no open screen. With any the open screen 1 is enough; without it only
        // screenID 1 counts, so an open screen 2 still gives "Closed".
        if (open >= 0)
        {
            Screen(open).Show(null);
        }
        var step = new IsMenuOpenStep { any = any, screenID = 1, next = 1, nextFail = 2 };
        Event(step, Note("Open", -1), Note("Closed", -1)).StartEvent(null, null);
        Assert.Equal([outlet], Log);
        Assert.Equal(("Open", "Closed"), (step.GetNextName(0), step.GetNextName(1)));
    }
}
