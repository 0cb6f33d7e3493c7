/*
 * Checks where a combatant ends up when it joins a battle that is already running. The constructor
 * starts the project and creates Aria and the enemy group; Run then lets Aria join and starts the
 * battle, so any Battle.Join after it is a late one. LateEnemy gives the joiner a body and a
 * battle spot at different positions, which makes it visible whether the body was moved, spawned
 * or left alone. Settings such as the prefab, the scale option or the battle scene are changed
 * before Run.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Tests.Grid;

namespace HalvexFramework.Tests.BattleManager;

public sealed class BattleJoinTests : BattleProject
{
    private readonly Group enemies;
    private readonly ArenaCombatant aria;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test begins with its own project, group
    /// and hero.
    /// </summary>
    public BattleJoinTests()
    {
        Start();
        enemies = new Group(1);
        aria = Hero();
    }

    /// <summary>
    /// The grid is set and Aria has joined before the start, so she is not treated as a late joiner
    /// herself.
    /// </summary>
    private void Run(BattleGridComponent? grid = null)
    {
        Battle.Grid = grid;
        Battle.Join(aria);
        Battle.SetType(BattleSystemType.TurnBased);
        Battle.StartBattle(true);
    }

    private static GameObject Place(Vector3 position, float yRotation = 0)
    {
        var gameObject = new GameObject("Object");
        gameObject.transform.SetPositionAndRotation(position, Quaternion.Euler(0, yRotation, 0));
        return gameObject;
    }

    /// <summary>
    /// body is where the object stands now, spot is where the battle wants it. A null body leaves
    /// the combatant without an object, so the join has to spawn one.
    /// </summary>
    private ArenaCombatant LateEnemy(Vector3? body, Vector3 spot, float spotRotation = 0)
    {
        ArenaCombatant imp = Enemy("Imp", enemies);
        if (body is { } position)
        {
            imp.GameObject = Place(position);
        }
        imp.Object.BattleSpot = Place(spot, spotRotation);
        return imp;
    }

    [Fact]
    public void ALateJoinerOnAGridTakesTheNearestFreeCellAndStandsOnIt()
    {
        BattleGridComponent grid = TestGrid.Build(2, 3);
        Run(grid);
        // The imp's spot lies right beside this cell at (1, 0, 0). As the guard occupies it, the
        // imp has to take the next one at (2, 0, 0), and its spot and body both move there.
        grid.GetCell(0, 1)!.SetCombatant(Enemy("Guard", enemies, 2), false);
        ArenaCombatant imp = LateEnemy(new Vector3(5, 0, 5), new Vector3(1.1f, 0, 0.1f));

        Battle.Join(imp);

        Assert.Same(grid.GetCell(0, 2), imp.Grid.Cell);
        Assert.Equal(new Vector3(2, 0, 0), imp.Object.BattleSpot!.transform.position);
        Assert.Equal(new Vector3(2, 0, 0), imp.GameObject!.transform.position);
    }

    [Fact]
    public void ALateJoinerAlreadyOnACellMovesItsSpotThereAndAFullGridChangesNothing()
    {
        BattleGridComponent grid = TestGrid.Build(1, 2);
        Run(grid);
        ArenaCombatant imp = LateEnemy(new Vector3(5, 0, 5), new Vector3(7, 0, 7));
        // The imp holds its cell before joining, so it must keep it and not look for another. With
        // the guard on the other cell the grid is full for the one that comes after.
        grid.GetCell(0, 1)!.SetCombatant(imp, false);
        grid.GetCell(0, 0)!.SetCombatant(Enemy("Guard", enemies, 2), false);
        ArenaCombatant late = LateEnemy(new Vector3(5, 0, 5), new Vector3(-3, 0, 0));

        Battle.Join([imp, late]);

        Assert.Equal(new Vector3(1, 0, 0), imp.GameObject!.transform.position);
        Assert.Null(late.Grid.Cell);
        // Without a free cell the late joiner still goes to its own spot, which keeps its place.
        Assert.Equal(new Vector3(-3, 0, 0), late.GameObject!.transform.position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALateJoinerWithoutAnObjectIsSpawnedAtItsSpot(bool useScale)
    {
        var template = new GameObject("Imp model");
        Halvex.Combatants!.Get(1)!.prefab = template;
        Halvex.BattleSpots!.useScale = useScale;
        Run();
        ArenaCombatant imp = LateEnemy(null, new Vector3(3, 0, 4), 90);
        // The scale differs from 1, so it shows whether the spawned object took it over or kept
        // the template's.
        imp.Object.BattleSpot!.transform.localScale = new Vector3(2, 2, 2);

        Battle.Join(imp);

        Transform spawned = imp.GameObject!.transform;
        Assert.Equal(new Vector3(3, 0, 4), spawned.position);
        Assert.Equal(90, spawned.eulerAngles.y, 0.01f);
        Assert.Equal(useScale ? new Vector3(2, 2, 2) : Vector3.one, spawned.localScale);
    }

    /// <summary>
    /// Run is not called, so joining registers the combatant and nothing more: no model is spawned
    /// and the body stays off its spot.
    /// </summary>
    [Fact]
    public void BeforeTheBattleRunsAJoinerIsNeitherSpawnedNorPlaced()
    {
        Halvex.Combatants!.Get(1)!.prefab = new GameObject("Imp model");
        ArenaCombatant ghost = LateEnemy(null, new Vector3(3, 0, 4));
        ArenaCombatant imp = LateEnemy(new Vector3(5, 0, 5), new Vector3(3, 0, 4));

        Battle.Join([ghost, imp]);

        Assert.Null(ghost.GameObject);
        Assert.Equal(new Vector3(5, 0, 5), imp.GameObject!.transform.position);
        Assert.True(imp.Battle.InBattle);
    }

    [Fact]
    public void AnAnimatedJoinStaysInPlaceWithoutLookingAndDoesNotWaitInTheQueue()
    {
        Battle.Scene = new RecordingScene(Log) { AnimateJoin = true, LookAtJoin = true };
        aria.GameObject = Place(new Vector3(10, 0, 0));
        Run();
        // An action already in the queue shows that the join is not lined up behind it.
        Battle.Actions.Add(new RecordingAction("waiting", aria, Log));
        ArenaCombatant imp = LateEnemy(new Vector3(5, 0, 5), new Vector3(0, 0, 0));

        Battle.Join(imp);

        // The body keeps its place and direction although LookAtJoin is on as well: the animated
        // join takes precedence over placing and turning.
        Assert.Equal((new Vector3(5, 0, 5), Vector3.forward), (imp.GameObject!.transform.position, imp.GameObject.transform.forward));
        // The join is performed at once rather than waiting in the queue.
        Assert.Equal(["waiting"], Battle.Actions.Queued.Select(a => ((RecordingAction)a).Name));
    }

    [Fact]
    public void ALateJoinerThatLooksAtTheBattleFacesItsLivingEnemies()
    {
        Battle.Scene = new RecordingScene(Log) { LookAtJoin = true };
        aria.GameObject = Place(new Vector3(10, 0, 0));
        ArenaCombatant bren = Hero("Bren");
        bren.GameObject = Place(new Vector3(-10, 0, 0));
        Battle.Join(bren);
        // Bren dies before the battle starts. Counted in, he at (-10, 0, 0) and Aria at (10, 0, 0)
        // would cancel out around the imp's spot in the middle.
        bren.Status.Death();
        Run();
        // The spot is turned by 180 degrees, so facing right, towards Aria, cannot come from the
        // spot's own rotation.
        ArenaCombatant imp = LateEnemy(new Vector3(5, 0, 5), Vector3.zero, 180);

        Battle.Join(imp);

        Assert.Equal(Vector3.zero, imp.GameObject!.transform.position);
        Assert.True(Vector3.Distance(Vector3.right, imp.GameObject.transform.forward) < 0.001f);
    }
}
