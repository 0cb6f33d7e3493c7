using HalvexFramework.Battles;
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

    [Fact]
    public void ThePackFollowsTheBattleLeaderAndTheWolfAndTheSlimeKeepTheirPlacesOnlyInFormation()
    {
        BattleGridFormation pack = Assert.Single(Halvex.BattleGridFormations!.data);
        Assert.Equal(("Pack", true, true, BattleGridFormationLeaderDeath.Select, true), (pack.name, pack.leader.isGroupLeader, pack.leader.isLocalSpace, pack.leader.onDeath, pack.leader.fromPositions));
        // Behind the leader on either side, as a leader facing forward sees it, each facing as it does.
        Assert.Equal([(new CubeCoord(1, 1, 0), BattleGridFormationRotation.Leader), (new CubeCoord(1, -1, 0), BattleGridFormationRotation.Leader)],
            pack.position.Select(p => (p.coord!, p.setRotation)));
        foreach (string name in new[] { "Wolf", "Slime" })
        {
            HalvexFramework.AI.BattleAI graph = Halvex.BattleAIs!.data.Single(g => g.name == name);
            HalvexFramework.AI.Steps.InGridFormationStep start = Assert.IsType<HalvexFramework.AI.Steps.InGridFormationStep>(graph.step[graph.startIndex]);
            // Out of formation (and so in every field battle) the graph runs as it did; the leader too.
            HalvexFramework.AI.Steps.IsGridFormationLeaderStep leads = Assert.IsType<HalvexFramework.AI.Steps.IsGridFormationLeaderStep>(graph.step[start.next]);
            Assert.Equal(start.nextFail, leads.next);
            Assert.IsType<HalvexFramework.AI.Steps.AttackStep>(graph.step[leads.nextFail]);
            HalvexFramework.AI.Steps.InGridFormationPositionStep inPlace = Assert.IsType<HalvexFramework.AI.Steps.InGridFormationPositionStep>(graph.step[graph.step[leads.nextFail]!.next]);
            HalvexFramework.AI.Steps.GridMoveStep move = Assert.IsType<HalvexFramework.AI.Steps.GridMoveStep>(graph.step[inPlace.nextFail]);
            Assert.Equal((AIGridMove.GridFormation, -1), (move.gridMove.moveType, inPlace.next));
        }
    }

    [Fact]
    public void MovesGoStraightPastAlliesToMarkedGoalsOnceATurnForNoActionAndMonstersWalkUpFirst()
    {
        GridMoveCommandSettings move = Halvex.BattleSystem!.gridSettings.moveCommand;
        Combatant goblin = Halvex.Combatants!.Create(4, new Group(1))!;

        Assert.Equal((false, true, false, true, true), (move.squareDiagonalMove, move.moveOverAllies, move.moveOverEnemies, move.markTargetCell, move.useOnlyOnceEnemy));
        Assert.Equal(0, Halvex.BattleSystem.turnBased.actionsPerTurn.GetGridMoveCost(goblin));
        Battles.BattleRangeTemplate melee = Halvex.BattleRangeTemplates!.Get(7)!;
        Assert.Equal(("Grid Melee", false, GridShapeType.Range, 1), (melee.name, melee.range.useMax, melee.range.gridSettings.gridShapeType, melee.range.gridSettings.gridRange));
        Assert.All(new[] { 0, 3, 4 }, id => Assert.Equal(7, Halvex.Abilities!.Get(id)!.level[0].active!.targetSettings.useRange.range!.rangeDefault.templateID));
        foreach (string name in new[] { "Goblin", "Wolf", "Slime" })
        {
            HalvexFramework.AI.BattleAI graph = Halvex.BattleAIs!.data.Single(g => g.name == name);
            List<HalvexFramework.AI.Steps.GridMoveStep> moves = [.. graph.step.OfType<HalvexFramework.AI.Steps.GridMoveStep>().Where(m => m.gridMove.moveType == AIGridMove.MoveTowardTarget)];
            Assert.NotEmpty(moves);
            Assert.All(moves, step => Assert.Equal((step.next, AIGridMoveRangeType.Distance, 1, 1),
                (step.nextReachable, step.gridMove.targetCells.type, step.gridMove.targetCells.minDistance, step.gridMove.targetCells.maxDistance)));
        }
    }

    // Cato fallen beside the monster, Bren alive three cells off: the weakest, the nearest and the attacker a monster
    // looks for are among the living, so it walks up to Bren rather than stand by the fallen with no one in reach.
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    public void AMonsterPassesOverAFallenHeroBesideItAndWalksUpToALivingOne(int monster, bool attackedByTheFallen)
    {
        BattleGridComponent grid = TestGrid.Build(6, 6);
        Halvex.Battle.Grid = grid;
        Combatant user = Placed(Halvex.Combatants!.Create(monster, new Group(1))!, grid.GetCell(2, 2)!);
        Combatant cato = Placed(Halvex.Combatants.Create(2, Halvex.Game.ActiveGroup)!, grid.GetCell(2, 3)!);
        Combatant bren = Placed(Halvex.Combatants.Create(1, Halvex.Game.ActiveGroup)!, grid.GetCell(2, 5)!);
        if (attackedByTheFallen)
        {
            user.Battle.SetAttackedBy(cato, true);
        }
        cato.Status[0]!.SetValue(0, false, false, false, false, false, false);
        cato.Status.Death();

        BaseAction? action = user.AI.GetAction([user], [cato, bren]);

        GridMoveAction move = Assert.IsType<GridMoveAction>(action);
        Assert.True(BattleGridHelper.IsNeighbourCell(move.GridPath!.TargetCell, bren.Grid.Cell, false, null),
            user.GetName() + " walks to " + move.GridPath.TargetCell?.row + "," + move.GridPath.TargetCell?.column);
    }

    // A hero on Auto (Aria the Fighter, Bren the Caster, Cato the Healer) with the Goblin out of every reach walks up
    // beside it; with the Goblin in reach the hero strikes, Bren with Fire from three cells off. The aims tried first
    // (Fire, the attack) find the Goblin out of reach, and must leave it among the foes the walk looks for.
    [Theory]
    [InlineData(0, 5, "walks")]
    [InlineData(1, 5, "walks")]
    [InlineData(2, 5, "walks")]
    [InlineData(0, 1, "Attack")]
    [InlineData(1, 3, "Fire")]
    [InlineData(2, 1, "Attack")]
    public void AHeroOnAutoWalksUpToAFoeOutOfReachAndStrikesOneInReach(int hero, int goblinColumn, string expected)
    {
        BattleGridComponent grid = TestGrid.Build(6, 6);
        Halvex.Battle.Grid = grid;
        Combatant user = Placed(Halvex.Combatants!.Create(hero, Halvex.Game.ActiveGroup)!, grid.GetCell(2, 0)!);
        Combatant goblin = Placed(Halvex.Combatants.Create(4, new Group(1))!, grid.GetCell(2, goblinColumn)!);
        Halvex.Battle.Join(user);
        Halvex.Battle.Join(goblin);
        user.Battle.ActionBar = 1;

        BaseAction? action = user.AI.GetAction([user], [goblin]);

        string done = action switch
        {
            GridMoveAction move when BattleGridHelper.IsNeighbourCell(move.GridPath!.TargetCell, goblin.Grid.Cell, false, null) => "walks",
            AbilityAction ability when ability.target is [var target] && target == goblin => ability.GetName(),
            _ => action?.GetType().Name + " " + action?.GetName(),
        };
        Assert.Equal(expected, done);
    }

    // A queued walk says so in the battle log when it is chosen, Auto's as a chosen Move's: until the round plays
    // only its lit cell would show it.
    [Fact]
    public void AQueuedWalkSaysSoInTheLog()
    {
        BattleGridComponent grid = TestGrid.Build(6, 6);
        Halvex.Battle.Grid = grid;
        Combatant aria = Placed(Halvex.Combatants!.Create(0, Halvex.Game.ActiveGroup)!, grid.GetCell(2, 0)!);
        Combatant goblin = Placed(Halvex.Combatants.Create(4, new Group(1))!, grid.GetCell(2, 5)!);
        Halvex.Battle.Join(aria);
        Halvex.Battle.Join(goblin);
        aria.Battle.ActionBar = 1;
        GridMoveAction walk = Assert.IsType<GridMoveAction>(aria.AI.GetAction([aria], [goblin]));

        walk.ActionAdded();

        Assert.Contains("Aria will move.", Halvex.Game.Console.GetLines(false), StringComparison.Ordinal);
    }

    // Cato's Attack chosen on the Goblin beside him; before it runs the Goblin stays, walks out of reach, or walks off
    // with the Slime beside Cato or far off (column -1: no Slime). No foe left in reach, the Attack is called off with
    // a line saying why, naming only the Goblin it was aimed at; with one, it strikes that one, as a target picked
    // anew at its turn.
    [Theory]
    [InlineData(1, -1, "Cato uses Attack on Goblin.")]
    [InlineData(4, -1, "Cato's Attack misses its chance: Goblin out of reach.")]
    [InlineData(4, 5, "Cato's Attack misses its chance: Goblin out of reach.")]
    [InlineData(4, 0, "Cato uses Attack on Slime.")]
    public void AnAttackWhoseTargetWalkedOutOfReachSaysItMissedItsChance(int goblinColumn, int slimeColumn, string expected)
    {
        BattleGridComponent grid = TestGrid.Build(6, 6);
        Halvex.Battle.Grid = grid;
        Combatant cato = Placed(Halvex.Combatants!.Create(2, Halvex.Game.ActiveGroup)!, grid.GetCell(2, 0)!);
        var monsters = new Group(1);
        Combatant goblin = Placed(Halvex.Combatants.Create(4, monsters)!, grid.GetCell(2, 1)!);
        List<Combatant> fighters = [cato, goblin];
        if (slimeColumn >= 0)
        {
            fighters.Add(Placed(Halvex.Combatants.Create(3, monsters)!, grid.GetCell(3, slimeColumn)!));
        }
        foreach (Combatant fighter in fighters)
        {
            Halvex.Game.Combatants!.Add(fighter, false);
            Halvex.Battle.Join(fighter);
        }
        AbilityAction attack = BaseAction.CreateAbility(cato, cato.Abilities.GetBaseAttack(0), -2)!;
        attack.SetTarget(goblin);
        goblin.Grid.Cell = grid.GetCell(2, goblinColumn);
        goblin.GameObject!.transform.position = goblin.Grid.Cell!.transform.position;
        Halvex.Game.Console.Clear();

        attack.PerformAction();

        Assert.Contains(expected, Halvex.Game.Console.Lines.Select(l => l.text));
    }

    private static Combatant Placed(Combatant combatant, BattleGridCellComponent cell)
    {
        combatant.Init();
        combatant.GameObject = new Engine.Objects.GameObject(combatant.GetName());
        combatant.GameObject.transform.position = cell.transform.position;
        combatant.Grid.Cell = cell;
        combatant.Battle.InitGridMoveRange();
        return combatant;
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
