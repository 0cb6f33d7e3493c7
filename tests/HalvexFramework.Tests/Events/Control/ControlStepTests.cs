/*
 * Runs small events built from control, time scale, marker and plugin steps and checks what they
 * leave on the shared Halvex handlers. Steps are addressed by position: a next is an index into
 * the list given to Event, and -1 ends the event. StartEvent runs on until a wait step holds the
 * event, so a test that needs a view in between adds a wait, asserts, and then calls Tick to run
 * it out. State on the handlers outlives a single event, and several tests start a second event to
 * build on what the first one left.
 */
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Events.Control;

public sealed class ControlStepTests : EventFixture
{
    /// <summary>
    /// The list sizes matter to the flag test below: its expected arrays hold one value per entry,
    /// and its id 9 must stay outside the two control maps.
    /// </summary>
    public ControlStepTests()
        : base(
            ("huds", Entries(3)),
            ("inputKeys", Entries(3)),
            ("controlMaps", Entries(2)))
    {
    }

    private static DataObject Entries(int count)
    {
        // Each entry is an empty object, so no setting is given and the entries can only be told
        // apart by their index.
        var data = new DataObject();
        data.Set("data", Enumerable.Range(0, count).Select(_ => new DataObject()).ToArray());
        return data;
    }

    /// <summary>
    /// One second long, so the Tick(1) calls in these tests are just enough to run it out.
    /// </summary>
    private static WaitStep Wait(int next) => new() { time = new EventFloat(1), next = next };

    [Theory]
    // Two blocks and no unblock: the end takes both back.
    [InlineData(new[] { true, true }, true, 2, 0)]
    [InlineData(new[] { true, true }, false, 2, 2)]
    // An unblock without a block: the handler stays at 0, the event counts -1 and takes nothing back.
    [InlineData(new[] { false }, true, 0, 0)]
    [InlineData(new[] { true, false }, true, 0, 0)]
    public void PlayerAndCameraBlocksCountOnTheEventAndTheEndTakesBackWhatIsLeft(bool[] blocks, bool clearBlocks, int during, int after)
    {
        // steps.Count is read before the new step is added, so Count + 1 is the index of the step
        // that follows. With two blocks the four steps get next 1, 2, 3 and 4, and index 4 is the
        // wait added after the loop. Adding anything in between would shift these links.
        var steps = new List<BaseEventStep>();
        foreach (bool block in blocks)
        {
            steps.Add(new BlockPlayerControlStep { block = block, next = steps.Count + 1 });
            steps.Add(new BlockCameraControlStep { block = block, next = steps.Count + 1 });
        }
        steps.Add(Wait(-1));
        GameEvent running = Event([.. steps]);
        running.clearBlocks = clearBlocks;

        running.StartEvent(null, null);
        ControlHandler control = Halvex.Control;
        Assert.Equal((during, during), (control.PlayerBlocks, control.CameraBlocks));
        // The event keeps a signed sum while the handler stops at zero. A lone unblock gives -1
        // here but 0 on the handler; a block and an unblock give 0 on both.
        int own = blocks.Sum(b => b ? 1 : -1);
        Assert.Equal((own, own), (running.PlayerBlocks, running.CameraBlocks));
        // The wait runs out and its next of -1 ends the event, which is when clearBlocks counts:
        // two own blocks bring the handler from 2 to 0, or leave it at 2 when the flag is off.
        running.Tick(1);

        Assert.Equal((after, after), (control.PlayerBlocks, control.CameraBlocks));
    }

