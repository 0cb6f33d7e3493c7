/*
 * Tests the life of a single screen: what it takes on opening, what it gives back on closing, and
 * whom it tells. One test drives random operations against random settings and checks that the
 * counts return to their start and each starter hears exactly one end. The others pin down
 * particular cases, such as late events, replaced starters, focus keys and called screens.
 * Recording parts decide when a phase finishes, and Frames lets the screen and its events advance.
 */
using Engine.Timing;
using HalvexFramework.Events;
using HalvexFramework.Menu;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Menus;

public sealed class MenuScreenTests : MenuFixture
{
    /// <summary>
    /// Counts the calls instead of noting that one came, since being told twice is as wrong as not
    /// being told: the event behind it would go on twice.
    /// </summary>
    private sealed class CountingStarter : IEventStarter
    {
        public int Told { get; private set; }

        public Engine.Objects.GameObject? GameObject => null;

        public void EventEnded() => Told++;

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }

    /// <summary>
    /// Draws each setting from the seeded generator, so a seed always gives the same screen. The
    /// draws happen in a fixed order; adding or moving one changes the later steps of each seed.
    /// </summary>
    private static void Settings(MenuScreen screen, Random random)
    {
        screen.blockControl = random.Next(2) == 0;
        screen.blockControlMaps = random.Next(2) == 0;
        screen.pauseNotifications = random.Next(2) == 0;
        screen.pauseGame = random.Next(2) == 0;
        screen.pauseTime = random.Next(2) == 0;
        screen.setTimeScale = random.Next(2) == 0;
        screen.setHalvexScale = random.Next(2) == 0;
        // 1 is the scale already set: a setting that changes nothing must give back nothing.
        screen.timeScale = random.Next(2) == 0 ? 1 : 0.5f;
        screen.openGameEvent = random.Next(2) == 0 ? Waiting(0.2f) : null;
        screen.openWaitForEvent = random.Next(2) == 0;
        screen.closeGameEvent = random.Next(2) == 0 ? Waiting(0.3f) : null;
        screen.closeWaitForEvent = random.Next(2) == 0;
        screen.closeEventAfterFading = random.Next(2) == 0;
        screen.eventOnlyWhenClosing = random.Next(2) == 0;
        // A frozen game runs no timed event, so an awaited close event would hold the close for ever.
        screen.freezePause = !screen.closeWaitForEvent && random.Next(2) == 0;
    }

    [Fact]
    public void AnySequenceOfOpeningClosingEventsAndFocusBlocksGivesBackEveryCountAndTellsEachStarterOnce()
    {
        // Makes sure the baseline itself is right before anything is compared with it.
        Assert.Equal(StartCounts, Counts());
        // The seeds share one game, so whatever a sequence left behind would carry over. Checking
        // at the end of each seed names the one that caused it.
        for (int seed = 1; seed <= 300; seed++)
        {
            var random = new Random(seed);
            MenuScreen screen = Screen(0);
            RecordingPart part = Parts[0];
            Settings(screen, random);
            part.OpensAtOnce = random.Next(2) == 0;
            List<CountingStarter> starters = [];
            var steps = new List<string>();
            for (int step = 0; step < 25; step++)
            {
                // Gives 0 to 9, where 9 falls to the default case and clears the screen.
                int op = random.Next(10);
                steps.Add(op.ToString(System.Globalization.CultureInfo.InvariantCulture));
                switch (op)
                {
                    case 0:
                        var starter = new CountingStarter();
                        starters.Add(starter);
                        screen.Show(starter);
                        break;
                    case 1: screen.Show(); break;
                    case 2: screen.Close(); break;
                    case 3: screen.CloseImmediate(); break;
                    // An end reported out of turn, possibly with no event running, must not upset
                    // the screen's state.
                    case 4: screen.EventEnded(); break;
                    case 5: Frames(random.Next(1, 5)); break;
                    case 6: part.FinishOpening(); break;
                    case 7: part.FinishClosing(); break;
                    case 8: Halvex.GUI.FocusBlocked = !Halvex.GUI.FocusBlocked; break;
                    default: screen.Clear(); break;
                }
            }

            // Winding down starts here. The block is lifted first, as the random steps may have
            // left it on.
            Halvex.GUI.FocusBlocked = false;
            screen.CloseImmediate();
            // The screen may still wait for its close event, and other events may still run. The
            // loop goes on until both are over, and 100 frames bound it so that a hanging close
            // fails below instead of looping for ever.
            for (int frame = 0; frame < 100 && (screen.Status != MenuStatus.Closed || RunningEvents > 0); frame++)
            {
                part.FinishClosing();
                Frames(1);
            }
            string sequence = $"seed {seed}: " + string.Join(" ", steps);
            Assert.True(screen.Status == MenuStatus.Closed, sequence + $" {screen.Status} waiting {screen.WaitingForEvent} events {RunningEvents} parts closed {part.IsClosed} pause {screen.pauseGame} freeze {screen.freezePause} close {screen.closeGameEvent != null} wait {screen.closeWaitForEvent} after {screen.closeEventAfterFading} paused {Halvex.Game.Paused} frozen {Halvex.Game.Frozen}");
            Assert.True(StartCounts == Counts(), sequence + " left " + Counts());
            // Covers starters replaced by a later Show and those passed while the focus was
            // blocked: none may be left waiting, and none told again by the final close.
            Assert.True(starters.All(s => s.Told == 1), sequence + " told " + string.Join(",", starters.Select(s => s.Told)));
        }
    }

