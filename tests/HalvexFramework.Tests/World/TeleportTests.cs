/*
 * Checks the teleport list, the event step that lets the player choose from it, and the steps that
 * end a game or change the area. Most tests build a short event, start it, and then press an entry
 * or the cancel key through ShownBoxes, with Settle letting the box finish. Two results are read
 * afterwards: Log shows which steps ran and that the event ended, and FollowUp names what is to
 * happen after it. Steps refer to each other by index, and -1 ends the event.
 */
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Events;
using HalvexFramework.Tests.Interface;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.World;

/// <summary>Teleports Village (0, always), Cave (1, once the variable "cave" is set) and Coast (2, three targets).</summary>
public sealed class TeleportTests : EventFixture
{
    public TeleportTests()
        : base(("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Travel")) }))))
    {
        Halvex.Teleports!.data =
        [
            Named(new Teleport { target = [new SceneTarget("Village", 0)] }, "Village"),
            Named(new Teleport { typeID = 0, target = [new SceneTarget("Cave", 0)], variables = CaveCondition() }, "Cave"),
            Named(new Teleport { target = [new SceneTarget("Coast A", 0), new SceneTarget("Coast B", 0), new SceneTarget("Coast C", 0)] }, "Coast"),
        ];
        // Assigning the list directly gives the entries no ids, so they are numbered here; the
        // icon code "#teleport.icon2#" and the chosen actions depend on it.
        Halvex.Teleports.SetRealIDs();
    }

    /// <summary>
    /// Holds only once the variable "cave" is true, which keeps Cave unavailable at the start of
    /// each test.
    /// </summary>
    private static VariableCondition CaveCondition() => new()
    {
        gameVariable = [new CheckGameVariable { key = new HalvexFramework.Utilities.StringValue("cave"), type = GameVariableType.Bool }],
    };

    private static GameEvent Travel(TeleportChoice choice) => Event(new TeleportChoiceStep { choice = choice, next = 1 }, new CommentStep { next = -1 });

    [Fact]
    public void OnlyAvailableTeleportsAreListedUnlessConditionsAreIgnored()
    {
        TeleportsSettings teleports = Halvex.Teleports!;

        // The result holds ids and not row numbers: with Cave left out, Coast keeps its 2.
        Assert.Equal([0, 2], teleports.GetTeleportIDs(false));
        Assert.Equal([0, 1, 2], teleports.GetTeleportIDs(true));
        Halvex.Game.Variables.Set("cave", true);
        Assert.Equal([0, 1, 2], teleports.GetTeleportIDs(false));
        // A name can be asked for with an unknown id, which gives a readable text and no
        // exception.
        Assert.Equal(("Teleport 5 not found", "#teleport.icon2#"), (teleports.GetName(5), teleports.Get(2)!.GetIconTextCode()));
    }

    [Fact]
    public void ChoosingATeleportEndsTheEventWhichThenTravelsThere()
    {
        var choice = new TeleportChoice { message = ["Where to?"], cancelButton = new AddCancelButton { type = AddButtonType.Last } };
        GameEvent travel = Travel(choice);

        travel.StartEvent(FlowStarter("travel"), null);
        GUIBox box = choice.Box!;
        Assert.Equal("Where to?", ShownBoxes.Text(box));
        Assert.Equal(["Village", "Coast", Halvex.GUI.Settings.defaultButtons.cancelButton.GetChoiceContent().Content.text], ShownBoxes.ChoiceTexts(box));
        // Runs parallel to the texts above: row 0 is teleport 0, row 1 is teleport 2, and -1 marks
        // the cancel entry.
        Assert.Equal([0, 2, -1], choice.ChoiceActions!);

        using ExpectedLog missingScene = ExpectErrors();
        // Row 1 is Coast, although teleport 1 is Cave; a mix-up of row and id would show in the
        // follow-up.
        ShownBoxes.Accept(box, 1);
        ShownBoxes.Settle();

        Assert.Equal(["travel ended"], Log);
        // Coast has three targets, so only the start of the text is compared and the check holds
        // whichever one is used.
        Assert.StartsWith("teleport Coast ", FollowUp(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheCancelEntryAndTheCancelKeyGoOnAtTheCancelStepWithoutTravel(bool entry, bool allowCancel)
    {
        // The entry case leaves allowCancel off and the key case has no entry, so each way of
        // cancelling is shown to work without the other.
        var choice = new TeleportChoice { allowCancel = allowCancel, cancelNext = 1, cancelButton = new AddCancelButton { type = entry ? AddButtonType.First : AddButtonType.None } };
        // The normal exit ends the event at once, so "cancelled" can get into the log only by way
        // of cancelNext.
        GameEvent travel = Event(new TeleportChoiceStep { choice = choice, next = -1 }, Note("cancelled", -1));

        travel.StartEvent(FlowStarter("travel"), null);
        if (entry)
        {
            ShownBoxes.Accept(choice.Box!, 0);
        }
        else
        {
            ShownBoxes.Cancel(choice.Box!);
        }
        ShownBoxes.Settle();

        Assert.Equal(["cancelled", "travel ended"], Log);
        // Cancelling ends the event without leaving any teleport to carry out.
        Assert.Null(FollowUp());
    }

    [Fact]
    public void TheCancelKeyIsIgnoredWithoutAllowCancel()
    {
        var choice = new TeleportChoice();
        Travel(choice).StartEvent(FlowStarter("travel"), null);

        ShownBoxes.Cancel(choice.Box!);
        ShownBoxes.Settle();

        // The box stays open and the event keeps waiting in its first step, which is why the log
        // has no end entry either.
        Assert.True(GUIBox.IsActive(choice.Box));
        Assert.Empty(Log);
    }

    [Fact]
    public void WithNothingAvailableTheDialogStaysShutAndTheEventGoesOn()
    {
        // Only Cave remains and its variable is not set, so the choice has nothing to offer.
        Halvex.Teleports!.data = [Halvex.Teleports.data[1]];
        var choice = new TeleportChoice();
        GameEvent travel = Event(new TeleportChoiceStep { choice = choice, next = 1 }, Note("no teleports", -1));

        travel.StartEvent(FlowStarter("travel"), null);

        Assert.Null(choice.Box);
        // The event went on to step 1 within StartEvent itself; with no box there is nothing to
        // settle.
        Assert.Equal(["no teleports", "travel ended"], Log);
    }

    [Fact]
    public void ATeleportIdOutsideTheListWarnsAndUsesTheFirstAndAnEmptyListDoesNothing()
    {
        using ExpectedLog missingScene = ExpectErrors();
        // Id 9 lies outside the three entries, so the first, Village, is used, and using it works
        // outside any event.
        Halvex.Teleports!.GetOrWarn(9)!.Use();
        Assert.Equal("teleport Village", FollowUp());
        Assert.Contains(Logged.Warnings, w => w.Contains("\"teleports\"", StringComparison.Ordinal) && w.Contains("teleport 9", StringComparison.Ordinal));

        Halvex.Teleports.data = [];
        // An empty list has no first entry to fall back on, so the result is null.
        Assert.Null(Halvex.Teleports.GetOrWarn(0));
    }

    [Fact]
    public void OlderDataWithTheTwoCancelFlagsAddsTheCancelEntryFirst()
    {
        var choice = new TeleportChoice();
        // The old pair of flags, add and first, is turned into the single button type while the
        // data is read.
        choice.SetData(DataKeys.Of(("addCancel", true), ("cancelFirst", true)));

        Assert.Equal(AddButtonType.First, choice.cancelButton.type);
    }

    [Fact]
    public void TheEndingStepsMarkTheEventAndHaveNoExits()
    {
        var over = new GameOverStep();
        var exit = new ExitGameStep();
        // Neither step has an exit, and asking for one anyway gives -1, which ends the event.
        Assert.Equal((0, -1, 0, -1), (over.GetNextCount(), over.GetNext(0), exit.GetNextCount(), exit.GetNext(0)));

        GameEvent ending = Event(Note("before", 1), over, Note("never", -1));
        ending.StartEvent(FlowStarter("ending"), null);

        // "never" is missing although it follows in the list, and the event still reports its end;
        // the game over itself is left as the follow-up.
        Assert.Equal(["before", "ending ended"], Log);
        Assert.Equal("game over", FollowUp());
    }

    [Fact]
    public void ChangeAreaEntersTheAreaAndGoesOn()
    {
        GameEvent entering = Event(new ChangeAreaStep { areaID = 0, show = false, next = 1 }, Note("entered", -1));

        entering.StartEvent(FlowStarter("area"), null);

        Assert.Equal(0, Halvex.Game.AreaID);
        // Entering also records the area as visited, and it is listed once.
        Assert.Equal([0], Halvex.Game.VisitedAreas);
        Assert.Equal(["entered", "area ended"], Log);
    }
}
