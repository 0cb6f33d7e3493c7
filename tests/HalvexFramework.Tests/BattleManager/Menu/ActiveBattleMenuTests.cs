/*
 * Tests a combatant's battle menu from opening to the action it hands over. BeginMenu sets up the
 * battle, Open shows Aria's menu, and Accept and Cancel act on the level shown; where a test calls
 * a menu directly, Finish lets the boxes settle before anything is checked. Going down a level
 * adds to the history and going back takes from it, so mode, history depth and selection together
 * describe where the menu stands. Bren's menu comes in for switching users and for commands, and
 * the last two tests cover keys held while a menu opens.
 */
using Engine.InputSystem;
using HalvexFramework.Battles;
using HalvexFramework.Controls;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

/// <summary>
/// Indexes follow the default lists: Attack 0, Skills 1, Items 2 and Defend 3; under Skills, Guard
/// 0, Raise 1, Sweep 2 and Back 3. The foes are Imp, then Goblin.
/// </summary>
public sealed class ActiveBattleMenuTests : BattleMenuProject
{
    [Fact]
    public void OpeningAndClosingTwiceIsBalanced()
    {
        BeginMenu(m => (m.setTimeScale, m.timeScale) = (true, 0));
        Battle.System!.playerBattleMenu = true;

        for (int round = 0; round < 2; round++)
        {
            Open();
            // Showing a menu that is already open must not block the player, freeze the game or
            // open a box a second time, or one Close could not undo it.
            Menu.Show();
            Assert.True(Menu.IsOpen);
            Assert.Equal((1, true, 1), (Halvex.Control.PlayerBlocks, Halvex.Game.Frozen, OpenBoxes));
            // The menu froze the game with a time scale of 0, so its box has to keep running in
            // the pause to be usable.
            Assert.True(Menu.Box!.inPause);

            Menu.Close();
            Finish();
            // A second Close has nothing left to release, and the counts below must stay at 0
            // rather than fall under it.
            Menu.Close();

            Assert.False(Menu.IsOpen);
            Assert.Equal((0, false, 0, BattleMenuMode.None), (Halvex.Control.PlayerBlocks, Halvex.Game.Frozen, OpenBoxes, Menu.Mode));
            // Closing leaves the choice pending, so it is ended by hand to let the second round
            // start like the first.
            Aria.Actions.IsChoosing = false;
        }
    }

    /// <summary>
    /// In the second case the game already runs at 0.5, the menu's own scale. Closing must then
    /// remove the entry the menu pushed and not the caller's equal one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingRestoresOnlyTheGameTimeScaleThatOpeningPushed(bool alreadyAtMenuScale)
    {
        BeginMenu(m => (m.setTimeScale, m.setHalvexScale, m.timeScale) = (true, true, 0.5f));
        Halvex.Game.TimeScale = alreadyAtMenuScale ? 0.5f : 0.75f;

        Open();
        Assert.Equal(0.5f, Halvex.Game.TimeScale);
        Menu.Close();
        Finish();

        // Another caller's 0.75 or 0.5 stays with its own entry on the stack.
        Assert.Equal((alreadyAtMenuScale ? 0.5f : 0.75f, 1), (Halvex.Game.TimeScale, Halvex.Game.TimeScaleDepth));
    }

