/*
 * Checks the formula steps that measure or compare where two combatants stand: distance, angle,
 * orientation, height, grid distance, cell type and formation. Two kinds of position are involved
 * and are set separately: At gives a combatant a scene object, while Grid.Cell places it on the
 * battle grid, which needs UseGrid first. Measuring steps write into call.result; checking steps
 * return an outlet index, by convention here 1 for passed and 2 for failed. Most tests call a step
 * directly with a FormulaCall, and two run the steps inside a formula.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Formulas.Steps;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Formulas;

public sealed class PositionStepTests : BattleFixture
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so both start without a scene object or a
    /// grid cell set by another test.
    /// </summary>
    private readonly TurnCombatant user;
    private readonly TurnCombatant target;

    public PositionStepTests()
    {
        user = Player();
        target = Other();
    }

    /// <summary>
    /// The target gets no object, so the distance is positive infinity. That is not less than 1e30,
    /// and nextFail 3 points past the three steps, which ends the run before Set 1 can replace the
    /// result.
    /// </summary>
    [Fact]
    public void TheDistanceIsInfiniteWithoutBothObjectsSoAnyBoundFails()
    {
        At(user, 0, 0, 0);
        Formula formula = FormulaFixture.Chain(new DistanceStep(), new CheckFormulaValueStep { check = VariableValueCheck.IsLess, value = new FormulaFloat(1e30f), nextFail = 3 },
            FormulaFixture.Value(FormulaOperator.Set, 1));

        Assert.Equal(float.PositiveInfinity, formula.Calculate(new FormulaCall(0, user, target)));
    }

    /// <summary>
    /// The offset (3, 4, 0) gives 5 in full. Taking off the two radii of 0.5 leaves 4, and ignoring
    /// the height of 4 leaves the 3 along x.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5f)]
    [InlineData(true, false, 4f)]
    [InlineData(false, true, 3f)]
    public void TheDistanceFollowsTheHeightAndRadiusSwitches(bool withRadius, bool ignoreHeight, float expected)
    {
        At(user, 0, 0, 0);
        At(target, 3, 4, 0);
        if (withRadius)
        {
            user.Setting.boxRadius = 0.5f;
            target.Setting.boxRadius = 0.5f;
        }
        // ignComRad switches the radii off, hence the negation.
        var step = new DistanceStep { ignoreHeightDistance = ignoreHeight, ignComRad = !withRadius };
        var call = new FormulaCall(0, user, target);

        step.Calculate(call);

        Assert.Equal(expected, call.result, 4);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(4f, false)]
    public void ADistanceCheckWithItsDefaultsComparesWithTheResult(float result, bool passes)
    {
        At(user, 0, 0, 0);
        At(target, 0, 0, 5);
        // Neither check nor value is set, so the measured 5 is held against the call's current
        // result: 5 passes and 4 does not.
        var step = new CheckDistanceStep { ignComRad = true, next = 1, nextFail = 2 };

        // With both useCurrent switches off the limits are the fixed 4 and 6. The distance 5 lies
        // between them, so this step passes whatever the current result is.
        var band = new CheckDistanceStep
        {
            ignComRad = true,
            check = VariableValueCheck.RangeInclusive,
            useCurrent = false,
            value = new FormulaFloat(4),
            useCurrent2 = false,
            value2 = new FormulaFloat(6),
            next = 1,
            nextFail = 2,
        };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(result, user, target)));
        Assert.Equal(1, band.Calculate(new FormulaCall(result, user, target)));
    }

    /// <summary>
    /// Both steps must accept the key "ignY" in stored data and load it into ignoreHeightDistance.
    /// Without that, such data would load with the switch off and height would count again.
    /// </summary>
    [Fact]
    public void OlderDataNamedTheHeightSwitchIgnY()
    {
        var data = new DataObject();
        data.Set("ignY", true);
        var step = new DistanceStep();
        var check = new CheckDistanceStep();

        step.SetData(data);
        check.SetData(data);

        Assert.True(step.ignoreHeightDistance && check.ignoreHeightDistance);
    }

    /// <summary>
    /// Angles are signed and measured from the looking combatant's forward, with right positive.
    /// The target faces 45, so from (3, 0) the user lies at -90 in the world and at -90 - 45 = -135
    /// for the target. With direction set, the target's facing counts and its place does not,
    /// giving 45.
    /// </summary>
    [Theory]
    [InlineData(0f, -3f, false, false, 180f)]
    [InlineData(3f, 0f, false, false, 90f)]
    [InlineData(-3f, 0f, false, false, -90f)]
    [InlineData(3f, 0f, false, true, -135f)]
    [InlineData(3f, 0f, true, false, 45f)]
    public void TheAngleIsWhereTheTargetLiesOrWhichWayItFaces(float x, float z, bool direction, bool fromTarget, float expected)
    {
        At(user, 0, 0, 0);
        At(target, x, 0, z).transform.eulerAngles = new Vector3(0, 45, 0);
        var call = new FormulaCall(0, user, target);

        new AngleStep { direction = direction, fromTarget = fromTarget }.Calculate(call);

        // Straight behind can come out as 180 or -180, so the sign is dropped for that case alone.
        Assert.Equal(expected, MathF.Abs(expected) == 180 ? MathF.Abs(call.result) : call.result, 3);
        // Feeds the measured angle back as the current result: the check step with the same
        // switches must arrive at the same angle.
        Assert.Equal(1, new CheckAngleStep { direction = direction, fromTarget = fromTarget, check = VariableValueCheck.Approximately, next = 1, nextFail = 2 }
            .Calculate(new FormulaCall(call.result, user, target)));
    }

    /// <summary>
    /// Without scene objects the angle counts as 0, so Add leaves the 5 unchanged.
    /// </summary>
    [Fact]
    public void AnAngleWithoutObjectsIsZero()
    {
        var call = new FormulaCall(5, user, target);

        new AngleStep { formulaOperator = FormulaOperator.Add }.Calculate(call);

        Assert.Equal(5f, call.result);
        Assert.Equal("Add Direction from Target", new AngleStep { formulaOperator = FormulaOperator.Add, direction = true, fromTarget = true }.GetNodeDetails());
    }

    /// <summary>
    /// fromTarget chooses who looks. The target has the user at its back, so Back passes from
    /// there, while the user sees the target in front, so Back fails and Front passes. None passes
    /// here as well, although both objects exist.
    /// </summary>
    [Theory]
    [InlineData(Orientation.Back, true, true)]
    [InlineData(Orientation.Back, false, false)]
    [InlineData(Orientation.Front, false, true)]
    [InlineData(Orientation.None, false, true)]
    public void AnOrientationCheckLooksFromTheUserOrTheTarget(Orientation orientation, bool fromTarget, bool passes)
    {
        // The target stands 2 ahead of the user, both facing the same way: the user is behind the target.
        At(user, 0, 0, 0);
        At(target, 0, 0, 2);
        var step = new CheckOrientationStep { orientation = orientation, fromTarget = fromTarget, next = 1, nextFail = 2 };

        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(0, user, target)));
    }

    [Fact]
    public void WithoutObjectsOnlyTheOrientationNonePasses()
    {
        Assert.Equal(1, new CheckOrientationStep { orientation = Orientation.None, next = 1, nextFail = 2 }.Calculate(new FormulaCall(0, user, target)));
        // A new step's default orientation is not None, so it fails when there is nothing to look
        // at.
        Assert.Equal(2, new CheckOrientationStep { next = 1, nextFail = 2 }.Calculate(new FormulaCall(0, user, target)));
        Assert.Equal("Back, from Target", new CheckOrientationStep { orientation = Orientation.Back, fromTarget = true }.GetNodeDetails());
    }

    /// <summary>
    /// The difference is the target's height minus the user's. It is 2 in the first call, above the
    /// minimum of 1.5, and -2 once the two are swapped.
    /// </summary>
    [Fact]
    public void AHeightCheckComparesTheObjectsOnTheGamesPlane()
    {
        At(user, 0, 0, 0);
        At(target, 1, 2, 0);
        var step = new CheckHeightDifferencesStep { heightCheck = new HeightDifferenceCheck { isAbove = true, aboveMin = 1.5f }, next = 1, nextFail = 2 };

        Assert.Equal(1, step.Calculate(new FormulaCall(0, user, target)));
        Assert.Equal(2, step.Calculate(new FormulaCall(0, target, user)));
    }

    /// <summary>
    /// Between covered cells the distance is 1 and the value is cut to a whole number first: 1.9
    /// becomes 1 and passes, 0.9 becomes 0 and fails. Between origins the distance is 2 and the
    /// value is compared uncut, so 1.9 fails.
    /// </summary>
    [Theory]
    [InlineData(false, 1.9f, VariableValueCheck.IsEqual, true)]
    [InlineData(false, 0.9f, VariableValueCheck.IsEqual, false)]
    [InlineData(true, 2f, VariableValueCheck.IsEqual, true)]
    [InlineData(true, 1.9f, VariableValueCheck.IsEqual, false)]
    public void AGridDistanceIsBetweenCoveredCellsOrBetweenOriginsWhenSizeIsIgnored(bool ignoreSizeCells, float value, VariableValueCheck check, bool passes)
    {
        UseGrid();
        TurnCombatant guard = Other("Guard", 2);
        guard.Grid.Cell = Cell(3, 3);
        target.Grid.Cell = Cell(3, 5);
        var step = new CheckGridDistanceStep { ignoreSizeCells = ignoreSizeCells, check = check, useCurrent = false, value = new FormulaFloat(value), next = 1, nextFail = 2 };

        // Guard's size cell (3, 4) stands 1 from Imp, its origin 2; the covered cells compare with whole numbers.
        Assert.Equal(passes ? 1 : 2, step.Calculate(new FormulaCall(0, guard, target)));
    }

    [Fact]
    public void AGridDistanceOutsideAGridBattleFallsBackToTheCoveredCells()
    {
        var step = new CheckGridDistanceStep { ignoreSizeCells = true, check = VariableValueCheck.IsGreater, next = 1, nextFail = 2 };

        // Neither combatant has a cell. A distance of 0 would be greater than -1 and pass, so the
        // failure shows that a missing cell is not treated as distance 0.
        Assert.Equal(2, step.Calculate(new FormulaCall(-1, user, target)));
        UseGrid();
        user.Grid.Cell = Cell(0, 0);
        target.Grid.Cell = Cell(0, 3);
        // Removes the grid only after the cells were assigned; the combatants keep them. The cells
        // are 3 apart, which is greater than the current 2, even though ignoreSizeCells asked for
        // origins.
        Battle.Grid = null;
        Assert.Equal(1, step.Calculate(new FormulaCall(2, user, target)));
        Assert.Equal("IsGreater current", step.GetNodeDetails());
    }

    [Fact]
    public void ACellTypeCheckNeedsAGridBattleAndTheCombatantsCellType()
    {
        UseGrid();
        // Two types are needed so that id 1 exists; SetRealIDs has to follow whenever the data
        // array is replaced.
        Halvex.BattleGridCellTypes!.data = [new(), new()];
        Halvex.BattleGridCellTypes.SetRealIDs();
        user.Grid.Cell = Cell(1, 1);
        Cell(1, 1).cellTypeID = 1;
        var step = new CheckGridCellTypeStep { gridCellTypeID = [1], next = 1, nextFail = 2 };

        Assert.Equal(1, step.Calculate(new FormulaCall(0, user, target)));
        // Fails in turn for a step without the type in its list, for a combatant without a cell,
        // and for a battle without a grid, where the user's cell would still match.
        Assert.Equal(2, new CheckGridCellTypeStep { next = 1, nextFail = 2 }.Calculate(new FormulaCall(0, user, target)));
        Assert.Equal(2, step.Calculate(new FormulaCall(0, target, user)));
        Battle.Grid = null;
        Assert.Equal(2, step.Calculate(new FormulaCall(0, user, target)));
    }

    [Fact]
    public void FormationStepsAskTheGroupsFormation()
    {
        UseGrid();
        // Line wants a member one cell from the leader, which can be filled. Wide wants one nine
        // cells away, which serves as the formation that is not possible.
        Halvex.BattleGridFormations!.data =
        [
            new BattleGridFormation("Line") { position = [new BattleGridFormationPosition(new CubeCoord(0, 1, 0))] },
            new BattleGridFormation("Wide") { position = [new BattleGridFormationPosition(new CubeCoord(0, 9, 0))] },
        ];
        Halvex.BattleGridFormations.SetRealIDs();
        TurnCombatant bren = Player("Bren");
        user.Grid.Cell = Cell(0, 0);
        bren.Grid.Cell = Cell(0, 4);
        user.Battle.StartBattle();
        bren.Battle.StartBattle();
        var call = new FormulaCall(0, user, target);
        // Bren holds the place beside the leader from 3 cells away: farther than 2, so with 2.7 cut to 2 it passes.
        var finished = new GridFormationFinishedStep { checkGridDistance = true, distance = new FormulaFloat(2.7f), next = 1, nextFail = 2 };

        // No formation has been taken up yet, so finished fails. Id 5 is outside the two entries
        // and passes as Line would, not as Wide, which fails in the last call.
        Assert.Equal((2, 1, 2), (finished.Calculate(call), new GridFormationPossibleStep { useCurrentFormation = false, formationID = 5, next = 1, nextFail = 2 }.Calculate(call),
            new GridFormationPossibleStep { useCurrentFormation = false, formationID = 1, next = 1, nextFail = 2 }.Calculate(call)));
        // With their defaults these steps ask for the current formation, and there is none so far.
        Assert.Equal(2, new GridFormationPossibleStep { next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal(2, new InGridFormationStep { next = 1, nextFail = 2 }.Calculate(call));

        // Puts the group into formation 0 with the user as leader; the checks below depend on this
        // call.
        user.Group.GridFormation.InitFormation(0, user);
        Assert.Equal(1, finished.Calculate(call));
        // Without the distance switch Bren has to stand on the place itself, and being 3 cells
        // away is not enough.
        Assert.Equal(2, new GridFormationFinishedStep { next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal(1, new GridFormationPossibleStep { next = 1, nextFail = 2 }.Calculate(call));
        // The defaults accept whichever formation is active; with anyFormation off the id must
        // match, so 1 fails and 0 passes.
        Assert.Equal((1, 2, 1), (new InGridFormationStep { next = 1, nextFail = 2 }.Calculate(call),
            new InGridFormationStep { anyFormation = false, formationID = 1, next = 1, nextFail = 2 }.Calculate(call),
            new InGridFormationStep { anyFormation = false, formationID = 0, next = 1, nextFail = 2 }.Calculate(call)));
        Assert.Equal(1, new InGridFormationStep { checkCombatant = true, next = 1, nextFail = 2 }.Calculate(call));
        Assert.Equal((1, 1), (new InGridFormationPositionStep { next = 1, nextFail = 2 }.Calculate(call), new IsGridFormationLeaderStep { next = 1, nextFail = 2 }.Calculate(call)));
        // The target belongs to the other side and has no place in this formation, so both steps
        // fail for it.
        var other = new FormulaStatusOrigin { origin = StatusOrigin.Target };
        Assert.Equal((2, 2), (new InGridFormationPositionStep { origin = other, next = 1, nextFail = 2 }.Calculate(call),
            new IsGridFormationLeaderStep { origin = other, next = 1, nextFail = 2 }.Calculate(call)));
    }

    [Fact]
    public void ThePositionStepsRunInAFormulaReadBackFromData()
    {
        UseGrid();
        user.Grid.Cell = Cell(0, 0);
        target.Grid.Cell = Cell(0, 2);
        At(user, 0, 0, 0);
        At(target, 4, 0, 0);
        // Chain links the steps in order, and nextFail 3 lies past the end, so a failed grid check
        // would leave the result at 4.
        Formula stored = FormulaFixture.Chain(
            new DistanceStep { ignComRad = true },
            new CheckGridDistanceStep { check = VariableValueCheck.IsLess, nextFail = 3 },
            FormulaFixture.Value(FormulaOperator.Add, 1));
        var read = new Formula();

        read.SetData(stored.GetData());

        // 4 apart in the scene; the grid distance 2 is below that, so 1 is added.
        Assert.Equal(5f, read.Calculate(new FormulaCall(0, user, target)), 4);
        Assert.IsType<CheckGridDistanceStep>(read.step[1]);
    }

    /// <summary>
    /// Gives the combatant a new scene object at the position, replacing any it had, and returns it
    /// so that a test can also turn it.
    /// </summary>
    private static GameObject At(Combatant combatant, float x, float y, float z)
    {
        var model = new GameObject(combatant.GetName());
        model.transform.position = new Vector3(x, y, z);
        combatant.GameObject = model;
        return model;
    }
}
