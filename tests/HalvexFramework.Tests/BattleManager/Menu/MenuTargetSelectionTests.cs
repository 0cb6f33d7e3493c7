/*
 * Checks what the battle menu does when target selection, grid modes, clicks, pointing or drops
 * reach it by direct calls. A test begins a battle through BeginMenu, directly or by a helper,
 * brings the menu to a known level, acts on it, and then compares Menu.Mode, Menu.HistoryDepth and
 * Aria's queued actions. HistoryDepth tells how many levels lie stored below the current one, so
 * cancelling at depth 0 has nothing to return to. The grid tests start with BeginOnCells, read the
 * mode in progress through Running and close it through End.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;
using HalvexFramework.InventorySystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

/// <summary>Target selection started from outside the menu, stopping it, the grid modes, clicks, pointing and drops.</summary>
public sealed class MenuTargetSelectionTests : BattleMenuProject
{
    private readonly List<string> log = [];

    /// <summary>
    /// Looked up in the inventory on each read, so Aria must hold the potion whenever a test uses
    /// it.
    /// </summary>
    private ItemShortcut PotionStack => Aria.Inventory.GetItem(Potion)!;

    private AbilityShortcut Ability(int id) => Aria.Abilities.Get(id)!;

    /// <summary>
    /// Forwards to BeginMenu and places no grid itself; BeginOnCells adds the grid afterwards.
    /// </summary>
    private void BeginWithGrid(Action<DataObject>? settings = null, BattleSystemType type = BattleSystemType.TurnBased)
    {
        BeginMenu(settings: settings, type: type);
    }

    // The grid modes need a grid with Aria on it.
    private void BeginOnCells()
    {
        BeginWithGrid();
        // The grid comes before the cell, because Aria's cell is fetched from it.
        Halvex.Battle.Grid = Grid.TestGrid.Build(3, 3);
        Aria.Grid.Cell = Halvex.Battle.Grid.GetCell(1, 1);
    }

    /// <summary>
    /// Read through Halvex.BattleSystem on each use, so a battle must have begun before a test
    /// touches it.
    /// </summary>
    private static BattleGridSettings GridSettings => Halvex.BattleSystem!.gridSettings;

    // The running grid mode.
    private string? Running => GridSettings.SelectionType switch
    {
        GridSelectionType.Move => "move",
        GridSelectionType.Orientation => "orientation",
        GridSelectionType.Target => "cell",
        GridSelectionType.Examine => "examine",
        _ => null,
    };

    /// <summary>
    /// Closes whichever grid mode SelectionType names, passing on whether the player accepted. With
    /// no mode running it does nothing, so a test should check Running first.
    /// </summary>
    private void End(bool accepted)
    {
        switch (GridSettings.SelectionType)
        {
            case GridSelectionType.Move:
                GridSettings.moveCommand.Close(accepted);
                break;
            case GridSelectionType.Orientation:
                GridSettings.orientationSelection.Close(accepted);
                break;
            case GridSelectionType.Target:
                GridSettings.targetCellSelection.Close(accepted);
                break;
            case GridSelectionType.Examine:
                GridSettings.examine.Close(accepted);
                break;
        }
    }

    /// <summary>
    /// Runs the same round trip from two depths. From the base list the target level lies at depth
    /// 1 and cancelling gives depth 0; from the ability list it lies at depth 2 and cancelling
    /// gives depth 1.
    /// </summary>
    [Fact]
    public void FromTheBaseListOrASubListCancelReturnsToTheLevelItCameFrom()
    {
        BeginWithGrid();
        Open();
        // A selection other than the first shows that cancelling restores the stored index and
        // does not just open the list at its top.
        Menu.Box!.Content!.Selection = 2;

        Assert.True(Menu.StartTargetSelection(PotionStack, false));
        Assert.Equal((BattleMenuMode.Target, 1), (Menu.Mode, Menu.HistoryDepth));
        Assert.Equal(["Aria", "Bren", "Back"], Shown);
        Cancel();
        Assert.Equal((BattleMenuMode.List, 0, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));

        // Entry 1 of the base list opens the abilities, which stores the base list and makes the
        // depth 1.
        Accept(1);
        Menu.Box!.Content!.Selection = 2;
        Assert.True(Menu.StartTargetSelection(PotionStack, false));
        Assert.Equal((BattleMenuMode.Target, 2), (Menu.Mode, Menu.HistoryDepth));
        Cancel();
        Assert.Equal((BattleMenuMode.Ability, 1, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.Equal(["Guard", "Raise", "Sweep", "Back"], Shown);
    }

    /// <summary>
    /// A null shortcut, the defend command and an ability that finds no target must each make
    /// StartTargetSelection return false. The refusal has to come without leaving a stored level
    /// behind, or a later cancel would need one step too many.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("defend")]
    [InlineData("no target")]
    public void ARefusedSelectionLeavesDepthListAndSelectionAsTheyWere(string kind)
    {
        BeginWithGrid();
        Open();
        Accept(1);
        Menu.Box!.Content!.Selection = 2;
        // Items and box are kept by reference, so the Assert.Same checks below also fail if an
        // equal list is rebuilt or the box is reopened.
        IReadOnlyList<BMItem> before = Menu.Items!;
        GUIBox box = Menu.Box!;
        // "none" has no arm of its own and falls through to null.
        IShortcut? shortcut = kind switch
        {
            "defend" => Aria.Shortcuts.DefendShortcut,
            "no target" => Ability(Raise),
            _ => null,
        };

        Assert.False(Menu.StartTargetSelection(shortcut!, false));

        Assert.Equal((BattleMenuMode.Ability, 1, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.Same(before, Menu.Items);
        Assert.Same(box, Menu.Box);
        // The selected entry's highlight is shown again.
        Assert.Same(Ability(Sweep), Menu.TargetHighlight.Shortcut);
    }

    /// <summary>
    /// The second selection replaces the first without storing it: the list changes from the
    /// potion's party members to the attack's foes while the depth stays 0. Cancelling then closes
    /// the menu, yet Aria is still choosing.
    /// </summary>
    [Fact]
    public void ASecondSelectionAtTargetDepthZeroStaysAtDepthZeroAndCancelClosesTheMenu()
    {
        BeginWithGrid();
        // The menu is not opened here, so the test itself sets the state of a combatant who is
        // choosing. The target list then becomes the first level.
        Aria.Actions.IsChoosing = true;
        Assert.True(Menu.StartTargetSelection(PotionStack, false));

        Assert.True(Menu.StartTargetSelection(Aria.BaseAttack!, false));
        Assert.Equal((BattleMenuMode.Target, 0), (Menu.Mode, Menu.HistoryDepth));
        Assert.Equal(["Imp", "Goblin", "Back"], Shown);
        Cancel();

        Assert.False(Menu.IsOpen);
        Assert.True(Aria.Actions.IsChoosing);
    }

    /// <summary>
    /// At depth 1 stopping shows the base list again. At depth 0 the menu closes, and Aria goes on
    /// choosing in the turn-based battle but not in the real-time one. In the commanded row Aria's
    /// menu is not checked; the commander's menu is checked instead.
    /// </summary>
    [Theory]
    [InlineData(BattleSystemType.TurnBased, false, 0, false, true)]
    [InlineData(BattleSystemType.RealTime, false, 0, false, false)]
    [InlineData(BattleSystemType.TurnBased, true, 0, true, false)]
    [InlineData(BattleSystemType.TurnBased, false, 1, true, true)]
    public void StoppingATargetLevelGoesBackOrEndsTheMenu(BattleSystemType type, bool commanded, int depth, bool open, bool choosing)
    {
        BeginMenu(type: type);
        Aria.Actions.IsChoosing = true;
        if (depth > 0)
        {
            // Opening first gives the selection a base list to store, which makes its depth 1;
            // without it the target list starts at depth 0.
            Open();
        }
        Assert.True(Menu.StartTargetSelection(PotionStack, false));
        Assert.Equal(depth, Menu.HistoryDepth);
        if (commanded)
        {
            Menu.CommandedBy = bren;
        }
        // Set by hand so that DisableActive has an active shortcut to stop. The stop reaches the
        // menu through the shortcut, not by a call on the menu.
        Aria.Shortcuts.Active = PotionStack;

        Aria.Shortcuts.DisableActive();
        Finish();

        Assert.Null(Aria.Shortcuts.Active);
        Assert.Equal(choosing, Aria.Actions.IsChoosing);
        if (commanded)
        {
            // The commander's menu shows again from its start.
            Assert.Equal((true, BattleMenuMode.List), (bren.Battle.BattleMenu!.IsOpen, bren.Battle.BattleMenu.Mode));
        }
        else
        {
            Assert.Equal(open, Menu.IsOpen);
            Assert.Equal(open ? BattleMenuMode.List : BattleMenuMode.None, Menu.Mode);
        }
    }

    /// <summary>
    /// Opens the menu and starts the move or orientation mode with no settings given. The back flag
    /// is used twice, to store the base list and to tell the mode that it may return there, so the
    /// two cannot disagree.
    /// </summary>
    private void StartMode(string mode, bool back)
    {
        Open();
        if (back)
        {
            // Storing must come before the start, while the base list is still the current level;
            // it raises the depth to 1.
            Assert.True(Menu.ExternalStoreCurrent(mode == "move" ? BattleMenuMode.GridMove : BattleMenuMode.GridOrientation));
        }
        switch (mode)
        {
            case "move":
                Menu.StartGridMoveSelection(null, back);
                break;
            default:
                Menu.StartGridOrientationSelection(null, back);
                break;
        }
        Finish();
    }

    /// <summary>
    /// An accepted move keeps the menu in GridMove whether or not a level was stored, while a
    /// cancelled one returns to the list with back and closes without it. For orientation the
    /// result makes no difference: back alone decides between list and closed.
    /// </summary>
    [Theory]
    [InlineData("move", true, true, "GridMove")]
    [InlineData("move", false, true, "List")]
    [InlineData("move", false, false, "closed")]
    [InlineData("move", true, false, "GridMove")]
    [InlineData("orientation", true, true, "List")]
    [InlineData("orientation", false, true, "List")]
    [InlineData("orientation", true, false, "closed")]
    [InlineData("orientation", false, false, "closed")]
    public void EachGridModeEndsAsItsTableRowSays(string mode, bool accepted, bool back, string after)
    {
        BeginOnCells();
        StartMode(mode, back);
        // A grid mode runs without a menu box, so Box is null and no box is open while the mode is
        // in progress.
        Assert.Equal((mode, null, 0), (Running, Menu.Box, OpenBoxes));

        End(accepted);
        Finish();

        string now = !Menu.IsOpen ? "closed" : Menu.Mode.ToString();
        Assert.Equal(after, now);
        // Holds for the closed rows too: ending a grid mode does not end Aria's choice.
        Assert.True(Aria.Actions.IsChoosing);
    }

    /// <summary>
    /// For the move, returning to the list proves that the stop counts as a refusal, since an
    /// accepted move would stay in GridMove. Orientation with back returns to the list either way.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("orientation")]
    public void StoppingAGridModeEndsItAsNotAccepted(string mode)
    {
        BeginOnCells();
        StartMode(mode, true);

        Menu.StopTargetSelection();
        Finish();

        Assert.Null(Running);
        Assert.Equal((BattleMenuMode.List, 0), (Menu.Mode, Menu.HistoryDepth));
    }

    [Fact]
    public void AGridModeThatCannotStartShowsTheLevelBeforeIt()
    {
        BeginOnCells();
        // Standing on no cell, there is nothing to select.
        Aria.Grid.Cell = null;
        Open();
        Accept(1);
        // Stores the ability list, taking the depth from 1 to 2. When the start fails, that stored
        // level must be taken off again, which is why depth 1 and one open box are expected below.
        Menu.ExternalStoreCurrent(BattleMenuMode.GridMove);

        Menu.StartGridMoveSelection(null, true);
        Finish();

        Assert.Equal((BattleMenuMode.Ability, 1), (Menu.Mode, Menu.HistoryDepth));
        Assert.Equal(1, OpenBoxes);
    }

    /// <summary>
    /// Lays a target level over a running move. Raise finds no target and leaves the move running
    /// at depth 1; the potion opens its targets at depth 2, and cancelling those must bring back
    /// the mode and also the running cell selection.
    /// </summary>
    [Fact]
    public void ATargetLevelFromOutsideTheMoveModeReturnsToItOrTheMoveGoesOn()
    {
        BeginOnCells();
        StartMode("move", true);
        log.Clear();

        Assert.False(Menu.StartTargetSelection(Ability(Raise), false));
        Assert.Equal((BattleMenuMode.GridMove, 1, "move"), (Menu.Mode, Menu.HistoryDepth, Running));

        Assert.True(Menu.StartTargetSelection(PotionStack, false));
        Assert.Equal((BattleMenuMode.Target, 2), (Menu.Mode, Menu.HistoryDepth));
        log.Clear();
        Cancel();

        Assert.Equal((BattleMenuMode.GridMove, 1, "move"), (Menu.Mode, Menu.HistoryDepth, Running));
    }

    [Fact]
    public void TheMoveCommandUsedOnItsUserOpensTheMoveThroughTheMenuOnce()
    {
        BeginOnCells();
        Aria.Battle.GridMoveRangeMax = 2;
        Aria.Battle.GridMoveRange = 2;
        Open();
        var move = new GridMoveShortcut(new GridMoveSettings());

        // Using the command on its own user starts the move through the menu and records the
        // shortcut in Aria.Shortcuts.
        Assert.True(move.Use(Aria, [Aria], true));
        Assert.Equal(("move", BattleMenuMode.GridMove, move), (Running, Menu.Mode, Aria.Shortcuts.GridMoveShortcut));
        // Already moving: nothing more to use.
        Assert.False(move.Use(Aria, [Aria], true));
        // The cancelled move ends in the open base list, so Use must have stored that level before
        // starting; with nothing stored, a cancelled move closes the menu.
        End(false);
        Finish();
        Assert.Equal((true, BattleMenuMode.List), (Menu.IsOpen, Menu.Mode));
    }

    /// <summary>
    /// Passing null must not count as a decision: Aria goes on choosing and her menu stays open.
    /// </summary>
    [Fact]
    public void AMissingActionIsNotHandedOn()
    {
        BeginWithGrid();
        Open();

        Menu.AddAction(null);

        Assert.True(Aria.Actions.IsChoosing);
        Assert.True(Menu.IsOpen);
    }

    /// <summary>
    /// Ends the cell selection in two ways, by cancelling it and by stopping it through the menu.
    /// Both must return to the ability list at depth 1.
    /// </summary>
    [Fact]
    public void ACancelledCellSelectionGoesBackAndStoppingOneClosesItAndGoesBackAtOnce()
    {
        BeginOnCells();
        GridSettings.targetCellSelection.allowCancel = true;
        Open();
        Accept(1);
        // The test stores the level and closes the box itself, around the start of the cell
        // selection. Without the stored ability list there would be no level to return to.
        Menu.StoreCurrent();
        Assert.True(Menu.StartGridTargetCellSelection(Ability(Sweep), false));
        Menu.CloseSilent();
        Assert.Equal((BattleMenuMode.Target, "cell"), (Menu.Mode, Running));

        End(false);
        Finish();
        Assert.Equal((BattleMenuMode.Ability, 1), (Menu.Mode, Menu.HistoryDepth));

        Menu.StoreCurrent();
        Menu.StartGridTargetCellSelection(Ability(Sweep), false);
        Menu.CloseSilent();
        // No Finish follows, because the checks below expect the ability list and its box to be
        // there as soon as the call returns.
        Menu.StopTargetSelection();

        // No box was there to close and act on the code: the level before shows at once.
        Assert.Equal(GridSelectionType.None, Halvex.BattleSystem!.gridSettings.SelectionType);
        Assert.Null(Running);
        Assert.Equal((BattleMenuMode.Ability, 1, true), (Menu.Mode, Menu.HistoryDepth, GUIBox.IsActive(Menu.Box)));
    }

    // Clicks and pointing.

    private void AttackTargets(Action<DataObject>? settings = null)
    {
        BeginWithGrid(settings);
        Open();
        Accept(0);
        // Fixes the order the click and pointer tests rely on: the Imp is entry 0, the goblin
        // entry 1 and Back entry 2.
        Assert.Equal(["Imp", "Goblin", "Back"], Shown);
    }

    /// <summary>
    /// Searches waiting and running actions alike, since an accepted action may already have
    /// started. Gives null when Aria has neither.
    /// </summary>
    private BaseAction? Queued() => Battle.Actions.Queued.Concat(Battle.Actions.Active).FirstOrDefault(a => a.User == Aria);

    /// <summary>
    /// With the setting off, one click queues the attack. With it on, the first click moves the
    /// selection from the Imp at 0 to the goblin at 1 and queues nothing, and the second click on
    /// the now selected goblin accepts it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnATargetAcceptsItOrFirstOnlySelectsIt(bool acceptOnlySelected)
    {
        AttackTargets(s => s.Set("targetAcceptOnlySelected", acceptOnlySelected));

        Assert.True(Battle.CombatantClicked(goblin));
        Finish();
        if (acceptOnlySelected)
        {
            Assert.Equal((BattleMenuMode.Target, 1), (Menu.Mode, Menu.CurrentSelection));
            Assert.Null(Queued());
            Assert.True(Battle.CombatantClicked(goblin));
            Finish();
        }

        Assert.Equal([goblin], Assert.IsType<AbilityAction>(Queued()).target!);
        Assert.False(Menu.IsOpen);
    }

    [Fact]
    public void AClickOnAMemberInTheCommandLevelOpensItsCommandedMenu()
    {
        // The command entry is appended behind the existing ones, so it is reached as entry 4.
        // Inserting it earlier would shift the indices.
        BeginMenu(m => m.item = [.. m.item, Command(new CommandBattleMenuItem { button = [new TextSystem.LanguageInfo("Command")] }, BMItemType.Command)]);
        Open();
        Accept(4);
        Assert.Equal(BattleMenuMode.Command, Menu.Mode);

        // A foe cannot be commanded, so the click is refused and the command level stays usable
        // for the click on Bren.
        Assert.False(Battle.CombatantClicked(goblin));
        Assert.True(Battle.CombatantClicked(bren));
        Finish();

        Assert.Equal((Aria, BattleMenuMode.List), (bren.Battle.BattleMenu!.CommandedBy, bren.Battle.BattleMenu.Mode));
    }

    /// <summary>
    /// Covers two refusals: Bren stands in no entry of the attack's foe list, and after the cancel
    /// the goblin is clicked while the base list shows. Neither may move the selection, close the
    /// box or queue an action.
    /// </summary>
    [Fact]
    public void AClickOnACombatantNoEntryHoldsOrOutsideTheListsChangesNothing()
    {
        AttackTargets();

        Assert.False(Battle.CombatantClicked(bren));
        Finish();
        Assert.Equal((BattleMenuMode.Target, 0, 1), (Menu.Mode, Menu.CurrentSelection, OpenBoxes));

        Cancel();
        Assert.False(Battle.CombatantClicked(goblin));
        Finish();
        Assert.Equal((BattleMenuMode.List, 1), (Menu.Mode, OpenBoxes));
        Assert.Null(Queued());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePointerRestingOnATargetSelectsItOnceOrOnlyWhenTheMouseMoves(bool mouseMoveOnly)
    {
        BeginWithGrid(s =>
        {
            s.Set("targetCursorOverSelection", true);
            s.Set("targetCursorOverMouseMoveOnly", mouseMoveOnly);
        });
        Open();
        // The game has read the pointer where it rests; the first check in target mode is the one below.
        Frames(1);
        Accept(0);
        Assert.Equal(["Imp", "Goblin", "Back"], Shown);

        // The second argument marks a change of what lies under the pointer. With false, the
        // resting pointer still selects the goblin on this first check, unless only mouse movement
        // counts.
        bool first = Menu.CombatantCursorOver(goblin, false);
        Assert.Equal(!mouseMoveOnly, first);
        Assert.Equal(mouseMoveOnly ? 0 : 1, Menu.CurrentSelection);
        // Back to the Imp, to show that a second check with the pointer still at rest does not
        // take the selection again.
        Menu.Box!.Content!.Selection = 0;
        Assert.False(Menu.CombatantCursorOver(goblin, false));

        Backend.ScriptedInput.MoveMouse(300, 200);
        Frames(1);
        // After the movement, the mouse-move-only row selects the goblin here. The other row
        // returns false, as the goblin was already under the pointer, and selects it on the next
        // line, where a change is reported.
        Assert.Equal(mouseMoveOnly, Menu.CombatantCursorOver(goblin, false));
        Assert.True(Menu.CombatantCursorOver(goblin, true) || Menu.CurrentSelection == 1);
        Assert.Equal(1, Menu.CurrentSelection);
    }

    /// <summary>
    /// The first check uses up the resting pointer's one chance even if nothing lies under it. In
    /// the row without a hero Bren is therefore refused later too, although he is then reported as
    /// a change.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATargetTheKeysChoseStaysChosenWhateverComesUnderTheRestingPointer(bool restingOnAHeroAtTheStart)
    {
        BeginWithGrid(s => s.Set("targetCursorOverSelection", true));
        Open();
        Frames(1);
        Assert.True(Menu.StartTargetSelection(PotionStack, false));
        Assert.Equal(["Aria", "Bren", "Back"], Shown);
        // Entering target mode, the resting pointer may select once: on Bren's body, or over nothing.
        Assert.Equal(restingOnAHeroAtTheStart, Menu.CombatantCursorOver(restingOnAHeroAtTheStart ? bren : null, true));
        Assert.Equal(restingOnAHeroAtTheStart ? 1 : 0, Menu.CurrentSelection);

        // The keys choose Aria; then Bren's body comes under the resting pointer (the camera turned) and it is checked again.
        Menu.Box!.Content!.Selection = 0;
        Assert.False(Menu.CombatantCursorOver(bren, true));
        Assert.False(Menu.CombatantCursorOver(bren, false));
        Assert.Equal(0, Menu.CurrentSelection);
        Accept(0);

        Assert.Equal([Aria], Assert.IsType<ItemAction>(Queued()).target!);
    }

    /// <summary>
    /// The goblin's own entry at 1 is already selected, so pointing at it moves on to entry 2,
    /// which holds both foes. A group that contains the target can be reached by pointing this way.
    /// </summary>
    [Fact]
    public void PointingAtTheSelectedSingleTargetSelectsTheWholeGroupEntryAfterIt()
    {
        BeginWithGrid(s => s.Set("targetCursorOverSelection", true));
        Open();
        AbilityShortcut strike = Aria.BaseAttack!;
        // The list is shown by a direct call to Show, so the highlight is given its action by hand
        // first.
        Menu.TargetHighlight.AcceptAction(strike);
        Menu.Show([
            new TargetBMItem(Menu.GetCombatantChoice(Imp), strike, [Imp], false),
            new TargetBMItem(Menu.GetCombatantChoice(goblin), strike, [goblin], false),
            new TargetBMItem(new ChoiceContent(), strike, [Imp, goblin], false),
        ], 1, BattleMenuMode.Target);

        Assert.True(Menu.CombatantCursorOver(goblin, true));

        Assert.Equal(2, Menu.CurrentSelection);
    }

    /// <summary>
    /// Each check passes true for a changed target, and the cursor follows: valid on the goblin,
    /// invalid on Bren, whom the attack does not list, and none over empty ground.
    /// </summary>
    [Fact]
    public void TheCursorTellsValidInvalidAndNoTargetsInATargetLevel()
    {
        AttackTargets();
        CursorSettings cursor = Halvex.Control.Cursor!;

        Menu.CombatantCursorOver(goblin, true);
        Assert.Contains(CursorType.TargetEnemyValid, cursor.Current);
        Menu.CombatantCursorOver(bren, true);
        Assert.Contains(CursorType.TargetEnemyInvalid, cursor.Current);
        Assert.DoesNotContain(CursorType.TargetEnemyValid, cursor.Current);
        Menu.CombatantCursorOver(null, true);
        Assert.Contains(CursorType.TargetEnemyNone, cursor.Current);
    }

    [Fact]
    public void OutsideTargetLevelsThePointerOnAFoeShowsTheAttackRangeCursorOnlyWhenItChanges()
    {
        BeginWithGrid();
        CursorSettings cursor = Halvex.Control.Cursor!;
        (cursor.showAttackRangeCursor, cursor.attackRangeCursorOver) = (true, true);
        Open();

        Menu.CombatantCursorOver(goblin, true);
        Assert.Contains(CursorType.AttackRange, cursor.Current);
        // Nothing lies under the pointer now, but no change is reported, so the cursor stays. It
        // goes only with the next call, which passes true.
        Menu.CombatantCursorOver(null, false);
        Assert.Contains(CursorType.AttackRange, cursor.Current);
        Menu.CombatantCursorOver(null, true);
        Assert.DoesNotContain(CursorType.AttackRange, cursor.Current);
    }

    // Drops.

    private DragInfo Drag(IShortcut? shortcut) => new(Menu, shortcut == null ? new ChoiceContent() : new ShortcutHUDWrapper(shortcut, Aria), null, -1);

    /// <summary>
    /// The drop skips the target list: the action is queued with Bren as its target when the call
    /// returns.
    /// </summary>
    [Fact]
    public void ADroppedPotionIsUsedOnTheCombatantAtOnce()
    {
        BeginWithGrid();
        Open();

        Assert.True(Menu.DroppedOnCombatant(bren, Drag(PotionStack)));

        Assert.Equal([bren], Assert.IsType<ItemAction>(Queued()).target!);
    }

    /// <summary>
    /// With a commander set, the drop lands in Aria's NextActions and not among the battle's queued
    /// actions.
    /// </summary>
    [Fact]
    public void ACommandedMenuMakesTheDroppedAbilityTheNextActionOnTheCombatant()
    {
        BeginWithGrid();
        Open();
        Menu.CommandedBy = bren;

        Assert.True(Menu.DroppedOnCombatant(goblin, Drag(Ability(Sweep))));

        BaseAction next = Assert.Single(Aria.Actions.NextActions);
        Assert.Equal([goblin], Assert.IsType<AbilityAction>(next).target!);
        Assert.Null(Queued());
    }

    [Fact]
    public void DropsWithoutAShortcutOrIntoTheWorldAreRefused()
    {
        BeginWithGrid();
        Open();

        // A null shortcut makes Drag build plain choice content, which carries nothing to use on
        // the goblin.
        Assert.False(Menu.DroppedOnCombatant(goblin, Drag(null)));
        // The potion could be used on a combatant, so the refusal comes from the drop having no
        // combatant under it.
        Assert.False(Menu.DroppedToWorld(Engine.Mathematics.Vector3.zero, Drag(PotionStack)));
        Assert.False(new ShortcutHUDWrapper(Aria.Shortcuts.DefendShortcut, Aria).GetAction() != null);
        Assert.Null(Queued());
    }
}
