/*
 * Checks the registry's look-ups: filtered lists, factions and their members, a random pick,
 * stepping by an offset and the nearest combatant. The constructor registers a small cast through
 * Live, and the order of those calls is the order that the expected strings rely on. Battle state,
 * death, position and group differ between the members, so that each filter has something to keep
 * and something to drop. Most tests only read this cast; the aggression test starts the framework
 * again and registers its own combatants. Names turns a result into one string, so that a single
 * comparison covers content, order and duplicates.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants.Recording;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.FactionProject;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Combatants;

// The live registry holds, in this order: Imp (enemies, x 3), Ann and Bo (the player's group, x 0 and -1), Ally
// (allies, x 2 but 3 up), Orc (a second enemy group, x 1, in battle), Ghost (enemies, x 4, dead) and Shade
// (enemies, not in the scene). The player's faction and the enemies are enemies of each other.
public sealed class CombatantHandlerLookUpTests : HeadlessFixture
{
    /// <summary>
    /// Registration order, which the look-ups must keep. Others is the same list without Ann and
    /// Bo, the active group's members, whom addPlayerGroup = false leaves out.
    /// </summary>
    private const string Everyone = "Imp Ann Bo Ally Orc Ghost Shade";
    private const string Others = "Imp Ally Orc Ghost Shade";

    private readonly Dictionary<string, LiveCombatant> made = [];
    private readonly Group enemies;
    private readonly Group raiders;

    public CombatantHandlerLookUpTests()
    {
        Start(sympathy: Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]));
        enemies = new Group(Enemies);
        raiders = new Group(Enemies);
        Live("Imp", enemies, new Vector3(3, 0, 0));
        Live("Ann", Halvex.Game.ActiveGroup, Vector3.zero);
        Live("Bo", Halvex.Game.ActiveGroup, new Vector3(-1, 0, 0));
        Live("Ally", new Group(Allies), new Vector3(2, 3, 0));
        Live("Orc", raiders, new Vector3(1, 0, 0)).InBattle = true;
        Live("Ghost", enemies, new Vector3(4, 0, 0)).Status.DeathState = CombatantDeathState.Dead;
        // The null position leaves Shade without a GameObject, so there is nothing to measure a
        // distance to; finite ranges and the nearest search must cope with that.
        Live("Shade", enemies, null);
    }

    private static CombatantHandler Registry => Halvex.Game.Combatants!;

    private LiveCombatant Ann => made["Ann"];

    // A range of -1 is none; ranges ignore height and radii.
    [Theory]
    [InlineData("Ann", true, -1, Consider.Ignore, Consider.Ignore, Consider.Ignore, Everyone)]
    [InlineData("Ann", false, -1, Consider.Ignore, Consider.Ignore, Consider.Ignore, Others)]
    [InlineData("Ann", true, -1, Consider.Yes, Consider.Ignore, Consider.Ignore, "Imp Orc Ghost Shade")]
    [InlineData("Ann", true, -1, Consider.No, Consider.Ignore, Consider.Ignore, "Ann Bo Ally")]
    [InlineData("Ann", true, -1, Consider.Yes, Consider.No, Consider.Ignore, "Imp Orc Shade")]
    [InlineData("Ann", true, -1, Consider.Ignore, Consider.Yes, Consider.Ignore, "Ghost")]
    [InlineData("Ann", true, -1, Consider.Yes, Consider.Ignore, Consider.Yes, "Orc")]
    [InlineData("Ann", true, -1, Consider.Ignore, Consider.Ignore, Consider.No, "Imp Ann Bo Ally Ghost Shade")]
    [InlineData("Ann", true, 2.5f, Consider.Ignore, Consider.Ignore, Consider.Ignore, "Ann Bo Ally Orc")]
    [InlineData("Ann", true, float.PositiveInfinity, Consider.Ignore, Consider.Ignore, Consider.Ignore, Everyone)]
    [InlineData(null, true, -1, Consider.Yes, Consider.Ignore, Consider.Ignore, "")]
    [InlineData(null, true, -1, Consider.No, Consider.Ignore, Consider.Ignore, "")]
    [InlineData(null, false, -1, Consider.Ignore, Consider.No, Consider.Ignore, "Imp Ally Orc Shade")]
    [InlineData(null, true, 2.5f, Consider.Ignore, Consider.Ignore, Consider.Ignore, "")]
    [InlineData(null, true, float.PositiveInfinity, Consider.Ignore, Consider.Ignore, Consider.Ignore, Everyone)]
    public void TheFiltersKeepTheLiveCombatantsThatPassThemInRegistrationOrder(string? user, bool addPlayerGroup, float range,
        Consider isEnemy, Consider isDead, Consider inBattle, string expected)
    {
        // With no user, an enemy filter of Yes or No has no side to judge from and a finite range
        // has no point to measure from, so those rows expect nothing. An infinite range still
        // expects everyone, Shade included.
        Combatant? from = user != null ? made[user] : null;

        // Yes keeps those for whom the condition holds, No those for whom it does not, and Ignore
        // skips it. For Ann, enemies that are not dead are Imp, Orc and Shade. A range of 2.5
        // keeps Ally, who is 2 across, and drops Imp at 3.
        List<Combatant> found = Registry.Get(from, addPlayerGroup, RangeOf(range), isEnemy, isDead, inBattle, null);

        Assert.Equal(expected, Names(found));
        // The short form takes no user, enemy filter, range or check, so it can be compared only
        // where the row uses none of them.
        if (user == null && isEnemy == Consider.Ignore && range < 0)
        {
            Assert.Equal(expected, Names(Registry.Get(addPlayerGroup, isDead, inBattle)));
        }
    }

    [Fact]
    public void TheCheckIsAskedLastAndOnlyForCandidatesThatPassedTheOtherFilters()
    {
        List<string> asked = [];

        // Not an enemy, not dead and not in battle leaves Ann, Bo and Ally. Asking the check any
        // earlier would put Imp or Orc into the log as well.
        List<Combatant> found = Registry.Get(Ann, true, null, Consider.No, Consider.No, Consider.No, (user, candidate) =>
        {
            asked.Add(user!.GetName() + ">" + candidate.GetName());
            return candidate.GetName() != "Bo";
        });

        // Ann is asked about herself too: this look-up does not leave out the user.
        Assert.Equal(["Ann>Ann", "Ann>Bo", "Ann>Ally"], asked);
        Assert.Equal("Ann Ally", Names(found));
    }

    [Fact]
    public void TheListFormsAppendAndThePositionFormMeasuresTheRangeFromThePoint()
    {
        List<Combatant> list = [made["Orc"]];

        // Around x 3 with range 1.1, Imp is at 0, Ally at 1 across and Ghost at 1; Orc is at 2 and
        // stays out. The user is null, so the distances can come only from the point.
        Registry.Get(list, new Vector3(3, 0, 0), null, true, new Range(1.1f, true, true, 0), Consider.Ignore, Consider.Ignore, Consider.Ignore, null);
        // Adds Orc a second time, which shows that appending does not filter out what the list
        // already holds.
        Registry.Get(list, Ann, false, null, Consider.Yes, Consider.Ignore, Consider.Yes, null);
        Registry.Get(list, true, Consider.Yes, Consider.Ignore);

        Assert.Equal("Orc Imp Ally Ghost Orc Ghost", Names(list));
        Assert.Equal(Everyone, Names(Registry.GetAll()));
        // Each call gives a list object of its own, so a caller that changes one does not change
        // the next caller's.
        Assert.NotSame(Registry.GetAll(), Registry.GetAll());
    }

    [Fact]
    public void FactionsAreListedOnceInTheOrderTheirFirstPassingMemberAppears()
    {
        // Imp is registered first and brings the enemies to the front, then come Ann's faction and
        // Ally's; later members add nothing.
        Assert.Equal([Enemies, Player, Allies], Registry.GetFactions(Ann, true, null, Consider.Ignore, Consider.Ignore, null));
        Assert.Equal([Enemies, Allies], Registry.GetFactions(Ann, false, null, Consider.Ignore, Consider.Ignore, null));
        // With Imp out of range, Orc is the first enemy to pass, and he is registered after Ann
        // and Ally, so the enemies move to the end.
        Assert.Equal([Player, Allies, Enemies], Registry.GetFactions(Ann, true, RangeOf(2.5f), Consider.Ignore, Consider.Ignore, null));
        Assert.Equal([Enemies], Registry.GetFactions(Ann, true, null, Consider.Yes, Consider.Ignore, null));

        // The No here drops the dead Ghost. The members come from both enemy groups, since the
        // faction decides and not the group.
        Assert.Equal("Imp Orc Shade", Names(Registry.GetFactionMembers(Ann, Enemies, true, null, Consider.No, Consider.Ignore, null)));
        // A null user is enough here, because the faction is named outright and no range has to be
        // measured.
        Assert.Equal("Ann Bo", Names(Registry.GetFactionMembers(null, Player, true, null, Consider.Ignore, Consider.Ignore, null)));
        // Ann and Bo are the faction's only members and both are in the active group, so leaving
        // that group out leaves nobody.
        Assert.Empty(Registry.GetFactionMembers(Ann, Player, false, null, Consider.Ignore, Consider.Ignore, null));

        // Imp, Ghost and Shade share one group, which is still listed just once, at the place of
        // its first member.
        Assert.Equal([enemies, raiders], Registry.GetFactionGroups(Enemies));
        Assert.Equal([Halvex.Game.ActiveGroup], Registry.GetFactionGroups(Player));

        // The check turns Imp away, so the enemies first appear with Orc, after Ann and Ally; the
        // order of the keys below depends on that.
        Dictionary<int, List<Combatant>> byFaction = Registry.GetByFaction(Ann, true, null, Consider.Ignore, Consider.Ignore, (_, c) => c.GetName() != "Imp");
        Assert.Equal([Player, Allies, Enemies], byFaction.Keys);
        Assert.Equal(["Ann Bo", "Ally", "Orc Ghost Shade"], byFaction.Values.Select(Names));
    }

    [Fact]
    public void TheFactionNotificationOfAggressionReachesTheGroupsOfTheFactionThatTheRegistryKnows()
    {
        // Starts again with changed combatant data: 1 notifies its faction of aggression and 2
        // reacts to it. The combatants and groups of this test must be made after this call.
        Start(combatants =>
        {
            combatants[1].aggressionNotifyFaction = true;
            combatants[2].aggressionReactFaction = true;
        }, Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]));
        // Each of the four gets a group of its own, so the news cannot travel through a shared
        // group and has to go by way of the faction.
        Combatant notifier = CombatantProject.Made(1, new Group(Enemies));
        Combatant known = CombatantProject.Made(2, new Group(Enemies));
        Combatant unknown = CombatantProject.Made(2, new Group(Enemies));
        Combatant stranger = CombatantProject.Made(2, new Group(Allies));
        foreach (Combatant combatant in (Combatant[])[notifier, known, unknown, stranger])
        {
            combatant.GameObject = new GameObject("Here");
            // The unknown one matches the known one in data, faction and scene object; only the
            // missing registration can explain why it stays calm.
            if (combatant != unknown)
            {
                Registry.Add(combatant, false);
            }
        }

        notifier.IsAggressive = true;

        Assert.Equal((true, false, false), (known.IsAggressive, unknown.IsAggressive, stranger.IsAggressive));
    }

    [Fact]
    public void ARandomPickTakesTheIndexTheRandomNumbersGiveAndDrawsNothingForAnEmptyList()
    {
        List<(int, int)> draws = [];
        int answer = 0;
        // The delegate reads answer when it is called, so setting answer later changes the next
        // draw without registering again.
        EngineFunctionRegistry.Register("Dice", "Int", (Func<int, int, int>)((min, max) =>
        {
            draws.Add((min, max));
            return answer;
        }));
        // These names must match the ones registered above, or the random numbers would not come
        // from the delegate.
        Halvex.GameSettings!.engineWrapper = new EngineWrapper { useCustomRandomNumber = true, randomNumberClassName = "Dice", randomNumberIntFunctionName = "Int" };

        // Imp, Orc and Shade pass, so the draw is asked for 0 to 3 with 3 exclusive: answer 0
        // gives Imp and answer 2 gives Shade.
        Combatant? first = Registry.GetRandom(Ann, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);
        answer = 2;
        Combatant? last = Registry.GetRandom(Ann, true, null, Consider.Yes, Consider.No, Consider.Ignore, null);
        // A null user has no enemies, so the list is empty; the result is null and the draws stay
        // at two.
        Combatant? none = Registry.GetRandom(null, true, null, Consider.Yes, Consider.Ignore, Consider.Ignore, null);

        Assert.Equal((made["Imp"], made["Shade"], null), (first, last, none));
        Assert.Equal([(0, 3), (0, 3)], draws);
    }

    // Among Imp, Ally, Orc, Ghost and Shade (places 0 to 4); place -1 is Ann, who is not among them.
    [Theory]
    [InlineData(2, -1, 1)]
    [InlineData(0, -1, 4)]
    [InlineData(4, 1, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(1, 2, 3)]
    [InlineData(2, -5, 4)]
    [InlineData(2, 0, 2)]
    [InlineData(3, int.MaxValue, 0)]
    [InlineData(1, int.MinValue, 4)]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, -1, 0)]
    public void TheOffsetStepsFromTheCurrentPlaceAndLandsOnTheOtherEndPastEitherEnd(int current, int add, int expected)
    {
        string[] order = Others.Split(' ');
        // Ann is not in the list because the look-up leaves out the active group. From there a
        // step of 1 or of -1 both land on place 0.
        Combatant from = current < 0 ? Ann : made[order[current]];

        // Steps past an end do not carry over the remainder: from 3, a step of 3 gives 6 and lands
        // on 0, where a modulo would give 1. From 3, int.MaxValue must also land on 0; a plain int
        // sum would wrap to a negative number and point to the other end.
        Combatant? found = Registry.GetOffset(from, add, false, Ann, false, null, Consider.Ignore, Consider.Ignore, Consider.Ignore, null);

        Assert.Same(made[order[expected]], found);
    }

    /// <summary>
    /// Unlike the ranges, this sort counts height. Measured flat, Ally would be at 2 and come
    /// before Imp, so the sequence tells the two measures apart.
    /// </summary>
    [Fact]
    public void TheDistanceSortPutsTheNearestFirstInThreeDimensionsAndThoseNotInTheSceneLast()
    {
        // Orc 1, Imp 3, Ally 3.6 (2 across, 3 up), Ghost 4, Shade nowhere.
        string Next(string? current, int add) =>
            Registry.GetOffset(current != null ? made[current] : null, add, true, Ann, false, null, Consider.Ignore, Consider.Ignore, Consider.Ignore, null)!.GetName();

        // Distances are taken from Ann whoever is current, so the order stays the same along the
        // whole chain. No current combatant starts at the nearest, and Shade steps round to Orc.
        Assert.Equal(["Orc", "Imp", "Ally", "Ghost", "Shade", "Orc"], new[] { null, "Orc", "Imp", "Ally", "Ghost", "Shade" }.Select(c => Next(c, 1)));
        Assert.Equal("Shade", Next("Orc", -1));
        // Without a user nobody counts as an enemy, and an offset into an empty list gives null.
        Assert.Null(Registry.GetOffset(Ann, 1, true, null, true, null, Consider.Yes, Consider.Ignore, Consider.Ignore, null));
    }

    [Fact]
    public void TheNearestIsTheFirstRegisteredOnEqualDistancesAndNeverTheUser()
    {
        // Bo and Orc are both 1 away from Ann; Bo wins because he was registered earlier. Ann
        // herself, at 0, is passed over.
        Assert.Same(made["Bo"], Nearest(Ann, true, Consider.Ignore));
        Assert.Same(made["Orc"], Nearest(Ann, false, Consider.Ignore));
        Assert.Same(made["Orc"], Nearest(Ann, true, Consider.Yes));
        // Ghost is as near as can be to itself, yet the answer is Imp, 1 away.
        Assert.Same(made["Imp"], Nearest(made["Ghost"], true, Consider.No));
        // A user without a scene object has no position to measure from, and neither has a null
        // user below.
        Assert.Null(Nearest(made["Shade"], true, Consider.Ignore));
        Assert.Null(Nearest(null, true, Consider.Ignore));
        // The check lets only Ann and Shade through: one is the user and the other has no object,
        // so no candidate is left.
        Assert.Null(Registry.GetNearest(Ann, true, null, Consider.Ignore, Consider.Ignore, Consider.Ignore, (_, c) => c == Ann || c.GameObject == null));
    }

    private Combatant? Nearest(Combatant? user, bool addPlayerGroup, Consider isEnemy) =>
        Registry.GetNearest(user, addPlayerGroup, null, isEnemy, Consider.Ignore, Consider.Ignore, null);

    private LiveCombatant Live(string name, Group group, Vector3? position)
    {
        var combatant = new LiveCombatant(name, group);
        // The object and its position are set before the combatant is registered; without a
        // position it is registered with no object at all.
        if (position is { } at)
        {
            combatant.GameObject = new GameObject(name);
            combatant.GameObject.transform.position = at;
        }
        Registry.Add(combatant, false);
        made[name] = combatant;
        return combatant;
    }

    /// <summary>
    /// Infinity is not negative, so it gives a real Range and not null; the rows above tell the two
    /// apart.
    /// </summary>
    private static Range? RangeOf(float range) => range < 0 ? null : new Range(range, true, true, 0);

    private static string Names(IEnumerable<Combatant> list) => string.Join(" ", list.Select(c => c.GetName()));
}