    /// <summary>
    /// The handler counts 1, 2 and back to 1. That last block survives the end of the event
    /// although clearBlocks is on, unlike the player and camera blocks, because the event keeps no
    /// count of its own to take back.
    /// </summary>
    [Fact]
    public void ControlMapBlocksCountOnTheHandlerOnlyAndClampAtZero()
    {
        GameEvent running = Event(
            new BlockControlMapsStep { block = true, next = 1 },
            new BlockControlMapsStep { block = true, next = 2 },
            new BlockControlMapsStep { block = false, next = 3 },
            Wait(-1));
        running.clearBlocks = true;
        running.StartEvent(null, null);
        running.Tick(1);
        Assert.Equal(1, Halvex.Control.ControlMapBlocks);

        // A step that leaves block unset unblocks. The first one takes the remaining 1 to 0 and
        // the second finds nothing left and stays at 0.
        Event(new BlockControlMapsStep { next = 1 }, new BlockControlMapsStep { next = -1 }).StartEvent(null, null);
        Assert.Equal(0, Halvex.Control.ControlMapBlocks);
    }

    /// <summary>
    /// These blocks are plain flags and not counters. Input key 2 is blocked twice and freed by one
    /// unblock, and HUD 1 is freed alone after all three were blocked, which gives true, false,
    /// true.
    /// </summary>
    [Fact]
    public void FlagsAreSetForAllOrOneEntryAndOneUnblockLiftsAnyNumberOfBlocks()
    {
        Event(
            new BlockHUDStep { block = true, all = true, next = 1 },
            new BlockHUDStep { block = false, id = 1, next = 2 },
            new BlockInputKeyStep { block = true, id = 2, next = 3 },
            new BlockInputKeyStep { block = true, id = 2, next = 4 },
            new BlockInputKeyStep { block = false, id = 2, next = 5 },
            new BlockControlMapStep { block = true, id = 9, next = -1 }).StartEvent(null, null);

        Assert.Equal([true, false, true], Halvex.HUDs!.data.Select(h => h.Blocked));
        Assert.Equal([false, false, false], Halvex.InputKeys!.data.Select(k => k.Blocked));
        // An id outside the list addresses its first entry.
        Assert.Equal([true, false], Halvex.ControlMaps!.data.Select(m => m.Blocked));
    }

    [Fact]
    public void BlockingAnInputKeyClearsItsHeldAxis()
    {
        InputKey key = Halvex.InputKeys!.Get(0)!;
        // The axis must be nonzero before the block, or the zero at the end would prove nothing.
        // The step names no id and reaches entry 0, the same key.
        key.SetAxis(1);
        Event(new BlockInputKeyStep { block = true, next = -1 }).StartEvent(null, null);
        Assert.True(key.Blocked);
        Assert.Equal(0, key.GetAxis());
    }

    [Fact]
    public void AStoppingEventStillPassesThroughItsBlockStepsButSkipsOthers()
    {
        // The wait holds the event with the blocks in force. After the stop, the note at index 3
        // does not run but its next is still followed, so the unblocks at 4 and 5 are reached.
        GameEvent running = Event(
            new BlockPlayerControlStep { block = true, next = 1 },
            new BlockHUDStep { block = true, all = true, next = 2 },
            Wait(3),
            Note("skipped", 4),
            new BlockHUDStep { block = false, all = true, next = 5 },
            new BlockPlayerControlStep { block = false, next = -1 });
        running.StartEvent(null, null);
        // Shows that the block was really counted, so the zeros below come from the way out of the
        // event.
        Assert.Equal(1, Halvex.Control.PlayerBlocks);

        running.StopEvent(false);
        running.Tick(1);

        Assert.DoesNotContain("skipped", Log);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
        Assert.Equal(0, running.PlayerBlocks);
        Assert.All(Halvex.HUDs!.data, h => Assert.False(h.Blocked));
        Assert.False(running.Executing);
    }

