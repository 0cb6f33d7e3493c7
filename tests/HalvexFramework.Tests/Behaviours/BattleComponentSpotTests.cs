/*
 * Checks which spot an arena gives to each joining combatant. The constructor loads the sample
 * project and builds one arena at (10, 0, 0), turned 90 degrees. Tests then ask it for spots
 * through its own calls, or let a Battle ask while groups join, and read the result from the
 * combatant's Object.BattleSpot. The arena remembers which spots it has made, given and got back,
 * so the order of calls within a test decides which spot comes next.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.BattleManager;

namespace HalvexFramework.Tests.Behaviours;

// The spots an arena gives with the sample's battle spot settings: its own objects first, then generated ones.
public sealed class BattleComponentSpotTests : HeadlessFixture
{
    private readonly BattleComponent arena;
    private readonly Group side = new(1);

    public BattleComponentSpotTests()
    {
        Halvex.Initialize(SampleProject.Load());
        var gameObject = new GameObject("Arena");
        // Moved and turned away from the origin, so that a spot placed in world space instead of
        // the arena's own would miss the expected positions.
        gameObject.transform.SetPositionAndRotation(new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        arena = gameObject.AddComponent<BattleComponent>();
    }

    private ArenaCombatant Monster(string name) => new(name, side, 3);

    private static GameObject Own(string name) => new(name);

    [Fact]
    public void GeneratedSpotsStandInTheArenasSpaceAsTheSettingsSayAndBelongToIt()
    {
        ArenaCombatant slime = Monster("Slime");
        ArenaCombatant goblin = Monster("Goblin");

        arena.SetNextEnemySpot(slime, GroupAdvantageType.None);
        arena.SetNextEnemySpot(goblin, GroupAdvantageType.None);

        GameObject first = slime.Object.BattleSpot!;
        GameObject second = goblin.Object.BattleSpot!;
        Assert.Equal(("_EnemySpot0", "_EnemySpot1"), (first.name, second.name));
        Assert.Same(arena.transform, first.transform.parent);
        // Local (-2, 0, 3) turned a quarter about the vertical: (3, 0, 2) from the arena.
        Assert.True((first.transform.position - new Vector3(13, 0, 2)).magnitude < 1e-4f, first.transform.position.ToString());
        // Local (0, 0, 3) becomes (3, 0, 0) after the turn, so the second spot stands two units
        // from the first along the arena's own x axis.
        Assert.True((second.transform.position - new Vector3(13, 0, 0)).magnitude < 1e-4f, second.transform.position.ToString());
        // The arena's 90 degrees plus 90 of the spot within it.
        Assert.Equal(180f, first.transform.eulerAngles.y, 3);
    }

    /// <summary>
    /// A null or missing element of an advantage list falls back to the plain list at the same
    /// index. With [null, pb] the first player gets a, the second pb and the third c. The fourth
    /// index, 3, lies past the lists and gets a generated spot.
    /// </summary>
    [Theory]
    [InlineData(GroupAdvantageType.None, "a b c _PlayerSpot3")]
    [InlineData(GroupAdvantageType.Player, "a pb c _PlayerSpot3")]
    [InlineData(GroupAdvantageType.Enemy, "ea b c _PlayerSpot3")]
    public void OwnSpotsByAdvantageComeFirstAndTheFourthPlayerGetsAGeneratedSpotEndingIn3(GroupAdvantageType advantage, string expected)
    {
        arena.ownSpots = true;
        arena.playerSpot = [Own("a"), Own("b"), Own("c")];
        arena.playerSpotPA = [null, Own("pb")];
        arena.playerSpotEA = [Own("ea")];
        List<ArenaCombatant> players = [.. Enumerable.Range(0, 4).Select(i => Monster("P" + i))];

        foreach (ArenaCombatant player in players)
        {
            arena.SetNextPlayerSpot(player, advantage);
        }

        Assert.Equal(expected, string.Join(" ", players.Select(p => p.Object.BattleSpot!.name)));
    }

    [Fact]
    public void FreedSpotsAreReusedLastFreedInOrderFirstBeforeANewOneAndAnExchangeKeepsTheSpot()
    {
        ArenaCombatant a = Monster("A");
        ArenaCombatant b = Monster("B");
        ArenaCombatant c = Monster("C");
        foreach (ArenaCombatant monster in new[] { a, b, c })
        {
            arena.SetNextEnemySpot(monster, GroupAdvantageType.None);
        }
        GameObject spotA = a.Object.BattleSpot!;
        GameObject spotB = b.Object.BattleSpot!;
        ArenaCombatant d = Monster("D");
        ArenaCombatant e = Monster("E");
        ArenaCombatant f = Monster("F");
        ArenaCombatant g = Monster("G");

        arena.SetSpot(a, null);
        arena.SetSpot(b, null);
        // B's spot was freed after A's and goes out first, then A's. With none left, F gets a new
        // one, numbered 3 after the 0 to 2 already made.
        arena.SetNextEnemySpot(d, GroupAdvantageType.None);
        arena.SetNextEnemySpot(e, GroupAdvantageType.None);
        arena.SetNextEnemySpot(f, GroupAdvantageType.None);
        arena.SetSpot(c, g);
        arena.SetNextEnemySpot(a, GroupAdvantageType.None);

        Assert.Same(spotB, d.Object.BattleSpot);
        Assert.Same(spotA, e.Object.BattleSpot);
        Assert.Equal("_EnemySpot3", f.Object.BattleSpot!.name);
        // G took C's place: the next newcomer finds no free spot there.
        Assert.Equal("_EnemySpot4", a.Object.BattleSpot!.name);
    }

    [Fact]
    public void TheBattleGivesSpotsBySideThroughTheArena()
    {
        Group heroes = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        Group monsters = Halvex.CombatantGroups.Create(1, 1)!;
        var allies = new Group(0);
        ArenaCombatant friend = new("Friend", allies, 0);
        Battle battle = Halvex.Battle!;
        // Joining hands out the spots, so the battle has to know its arena before anyone joins.
        battle.SetBattleArena(arena);

        battle.Join(heroes.GetBattle());
        battle.Join(monsters.GetBattle());
        battle.Join(friend);

        // Each kind of spot is numbered from 0 by itself, so the two monsters do not shift the
        // friend's number.
        Assert.Equal(["_PlayerSpot0", "_PlayerSpot1", "_PlayerSpot2"], heroes.GetBattle().Select(h => h.Object.BattleSpot!.name));
        Assert.Equal(["_EnemySpot0", "_EnemySpot1"], monsters.GetBattle().Select(m => m.Object.BattleSpot!.name));
        Assert.Equal("_AllySpot0", friend.Object.BattleSpot!.name);
    }
}
