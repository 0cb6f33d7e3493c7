/*
 * Starts, ticks and abandons GameEvents by hand and checks their effect on the state around them.
 * That state is the starter's notice in Log, the block counters on the shared ControlHandler, the
 * follow-up after the end, and the camera. A WaitStep holds an event open until Tick is called, so
 * a test can look at it in the middle of a run. BlockStep and FollowUpStep change the event from
 * within, as steps of the run itself. A step that finishes with -1 ends the event.
 */
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Events;

public sealed class GameEventTests : EventFixture
{
    private static WaitStep Wait(float time, int next) => new() { time = new EventFloat(time), next = next };

    [Fact]
    public void AStartWithoutStepsOrWhileRunningOnlyTellsTheStarter()
    {
        // With no step to run, the event is over within StartEvent, and the starter hears of it
        // before the call returns.
        GameEvent empty = Event();
        empty.StartEvent(Starter("first"), null);
        Assert.Equal(["first ended"], Log);

        GameEvent running = Event(Wait(1, -1));
        running.StartEvent(Starter("owner"), null);
        // The second start is turned away and its starter told at once, so that it doesn't wait
        // for an end that isn't its own. The run under way keeps "owner" as its starter.
        running.StartEvent(Starter("second"), null);
        Assert.Equal(["first ended", "second ended"], Log);

        running.Tick(1);
        Assert.Equal("owner ended", Log[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCountersEndWhereTheyBegan(bool clearBlocks)
    {
        ControlHandler control = Halvex.Control;
        // One player block is held before the event, so the test can tell giving back the event's
        // own blocks from setting the counter to zero.
        control.SetBlockPlayer(1, false);
        // The steps take two blocks and give one back, which leaves one player and one camera
        // block taken by steps. Then the wait holds the event open.
        GameEvent blocking = Event(new BlockStep(2, 1), new BlockStep(-1, 2), Wait(1, -1));
        blocking.blockingEvent = true;
        blocking.blockMoveAI = true;
        blocking.blockControlMaps = true;
        blocking.blockPlayer = true;
        blocking.blockCamera = true;
        blocking.clearBlocks = clearBlocks;

        blocking.StartEvent(null, null);
        Assert.True(control.InEvent);
        Assert.True(control.MoveAIBlocked);
        Assert.True(control.ControlMapsBlocked);
        Assert.True(control.MenuBlocked);
        // One block from before the event, one from blockPlayer and one left by the steps.
        Assert.Equal(1 + 1 + 1, control.PlayerBlocks);
        // No camera block was held before, so only blockCamera and the one left by the steps
        // count.
        Assert.Equal(1 + 1, control.CameraBlocks);
        blocking.Tick(1);

        Assert.False(control.InEvent);
        Assert.False(control.MoveAIBlocked);
        Assert.False(control.ControlMapsBlocked);
        // Without clearBlocks the block a step kept stays taken.
        Assert.Equal(clearBlocks ? 1 : 2, control.PlayerBlocks);
        Assert.Equal(clearBlocks ? 0 : 1, control.CameraBlocks);
    }

    /// <summary>
    /// The rows show the precedence: game over wins over leaving the game, which wins over a
    /// teleport. A teleport of -1 means none, and then nothing follows.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, "game over")]
    [InlineData(false, true, 3, "main menu")]
    [InlineData(false, false, 3, "teleport Place 3")]
    [InlineData(false, false, -1, null)]
    public void TheFollowUpComesAfterTheStarterWasTold(bool gameOver, bool exitGame, int teleport, string? followUp)
    {
        Halvex.MainMenu!.mainMenuScene = "Menu";
        // Teleports are found by index, so four of them are needed for ID 3 to lead to "Place 3".
        Halvex.Teleports!.data = [.. Enumerable.Range(0, 4).Select(i => new Teleport { target = [new SceneTarget("Place " + i, 0)] })];
        GameEvent ending = Event(new FollowUpStep(gameOver, exitGame, teleport));

        using ExpectedLog loads = ExpectErrors();
        ending.StartEvent(FlowStarter("starter"), null);

        Assert.Equal(["starter ended"], Log);
        Assert.Equal(followUp, FollowUp());
    }

    [Fact]
    public void TheCameraIsTheMainOneOrFoundByTagOrName()
    {
        var main = new GameObject("Main") { tag = "MainCamera" };
        main.AddComponent<Camera>();
        var other = new GameObject("Closeup") { tag = "Cutscene" };
        other.AddComponent<Camera>();

        Assert.Same(main.transform, Event(Note("x", -1)).GetCamera());
        // With mainCamera off, cameraName is matched against object names; cameraTag in the next
        // line makes it a tag instead.
        Assert.Same(other.transform, new GameEvent { mainCamera = false, cameraName = "Closeup" }.GetCamera());
        Assert.Same(other.transform, new GameEvent { mainCamera = false, cameraTag = true, cameraName = "Cutscene" }.GetCamera());
        // An unknown name gives null and doesn't fall back to the main camera, which is present in
        // the scene.
        Assert.Null(new GameEvent { mainCamera = false, cameraName = "Nobody" }.GetCamera());
    }

    [Fact]
    public void TheCameraIsSavedAtTheStartAndPutBackOnRequest()
    {
        var main = new GameObject("Main") { tag = "MainCamera" };
        Camera camera = main.AddComponent<Camera>();
        var rig = new GameObject("Rig");
        main.transform.position = new Engine.Mathematics.Vector3(1, 2, 3);
        camera.fieldOfView = 50;
        GameEvent moving = Event(Wait(1, -1));
        // The start is the moment the camera is recorded, so position and field of view must be
        // set before it and changed after it.
        moving.StartEvent(null, null);

        // The camera had no parent at the start, so the reset must also detach it from the rig and
        // not only move it back.
        main.transform.SetParent(rig.transform);
        main.transform.position = new Engine.Mathematics.Vector3(9, 9, 9);
        camera.fieldOfView = 80;
        moving.ResetCameraPosition();

        Assert.Null(main.transform.parent);
        Assert.Equal(new Engine.Mathematics.Vector3(1, 2, 3), main.transform.position);
        Assert.Equal(50, camera.fieldOfView);
    }

    [Fact]
    public void AnAbandonedEventGivesBackItsBlocksAndTellsNobody()
    {
        // The step takes one block and the wait of five seconds is never ticked, so the event is
        // still running when it is abandoned.
        GameEvent held = Event(new BlockStep(1, 1), Wait(5, -1));
        held.blockingEvent = true;
        held.clearBlocks = true;
        held.StartEvent(Starter("starter"), null);

        held.Abandon();

        Assert.False(held.Executing);
        Assert.False(Halvex.Control.InEvent);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        // A normal end would have noted "starter ended" here.
        Assert.Empty(Log);
    }

    /// <summary>Takes or gives back player and camera blocks for its event.</summary>
    private sealed class BlockStep(int add, int then) : BaseEventStep
    {
        public override void Execute(BaseEvent baseEvent)
        {
            // A negative amount gives blocks back, as the second BlockStep of the counter test
            // does.
            baseEvent.DoPlayerBlock(add);
            baseEvent.DoCameraBlock(add);
            // Finishing inside Execute lets the following step run in the same StartEvent call, so
            // the tests see the blocks without a tick.
            baseEvent.StepFinished(then);
        }
    }

    /// <summary>Marks what follows the end, then ends the event.</summary>
    private sealed class FollowUpStep(bool gameOver, bool exitGame, int teleport) : BaseEventStep
    {
        /// <summary>
        /// The calls only mark the event; the follow-up happens once StepFinished(-1) ends it. More
        /// than one mark may be set, and the event picks by precedence.
        /// </summary>
        public override void Execute(BaseEvent baseEvent)
        {
            if (gameOver)
            {
                baseEvent.SetGameOver();
            }
            if (exitGame)
            {
                baseEvent.SetExitGame();
            }
            if (teleport >= 0)
            {
                ((GameEvent)baseEvent).SetTeleportID(teleport);
            }
            baseEvent.StepFinished(-1);
        }
    }
}
