/*
 * Tests GridCellSelectionSettings.SelectCell, one evaluation of the input at a time. Begin has to
 * run first in each test, because it creates the grid, the settings and the camera that the
 * helpers use. A test then sets the stick, a key or the mouse, moves the manual clock where time
 * matters, and calls Run, whose callbacks turn into text lines in one list that the test compares.
 * No selection is carried over between calls: the test itself passes the cell the cursor is meant
 * to stand on.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;

namespace HalvexFramework.Tests.Grid;

// A 5 × 5 grid over a floor, a camera looking straight down at it; input keys 3 accept, 5 sideways, 6 forward.
public sealed class CellSelectionInputTests : BattleFixture
{
    /// <summary>
    /// Grows over all Run calls of a test and is not cleared between them, so an assertion states
    /// the whole sequence so far, and an unwanted extra callback fails it too.
    /// </summary>
    private readonly List<string> calls = [];
    private GridCellSelectionSettings input = null!;
    private Camera camera = null!;

    private void Begin(BattleGridType type = BattleGridType.Square, bool diagonal = false, HexagonalGridType layout = HexagonalGridType.HorizontalEven)
    {
        // Seven empty entries give the ids 0 to 6, just enough for the highest key used here, 6.
        var keys = new DataObject();
        keys.Set("data", Enumerable.Range(0, 7).Select(_ => new DataObject()).ToArray());
        Start(type, diagonal, more: [("inputKeys", keys)]);
        if (type == BattleGridType.Hexagonal)
        {
            BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
            // The layout is written into the settings before SetInstance and Generate receive
            // them, so that the cells are placed for the layout under test.
            grid.hexagonalType = layout;
            BattleGridHelper.SetInstance(Halvex.BattleSystem);
            BattleGridComponent component = new GameObject("Hex Grid").AddComponent<BattleGridComponent>();
            component.rows = 5;
            component.columns = 5;
            component.rayLayerMask = 0;
            BattleGridGenerator.Generate(component, grid);
            component.Init();
            Halvex.Battle.Grid = component;
        }
        else
        {
            UseGrid(5);
        }
        input = new GridCellSelectionSettings { useInputSelection = true, horizontalAxisID = 5, verticalAxisID = 6 };
        camera = TestGrid.LookDown();
        Frames(1);
    }

    /// <summary>
    /// Looked up on each use, as the grid exists only once Begin has stored it.
    /// </summary>
    private BattleGridComponent TheGrid => Halvex.Battle.Grid!;

    private BattleGridCellComponent At(int row, int column) => TheGrid.GetCell(row, column)!;

    /// <summary>
    /// A missing cell becomes "none", so a callback without a cell shows up as a wrong line in the
    /// list.
    /// </summary>
    private static string Name(BattleGridCellComponent? cell) => cell == null ? "none" : cell.row + "," + cell.column;

    /// <summary>
    /// Makes one call to SelectCell. The prefix tells the callbacks apart: the selection callback
    /// gives "hover" or "select" by its flag, the others give "accept" and "direction". The start
    /// cell matters for neighbour mode, the current one is where the cursor stands.
    /// </summary>
    private void Run(BattleGridCellComponent? start, BattleGridCellComponent? current, GridCellCheck? check = null,
        bool neighbourMode = false, bool blockDiagonal = false) =>
        input.SelectCell(start, current, (cell, hover) => calls.Add((hover ? "hover " : "select ") + Name(cell)),
            cell => calls.Add("accept " + Name(cell)), check, direction => calls.Add("direction " + direction), neighbourMode, blockDiagonal);

    /// <summary>
    /// The values stay until the next call, so several Run calls after one Stick stand for a stick
    /// held down.
    /// </summary>
    private void Stick(float h, float v)
    {
        Halvex.InputKeys!.Get(5)!.SetAxis(h);
        Halvex.InputKeys.Get(6)!.SetAxis(v);
    }

    private void Click(BattleGridCellComponent cell)
    {
        Vector3 screen = camera.WorldToScreenPoint(cell.transform.position);
        Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        // The button may still be down from an earlier Click, and only a button that is up can be
        // pressed anew.
        Backend.ScriptedInput.ReleaseMouseButton(0);
        // Apart by more than the click timeout, so no two clicks count as a double click.
        Frames(3);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
    }

    /// <summary>
    /// Forward lowers the row and sideways raises the column: from 2,2 the stick (0, 0.3) leads to
    /// 1,2 and (0.3, 0) to 2,3. Each axis is measured alone: (-0.29, 0.29) is about 0.41 long, yet
    /// neither axis reaches 0.3, so nothing is called.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, "select 1,2")]
    [InlineData(0.3f, 0f, "select 2,3")]
    [InlineData(0f, -0.3f, "select 3,2")]
    [InlineData(-0.29f, 0.29f, null)]
    // Up-left sits on the last sector's far edge: on four directions it falls into the first, forward.
    [InlineData(-1f, 1f, "select 1,2")]
    public void AnAxisCountsFromItsMinimumAndStepsToTheNeighbourInItsDirection(float h, float v, string? expected)
    {
        Begin();
        Stick(h, v);

        Run(At(2, 2), At(2, 2));

        Assert.Equal(expected == null ? [] : [expected], calls);
    }

    /// <summary>
    /// Steps come at 0, 0.26 and 0.52 on the clock; the calls at 0 and 0.2 that follow the first
    /// step add nothing. The default wait must therefore lie above 0.2 and not above 0.26 for this
    /// test to hold.
    /// </summary>
    [Fact]
    public void AHeldStickStepsAtOnceThenOncePerTimeoutOfRealTime()
    {
        Begin();
        Stick(1, 0);
        Run(At(2, 2), At(2, 0));
        Run(At(2, 2), At(2, 1));
        Backend.ManualClock.Advance(0.2);
        Run(At(2, 2), At(2, 1));
        Assert.Equal(["select 2,1"], calls);
        Backend.ManualClock.Advance(0.06);
        Run(At(2, 2), At(2, 1));
        Backend.ManualClock.Advance(0.26);
        Run(At(2, 2), At(2, 2));
        Assert.Equal(["select 2,1", "select 2,2", "select 2,3"], calls);
        // At the border a stick toward no cell hands the direction over.
        Backend.ManualClock.Advance(1);
        // Column 4 is the last one, so there is no cell to the right; 1 is the direction after
        // forward, which is 0.
        Run(At(2, 4), At(2, 4));
        Assert.Equal("direction 1", calls[^1]);
    }

    /// <summary>
    /// Counted from the first step, the stick is released by 0.1 and pushed again by 0.2, which is
    /// still inside the timeout of 0.3. A release alone does not reset the wait.
    /// </summary>
    [Fact]
    public void AStickPushedAgainWithinTheTimeoutTakesNoStepAndAfterItStepsAtOnce()
    {
        Begin();
        input.cursorTimeout = 0.3f;
        Stick(1, 0);
        Run(At(2, 2), At(2, 0));
        Stick(0, 0);
        Backend.ManualClock.Advance(0.1);
        Run(At(2, 2), At(2, 1));
        Stick(1, 0);
        Backend.ManualClock.Advance(0.1);
        Run(At(2, 2), At(2, 1));
        Assert.Equal(["select 2,1"], calls);

        // Let go for longer than the timeout, the next push steps in its first frame.
        Stick(0, 0);
        // The advances now add up to 0.35 since the first step, beyond the timeout of 0.3.
        Backend.ManualClock.Advance(0.15);
        Run(At(2, 2), At(2, 1));
        Stick(1, 0);
        Run(At(2, 2), At(2, 1));
        Assert.Equal(["select 2,1", "select 2,2"], calls);
    }

    /// <summary>
    /// The step leads from the start cell 2,2 to 1,1; counted from the current cell 4,4 it would
    /// give 3,3. With diagonals enabled there are eight directions, so up-left has a sector of its
    /// own instead of falling into forward.
    /// </summary>
    [Fact]
    public void InNeighbourModeTheStickStepsFromTheStartCellAndItsUpLeftIsNoLongerTheStartCell()
    {
        Begin(BattleGridType.Square, true);
        Stick(-1, 1);

        Run(At(2, 2), At(4, 4), neighbourMode: true, blockDiagonal: true);

        // Diagonal steps are the stick's whatever the pick's diagonal block says.
        Assert.Equal(["select 1,1"], calls);
    }

    /// <summary>
    /// The stick is set to the unit vector from the centre cell to each neighbour, world x on the
    /// sideways axis and world z on the forward one. Cell 2,2 of a 5 × 5 grid has all six
    /// neighbours in every layout.
    /// </summary>
    [Theory]
    [InlineData(HexagonalGridType.HorizontalEven)]
    [InlineData(HexagonalGridType.HorizontalOdd)]
    [InlineData(HexagonalGridType.VerticalEven)]
    [InlineData(HexagonalGridType.VerticalOdd)]
    public void AStickAimedAtAHexagonalNeighbourSelectsThatNeighbour(HexagonalGridType layout)
    {
        Begin(BattleGridType.Hexagonal, false, layout);
        BattleGridCellComponent center = At(2, 2);
        var expected = new List<string>();
        for (int d = 0; d < 6; d++)
        {
            BattleGridCellComponent neighbour = BattleGridHelper.GetNeighbourCell(center, d)!;
            Vector3 toward = neighbour.transform.position - center.transform.position;
            Stick(toward.x / toward.magnitude, toward.z / toward.magnitude);
            // Moves past the repeat timeout, which would otherwise swallow every step after the
            // first.
            Backend.ManualClock.Advance(1);
            Run(center, center);
            expected.Add("select " + Name(neighbour));
        }

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// All three inputs are present at once. The stick alone would select 2,3 and the key alone
    /// would accept 2,2, so a single "accept 3,1" shows that the click took the frame.
    /// </summary>
    [Fact]
    public void AClickUsesTheFrameSoTheAcceptKeyAndTheAxesAreNotRead()
    {
        Begin();
        input.mouseTouch.useClick = true;
        Stick(1, 0);
        Halvex.InputKeys!.Get(3)!.Received = true;
        Click(At(3, 1));

        Run(At(2, 2), At(2, 2));

        Assert.Equal(["accept 3,1"], calls);
    }

    /// <summary>
    /// The first click finds the cursor on 2,2 and only selects 1,3. The second is given 1,3 as the
    /// current cell and accepts it. The third fails the check and leaves no line.
    /// </summary>
    [Fact]
    public void WithAcceptOnlySelectedAClickSelectsFirstAndAcceptsTheSelectedCell()
    {
        Begin();
        input.mouseTouch.useClick = true;
        input.mouseAcceptOnlySelected = true;

        Click(At(1, 3));
        Run(At(2, 2), At(2, 2));
        Click(At(1, 3));
        Run(At(2, 2), At(1, 3));
        // A refused click on the selected cell moves nothing.
        Click(At(1, 3));
        Run(At(2, 2), At(1, 3), _ => false);

        Assert.Equal(["select 1,3", "accept 1,3"], calls);
    }

    [Fact]
    public void WithoutAcceptOnlySelectedARefusedClickMovesTheCursorThere()
    {
        Begin();
        input.mouseTouch.useClick = true;

        Click(At(0, 4));
        // The check turns down every cell, so no accept can come, and the click falls back to
        // selecting the clicked cell.
        Run(At(2, 2), At(2, 2), _ => false);

        Assert.Equal(["select 0,4"], calls);
    }

    /// <summary>
    /// Cell 0,2 lies two rows from the start cell. Of the start's four neighbours, 1,2 is one cell
    /// away from it, while 2,1 and 2,3 are about 2.24 away. With no check given, the neighbour
    /// found is accepted at once.
    /// </summary>
    [Fact]
    public void InNeighbourModeAClickBeyondTheNeighboursPicksTheNearestNeighbour()
    {
        Begin();
        input.mouseTouch.useClick = true;

        Click(At(0, 2));
        Run(At(2, 2), At(2, 2), neighbourMode: true);

        Assert.Equal(["accept 1,2"], calls);
    }

    [Fact]
    public void HoverSelectsOnlyAnotherCellNeverAcceptsAndKeepsAwayFromTheBoxesWhenAsked()
    {
        Begin();
        input.mouseHoverSelect = true;
        input.mouseHoverUIBlock = true;
        Vector3 screen = camera.WorldToScreenPoint(At(4, 0).transform.position);
        Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        Frames(1);

        // The mouse rests on 4,0 for all three calls: the first already has it as the current
        // cell, the second does not and reports the hover, and the third is held back by the
        // cursor being over the GUI.
        Run(At(2, 2), At(4, 0));
        Run(At(2, 2), At(2, 2));
        Halvex.GUI.IsCursorOver = true;
        Run(At(2, 2), At(2, 2));

        Assert.Equal(["hover 4,0"], calls);
    }

    [Fact]
    public void TheAcceptKeyAcceptsTheCurrentCellOrPlaysTheFailForARefusedOne()
    {
        Begin();
        Halvex.InputKeys!.Get(3)!.Received = true;

        Run(At(2, 2), At(1, 1));
        // The key still counts as received, but there is no current cell and the check rejects
        // null, so no second accept follows.
        Run(At(2, 2), null, cell => cell != null);

        Assert.Equal(["accept 1,1"], calls);
    }

    /// <summary>
    /// Six callbacks and six sounds are expected, but they do not pair up: the refused accept key
    /// plays the fail sound without a callback, and the first hover makes a callback without a
    /// sound.
    /// </summary>
    [Fact]
    public void EachWayOfChoosingPlaysItsSoundAndHoverOnlyWhenAsked()
    {
        Begin();
        var device = new RecordingAudioDevice();
        Backend.Audio = device;
        // Each clip gets a file of its own, since the file name is what identifies a sound in the
        // device's log.
        AudioClip Clip(string name)
        {
            TestWave.Write(Project.Combine("Audio", name + ".wav"), 0.1f);
            return Assets.Load<AudioClip>("Audio/" + name + ".wav")!;
        }
        (input.selectAudio, input.acceptAudio, input.failAudio) = (Clip("select"), Clip("accept"), Clip("fail"));
        input.mouseHoverSelect = true;

        // The stick steps; the accept key refused, then taken.
        Stick(1, 0);
        Run(At(2, 2), At(2, 2));
        Stick(0, 0);
        Halvex.InputKeys!.Get(3)!.Received = true;
        Run(At(2, 2), At(2, 3), _ => false);
        Run(At(2, 2), At(2, 3));
        Halvex.InputKeys.Get(3)!.Received = false;
        // A click selecting first, then accepting.
        input.mouseTouch.useClick = true;
        input.mouseAcceptOnlySelected = true;
        Click(At(1, 3));
        Run(At(2, 2), At(2, 3));
        Click(At(1, 3));
        Run(At(2, 2), At(1, 3));
        // Hover, silent until asked.
        input.mouseTouch.useClick = false;
        Vector3 screen = camera.WorldToScreenPoint(At(4, 0).transform.position);
        Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);
        // The current cell stays 2,2 in both calls, so the hover is reported twice and only the
        // audio switch differs between them.
        Run(At(2, 2), At(2, 2));
        input.playHoverSelectAudio = true;
        Run(At(2, 2), At(2, 2));

        Assert.Equal(["select 2,3", "accept 2,3", "select 1,3", "accept 1,3", "hover 4,0", "hover 4,0"], calls);
        // Keeps the log lines that start with "play " and takes their third word, the file name.
        Assert.Equal(["select.wav", "fail.wav", "accept.wav", "select.wav", "accept.wav", "select.wav"],
            device.log.Where(l => l.StartsWith("play ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]));
    }
}
