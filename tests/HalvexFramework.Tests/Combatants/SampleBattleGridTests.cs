using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Grid;

namespace HalvexFramework.Tests.Combatants;

// The sample project's square battle grid and its "Close Quarters" formula: the user's turn number, doubled
// while the target stands next to the user on the grid.
public sealed class SampleBattleGridTests : HeadlessFixture
{
    public SampleBattleGridTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheBattleGridIsSquareAndMovesFourCells()
    {
        BattleGridSettings grid = Halvex.BattleSystem!.gridSettings;
        Combatant aria = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        aria.Init();

        aria.Battle.InitGridMoveRange();

        Assert.Equal((BattleGridType.Square, false, true), (grid.type, grid.squareDiagonalDistanceOne, grid.moveCommand.useOnlyOnce));
        Assert.Equal((4f, 4f), (aria.Battle.GridMoveRange, aria.Battle.GridMoveRangeMax));
        Assert.IsType<SquareGridHelper>(BattleGridHelper.Helper);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 2)]
    public void CloseQuartersDoublesTheTurnNextToTheTarget(int slimeColumn, float expected)
    {
        BattleGridComponent grid = TestGrid.Build(6, 6);
        Combatant aria = Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!;
        Combatant slime = Halvex.Combatants.Create(3, new Group(1))!;
        aria.Init();
        slime.Init();
        aria.Grid.Cell = grid.GetCell(2, 2);
        slime.Grid.Cell = grid.GetCell(2, slimeColumn);
        aria.Battle.InitNewTurn(false);
        aria.Battle.InitNewTurn(false);

        Assert.Equal("Close Quarters", Halvex.Formulas!.GetName(3));
        Assert.Equal(expected, new FloatValue { type = NumberValueType.Formula, id = 3 }.GetValue(aria, slime));
    }
}