    [Fact]
    public void ThreeLevelsDownAndBackAgain()
    {
        BeginMenu();
        Open();
        Assert.Equal(["Attack", "Skills", "Items", "Defend"], Shown);

        Accept(1);
        Assert.Equal((BattleMenuMode.Ability, 1), (Menu.Mode, Menu.HistoryDepth));
        Assert.Equal(["Guard", "Raise", "Sweep", "Back"], Shown);
        // Raise is dimmed because nobody has fallen, yet it is listed and keeps its index.
        Assert.Equal([true, false, true, true], Menu.Items!.Select(e => e.content!.Active));

        Accept(2);
        Assert.Equal((BattleMenuMode.Target, 2), (Menu.Mode, Menu.HistoryDepth));
        // Sweep hits the whole enemy group, so one entry holds both foes and the second is Back.
        Assert.Equal(2, Shown.Length);
        Assert.Equal([Imp, goblin], ((TargetBMItem)Menu.Items![0]).Targets);
        Assert.True(Battle.IsTargetSelectionActive);

        Cancel();
        // The level returns with Sweep selected, the entry the player went down from, and target
        // selection ends with the target level.
        Assert.Equal((BattleMenuMode.Ability, 1, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.False(Battle.IsTargetSelectionActive);
        // Choosing Back does the same as cancelling: depth 1 becomes 0 and Skills, index 1, is
        // selected.
        Accept(3);
        Assert.Equal((BattleMenuMode.List, 0, 1), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.Equal(1, OpenBoxes);
    }

    [Fact]
    public void AcceptingATargetHandsTheActionOverAndTheMenuCloses()
    {
        BeginMenu();
        Open();

        Accept(0);
        Assert.Equal(["Imp", "Goblin", "Back"], Shown);
        // Moving the selection alone already highlights the target, before anything is accepted.
        Menu.Box!.Content!.Selection = 1;
        Assert.Equal([goblin], Menu.TargetHighlight.SelectedTargets);
        Accept(1);

        Assert.False(Menu.IsOpen);
        Assert.False(Aria.Actions.IsChoosing);
        // The action may have moved on from queued to active by now, so both lists are searched
        // for exactly one of Aria's.
        BaseAction action = Assert.Single(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == Aria);
        Assert.Equal([goblin], Assert.IsType<AbilityAction>(action).target!);
        Assert.Empty(Menu.TargetHighlight.SelectedTargets);
        Assert.Equal(0, OpenBoxes);
    }

    [Fact]
    public void AnEntryThatFindsNothingToListShowsItsLevelAgain()
    {
        BeginMenu();
        Open();
        Accept(1);

        // Raise finds no fallen ally to list; the box the player chose it in comes back.
        Accept(1);

        // The depth stays at 1: the failed step down left nothing behind in the history.
        Assert.Equal((BattleMenuMode.Ability, 1, 1), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.Equal(1, OpenBoxes);
    }

    /// <summary>
    /// Selection 2 is set and the list shown again. It survives when remembered, whatever
    /// resetSelection says; without remembering, the list starts at 0 even with resetSelection off.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void TheRememberedSelectionWinsOverResettingIt(bool remember, bool reset, int selected)
    {
        BeginMenu(m => (m.rememberSelection, m.resetSelection) = (remember, reset));
        Open();
        Menu.Box!.Content!.Selection = 2;

        Menu.Show(true);
        Finish();

        Assert.Equal(selected, Menu.CurrentSelection);
        Assert.Equal(selected, Menu.Box!.Content!.Selection);
    }

    [Fact]
    public void ALevelThatWouldOpenOnADimmedCommandOpensOnTheFirstLitOne()
    {
        BeginMenu(m => m.rememberSelection = true);
        Open();
        Accept(1);
        // Sweep is lit, so its remembered index 2 is taken as it is. This is the contrast to the
        // dimmed entry below.
        Menu.Box!.Content!.Selection = 2;
        Cancel();
        Accept(1);
        Assert.Equal(2, Menu.CurrentSelection);

        // Remembered on the dimmed Raise, the level comes back on Guard, the first one lit.
        Menu.Box!.Content!.Selection = 1;
        Cancel();
        Accept(1);
        Assert.Equal((BattleMenuMode.Ability, 0, 0), (Menu.Mode, Menu.CurrentSelection, Menu.Box!.Content!.Selection));
    }

    /// <summary>
    /// Bren is Aria's last target in all three rows. He is chosen only with selectLastTarget on; in
    /// the last row neither flag is set, and Aria is selected as the first entry.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Aria")]
    [InlineData(true, true, "Bren")]
    [InlineData(false, false, "Aria")]
    public void ALastTargetWinsOverTheOwnerInATargetList(bool selectSelf, bool selectLastTarget, string selected)
    {
        BeginMenu(m => (m.selectSelf, m.selectLastTarget) = (selectSelf, selectLastTarget));
        Aria.Battle.LastTargets.Add(bren);
        Open();
        Accept(2);
        Accept(0);
        Assert.Equal(["Aria", "Bren", "Back"], Shown);

        Assert.Equal(selected, ((TargetBMItem)Menu.Items![Menu.CurrentSelection]).Targets[0].GetName());
    }

    /// <summary>
    /// The turn-based battle gives no way back from the base list, so cancelling changes nothing.
    /// In real time it closes the menu and Aria stops choosing.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.TurnBased, true, false)]
    [InlineData(BattleSystemType.RealTime, false, true)]
    public void CancelOnTheBaseListEndsTheMenuOnlyWhereGoingBackIsAllowed(BattleSystemType type, bool staysOpen, bool canceled)
    {
        BeginMenu(type: type);
        Open();

        Cancel();

        Assert.Equal(staysOpen, Menu.IsOpen);
        Assert.Equal(!canceled, Aria.Actions.IsChoosing);
    }

    [Fact]
    public void CancelInATargetListStartedOutsideTheMenuClosesIt()
    {
        BeginMenu();
        // Set by hand because the target list is started directly, without Open.
        Aria.Actions.IsChoosing = true;

        Assert.True(Menu.StartTargetSelection(Aria.Inventory.GetItem(Potion)!, false));
        // Depth 0 means there is no level underneath to return to, which is why cancelling closes
        // the menu.
        Assert.Equal((BattleMenuMode.Target, 0), (Menu.Mode, Menu.HistoryDepth));
        Cancel();

        Assert.False(Menu.IsOpen);
        // The choice was started outside the menu and outlives it.
        Assert.True(Aria.Actions.IsChoosing);
    }

    [Fact]
    public void CancelOnAnEmptyBaseListWithNoWayBackEndsTheTurn()
    {
        BeginMenu();
        // Emptied after the menu was set up but before it opens. With no entry to choose and no
        // way back, a cancel that did nothing would leave the turn stuck.
        Menu.Settings.item = [];
        Open();
        Assert.Empty(Menu.Items!);

        Cancel();

        Assert.False(Menu.IsOpen);
        Assert.False(Aria.Actions.IsChoosing);
        // The turn ends through an action that does nothing, so the battle still receives one from
        // Aria.
        Assert.Contains(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a is NoneAction && a.User == Aria);
    }

    [Fact]
    public void TheTargetKeysWrapAndStepOverTheBackEntry()
    {
        BeginMenu(settings: s =>
        {
            s.Set("targetNextKey", 1);
            s.Set("targetPreviousKey", 2);
        });
        var keys = new PressedKeys();
        keys.Install();
        Open();
        Accept(0);
        // Starts on Goblin, index 1, with Back at 2. Next skips Back and wraps to 0, then goes to
        // 1; previous goes to 0, then wraps to 1 past Back again.
        Menu.Box!.Content!.Selection = 1;
        List<int> seen = [];

        foreach (int key in new[] { 1, 1, 2, 2 })
        {
            keys.Press(key);
            // One frame for each press, so that it is read once and moves the selection one step.
            Frames(1);
            seen.Add(Menu.CurrentSelection);
        }

        Assert.Equal([0, 1, 0, 1], seen);
    }

    [Fact]
    public void SwitchingMenuUsersAwayAndBackRebuildsTheBaseListAndKeepsTheRememberedSelection()
    {
        BeginMenu(m => m.rememberSelection = true);
        Open();
        Menu.Box!.Content!.Selection = 1;
        Accept(1);
        bren.Battle.ShowBattleMenu();
        // Bren's menu exists but has no box while Aria's is the one in use.
        Assert.Null(bren.Battle.BattleMenu!.Box);

        Battle.ChangeMenuUserIndex(1);
        Finish();
        // Aria's menu counts as open although it has neither mode nor box: it is set aside, not
        // closed.
        Assert.Equal((true, BattleMenuMode.None, null), (Menu.IsOpen, Menu.Mode, Menu.Box));
        Assert.Equal(BattleMenuMode.List, bren.Battle.BattleMenu.Mode);
        // Two members are choosing, so one more step forward wraps round to Aria.
        Battle.ChangeMenuUserIndex(1);
        Finish();

        // She left from the ability list, but her menu comes back on the base list with depth 0.
        // Index 1, Skills, is still selected because it was remembered.
        Assert.Equal((BattleMenuMode.List, 0, 1), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
    }

    [Fact]
    public void ACommandedMenuCancelledAtItsBaseReopensItsCommandersMenu()
    {
        BeginMenu();
        Open();
        Menu.Close();
        Finish();
        ActiveBattleMenu brens = bren.Battle.BattleMenu!;
        bren.Battle.ShowBattleMenu();
        // Set by hand in place of choosing Bren from Aria's command list.
        brens.CommandedBy = Aria;
        Finish();

        // A turn-based base list otherwise ignores cancel; a commanded menu has its commander's
        // menu to go back to.
        brens.Canceled(brens.Box!);
        Finish();

        Assert.False(brens.IsOpen);
        Assert.Null(brens.CommandedBy);
        Assert.Equal((true, BattleMenuMode.List), (Menu.IsOpen, Menu.Mode));
    }

    [Fact]
    public void AHiddenAbilityIsLeftOutOfItsTypesListYetKeepsTheButtonActive()
    {
        BeginMenu();
        Halvex.Abilities!.Get(Guard)!.hidden = true;
        Halvex.Abilities.Get(Sweep)!.hidden = true;
        Open();
        // Still active with Guard and Sweep hidden, although Raise, the one ability left to list,
        // cannot be used now.
        Assert.True(Menu.Items![1].content!.Active);

        Accept(1);

        Assert.Equal(["Raise", "Back"], Shown);
    }

    [Fact]
    public void AGroupTargetEntryStandsForEveryAvailableFoeAndTogglesOnlyWhereTheLevelAllows()
    {
        BeginMenu();
        Open();
        Accept(1);
        Accept(2);
        var group = (TargetBMItem)Menu.Items![0];

        Assert.Equal((true, true, false), (group.Contains(Aria, Imp), group.Contains(Aria, goblin), group.Contains(Aria, bren)));
        // One foe among the given combatants is enough for ContainsAny; null or a list of allies
        // gives false.
        Assert.Equal((false, false, true), (group.ContainsAny(Aria, null), group.ContainsAny(Aria, [bren, Aria]), group.ContainsAny(Aria, [bren, goblin])));
        group.ActiveCheck(Aria);
        Assert.True(group.content!.Active);

        // The level does not allow a change of range, so the toggle reports false and the entry in
        // the list is still the same object.
        Assert.False(group.ToggleTargetRange(Aria));
        Assert.Same(group, Menu.Items[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AutoHandsTheAIsActionOverAndWithTheGroupLetsTheOthersChooseByAI(bool groupAuto)
    {
        var data = new DataObject();
        // The setting goes in through saved data, so loading it is tested along with its effect.
        data.Set("wholeGroup", groupAuto);
        var auto = new AutoBattleMenuItem();
        auto.SetData(data);
        BeginMenu(m => m.item = [Command(auto, BMItemType.Auto)]);
        // Aria must choose for herself at first, or the menu would not be what hands over her
        // action.
        Aria.AI.AIControlled = false;
        Open();

        Accept(0);

        Assert.False(Aria.Actions.IsChoosing);
        Assert.Contains(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == Aria);
        // Bren follows the wholeGroup setting, while Aria, who pressed the button, is not put on
        // auto in either case.
        Assert.Equal(groupAuto, Battle.System!.IsGroupAuto(bren));
        Assert.False(Battle.System.IsGroupAuto(Aria));
    }

    [Fact]
    public void ACommandedMemberChoosesInItsOwnMenuAndTheCommandersMenuComesBack()
    {
        // Added behind the four default commands, so it is entry 4.
        BeginMenu(m => m.item = [.. m.item, Command(new CommandBattleMenuItem { button = [new LanguageInfo("Command")] }, BMItemType.Command)]);
        Open();
        Assert.True(Menu.Items![4].content!.Active);

        Accept(4);
        Assert.Equal((BattleMenuMode.Command, 1), (Menu.Mode, Menu.HistoryDepth));
        // The label is matched by the name it contains, since a command entry may show more than
        // the bare name.
        Assert.Equal(["Bren", "Back"], Shown.Select(t => t.Contains("Bren", StringComparison.Ordinal) ? "Bren" : t));
        Assert.True(Menu.Items[0].Contains(Aria, bren));
        Accept(0);

        ActiveBattleMenu brens = bren.Battle.BattleMenu!;
        Assert.Equal((Aria, BattleMenuMode.List), (brens.CommandedBy, brens.Mode));
        // Bren has no base attack: Skills, Items, Defend, and a command that a commanded menu cannot give.
        Assert.False(brens.Items![3].content!.Active);
        // Entry 2 is Defend here, because without an attack Bren's list is one shorter at the
        // front.
        brens.ChoiceSelected(2, brens.Box!);
        Finish();

        Assert.False(brens.IsOpen);
        Assert.Equal((true, BattleMenuMode.List, 0), (Menu.IsOpen, Menu.Mode, Menu.HistoryDepth));
        // Choosing Defend ended Bren's menu without putting an action of his among the queued or
        // active ones.
        Assert.DoesNotContain(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == bren);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnceCancelIsChosenAClickOrPointingWhileTheBoxClosesChoosesNoTarget(bool click)
    {
        BeginMenu(settings: s => s.Set("targetCursorOverSelection", true));
        Open();
        Accept(0);
        Assert.Equal(["Imp", "Goblin", "Back"], Shown);

        // Called without Finish, so the box is still closing when the click or the pointer reaches
        // the menu.
        Menu.Canceled(Menu.Box!);
        if (click)
        {
            Menu.CombatantClicked(goblin);
        }
        else
        {
            Menu.CombatantCursorOver(goblin, true);
        }
        Finish();

        // The cancel wins: the base list is back, and Goblin was not taken as a target.
        Assert.Equal((true, BattleMenuMode.List, 0), (Menu.IsOpen, Menu.Mode, Menu.HistoryDepth));
        Assert.DoesNotContain(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == Aria);
    }

    // The arrow that walked the leader into the monster is still down as the first menu opens: the menu stays on its
    // first command until every key was let go, and then the arrow moves it again.
    [Fact]
    public void AnArrowHeldAsTheMenuOpensMovesItOnlyOnceLetGo()
    {
        BeginMenu();
        // Places an up and down axis at index 2, the ID given to the menu's vertical axis below.
        // The keys are held keys, so one still down keeps reporting.
        Halvex.InputKeys!.data = [new InputKey(), new InputKey(), new InputKey("Vertical", InputKeyType.KeyCode, KeyCode.UpArrow, KeyCode.DownArrow, InputHandling.Hold)];
        Halvex.InputKeys.SetRealIDs();
        Halvex.GameControls!.menuControls.verticalAxisID = 2;
        Backend.ScriptedInput.Press(KeyCode.DownArrow);
        Frames(1);

        Open();
        // Long enough for a held arrow to have moved the selection if it were not ignored.
        Frames(40);
        Assert.Equal(0, Menu.CurrentSelection);

        // The release needs frames of its own to be noticed before the next press can count as a
        // new one.
        Backend.ScriptedInput.Release(KeyCode.DownArrow);
        Frames(2);
        Backend.ScriptedInput.Press(KeyCode.DownArrow);
        Frames(1);
        Backend.ScriptedInput.Release(KeyCode.DownArrow);
        Frames(1);
        Assert.Equal(1, Menu.CurrentSelection);
    }

    // A box closing in the same frame (a notice at the battle's start) consumes the input: the keys read released for
    // that frame, but the arrow is still down and must not count as let go.
    [Fact]
    public void AFrameWhoseInputWasConsumedIsNoLettingGo()
    {
        Backend.ScriptedInput.Press(KeyCode.DownArrow);
        Frames(1);
        var keys = new GUISystem.KeysHeldSinceOpen();
        // The arrow is already down at this call, so it is one of the keys to wait for.
        keys.Opened();

        // Clears the input read in this frame while the scripted key stays pressed, so a plain
        // look at the keys would report none held.
        Input.ResetInputAxes();
        Assert.True(keys.Holding());
        // In the next frame the arrow reads as down again, and the wait must still be on.
        Frames(1);
        Assert.True(keys.Holding());

        Backend.ScriptedInput.Release(KeyCode.DownArrow);
        Frames(1);
        Assert.False(keys.Holding());
    }
}
