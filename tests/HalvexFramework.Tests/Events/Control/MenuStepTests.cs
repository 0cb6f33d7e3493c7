using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Menu;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Events.Control;

public sealed class MenuStepTests : EventFixture
{
    private readonly Combatant first = TestCombatants.Make(Halvex.Game.ActiveGroup);
    private readonly Combatant second = TestCombatants.Make();
    private readonly RecordingMenuScreens screens;

    public MenuStepTests()
        : base(("menuScreens", Screens(3)), ("combatantSelections", Screens(2)))
    {
        screens = new RecordingMenuScreens(Log, c => c == first ? "first" : c == second ? "second" : "none");
        Use<IMenuScreens>(screens);
    }

    private static DataObject Screens(int count)
    {
        var data = new DataObject();
        data.Set("data", Enumerable.Range(0, count).Select(_ => new DataObject()).ToArray());
        return data;
    }

    private static EventObjectSetting Users => new() { type = StepObjectType.SelectedData, objectKey = new("users") };

    private GameEvent Run(BaseEventStep step)
    {
        step.next = 1;
        GameEvent running = Event(step, Note("next", -1));
        running.SelectedData.Change("users", new List<Combatant> { first, second }, ListChangeType.Set);
        running.StartEvent(null, null);
        return running;
    }

    [Theory]
    [InlineData(false, false, "show 1 for none", true)]
    [InlineData(true, false, "show 1 for first", true)]
    [InlineData(true, true, "show 1 for second", true)]
    [InlineData(false, false, "show 1 for none", false)]
    public void AScreenOpensForTheFirstQualifyingUserAndAWaitingEventGoesOnWhenItCloses(bool setUser, bool firstDead, string shown, bool wait)
    {
        screens.LivingUsers = true;
        if (firstDead)
        {
            first.Status.DeathState = CombatantDeathState.Dead;
        }
        Run(new CallMenuScreenStep { screenID = 1, setUser = setUser, userObject = Users, wait = wait });

        Assert.Equal(wait ? [shown + " waiting"] : [shown, "next"], Log);
        if (wait)
        {
            // Clearing the screen from another event ends its starter: the waiting event goes on.
            Event(new CloseMenuScreenStep { screenID = 1, next = -1 }).StartEvent(null, null);
            Assert.Equal([shown + " waiting", "clear 1", "next", "close 1"], Log);
        }
    }

    [Fact]
    public void WithoutAScreenSeamTheWaitingStepGoesOnAtOnce()
    {
        Use<IMenuScreens>(null);
        Run(new CallMenuScreenStep { screenID = 1 });
        Assert.Equal(["next"], Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChosenUserOpensTheScreenAndTheEventGoesOnOnlyOnce(bool wait)
    {
        Run(new CallMenuScreenStep { screenID = 2, setUser = true, selectCombatant = true, ownSelection = true, selectionID = 1, canCancelSelection = false, userObject = Users, wait = wait });
        Assert.Equal(wait ? ["choose from first by 1, cancel False"] : ["choose from first by 1, cancel False", "next"], Log);

        screens.Choice!(second);
        Assert.Equal(wait ? "show 2 for second waiting" : "show 2 for second", Log[^1]);
        screens.Choice!(first);
        Assert.Single(Log, l => l.StartsWith("show", StringComparison.Ordinal));
        if (wait)
        {
            screens.Open[2]!.EventEnded();
        }
        Assert.Single(Log, "next");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACancelledChoiceContinuesAWaitingStepAndNoOneToChooseFromGoesOn(bool wait)
    {
        Run(new CallMenuScreenStep { setUser = true, selectCombatant = true, userObject = Users, wait = wait });
        screens.Choice!(null);
        Assert.Equal(["choose from first by 0, cancel True", "next"], Log);

        Log.Clear();
        Run(new CallMenuScreenStep { setUser = true, selectCombatant = true, userObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new("nobody") }, wait = wait });
        Assert.Equal(["next"], Log);
    }

    [Fact]
    public void AnExchangeTakesTheUsersAndTheObjectsInventories()
    {
        Run(new CallMenuScreenStep { screenID = 0, isInventoryExchange = true, setUser = true, userObject = Users, inventoryObject2 = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new("users") }, wait = false });
        Assert.Equal(["exchange 0", "next"], Log);
        Assert.Same(first.Inventory, screens.Exchanged.First);
        Assert.Same(first.Inventory, screens.Exchanged.Second);

        var step = new CallMenuScreenStep();
        MenuScreen screen = Halvex.MenuScreens!.Get(2)!;
        Assert.Null(step.GetInventory(Event(), screen, true, null));
        Halvex.Game.ActiveGroup.Join(first, false, false);
        Assert.Same(first.Inventory, step.GetInventory(Event(), screen, true, null));
        Assert.Null(step.GetInventory(Event(), screen, false, null));
    }

    [Theory]
    [InlineData(true, true, "close all, clear True")]
    [InlineData(true, false, "close all, clear False")]
    [InlineData(false, false, "close 2")]
    public void CloseStepsCloseOneScreenOrAll(bool all, bool clear, string logged)
    {
        Run(new CloseMenuScreenStep { all = all, clear = clear, screenID = 2 });
        Assert.Equal([logged, "next"], Log);
    }

    [Theory]
    [InlineData(true, -1, "Closed")]
    [InlineData(true, 1, "Open")]
    [InlineData(false, 2, "Closed")]
    [InlineData(false, 1, "Open")]
    public void IsMenuOpenAsksForAnyOrOneScreen(bool any, int open, string outlet)
    {
        if (open >= 0)
        {
            screens.Open[open] = null;
        }
        var step = new IsMenuOpenStep { any = any, screenID = 1, next = 1, nextFail = 2 };
        Event(step, Note("Open", -1), Note("Closed", -1)).StartEvent(null, null);
        Assert.Equal([outlet], Log);
        Assert.Equal(("Open", "Closed"), (step.GetNextName(0), step.GetNextName(1)));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheCollectionStepClosesTheBoxOrTheCollection(bool itemBox, bool accept)
    {
        Run(new CloseItemCollectionStep { itemBox = itemBox, accept = accept });
        Assert.Equal([$"close collection, box {itemBox}, accept {accept}", "next"], Log);
    }
}