    [Fact]
    public void ShowingAScreenStillOpeningTakesItsBlocksOnce()
    {
        MenuScreen screen = Screen(0);
        // Holds the screen in Opening, so the second Show meets it there. Control map blocks must
        // then be 1; a 2 would leave one behind after the close.
        Parts[0].OpensAtOnce = false;
        screen.Show();
        screen.Show();
        Assert.Equal((MenuStatus.Opening, 1), (screen.Status, Halvex.Control.ControlMapBlocks));
        screen.Close();
        Parts[0].FinishClosing();
        Frames(1);
        Assert.Equal(StartCounts, Counts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScaleThatChangesNothingPopsNoOtherCallersScale(bool halvexScale)
    {
        // Another caller sets scale 2 first, giving depth 1. The screen also asks for 2, which
        // changes nothing, so closing it must leave 2 at depth 1. Taking one off regardless would
        // remove the other caller's scale.
        GameHandler game = Halvex.Game;
        if (halvexScale)
        {
            game.TimeScale = 2;
        }
        else
        {
            game.EngineTimeScale = 2;
        }
        MenuScreen screen = Screen(0);
        (screen.setTimeScale, screen.setHalvexScale, screen.timeScale) = (true, halvexScale, 2);
        screen.Show();
        screen.CloseImmediate();
        Assert.Equal((2f, 1), halvexScale ? (game.TimeScale, game.TimeScaleDepth) : (Time.timeScale, game.EngineTimeScaleDepth));
    }

    [Fact]
    public void TheLateEndOfTheOpenEventDoesNotFinishAnAwaitedClose()
    {
        MenuScreen screen = Screen(0);
        (screen.openGameEvent, screen.openWaitForEvent) = (Waiting(0.2f), true);
        (screen.closeGameEvent, screen.closeWaitForEvent, screen.closeEventAfterFading) = (Waiting(1), true, false);
        var starter = new CountingStarter();
        screen.Show(starter);
        // The screen waits for its open event before it shows its parts, so the part has logged
        // nothing yet.
        Assert.Empty(Log);
        screen.Close();
        // Long enough for the 0.2 second open event to end but not for the close event of 1
        // second. An end must therefore be matched to the event awaited now, or the starter would
        // be told too early.
        Frames(4);
        // The open event has ended; the close event runs on.
        Assert.Equal((MenuStatus.Closing, true, 0), (screen.Status, screen.WaitingForEvent, starter.Told));
        Frames(10);
        Assert.Equal((MenuStatus.Closed, 1), (screen.Status, starter.Told));
        // The parts were never shown: the open event had not ended.
        Assert.Empty(Log);
        Assert.Equal(StartCounts, Counts());
    }

    [Fact]
    public void ANewStarterOnAnOpenScreenEndsTheOneItReplaces()
    {
        var first = new CountingStarter();
        var second = new CountingStarter();
        Screen(0).Show(first);
        Screen(0).Show(second);
        // The replaced starter is told at once, as the screen can only report its close to the new
        // one.
        Assert.Equal((1, 0), (first.Told, second.Told));
        Screen(0).CloseImmediate();
        // The first stays at 1: the close reaches the current starter alone.
        Assert.Equal((1, 1), (first.Told, second.Told));
    }

    [Fact]
    public void IdsOutsideTheListCloseNoScreen()
    {
        Screen(0).Show();
        // The list holds ids 0 to 2, so 3, -1 and 7 name no screen. They must be passed over
        // without an error and without closing screen 0.
        Screen(1).closeScreensOpening = [3, -1];
        Screen(1).closeScreensClosing = [7];
        Screen(1).Show();
        Screen(1).CloseImmediate();
        Assert.Equal([Screen(0)], Handler.OpenScreens);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePartKeysMoveTheFocusOnlyWhileUserChangesAreOff(bool allowComChange, bool moves)
    {
        MenuScreen screen = Screen(0);
        var second = new RecordingPart(Log, "second");
        screen.part = [Parts[0], second];
        (screen.allowComChange, screen.prevKeyID, screen.nextKeyID) = (allowComChange, 3, 3);
        (screen.allowPartChange, screen.prevPartKeyID, screen.nextPartKeyID) = (true, 4, 4);
        // Presses key 4 only; key 3 belongs to changing the user. While allowComChange is on, the
        // part key is expected to do nothing.
        PressNextPartKey(screen);
        Assert.Equal(moves, Log.Contains("second focus"));
    }

    // The screen opened with its first part focused, then the next part key (4) pressed, its log only.
    private void PressNextPartKey(MenuScreen screen)
    {
        screen.Show();
        Frames(1);
        // The recording part does not take focus by itself, so it is set here to give the key a
        // part to move on from.
        Parts[0].Focused = true;
        // Drops the entries from showing, so what follows in the log comes from the key press.
        Log.Clear();
        Events.EventFixture.Press(4);
        Frames(1);
    }

    [Fact]
    public void ThePartKeyPassesOverAnOpenPartThatTakesNoFocus()
    {
        MenuScreen screen = Screen(0);
        // This part notes the request but answers false, so the log shows it was asked before the
        // focus moved on.
        var panel = new RecordingPart(Log, "panel") { TakesFocus = false };
        var third = new RecordingPart(Log, "third");
        screen.part = [Parts[0], panel, third];
        (screen.allowPartChange, screen.prevPartKeyID, screen.nextPartKeyID) = (true, 3, 4);
        PressNextPartKey(screen);
        Assert.Equal(["panel focus", "third focus"], Log.Where(l => l.EndsWith(" focus", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheUserIsSetUpOnOpeningAndEveryPartHearsOfAChangeOnlyWhileOpen()
    {
        HalvexFramework.Combatants.Combatant aria = TestCombatants.Make(Halvex.Game.ActiveGroup);
        HalvexFramework.Combatants.Combatant stranger = TestCombatants.Make();
        MenuScreen screen = Screen(0);
        // Set while the screen is closed, so no part hears of it, and opening then replaces the
        // stranger with the leader.
        screen.Combatant = stranger;
        Assert.Empty(Log);
        screen.Show();
        // Outside the active group and not allowed: the leader.
        Assert.Same(aria, screen.Combatant);
        screen.Combatant = aria;
        // Two assignments but one "user" entry: the one made while the screen was closed reached
        // no part.
        Assert.Equal(["part 0 show", "part 0 user"], Log);
    }

    [Fact]
    public void ACalledScreenReopensItsCallerUnlessTheChainWasCleared()
    {
        MenuScreen caller = Screen(0);
        MenuScreen called = Screen(1);
        caller.Show();
        called.Show(caller);
        // Closing the caller while the screen it called is still open breaks the link between
        // them, so the later end of the called screen leads nowhere.
        caller.Close();
        Parts[0].FinishClosing();
        Frames(1);
        called.CloseImmediate();
        // Cleared: the called screen's close does not reopen its caller.
        Assert.Equal(MenuStatus.Closed, caller.Status);

        caller.Show();
        called.Show(caller);
        called.Close();
        Parts[1].FinishClosing();
        Frames(1);
        // The caller was still open this time. Being called back must leave it open and listed
        // once, not add it again.
        Assert.Equal([caller], Handler.OpenScreens);
    }
}
