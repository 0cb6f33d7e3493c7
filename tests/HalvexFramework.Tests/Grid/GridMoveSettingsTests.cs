using Engine.Runtime;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

public sealed class GridMoveSettingsTests : GridMoveFixture
{
    private static GridMoveSettings Settings(string options)
    {
        bool Has(string option) => options.Split(' ').Contains(option);
        var settings = new GridMoveSettings
        {
            targetCells = new GridCellAreaSettings(1, false),
            directMoveOnly = Has("direct"),
            markTargetCell = Has("mark"),
            ignoreBlockingCombatants = Has("ignoreBlocking"),
            noMoveOver = Has("noMoveOver"),
            avoidAllies = Has("avoid"),
            allyAvoidRange = new GridCellAreaSettings { minDistance = 1, maxDistance = 1 },
            ignoreAvoidedCells = Has("ignoreAvoided"),
            inMoveRange = Has("inRange"),
            gridCellTypeID = [1],
            useLineOfSight = Has("sight"),
            useEnemyDistance = Has("band2") || Has("band3"),
            enemyDistanceMin = Has("band3") ? 3 : 2,
            enemyDistanceIgnoreSizeCells = true,
        };
        if (Has("flee"))
        {
            settings.moveType = AIGridMove.FleeFromTarget;
        }
        if (Has("cells") || Has("cellsFromTarget"))
        {
            settings.moveType = AIGridMove.GridCellType;
            settings.gridCellTypeFromTarget = Has("cellsFromTarget");
        }
        return settings;
    }

    // The drawn grid (rows split by " / "), the move range, the options and the outcome: "no" when the move type
    // found nothing, "stay" when it was handled without a move, else the end cell and the goal claimed on the way.
    public static TheoryData<string, float, string, string> Moves => new()
    {
        { "u . . . T", 9, "", "0,3" },
        { "u T . . .", 9, "", "stay" },
        // Within the remaining range only, a goal beyond it is never found.
        { "u . . . . T", 2, "inRange", "no" },
        { "u . . . . T", 2, "", "0,2" },
        { "u . . . . T", 2, "direct", "stay" },
        { "u . . . . T", 2, "mark", "0,2 claims 0,4" },
        // The area around an ally is never passed; without it the goal is reached.
        { "u . . . T / . . A . .", 9, "avoid", "no" },
        { "u . . . T / . . A . .", 9, "avoid ignoreAvoided", "0,3" },
        // A hero in the way: passing through blockers the move ends before the first one.
        { "u . E T .", 9, "", "no" },
        { "u . E T .", 9, "ignoreBlocking", "0,1" },
        // The ally the route passes leaves no stop within range; once more passing nobody, the way round gives a move.
        { "u A . T / . . . #", 1, "allies", "stay" },
        { "u A . T / . . . #", 1, "allies noMoveOver", "1,0" },
        // Fleeing goes to the cell it can end on farthest from the target.
        { "u . . T", 9, "flee", "0,1" },
        { ". u . . T", 9, "flee", "0,0" },
        { "u . M .", 9, "cells", "0,2" },
        // Mud beside a blocker is out of the target's sight.
        { "u . . . . / M # T . M", 9, "cellsFromTarget", "1,0" },
        { "u . . . . / M # T . M", 9, "cellsFromTarget sight", "1,4" },
        // The band to every hero: mud two cells from the hero passes a band from 2, not one from 3.
        { "u . M . E", 9, "cells band2", "0,2" },
        { "u . M . E", 9, "cells band3", "no" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void EachKindOfMoveFindsItsGoalOrSaysWhyNot(string rows, float range, string options, string outcome)
    {
        MoveCommand.moveOverAllies = options.Contains("allies");
        Combatant user = Draw(range, rows.Split(" / "));

        bool handled = Settings(options).GetMoveAction(user, Targets, null, null, out GridMoveAction? action, null);

        string seen = !handled ? "no" : action == null ? "stay" : Slot(action.GridPath!.TargetCell);
        if (user.Grid.CellMarkedForAI is { } claimed)
        {
            seen += " claims " + Slot(claimed);
        }
        Assert.Equal(outcome, seen);
    }

    [Fact]
    public void AUserThatCannotMoveGetsNoMove()
    {
        Combatant user = Draw(9, "u . . T");
        user.Battle.GridMoveState = GridMoveState.Selected;

        Assert.False(Settings("").GetMoveAction(user, Targets, null, null, out GridMoveAction? action, null));
        Assert.Null(action);
        Assert.False(Settings("").GetMoveAction(Draw(9, "u . ."), [], null, null, out _, null));
    }

    [Fact]
    public void RandomMovesDrawTheSameCellsFromTheSameSeed()
    {
        var settings = new GridMoveSettings { moveType = AIGridMove.Random };
        string Run(int seed)
        {
            Combatant user = Draw(3, ". . . . .", ". . u . .", ". . . . .");
            EngineRandom.InitState(seed);
            settings.GetMoveAction(user, [], null, null, out GridMoveAction? first, null);
            string drawn = Slot(first!.GridPath!.TargetCell);
            first.GridPath = null;
            settings.GetMoveAction(user, [], null, null, out GridMoveAction? second, null);
            return drawn + " " + Slot(second!.GridPath!.TargetCell);
        }

        string once = Run(7);

        Assert.Equal(once, Run(7));
        Assert.NotEqual(Slot(User.Grid.Cell), once.Split(' ')[1]);
    }

    [Fact]
    public void OlderDataGivesTheTargetCellsAsAStopDistanceAndTheCellTypeBandAsOneDistance()
    {
        var near = new GridMoveSettings();
        var far = new GridMoveSettings();
        var data = new DataObject();
        data.Set("stopDistance", 1);
        data.Set("gridCellTypeDistance", 4);

        near.SetData(data);
        data.Set("stopDistance", 3);
        far.SetData(data);

        Assert.Equal((AIGridMoveRangeType.Distance, 1, 1, 4), (near.targetCells.type, near.targetCells.minDistance, near.targetCells.maxDistance, near.gridCellTypeMaxDistance));
        Assert.Equal((AIGridMoveRangeType.Custom, GridShapeType.Ring, 3), (far.targetCells.type, far.targetCells.gridRange!.gridShapeType, far.targetCells.gridRange.gridRange));
        Assert.Equal("Move toward target (North)", new GridMoveSettings { targetType = AIGridMoveTargetType.North }.ToString());
        Assert.Equal(string.Empty, new GridMoveSettings { moveType = AIGridMove.GridCellType }.ToString());
    }
}
