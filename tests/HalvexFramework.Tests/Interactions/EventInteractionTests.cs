/*
 * Exercises starting, delaying, refusing and ending event interactions and variable events. The
 * helpers build a condition, a setter, a waiting event asset and a configured interaction; a test
 * then starts the interaction itself or lets its start type do so, and moves the clock on with
 * Frames. Timed results are read just before and just after the moment they fall due, so changing
 * a delay or wait means recounting the frames around it. Variables and control blocks live in the
 * shared Halvex state, through which conditions, setters and interactions affect one another.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interactions;

/// <summary>Event interactions and variable events on the headless clock: every frame is 0.1 seconds.</summary>
public sealed class EventInteractionTests : InteractionFixture
{
    /// <summary>
    /// Fails while "open" is unset and holds once a test sets it to true, so a test can choose the
    /// moment a start becomes possible.
    /// </summary>
    private static VariableCondition Open() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, isValid = true }],
    };

    /// <summary>
    /// The key reads as false until the setter has run, so GetBool on it shows whether the setter
    /// was reached.
    /// </summary>
    private static VariableSetter Sets(string key) => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue(key), type = GameVariableType.Bool, boolValue = true }],
    };

    /// <summary>
    /// The wait is the only step and its next of -1 leads to no other, so the event lasts as long
    /// as the wait. The player block is set before the event is wrapped into its asset.
    /// </summary>
    private static HalvexGameEvent Waiting(float seconds, bool blockPlayer = false)
    {
        GameEvent gameEvent = Event(new WaitStep { time = new EventFloat(seconds), next = -1 });
        gameEvent.blockPlayer = blockPlayer;
        return Asset(gameEvent);
    }

    private static EventInteraction Interaction(Vector3 at, Action<EventInteraction> set, string name = "talk")
    {
        var owner = new GameObject(name);
        // The object stays inactive until the callback has filled the fields; otherwise the
        // component would wake with its default start type and without its event.
        owner.SetActive(false);
        owner.transform.position = at;
        EventInteraction interaction = owner.AddComponent<EventInteraction>();
        interaction.autoDestroy = false;
        set(interaction);
        owner.SetActive(true);
        return interaction;
    }

    [Fact]
    public void AFailedAutoStartIsRetriedEveryTenthOfASecondAndRunsOnceTheConditionsHold()
    {
        EventInteraction interaction = Interaction(Vector3.zero, i =>
            (i.startType, i.repeatExecution, i.variableCondition, i.eventAsset) = (EventStartType.Autostart, true, Open(), Waiting(1)));
        // Three frames are 0.3 seconds, room for several attempts, which fail because "open" is
        // unset.
        Frames(3);
        Assert.False(interaction.EventStarted);
        Halvex.Game.Variables.Set("open", true);
        // Two frames cover a whole retry interval of 0.1 seconds wherever in it the variable was
        // set. The one-second wait is then still running, so Executing can be read as true.
        Frames(2);
        Assert.True(interaction.EventStarted);
        Assert.True(interaction.gameEvent!.Executing);
    }

    [Fact]
    public void AnEventWithoutStepsEndsAtOnceAndTheSetterFollowsAfterTheTimeAfter()
    {
        // The event has no steps, so the time after, 0.3 seconds, is what delays the setter.
        EventInteraction interaction = Interaction(Vector3.zero, i =>
            (i.startType, i.timeAfter, i.variableSetter, i.eventAsset) = (EventStartType.None, 0.3f, Sets("done"), Asset(Event())));
        Frames(1);
        interaction.StartEvent(Player);
        Assert.True(interaction.EventStarted);
        // 0.2 seconds in, the time after is still running; the next two frames bring it to 0.4,
        // past the 0.3 at which the setter runs and the interaction ends.
        Frames(2);
        Assert.False(Halvex.Game.Variables.GetBool("done"));
        Frames(2);
        Assert.True(Halvex.Game.Variables.GetBool("done"));
        Assert.False(interaction.EventStarted);
    }

    [Fact]
    public void AStartWhileTheEventRunsIsIgnoredAndDeactivateAfterLeavesTheObjectInactive()
    {
        EventInteraction interaction = Interaction(Vector3.zero, i =>
            (i.startType, i.deactivateAfter, i.timeBefore, i.eventAsset) = (EventStartType.None, true, 0.2f, Waiting(0.5f)));
        Frames(1);
        interaction.StartEvent(Player);
        // 0.1 of the 0.2 seconds before the event have passed: gameEvent already exists but does
        // not execute yet. After two more frames it does.
        Frames(1);
        Assert.False(interaction.gameEvent!.Executing);
        Frames(2);
        Assert.True(interaction.gameEvent.Executing);
        interaction.StartEvent(Player);
        // In all 1.1 seconds have passed since the first start, more than the 0.2 before the event
        // and its 0.5 of waiting, so the end and the deactivation are behind.
        Frames(8);
        Assert.False(interaction.gameObject.activeSelf);
        Assert.False(interaction.EventStarted);
    }

    [Fact]
    public void ABlockingEventIsNotStartedWhileInteractionIsBlockedAndANonBlockingOneIs()
    {
        GameEvent blocking = Event(new WaitStep { time = new EventFloat(1), next = -1 });
        blocking.blockingEvent = true;
        EventInteraction refused = Interaction(Vector3.zero, i => (i.startType, i.eventAsset) = (EventStartType.None, Asset(blocking)));
        EventInteraction started = Interaction(Vector3.zero, i => (i.startType, i.eventAsset) = (EventStartType.None, Waiting(1)), "other");
        Frames(1);
        // A 1 adds a player block and a -1 takes one back. With one block held, blockingEvent
        // alone decides between the two interactions.
        Halvex.Control.SetBlockPlayer(1, false);
        refused.StartEvent(Player);
        started.StartEvent(Player);
        Assert.False(refused.EventStarted);
        Assert.True(started.EventStarted);
    }

    [Fact]
    public void ATriggerStartTurnsTheObjectThatEnteredTowardTheInteractionAndTheInteractionTowardIt()
    {
        EventInteraction interaction = Interaction(Vector3.zero, i =>
        {
            (i.startType, i.turnToPlayer, i.eventAsset, i.useOtherObject) = (EventStartType.TriggerEnter, true, Waiting(1), true);
            // Without any check set, the start object lets the cart through, although it is not
            // the player.
            i.startObjectCheck = new EventStartObject();
        });
        Frames(1);
        var cart = new GameObject("cart");
        cart.transform.position = new Vector3(2, 0, 0);
        // The player stands elsewhere to tell the two apart: an interaction turned toward the
        // player would read 180 degrees, not 90.
        Player.transform.position = new Vector3(0, 0, -3);

        interaction.ForwardTriggerEnter(Body(cart, false));

        // From x = 2 the cart looks along negative X to the origin, a yaw of 270; the interaction
        // looks back along positive X, a yaw of 90.
        Assert.Equal(270f, cart.transform.eulerAngles.y, 1);
        Assert.Equal(90f, interaction.transform.eulerAngles.y, 1);
        Assert.Equal(0f, Player.transform.eulerAngles.y, 1);
    }

    [Fact]
    public void KeptOverASceneChangeTheInteractionEndsThereWithItsEvent()
    {
        Project.Write("Scenes/Town.scene.json", "{ \"objects\": [] }");
        EventInteraction interaction = Interaction(Vector3.zero, i => (i.startType, i.eventAsset) = (EventStartType.None, Waiting(0.5f)));
        Frames(1);
        interaction.StartEvent(Player);
        // Has to come before the load, which would otherwise take the interaction away with the
        // old scene.
        interaction.gameEvent!.DontDestroy();

        SceneManager.LoadScene("Town");
        Frames(1);
        Assert.False(EngineObject.IsMissing(interaction));
        // The test reports the loaded scene itself. That only marks the interaction for
        // destruction; it goes when its event has ended, within the 0.8 seconds that follow.
        interaction.gameEvent.OnSceneLoaded();
        Assert.True(interaction.sceneChangedDestroy);
        Frames(8);
        Assert.True(EngineObject.IsMissing(interaction));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyedWhileItsEventRunsTheEventIsCarriedToItsEndAndGivesItsBlocksBack(bool stopOnDestroy)
    {
        EventInteraction interaction = Interaction(Vector3.zero, i =>
            (i.startType, i.stopOnDestroy, i.variableSetter, i.eventAsset) = (EventStartType.None, stopOnDestroy, Sets("set"), Waiting(0.5f, blockPlayer: true)));
        Frames(1);
        interaction.StartEvent(Player);
        // Held in a local because the interaction is destroyed before the event ends.
        GameEvent running = interaction.gameEvent!;
        Assert.Equal(1, Halvex.Control.PlayerBlocks);

        EngineObject.Destroy(interaction.gameObject);
        Frames(1);
        // With stopOnDestroy the setter runs at the destruction, while without it the variable is
        // still unset after this frame.
        Assert.Equal(stopOnDestroy, Halvex.Game.Variables.GetBool("set"));
        // A ticker on the persistent carrier keeps the event going without its interaction. It is
        // removed when the event ends, while the carrier itself stays.
        Assert.NotNull(GameEventTicker.PersistentCarrier!.GetComponent<GameEventTicker>());
        Frames(7);
        Assert.False(running.Executing);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Assert.Null(GameEventTicker.PersistentCarrier!.GetComponent<GameEventTicker>());
    }

    [Fact]
    public void AVariableEventWaitsSetsAndWaitsIgnoringControlBlocksAndStartsOnlyOnceAtATime()
    {
        var owner = new GameObject("setter");
        VariableEvent variableEvent = owner.AddComponent<VariableEvent>();
        (variableEvent.autoDestroy, variableEvent.timeBefore, variableEvent.timeAfter, variableEvent.deactivateAfter, variableEvent.variableSetter) =
            (false, 0.2f, 0.3f, true, Sets("lamp"));
        Frames(1);
        // The block would refuse a blocking event; the variable event starts in spite of it, and
        // without a starting object.
        Halvex.Control.SetBlockPlayer(1, false);
        variableEvent.StartEvent(null);
        variableEvent.StartEvent(null);
        Frames(1);
        Assert.False(Halvex.Game.Variables.GetBool("lamp"));
        // 0.3 seconds in, the 0.2 before the setter are over but the 0.3 after it are not, so the
        // variable is set while the event still counts as started. Four more frames pass the end
        // at 0.5.
        Frames(2);
        Assert.True(Halvex.Game.Variables.GetBool("lamp"));
        Assert.True(variableEvent.EventStarted);
        Frames(4);
        Assert.False(variableEvent.EventStarted);
        Assert.False(owner.activeSelf);
        Assert.Equal(InteractionType.VariableEvent, variableEvent.Type);
    }
}
