/*
 * Runs a PlaceOnGridStep inside a real BattleEvent and checks which combatants end up on which
 * cell. The constructor builds the grid, Standing makes heroes whose objects are in the scene but
 * who hold no cell, and Where turns the result into text to compare. The step is always number 0
 * and leads to a LogStep at number 1, so the note "on" proves that the event went on after
 * placing, even when nobody could be placed.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Grid;

// A 3 × 3 grid whose bottom row is the player's deployment; the heroes stand in the scene beside its top left cell.
public sealed class PlaceOnGridStepTests : BattleFixture
{
    private readonly List<string> notes = [];

    // The action the event serves; its end is of no interest here.
    private sealed class PlacingAction(Combatant user) : BaseAction(user)
    {
        public override void EventEnded()
        {
        }
    }

    public PlaceOnGridStepTests()
    {
        Start(BattleGridType.Square, false);
        UseGrid(3);
        for (int c = 0; c < 3; c++)
        {
            // Both the flag and the Player type are set on row 2, so a step that asks for
            // deployment cells has three to choose from, all away from the heroes' corner.
            Cell(2, c).ownDeployment = true;
            Cell(2, c).deployment = new GridDeploymentCell { type = GridDeploymentType.Player };
        }
    }

    private TurnCombatant Standing(string name)
    {
        TurnCombatant hero = Player(name);
        // The 0.1 offset keeps the object nearest to cell 0,0 without lying exactly on it, so an
        // equal position afterwards shows that the step moved the object.
        hero.GameObject = new GameObject(name) { transform = { position = Cell(0, 0).transform.position + new Vector3(0.1f, 0, 0) } };
        return hero;
    }

    private static string Where(Combatant combatant) => combatant.Grid.Cell is { } cell ? cell.row + "," + cell.column : "-";

    // A battle event of an action by the user on the targets: actors 0 and 1 are what the step takes with all.
    private void Run(PlaceOnGridStep step, Combatant user, params Combatant[] targets)
    {
        // The list is shared by the test's steps, so it is emptied to leave only the notes of this
        // run.
        notes.Clear();
        var action = new PlacingAction(user) { target = [.. targets] };
        step.next = 1;
        new BattleEvent { startIndex = 0, step = [step, new LogStep(notes, "on")], autoDamageDealers = false }.StartEvent(action, null);
    }

    [Theory]
    [InlineData(false, "0,0")]
    [InlineData(true, "2,0")]
    public void TheUserAndTargetsOffTheGridGoToTheNearestFreeOrDeploymentCellAndTheirObjectsWithThem(bool deployment, string at)
    {
        TurnCombatant aria = Standing("Aria");
        TurnCombatant bren = Standing("Bren");

        Run(new PlaceOnGridStep { useDeploymentCells = deployment }, aria, bren);

        // From beside 0,0 the nearest free cell is 0,0 itself, while the nearest deployment cell
        // is 2,0, straight down the same column.
        Assert.Equal(at, Where(aria));
        Assert.Equal(aria.Grid.Cell!.transform.position, aria.GameObject!.transform.position);
        // Bren starts at the same spot as Aria, so he must get another cell; which one is left
        // open.
        Assert.NotEqual("-", Where(bren));
        Assert.NotSame(aria.Grid.Cell, bren.Grid.Cell);
        Assert.Equal(["on"], notes);
    }

    [Fact]
    public void OnlyTheChosenAreTakenAndOnesOnACellOrWithoutAnObjectStayWhereTheyAre()
    {
        TurnCombatant aria = Standing("Aria");
        TurnCombatant bren = Standing("Bren");
        // Bren's object still stands beside 0,0, so his staying on 1,1 shows that a held cell wins
        // over the object's position.
        bren.Grid.Cell = Cell(1, 1);
        TurnCombatant cato = Player("Cato");
        TurnCombatant dora = Standing("Dora");
        var step = new PlaceOnGridStep
        {
            all = false,
            usedObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("chosen") },
            next = 1,
        };
        var battleEvent = new BattleEvent { startIndex = 0, step = [step, new LogStep(notes, "on")], autoDamageDealers = false };
        // The list must be stored before the event starts, because the step finds its combatants
        // under this key. Dora is left out of it and is only the user, so she stays off the grid
        // although she has an object.
        battleEvent.SelectedData.Change("chosen", new List<Combatant> { aria, bren, cato }, ListChangeType.Set);

        battleEvent.StartEvent(new PlacingAction(dora), null);

        Assert.Equal(("0,0", "1,1", "-", "-"), (Where(aria), Where(bren), Where(cato), Where(dora)));
        Assert.Equal(["on"], notes);
    }

    [Fact]
    public void WithoutAGridNobodyIsPlaced()
    {
        // The hero is made while the grid is still there, since Standing takes the position from a
        // cell.
        TurnCombatant aria = Standing("Aria");
        Battle.Grid = null;

        Run(new PlaceOnGridStep(), aria);

        Assert.Equal("-", Where(aria));
        Assert.Equal(["on"], notes);
    }
}
