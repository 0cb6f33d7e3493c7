using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Tests.BattleSystems;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.BattleManager.Menu;

// Aria (base attack Strike; Sweep, Guard, Raise; two Potions) and Bren against Imp and Goblin. Boxes of the blank
// template close on the next box tick, which Finish runs.
public sealed class ActiveBattleMenuTests : ActionProject
{
    private const int Potion = 0;

    private Fighter bren = null!;
    private Fighter goblin = null!;

    private static BattleMenuItem Command(BaseBattleMenuItem settings, BMItemType type) => new() { type = type, settings = settings };

    private void BeginMenu(Action<BattleMenu>? change = null, BattleSystemType type = BattleSystemType.TurnBased, Action<DataObject>? settings = null)
    {
        var menu = new BattleMenu("Hero Menu")
        {
            backButton = { type = AddButtonType.Last },
            item =
            [
                Command(new AttackBattleMenuItem { button = [new LanguageInfo("Attack")] }, BMItemType.Attack),
                Command(new AbilityBattleMenuItem { button = [new LanguageInfo("Skills")] }, BMItemType.Ability),
                Command(new ItemBattleMenuItem { button = [new LanguageInfo("Items")] }, BMItemType.Item),
                Command(new DefendBattleMenuItem { button = [new LanguageInfo("Defend")] }, BMItemType.Defend),
            ],
        };
        change?.Invoke(menu);
        Item potion = CombatantProject.Named(new Item { targetSettings = { targetType = TargetType.Ally, targetRange = TargetRange.Single } }, "Potion");
        Begin(type, settings, start: false, more: [CombatantProject.List("battleMenus", menu), CombatantProject.List("items", potion)]);
        bren = Fighter("Bren", Halvex.Game.ActiveGroup, 1);
        goblin = Fighter("Goblin", Enemies, 3);
        Aria.BaseAttack = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);
        Aria.Abilities.Learn(Sweep, 1, false, false);
        Aria.Abilities.Learn(Guard, 1, false, false);
        Aria.Abilities.Learn(Raise, 1, false, false);
        Aria.Inventory.Add(new ItemShortcut(Potion, 2), false, false, false);
        foreach (Fighter fighter in new[] { Aria, bren, Imp, goblin })
        {
            Battle.Join(fighter);
        }
        Battle.SetType(type);
        Battle.StartBattle(false);
        Aria.Battle.ActionBar = 1;
    }

    private ActiveBattleMenu Menu => Aria.Battle.BattleMenu!;

    private string[] Shown => [.. Menu.Items!.Select(e => e.content!.Content.text)];

    // Every listed box takes one tick, so a box that started closing closes and tells its owner.
    private static void Finish()
    {
        GUIHandler gui = GUIHandler.Instance;
        for (int i = 0; i < 3; i++)
        {
            foreach (GUIBox box in Enumerable.Range(0, gui.LayerCount).SelectMany(gui.GetBoxes).ToArray())
            {
                box.Tick(0.1f);
            }
        }
    }

    private void Accept(int index)
    {
        Menu.ChoiceSelected(index, Menu.Box!);
        Finish();
    }

    private void Cancel()
    {
        Menu.Canceled(Menu.Box!);
        Finish();
    }

    private void Open()
    {
        Aria.Battle.ShowBattleMenu();
        Finish();
    }

    private static int OpenBoxes => Enumerable.Range(0, GUIHandler.Instance.LayerCount).Sum(l => GUIHandler.Instance.GetBoxes(l).Count);

    [Fact]
    public void OpeningAndClosingTwiceIsBalanced()
    {
        BeginMenu(m => (m.setTimeScale, m.timeScale) = (true, 0));
        Battle.System!.playerBattleMenu = true;

        for (int round = 0; round < 2; round++)
        {
            Open();
            Menu.Show();
            Assert.True(Menu.IsOpen);
            Assert.Equal((1, true, 1), (Halvex.Control.PlayerBlocks, Halvex.Game.Frozen, OpenBoxes));
            Assert.True(Menu.Box!.inPause);

            Menu.Close();
            Finish();
            Menu.Close();

            Assert.False(Menu.IsOpen);
            Assert.Equal((0, false, 0, BattleMenuMode.None), (Halvex.Control.PlayerBlocks, Halvex.Game.Frozen, OpenBoxes, Menu.Mode));
            Aria.Actions.IsChoosing = false;
        }
    }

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
        Assert.Equal([true, false, true, true], Menu.Items!.Select(e => e.content!.Active));

        Accept(2);
        Assert.Equal((BattleMenuMode.Target, 2), (Menu.Mode, Menu.HistoryDepth));
        Assert.Equal(2, Shown.Length);
        Assert.Equal([Imp, goblin], ((TargetBMItem)Menu.Items![0]).Targets);
        Assert.True(Battle.IsTargetSelectionActive);

        Cancel();
        Assert.Equal((BattleMenuMode.Ability, 1, 2), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.False(Battle.IsTargetSelectionActive);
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
        Menu.Box!.Content!.Selection = 1;
        Assert.Equal([goblin], Menu.TargetHighlight.SelectedTargets);
        Accept(1);

        Assert.False(Menu.IsOpen);
        Assert.False(Aria.Actions.IsChoosing);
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

        Assert.Equal((BattleMenuMode.Ability, 1, 1), (Menu.Mode, Menu.HistoryDepth, Menu.CurrentSelection));
        Assert.Equal(1, OpenBoxes);
    }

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
        Aria.Actions.IsChoosing = true;

        Assert.True(Menu.StartTargetSelection(Aria.Inventory.GetItem(Potion)!, false));
        Assert.Equal((BattleMenuMode.Target, 0), (Menu.Mode, Menu.HistoryDepth));
        Cancel();

        Assert.False(Menu.IsOpen);
        Assert.True(Aria.Actions.IsChoosing);
    }

    [Fact]
    public void CancelOnAnEmptyBaseListWithNoWayBackEndsTheTurn()
    {
        BeginMenu();
        Menu.Settings.item = [];
        Open();
        Assert.Empty(Menu.Items!);

        Cancel();

        Assert.False(Menu.IsOpen);
        Assert.False(Aria.Actions.IsChoosing);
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
        Menu.Box!.Content!.Selection = 1;
        List<int> seen = [];

        foreach (int key in new[] { 1, 1, 2, 2 })
        {
            keys.Press(key);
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
        Assert.Null(bren.Battle.BattleMenu!.Box);

        Battle.ChangeMenuUserIndex(1);
        Finish();
        Assert.Equal((true, BattleMenuMode.None, null), (Menu.IsOpen, Menu.Mode, Menu.Box));
        Assert.Equal(BattleMenuMode.List, bren.Battle.BattleMenu.Mode);
        Battle.ChangeMenuUserIndex(1);
        Finish();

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
        brens.CommandedBy = Aria;
        Finish();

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
        Assert.Equal((false, false, true), (group.ContainsAny(Aria, null), group.ContainsAny(Aria, [bren, Aria]), group.ContainsAny(Aria, [bren, goblin])));
        group.ActiveCheck(Aria);
        Assert.True(group.content!.Active);

        Assert.False(group.ToggleTargetRange(Aria));
        Assert.Same(group, Menu.Items[0]);
    }
}
