/*
 * Checks the contract of Hold, the token returned when a block, pause, freeze, time scale or
 * notification stop is taken. The tests compare the framework's counters before, during and after
 * a hold, mostly as one joined string, so a side effect on another counter shows up too. Take
 * creates the different kinds for the theory, while the single tests cover partial release, a
 * scale that changes nothing, a framework reset and HoldList.
 */
using Engine.Timing;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Holds;

// A hold gives back exactly what it took, once, through any copy, and nothing to a run that came after it.
public sealed class HoldTests : EventFixture
{
    /// <summary>
    /// Depths and counts are included next to the flags, because a flag stays true while any holder
    /// is left and would hide a wrong release.
    /// </summary>
    private static string State() => string.Join(",",
        Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks, Halvex.Control.MoveAIBlocks, Halvex.Control.EventBlocks,
        Halvex.Control.ControlMapBlocks, Halvex.Control.InMenu, Halvex.Control.InShop, Halvex.Game.Paused, Halvex.Game.TimePaused,
        Halvex.Game.Frozen, Halvex.Game.TimeScale, Halvex.Game.TimeScaleDepth, Time.timeScale, Halvex.Game.EngineTimeScaleDepth,
        Halvex.GUI.PauseNotificationsCount);

    public static TheoryData<string> Kinds => ["control", "pause", "freeze", "time scale", "engine time scale", "notifications", "move AI"];

    /// <summary>
    /// Only the two time scale kinds use the scale and only the last case uses the move AI. Any
    /// unknown kind falls through to the move AI, so a new entry in Kinds needs its own case here.
    /// </summary>
    private static Hold Take(string kind, IMoveAIBlock moveAI, float scale) => kind switch
    {
        "control" => Halvex.Control.Hold(HoldKinds.ControlBlocks),
        "pause" => Halvex.Game.HoldPause(true, true),
        "freeze" => Halvex.Game.HoldFreeze(),
        "time scale" => Halvex.Game.HoldTimeScale(scale),
        "engine time scale" => Halvex.Game.HoldEngineTimeScale(scale),
        "notifications" => Halvex.GUI.HoldNotifications(),
        _ => Hold.OfMoveAI(moveAI),
    };

    /// <summary>
    /// Takes the same kind twice, for two owners, and releases the first four times, twice through
    /// a copy. Only one release may count: the state must equal that with one hold, and the second
    /// owner must still hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ASecondReleaseOrOneThroughACopyGivesBackNothing(string kind)
    {
        RecordingMoveAI moveAI = new GameObject("Walker").AddComponent<RecordingMoveAI>();
        // The move AI counts its blocks on the component, so that number is added to the joined
        // state wherever it is compared.
        string before = State() + moveAI.Blocks;
        Hold hold = Take(kind, moveAI, 0.5f);
        Hold copy = hold;
        string held = State() + moveAI.Blocks;
        Assert.NotEqual(before, held);

        // Another owner holds the same: the extra releases must not lift its hold.
        Hold other = Take(kind, moveAI, 0.25f);
        hold.Release();
        hold.Release();
        copy.Release();
        copy.Dispose();
        Assert.Equal((false, HoldKinds.None, true), (copy.IsHeld, hold.Kinds, other.IsHeld));
        Assert.Equal(held, State() + moveAI.Blocks);

        other.Release();
        Assert.Equal(before, State() + moveAI.Blocks);
    }

    /// <summary>
    /// Asking for the scale already in force adds no level, so the hold is empty from the start.
    /// Its release must leave the depth at 1 and the scale at 2 instead of removing a level it
    /// never added.
    /// </summary>
    [Fact]
    public void AScaleThatChangesNothingHoldsNothingAndPopsNothing()
    {
        GameHandler game = Halvex.Game;
        game.TimeScale = 2;
        Hold same = game.HoldTimeScale(2);

        Assert.False(same.IsHeld);
        same.Release();
        Assert.Equal((2f, 1), (game.TimeScale, game.TimeScaleDepth));
    }

    /// <summary>
    /// The control handler takes only the kinds it looks after: Pause is dropped from the request,
    /// and the hold reports Event and Player.
    /// </summary>
    [Fact]
    public void APartOfAHoldGoesBackAloneAndTheRestWithTheLastRelease()
    {
        Hold hold = Halvex.Control.Hold(HoldKinds.Event | HoldKinds.Player | HoldKinds.Pause);
        Assert.Equal(HoldKinds.Event | HoldKinds.Player, hold.Kinds);

        // Camera was never held and is ignored, so only Event goes back and Player stays at 1.
        hold.Release(HoldKinds.Event | HoldKinds.Camera);
        Assert.Equal((0, 1, HoldKinds.Player), (Halvex.Control.EventBlocks, Halvex.Control.PlayerBlocks, hold.Kinds));
        hold.Release();
        Assert.Equal((0, false), (Halvex.Control.PlayerBlocks, hold.IsHeld));
    }

    /// <summary>
    /// Both runs hold the menu block, so if the old hold still counted, its release would lift the
    /// fresh run's block and InMenu would turn false.
    /// </summary>
    [Fact]
    public void AHoldTakenBeforeAResetGivesNothingToTheFreshRun()
    {
        Hold old = Halvex.Control.Hold(HoldKinds.Menu);
        Halvex.Reset();
        StartFramework([]);
        Hold fresh = Halvex.Control.Hold(HoldKinds.Menu);

        old.Release();

        Assert.True(Halvex.Control.InMenu);
        fresh.Release();
        Assert.False(Halvex.Control.InMenu);
    }

    /// <summary>
    /// The empty hold adds nothing to the list's kinds. After the first release the list is empty,
    /// so the second one changes nothing and the engine's time scale is back at 1.
    /// </summary>
    [Fact]
    public void AListGivesBackInTakingOrderOnce()
    {
        var list = new HoldList();
        list.Add(Halvex.Game.HoldPause(false, false));
        list.Add(Halvex.Game.HoldFreeze());
        list.Add(Halvex.Control.Hold(HoldKinds.None));
        Assert.Equal(HoldKinds.Pause | HoldKinds.Freeze, list.Kinds);

        list.Release();
        list.Release();

        Assert.Equal((false, false, false, 1f), (list.IsHeld, Halvex.Game.Paused, Halvex.Game.Frozen, Time.timeScale));
    }
}
