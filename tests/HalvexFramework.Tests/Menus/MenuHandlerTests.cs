/*
 * Checks the rules between screens: which may stand together, which must wait, who counts as a
 * user, and what clearing resets. Tests show screens directly, then run frames so that the handler
 * can react. Recording parts never finish a normal close by themselves, so a test has to call
 * Finish before a waiting screen gets its turn. Results are read from the statuses, the shared Log
 * and the handler.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Menu;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Menus;

public sealed class MenuHandlerTests : MenuFixture
{
    /// <summary>
    /// Ends the part's close, then runs a frame so its screen can notice. On a part that is not
    /// closing, FinishClosing changes nothing and only the frame counts.
    /// </summary>
    private void Finish(int part)
    {
        Parts[part].FinishClosing();
        Frames(1);
    }

    /// <summary>
    /// Lists the three statuses in id order, so "Closing,Closed,Closed" means that only screen 0 is
    /// on its way out.
    /// </summary>
    private string Statuses() => string.Join(",", Enumerable.Range(0, 3).Select(i => Screen(i).Status));

    [Theory]
    // A single screen replaces an open one once its close has finished; its starter's event ends.
    [InlineData(false, true, "Closing,Closed,Closed", "Closed,Opened,Closed")]
    // An open single screen is replaced by any screen the same way.
    [InlineData(true, false, "Closing,Closed,Closed", "Closed,Opened,Closed")]
    // Two screens that are not single stand side by side.
    [InlineData(false, false, "Opened,Opened,Closed", "Opened,Opened,Closed")]
    public void ASingleScreenWaitsForTheOthersToClose(bool firstSingle, bool secondSingle, string meanwhile, string after)
    {
        Screen(0).singleScreen = firstSingle;
        Screen(1).singleScreen = secondSingle;
        var starter = new Game.RecordingStarter(Log, "first's event");
        Screen(0).Show(starter);
        Frames(1);
        Screen(1).Show();
        Frames(1);
        Assert.Equal(meanwhile, Statuses());
        if (Handler.WaitingScreen != null)
        {
            // While one waits, every other screen is refused.
            Screen(2).Show();
            Assert.Equal(MenuStatus.Closed, Screen(2).Status);
        }

        Finish(0);
        // The part is already closed by now, so this call only adds a frame for the waiting screen
        // to open in.
        Finish(0);
        Assert.Equal(after, Statuses());
        // The starter hears of the end exactly in the cases where its screen had to close; side by
        // side, screen 0 stays open and its event goes on.
        Assert.Equal(meanwhile.StartsWith("Closing", StringComparison.Ordinal), Log.Contains("first's event ended"));
    }

    [Fact]
    public void AWaitingScreenRefusedByAFocusBlockEndsItsStarter()
    {
        // A single screen cannot join screen 0, so its Show below starts that screen's close and
        // leaves screen 1 waiting.
        Screen(1).singleScreen = true;
        Screen(0).Show();
        var starter = new Game.RecordingStarter(Log, "waiting");
        Screen(1).Show(starter);
        // Blocked only after the screen began to wait, so the refusal comes when its turn arrives,
        // not at its Show. Its starter must still be told, or the event behind it would wait for a
        // screen that never opens.
        Halvex.GUI.FocusBlocked = true;
        Finish(0);
        Assert.Equal(MenuStatus.Closed, Screen(1).Status);
        Assert.Contains("waiting ended", Log);
        Assert.Null(Handler.WaitingScreen);
    }

    [Fact]
    public void WhileAnEventBlocksThePlayerClosedScreensMissTheirCallKeysAndOpenOnesKeepTheirCloseKeys()
    {
        (Screen(0).useCloseKey, Screen(0).closeKeyID) = (true, 4);
        (Screen(1).useKey, Screen(1).keyID) = (true, 3);
        Screen(0).Show();
        Frames(1);
        // 1 adds an event block and -1 takes it away again. In between, key 3 must not open screen
        // 1, while key 4 must still close screen 0.
        Halvex.Control.SetEventBlock(1);
        Events.EventFixture.Press(3);
        Frames(1);
        Assert.Equal("Opened,Closed,Closed", Statuses());
        Events.EventFixture.Press(4);
        Frames(1);
        Assert.Equal(MenuStatus.Closing, Screen(0).Status);

        Halvex.Control.SetEventBlock(-1);
        Finish(0);
        // The same key that was ignored under the block now opens the screen, which shows that the
        // block and not the key setup held it back.
        Events.EventFixture.Press(3);
        Frames(1);
        Assert.Equal("Closed,Opened,Closed", Statuses());
    }

    [Theory]
    [InlineData(Consider.Yes, Consider.Ignore, true)]
    [InlineData(Consider.No, Consider.Ignore, false)]
    [InlineData(Consider.Ignore, Consider.Ignore, true)]
    [InlineData(Consider.Yes, Consider.Yes, false)]
    [InlineData(Consider.Yes, Consider.No, true)]
    public void IsUserAsksTheOpenScreensUsers(Consider menus, Consider shops, bool expected)
    {
        // As a member of the active group she becomes the screen's user when it opens, without
        // being assigned.
        Combatant aria = TestCombatants.Make(Halvex.Game.ActiveGroup);
        Screen(0).Show();
        Assert.Same(aria, Screen(0).Combatant);
        Assert.Equal(expected, Handler.IsUser(aria, menus, shops));
        // A combatant who uses nothing passes where menus is No, or where menus is ignored and
        // shops is not Yes. With Yes and No the stranger fails on menus, while aria passes both,
        // since she uses a menu and no shop.
        Assert.Equal(menus == Consider.No || (menus == Consider.Ignore && shops != Consider.Yes), Handler.IsUser(TestCombatants.Make(), menus, shops));
    }

    [Fact]
    public void TheSaveBackgroundStaysUntilTheLastSaveMenuCloses()
    {
        Handler.ShowGeneralSaveBG();
        Handler.ShowGeneralSaveBG();
        Handler.CloseGeneralSaveBG();
        Assert.Equal(1, Handler.OpenSaveMenus);
        Handler.CloseGeneralSaveBG();
        // Two shows and three closes: the count goes 2, 1, 0 and must stay at 0. Falling to -1
        // would make the next save menu count as none.
        Handler.CloseGeneralSaveBG();
        Assert.Equal(0, Handler.OpenSaveMenus);
    }

    [Fact]
    public void ClearingClosesEveryScreenAtOnceEndsTheirStartersAndForgetsTheUsers()
    {
        TestCombatants.Make(Halvex.Game.ActiveGroup);
        // Keeps screen 2 in its opening phase, so clearing is also tried on a screen that has not
        // fully opened.
        Parts[2].OpensAtOnce = false;
        Screen(0).Show(new Game.RecordingStarter(Log, "a"));
        Screen(1).Show(new Game.RecordingStarter(Log, "b"));
        Screen(2).Show();
        Handler.Clear();
        Assert.Equal("Closed,Closed,Closed", Statuses());
        Assert.Contains("a ended", Log);
        Assert.Contains("b ended", Log);
        Assert.All(Halvex.MenuScreens!.data, s => Assert.Null(s.Combatant));
        Assert.Equal(StartCounts, Counts());
    }

    // Clearing ends the game (main menu, load): rows remembered in it must not carry into the next one.
    [Fact]
    public void ClearingForgetsEveryRememberedRow()
    {
        // Each of the three rows is set to 5 but only screen 0 is shown, so the reset must also
        // reach screens that were closed when Clear ran.
        for (int i = 0; i < 3; i++)
        {
            Screen(i).rememberSelection = true;
            Parts[i].Selection = 5;
        }
        Screen(0).Show();
        Handler.Clear();
        Assert.Equal([0, 0, 0], Parts.Select(p => p.Selection));
    }

    [Fact]
    public void SelectionsAreResetOnceTheLastScreenClosesOnlyWhereRememberedAndAskedTo()
    {
        for (int i = 0; i < 3; i++)
        {
            Screen(i).rememberSelection = true;
            Parts[i].Selection = 5;
        }
        // Screen 2 remembers its row as well but is not given this flag, so its 5 has to survive.
        Screen(0).allClosedResetSelection = true;
        Screen(1).allClosedResetSelection = true;
        Screen(0).Show();
        Screen(1).Show();
        Screen(1).CloseImmediate();
        // Screen 0 is still open, so closing screen 1 resets nothing yet. Once screen 0 closes
        // too, both flagged screens go to 0, including the one that closed earlier.
        Assert.Equal(5, Parts[0].Selection);
        Screen(0).CloseImmediate();
        Assert.Equal([0, 0, 5], Parts.Select(p => p.Selection));
    }
}