    [Fact]
    public void TheSameGameScaleTwicePushesOnceAndResetsRestoreInOrder()
    {
        Halvex.Game.TimeScale = 0.8f;
        ChangeTimeScaleStep Set(float scale, bool game, int next) => new() { scale = scale, halvexScale = game, next = next };
        ChangeTimeScaleStep Reset(bool game, int next) => new() { reset = true, halvexScale = game, next = next };

        // One reset is enough to get back to 0.8 after two sets. Had the second 0.5 been pushed as
        // well, the reset would have uncovered the first 0.5 instead.
        Event(Set(0.5f, true, 1), Set(0.5f, true, 2), Reset(true, -1)).StartEvent(null, null);
        Assert.Equal(0.8f, Halvex.Game.TimeScale);
        // A reset with nothing left to restore does no harm to the set that follows, and the
        // negative scale ends up as 0.
        Event(Reset(true, 1), Set(-2, true, -1)).StartEvent(null, null);
        Assert.Equal(0f, Halvex.Game.TimeScale);

        // With halvexScale off the steps work on EngineTimeScale and leave TimeScale alone. Two
        // sets followed by two resets end at the normal 1.
        Event(Set(0.25f, false, 1), Set(0.25f, false, -1)).StartEvent(null, null);
        Assert.Equal(0.25f, Halvex.Game.EngineTimeScale);
        Event(Reset(false, 1), Reset(false, -1)).StartEvent(null, null);
        Assert.Equal(1f, Halvex.Game.EngineTimeScale);
    }

    [Fact]
    public void AHugeScaleSetsTheLargestTheHandlerTakesAndTheGameGoesOn()
    {
        Event(
            new ChangeTimeScaleStep { scale = 1e9f, next = 1 },
            new ChangeTimeScaleStep { scale = 1e9f, halvexScale = true, next = -1 }).StartEvent(null, null);
        Assert.Equal((HalvexFramework.Game.GameHandler.MaximumTimeScale, HalvexFramework.Game.GameHandler.MaximumTimeScale), (Halvex.Game.EngineTimeScale, Halvex.Game.TimeScale));

        // Frames are counted, not scaled time, so three frames must add exactly 3 even at the
        // largest scale.
        int frame = Engine.Timing.Time.frameCount;
        Frames(3);
        Assert.Equal(frame + 3, Engine.Timing.Time.frameCount);
    }

    [Fact]
    public void AMarkerSetUnderAnExistingNameReplacesItAndRemovesTakeOneOrAll()
    {
        NavigationMarker Marker(string type) => new() { markerType = type, sceneName = Engine.Scenes.SceneManager.GetActiveScene().name };
        // The second "goal" takes the place of the first, so "old" finds nothing and "new" finds
        // two markers: the replaced goal and side.
        Event(
            new NavigationMarkerStep { name = "goal", marker = Marker("old"), next = 1 },
            new NavigationMarkerStep { name = "goal", marker = Marker("new"), next = 2 },
            new NavigationMarkerStep { name = "side", marker = Marker("new"), next = -1 }).StartEvent(null, null);
        Assert.Equal(2, Halvex.Game.Scene.GetNavigationMarkers("new").Count);
        Assert.Empty(Halvex.Game.Scene.GetNavigationMarkers("old"));

        // A remove goes by name and needs no marker, which leaves only side. The removeAll after
        // it needs no name either.
        Event(new NavigationMarkerStep { name = "goal", remove = true, next = -1 }).StartEvent(null, null);
        Assert.Single(Halvex.Game.Scene.GetNavigationMarkers("new"));
        Event(new NavigationMarkerStep { removeAll = true, next = -1 }).StartEvent(null, null);
        Assert.Empty(Halvex.Game.Scene.GetNavigationMarkers("new"));
    }

    [Fact]
    public void APluginEntryWithoutSettingsGoesOnAtFailed()
    {
        // Index 1 is the success note and index 2 the failed one, so the log shows which link was
        // taken. Link names use another numbering: 0 is next and 1 is nextFail.
        Event(new CallPluginStep { call = new CallPlugin { pluginID = 3, info = "x" }, next = 1, nextFail = 2 },
            Note("success", -1), Note("failed", -1)).StartEvent(null, null);
        Assert.Equal(["failed"], Log);
        Assert.Equal(["Success", "Failed"], new[] { new CallPluginStep().GetNextName(0), new CallPluginStep().GetNextName(1) });
    }
}
