/*
 * Checks the shared control handler: the counters that block player, camera, menus and
 * interaction, the events it raises, its player and camera targets, and its work in each frame.
 * The counter tests call the setters directly and read the state back. The frame tests press keys
 * on the Device and step with Frames, because pausing, member switching, control maps and pointer
 * movement are handled in the tick. A key has to be released, with a frame in between, before it
 * can count as pressed again.
 */
using Engine.InputSystem;
using Engine.Objects;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

public sealed class ControlHandlerTests : InputProject
{
    /// <summary>
    /// Handed to the mapped combatants, which add a line when their maps tick; its order and length
    /// show whose maps ran and how often.
    /// </summary>
    private readonly List<string> log = [];

    private static ControlHandler Control => Halvex.Control;

    /// <summary>
    /// CanInteract is true at rest, so a 1 in third place is the free state. For example, "1001"
    /// for the player means blocked, camera free, no interaction and menus blocked.
    /// </summary>
    public static TheoryData<string, string> Counters() => new()
    {
        // Blocked, CameraBlocked, CanInteract, MenuBlocked.
        { "player", "1001" },
        { "camera", "0110" },
        { "scene", "1111" },
        { "event", "0001" },
        { "menu", "1100" },
        { "shop", "1100" },
        { "moveAI", "0010" },
        { "controlMaps", "0010" },
        { "battle", "0010" },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void EachCounterBlocksWhatItShould(string counter, string states)
    {
        // Reads the counter's own state. The four combined flags alone could not tell the menu
        // from the shop, since both give "1100".
        Func<bool> own = counter switch
        {
            "player" => () => Control.PlayerBlocks > 0,
            "camera" => () => Control.CameraBlocks > 0,
            "scene" => () => Control.ChangingScene,
            "event" => () => Control.InEvent,
            "menu" => () => Control.InMenu,
            "shop" => () => Control.InShop,
            "moveAI" => () => Control.MoveAIBlocked,
            "controlMaps" => () => Control.ControlMapsBlocked,
            _ => () => Control.InBattle,
        };
        // The player and camera setters take a second argument and need a lambda; the others fit
        // the delegate as they are.
        Action<int> change = counter switch
        {
            "player" => add => Control.SetBlockPlayer(add, true),
            "camera" => add => Control.SetBlockCamera(add, true),
            "scene" => Control.SetChangingScene,
            "event" => Control.SetEventBlock,
            "menu" => Control.SetMenuBlock,
            "shop" => Control.SetShopBlock,
            "moveAI" => Control.SetBlockMoveAI,
            "controlMaps" => Control.SetBlockControlMaps,
            _ => Control.SetInBattle,
        };
        change(1);
        string read = string.Concat(new[] { Control.Blocked, Control.CameraBlocked, Control.CanInteract, Control.MenuBlocked }.Select(b => b ? "1" : "0"));
        Assert.Equal(states, read);
        Assert.True(own());
        change(-1);
        Assert.False(own());
        // Taking the one block back must restore the state at rest, in which only CanInteract is
        // true.
        Assert.Equal((false, false, true, false), (Control.Blocked, Control.CameraBlocked, Control.CanInteract, Control.MenuBlocked));
    }

    [Fact]
    public void PlayerBlocksNestAndNeverGoBelowZeroAndControlsFollowThem()
    {
        var changes = new List<int>();
        Control.BlockPlayerChanged += changes.Add;
        Walker walker = new GameObject("Player").AddComponent<Walker>();
        Control.AddPlayerControl(walker);
        Assert.True(walker.enabled);

        // The count goes 1, 2, 1, so one block is still open and the walker stays disabled.
        Control.SetBlockPlayer(1, true);
        Control.SetBlockPlayer(1, true);
        Control.SetBlockPlayer(-1, true);
        Assert.Equal((true, false), (Control.Blocked, walker.enabled));
        Control.SetMenuBlock(1);
        // Only one block is left, so -5 stops at 0. The walker stays disabled because the menu
        // still blocks it.
        Control.SetBlockPlayer(-5, true);
        Assert.Equal((0, false), (Control.PlayerBlocks, walker.enabled));
        Control.SetMenuBlock(-1);
        Assert.True(walker.enabled);
        // The fourth and last entries come from the menu block, which reports through the same
        // event. The fifth is -1 and not -5: listeners hear the change that really took place.
        Assert.Equal([1, 1, -1, 1, -1, -1], changes);
    }

    [Fact]
    public void ASceneChangeBlocksBothAndTellsEveryListener()
    {
        var heard = new List<string>();
        Control.BlockPlayerChanged += change => heard.Add("player " + change);
        Control.BlockCameraChanged += change => heard.Add("camera " + change);
        Control.SceneChange += changing => heard.Add("scene " + changing);
        Control.SetChangingScene(1);
        Assert.Equal((true, true, true), (Control.Blocked, Control.CameraBlocked, Control.CanInteract));
        Control.SetChangingScene(-1);
        // Player and camera are told before the scene event, both when the change begins and when
        // it ends.
        Assert.Equal(["player 1", "camera 1", "scene True", "player -1", "camera -1", "scene False"], heard);
    }

    [Fact]
    public void RestoreControlClearsTheBlocksAndReportsWhatItCleared()
    {
        int reported = 0;
        Control.BlockPlayerChanged += change => reported = change;
        Control.SetBlockPlayer(3, false);
        Control.SetEventBlock(2);
        Control.SetInBattle(1);
        Control.RestoreControl();
        // The three blocks are reported as one change of -3. The event block is cleared too, but
        // the battle state survives.
        Assert.Equal((-3, 0, false, true), (reported, Control.PlayerBlocks, Control.InEvent, Control.InBattle));
    }

    [Fact]
    public void TheSamePlayerOrCameraTargetAgainChangesNothing()
    {
        var player = new GameObject("Player");
        int changes = 0;
        Control.PlayerChanged += (_, _) => changes++;
        Control.ControlledPlayer = player;
        // Assigning the object that is already controlled must not raise PlayerChanged again.
        Control.ControlledPlayer = player;
        Assert.Equal(1, changes);
        Assert.True(Control.SetCameraControlTarget(player, null));
        // The result tells whether the target changed; a new transition to the same target does
        // not count as a change.
        Assert.False(Control.SetCameraControlTarget(player, new HalvexFramework.Controls.CameraControlTargetTransition()));
    }

    [Fact]
    public void AnEnablePassDropsADestroyedControlAndGoesOn()
    {
        Walker first = new GameObject("A").AddComponent<Walker>();
        Walker second = new GameObject("B").AddComponent<Walker>();
        Control.AddPlayerControl(first);
        Control.AddPlayerControl(second);
        // Added twice on purpose: the repeat must not upset switching the control off and on.
        Control.AddPlayerControl(second);
        // The destroyed control was added first, so the pass meets it before it reaches the second
        // one.
        EngineObject.DestroyImmediate(first.gameObject);
        Control.SetBlockPlayer(1, false);
        Assert.False(second.enabled);
        Control.SetBlockPlayer(-1, false);
        Assert.True(second.enabled);
    }

    [Fact]
    public void TheLateTickPausesFirstThenSwitchesMembersThenTicksTheLeadersMaps()
    {
        GameControlsSettings controls = Halvex.GameControls!;
        // Key 3 answers to Return and key 4 to the right Control key, which is what the test
        // presses below.
        controls.pauseKey = 3;
        controls.switchPlayer = true;
        controls.memberPlusKey = 4;
        var aria = new MappedCombatant("Aria", log);
        var bram = new MappedCombatant("Bram", log);
        Frames(1);
        // Nothing ticks while the game is not running.
        Assert.Empty(log);

        Halvex.Game.Running = true;
        Frames(1);
        Assert.Equal(["maps Aria"], log);

        // The pause key ends the tick and consumes all input of the frame.
        Device.Press(KeyCode.Return);
        Frames(1);
        Assert.Equal((true, false), (Halvex.Game.Paused, Input.GetKey(KeyCode.Return)));
        // The released key needs a frame of its own, otherwise the next press would not be a new
        // one.
        Device.Release(KeyCode.Return);
        Frames(1);
        Device.Press(KeyCode.Return);
        Frames(1);
        Device.Release(KeyCode.Return);
        Assert.False(Halvex.Game.Paused);
        // Neither the paused frames nor the one that lifted the pause ran any maps.
        Assert.Single(log);

        // A member switch ends the tick too; the new leader's maps run from the next frame on.
        Device.Press(KeyCode.RightControl);
        Frames(1);
        Assert.Same(bram, Halvex.Game.ActiveGroup.Leader);
        // The key is still held here, yet Bram stays leader and his maps run: holding it does not
        // switch again.
        Frames(1);
        Assert.Equal(["maps Aria", "maps Bram"], log);

        // An open event and a control map block are tried one after the other, each for a frame;
        // neither frame may add to the log.
        Control.SetEventBlock(1);
        Frames(1);
        Control.SetEventBlock(-1);
        Control.SetBlockControlMaps(1);
        Frames(1);
        Assert.Equal(2, log.Count);
        _ = aria;
    }

    // P pressed in the frame a battle arena ended on the main menu: the game stood paused and frozen there, where
    // the pause key no longer works, and the main menu's box answered no key.
    [Fact]
    public void APauseKeysPauseEndsWithTheRunningGame()
    {
        GameControlsSettings controls = Halvex.GameControls!;
        controls.pauseKey = 3;
        Halvex.Game.Running = true;
        Device.Press(KeyCode.Return);
        Frames(1);
        Device.Release(KeyCode.Return);
        Assert.True(Halvex.Game.Paused);

        Halvex.Game.Running = false;
        // The pause is lifted in the tick, so a frame has to pass after the game stops running.
        Frames(1);
        Assert.False(Halvex.Game.Paused);
        Assert.False(Halvex.Game.TimePaused);
    }

    [Fact]
    public void ThePauseKeyNeverLiftsAPauseItDidNotMake()
    {
        GameControlsSettings controls = Halvex.GameControls!;
        controls.pauseKey = 3;
        Halvex.Game.Running = true;
        // What the pause menu takes while it is open.
        Halvex.Game.PauseGame(true, true, false);
        // Two presses, because a key that toggled would lift the pause on one and could restore it
        // on the next.
        foreach (bool pausedAfter in new[] { true, true })
        {
            Device.Press(KeyCode.Return);
            Frames(1);
            Device.Release(KeyCode.Return);
            Frames(1);
            Assert.Equal((pausedAfter, true), (Halvex.Game.Paused, Halvex.Game.TimePaused));
        }
        // The pause ends when it is taken back with the same call that made it.
        Halvex.Game.PauseGame(false, true, false);
        Assert.False(Halvex.Game.Paused);

        // A pause key's pause held over a new game is cleared with it: pressed again, it lifts nothing.
        Device.Press(KeyCode.Return);
        Frames(1);
        Device.Release(KeyCode.Return);
        Assert.True(Halvex.Game.Paused);
        // Clearing the game must also forget that the key made the pause. Otherwise the press
        // below would lift the pause taken by the new PauseGame call.
        Halvex.Game.Clear(false);
        Halvex.Game.Running = true;
        Halvex.Game.PauseGame(true, true, false);
        Frames(1);
        Device.Press(KeyCode.Return);
        Frames(1);
        Device.Release(KeyCode.Return);
        Assert.True(Halvex.Game.Paused);
    }

    // A pointer that rests where the game first reads it has not been moved by the player; a change later has.
    // A window that sees the pointer only after some frames reads a made-up corner before: the jump to where the
    // pointer rests is no move either.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ThePointersFirstReadingIsNoMoveAndEachLaterChangeIsOne(int framesUnseen)
    {
        Device.MousePosition = framesUnseen > 0 ? new Engine.Mathematics.Vector2(0, 720) : new Engine.Mathematics.Vector2(400, 300);
        Device.MousePositionKnown = framesUnseen == 0;
        var moved = new List<bool>();
        // With two unseen frames, the real position first appears in frame 2 and changes in frame
        // 4, so only frame 4 of the six is a move. With none unseen it is frame 2 of four.
        for (int frame = 0; frame < framesUnseen + 4; frame++)
        {
            if (frame == framesUnseen)
            {
                Device.MousePosition = new Engine.Mathematics.Vector2(400, 300);
                Device.MousePositionKnown = true;
            }
            if (frame == framesUnseen + 2)
            {
                Device.MousePosition = new Engine.Mathematics.Vector2(410, 300);
            }
            Frames(1);
            moved.Add(Control.MouseMoved);
            if (frame == framesUnseen)
            {
                // The input's own delta must ignore the jump from the corner as well, not just the
                // handler's flag.
                Assert.Equal(Engine.Mathematics.Vector2.zero, Input.mousePositionDelta);
            }
        }

        Assert.Equal([.. Enumerable.Repeat(false, framesUnseen + 2), true, false], moved);
    }

    /// <summary>
    /// Has no behaviour of its own; the tests only watch its enabled flag.
    /// </summary>
    public sealed class Walker : Behaviour
    {
    }
}
