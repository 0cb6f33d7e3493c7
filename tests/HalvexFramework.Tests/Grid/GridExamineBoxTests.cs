/*
 * Checks when the grid's two examine boxes open, what text the cell box writes and how the
 * bestiary box takes and returns control blocks. The constructor starts a 3 × 3 square battle with
 * Aria on (1,1) and the Imp on no cell, which leaves (0,0) free for the tests to occupy, mark or
 * give a guest. Changes to global state, such as cell types, received keys and control blocks, go
 * through Halvex, so the helpers and tests set them up before they ask the box.
 */
using Engine.Objects;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Grid;

/// <summary>The examine boxes: the cell info box's show rules, toggle and codes, the bestiary box's checks and control blocks.</summary>
public sealed class GridExamineBoxTests : BattleFixture
{
    private readonly TurnCombatant aria;
    private readonly TurnCombatant imp;

    public GridExamineBoxTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
        aria = Player();
        imp = Other();
        aria.Grid.Cell = Cell(1, 1);
    }

    [Theory]
    // the cell: empty, occupied, marked (only marked for a move), guest; the flags set (E, O, M, G): shown?
    [InlineData("empty", "E", true)]
    [InlineData("empty", "OMG", false)]
    [InlineData("occupied", "O", true)]
    [InlineData("occupied", "EMG", false)]
    [InlineData("marked", "E", false)]
    [InlineData("marked", "M", true)]
    [InlineData("guest", "G", true)]
    [InlineData("guest", "E", false)]
    [InlineData("empty", "", false)]
    public void TheBoxShowsOnlyForTheKindsOfCellItIsSetFor(string kind, string flags, bool shown)
    {
        var info = new GridCellInfoChoice
        {
            showForEmpty = flags.Contains('E'),
            showForOccupied = flags.Contains('O'),
            showForMarked = flags.Contains('M'),
            showForGuests = flags.Contains('G'),
        };
        // Nobody stands here at first, so the kind "empty" needs no case below.
        BattleGridCellComponent cell = Cell(0, 0);
        switch (kind)
        {
            case "occupied":
                imp.Grid.Cell = cell;
                break;
            case "marked":
                // A mark puts nobody on the cell, yet the cell stops counting as empty: the row
                // "marked" with "E" expects no box, while "M" opens it.
                cell.MarkedForCombatant = imp;
                break;
            case "guest":
                cell.AddGuest(imp);
                break;
        }

        info.Show(aria, cell);

        Assert.Equal(shown, GUIBox.IsActive(info.Box));
    }

    [Fact]
    public void AToggleKeyStartingHiddenOpensTheBoxHiddenUntilItIsPressed()
    {
        var data = new DataObject();
        var toggle = new DataObject();
        toggle.Set("toggleStartState", false);
        toggle.Set("useKey", true);
        toggle.Set("keyID", 0);
        data.Set("toggleKey", toggle);
        var info = new GridCellInfoChoice();
        info.SetData(data);

        info.Show(aria, Cell(0, 0));
        Assert.True(info.Box!.hidden);
        // The key has not been received yet, so this tick must leave the box hidden.
        info.TickToggle();
        Assert.True(info.Box.hidden);

        // Key 0 is the keyID set above. It is received for a single tick and then reset, so one
        // press means one toggle.
        Halvex.InputKeys!.Get(0)!.Received = true;
        info.TickToggle();
        Halvex.InputKeys.Get(0)!.Received = false;
        Assert.False(info.Box.hidden);
    }

    [Fact]
    public void AtTheCellTheBoxFollowsTheNamedChildOrElseTheCellItself()
    {
        var marker = new GameObject("Marker");
        marker.transform.SetParent(Cell(0, 0).transform, false);
        // Just (0,0) has a child named Marker. The same choice must therefore find the child there
        // and fall back to the cell's own object on (0,1).
        var info = new GridCellInfoChoice { atCellObject = true, childName = "Marker", positionOffset = new Engine.Mathematics.Vector2(4, -2) };

        info.Show(aria, Cell(0, 0));
        Assert.Same(marker, info.Box!.AtObject);
        Assert.Equal(new Engine.Mathematics.Vector2(4, -2), info.Box.BaseOffset);

        // Shown again without closing in between, so the box must swap the object it follows.
        info.Show(aria, Cell(0, 1));
        Assert.Same(Cell(0, 1).gameObject, info.Box.AtObject);
    }

    [Theory]
    // the text, whether the cell is marked for the Imp, whether a combatant is given: the text shown.
    [InlineData("%un on %cn", false, true, "Aria on Aria")]
    [InlineData("[%mcn]", false, true, "[]")]
    [InlineData("[%mcn]", true, true, "[Imp]")]
    [InlineData("[%mcn] %un %", true, false, "[]  ")]
    [InlineData("%2|%1|%", false, true, "1.50|1.5|2")]
    public void TheCellCodesAreReplacedInOnePass(string text, bool marked, bool withCombatant, string expected)
    {
        BattleGridCellComponent cell = Cell(1, 1);
        if (marked)
        {
            cell.MarkedForCombatant = imp;
        }
        // With cost 1.5 the last row reads %2 as "1.50", %1 as "1.5" and the bare % as "2". The
        // digit belongs to the code and must not be left behind as text.
        UseCost(cell, 1.5f);

        // Without a combatant every code becomes empty, even %mcn on a marked cell: "[%mcn] %un %"
        // leaves the brackets and the two spaces.
        Assert.Equal(expected, GridCellInfoChoice.CellInfoReplace(text, cell, withCombatant ? aria : null));
    }

    [Fact]
    public void ANameHoldingACodeKeepsItAndNumbersIgnoreTheCulture()
    {
        // The name itself contains a code. If the text were replaced code by code, %un would first
        // give "Mr %cn" and the %cn in it could then turn into "Mr Mr %cn".
        aria.SetName("Mr %cn");
        UseCost(Cell(1, 1), 2.25f);
        System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a number formatted by the current culture would come
        // out as "2,25".
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("Mr %cn 2.25", GridCellInfoChoice.CellInfoReplace("%un %2", Cell(1, 1), aria));
        }
        finally
        {
            // Restored even when the assert throws, otherwise the German culture could reach
            // whatever runs next on this thread.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    // The cell's own type with the move cost.
    private static void UseCost(BattleGridCellComponent cell, float cost)
    {
        var type = new BattleGridCellType("Grass");
        type.singleCellType!.moveCost = new HalvexFramework.Formulas.FloatValue(cost);
        // Replaces the whole list of cell types, so earlier types are gone after this call. The
        // new type is the single entry, which is why the cell is given ID 0.
        Halvex.BattleGridCellTypes!.data = [type];
        Halvex.BattleGridCellTypes.SetRealIDs();
        cell.cellTypeID = 0;
        cell.ClearSettings();
    }

    [Theory]
    // the shown combatant, the flags set (P player, A ally, E enemy, U hide for the user): shown?
    [InlineData("aria", "P", true)]
    [InlineData("aria", "AE", false)]
    [InlineData("aria", "PU", false)]
    [InlineData("imp", "E", true)]
    [InlineData("imp", "PA", false)]
    public void TheBestiaryBoxIsShownForTheSidesItIsSetFor(string shown, string flags, bool expected)
    {
        var box = new GridExamineBestiaryChoice
        {
            showForPlayer = flags.Contains('P'),
            showForAllies = flags.Contains('A'),
            showForEnemies = flags.Contains('E'),
            hideForUser = flags.Contains('U'),
        };
        // Another faction makes the Imp an enemy of Aria, so "E" shows it and "PA" does not.
        imp.Group.FactionID = 1;

        // Aria is the user in each row. When she is also the one shown, she counts as player and
        // not as ally, and hideForUser wins over showForPlayer: "PU" shows nothing.
        Assert.Equal(expected, box.CheckShow(aria, shown == "aria" ? aria : imp));
    }

    [Fact]
    public void ControlBlocksAreTakenOnOpeningAndGivenBackOnceThoughClosedTwice()
    {
        var box = new GridExamineBestiaryChoice { blockPlayerControl = true, blockCameraControl = true };
        // The block counters are shared, so the test compares against the values from before
        // instead of against zero.
        int player = Halvex.Control.PlayerBlocks;
        int camera = Halvex.Control.CameraBlocks;

        box.Show(imp, false, true, null, null);
        // Showing an open box again must not take a second block: the counters stand at start plus
        // one, not plus two.
        box.Show(imp, false, true, null, null);
        Assert.Equal((player + 1, camera + 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));

        // Kept now, because Closed below needs the box after Close has already ended it.
        GUIBox opened = box.Box!;
        box.Close();
        // The second report of the same closing must change nothing. Giving the blocks back twice
        // would leave the counters one below their start and lift a block held by something else.
        box.Closed(opened);
        Assert.Equal((player, camera), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));

        // Nobody to show: nothing opens, nothing is blocked, the callback hears false.
        var heard = new List<bool>();
        box.Show(null, false, true, heard.Add, null);
        Assert.Equal((false, player), (box.IsOpen, Halvex.Control.PlayerBlocks));
        Assert.Equal([false], heard);
    }
}
