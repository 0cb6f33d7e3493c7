/*
 * Checks the shortcut that opens the grid's examine mode: what it answers as shortcut content, who
 * may use it and which target it starts from. The constructor brings both combatants into battle
 * but puts just Aria on the grid, so the Imp is a target without a cell until a test places it. A
 * successful use shows in two places, the grid selection of the battle system and the mode of the
 * user's battle menu.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

public sealed class GridExamineShortcutTests : BattleFixture
{
    private readonly GridExamineShortcut shortcut = new();
    private readonly TurnCombatant aria;
    private readonly TurnCombatant imp;

    public GridExamineShortcutTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
        aria = Player();
        imp = Other();
        aria.Grid.Cell = Cell(1, 1);
        aria.Battle.StartBattle();
        imp.Battle.StartBattle();
    }

    [Fact]
    public void TheContentMembersAnswerAsACommandWithoutUnitsOrPrice()
    {
        // The 5 is ignored, as the copy's Quantity is 0. Equality goes by the kind of shortcut, so
        // a copy is equal and a DefendShortcut is not.
        IShortcut copy = shortcut.GetCopy(5);
        Assert.True(copy.IsEqual(shortcut));
        Assert.False(shortcut.IsEqual(new DefendShortcut()));
        Assert.Equal((0, 0, 0, -1, -1), (copy.Quantity, shortcut.BuyPrice(aria), shortcut.SellPrice(aria), shortcut.ID, shortcut.TypeID));
        // The results follow the order of the array: Battle alone is accepted, and even Both is
        // refused.
        Assert.Equal([true, false, false, false], new[] { UseableIn.Battle, UseableIn.Field, UseableIn.Both, UseableIn.None }.Select(shortcut.IsUseable));
        Assert.Equal((false, string.Empty, string.Empty), (shortcut.IsDropable(), shortcut.GetInfo(aria), shortcut.GetReuseTimeText(aria, 1)));
        Assert.Null(shortcut.GetPreview(aria, null));
        Assert.Same(shortcut, shortcut.GetDrag(aria).Shortcut);
        Assert.IsType<GridExamineShortcut>(ShortcutHelper.Load(shortcut.SaveGame()));
    }

    [Theory]
    // what is wrong with the user: nothing, dead, out of battle, actions blocked, not the player's, its menu examines already.
    [InlineData("none", true)]
    [InlineData("dead", false)]
    [InlineData("out", false)]
    [InlineData("blocked", false)]
    [InlineData("ai", false)]
    [InlineData("examining", false)]
    public void OnlyAFreeLivingPlayerUserInBattleCanUseIt(string wrong, bool canUse)
    {
        switch (wrong)
        {
            case "dead":
                aria.Status.DeathState = CombatantDeathState.Dead;
                break;
            case "out":
                aria.Battle.EndBattle();
                break;
            case "blocked":
                aria.Actions.BlockActionUse = true;
                break;
            case "ai":
                // Aria is the player's, so this case asks about the Imp instead and returns before
                // the shared assert below.
                Assert.False(shortcut.CanUse(imp, true, true));
                return;
            case "examining":
                aria.Battle.BattleMenu!.SetMode(BattleMenuMode.GridExamine);
                break;
        }

        Assert.Equal(canUse, shortcut.CanUse(aria, true, true));
    }

    [Fact]
    public void UsedItExaminesFromTheFirstTargetOnACellAndWithoutOneItFails()
    {
        // The Imp is in battle but on no cell, so there is nowhere to start. The failed use must
        // leave the selection untouched.
        Assert.False(shortcut.Use(aria, [imp], false));
        Assert.Equal(GridSelectionType.None, Halvex.BattleSystem!.gridSettings.SelectionType);

        imp.Grid.Cell = Cell(0, 0);
        // Both targets stand on a cell now. The list order decides, so the examine starts at the
        // Imp's (0,0) and not at Aria's own (1,1).
        Assert.True(shortcut.Use(aria, [imp, aria], false));

        Assert.Equal((GridSelectionType.Examine, Cell(0, 0)), (Halvex.BattleSystem.gridSettings.SelectionType, Halvex.BattleSystem.gridSettings.SelectedCell));
        Assert.Equal(BattleMenuMode.GridExamine, aria.Battle.BattleMenu!.Mode);
        // The menu is in GridExamine mode by now, a state in which the shortcut cannot be used,
        // although the target is valid.
        Assert.False(shortcut.Use(aria, [imp], false));
    }

    [Fact]
    public void ThePossibleTargetsAreTheOnesOnACellEachOnce()
    {
        // Like the Imp, Bren is in battle without a cell. Of the four entries below just Aria's
        // two remain, and they become one.
        TurnCombatant bren = Player("Bren");
        bren.Battle.StartBattle();

        Assert.Equal([aria], shortcut.GetPossibleTargets(aria, [imp, aria, bren, aria]));
    }
}
