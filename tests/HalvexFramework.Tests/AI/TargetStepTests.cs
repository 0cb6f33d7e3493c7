/*
 * Tests the steps that work on a decision's found targets: searching, storing, loading, counting,
 * sorting and turning to them. The line helper builds a call with a hero at the origin and imps at
 * chosen x positions, and each imp's object is named after its distance, so results read as lists
 * of numbers. The run helper executes one step and prints the found targets. That list lives in
 * the call and carries over from step to step, so tests that run several steps clear or trim it in
 * between. Objects made for a test are kept in a list and destroyed when it ends.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.AI.Steps;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using HalvexFramework.Tests.Bestiary;
using static HalvexFramework.Tests.AI.AIGraphProject;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.AI;

// The steps that find, sort, store and take targets, on a hero deciding against imps placed on a line.
public sealed class TargetStepTests : HeadlessFixture
{
    private readonly List<GameObject> placed = [];

    public TargetStepTests()
    {
        AIGraphProject.Start(null);
    }

    protected override void Dispose(bool disposing)
    {
        // Destroys the placed objects before the base fixture tears down, so none of them is left
        // for a later test.
        foreach (GameObject gameObject in placed)
        {
            EngineObject.DestroyImmediate(gameObject);
        }
        base.Dispose(disposing);
    }

    // The hero at the origin and imps at the given distances on the x axis, named by their distance.
    private BattleAICall Line(out Combatant hero, params float[] distances)
    {
        // Takes the hero and the call from the shared project, then swaps its enemies for the imps
        // below. The allies stay as they are and get no object here, which is why they print as
        // "-".
        BattleAICall call = Decision(out hero, out _);
        Place(hero, 0);
        var foes = new Group { FactionID = 1 };
        call.enemies.Clear();
        foreach (float x in distances)
        {
            Combatant imp = Made(1, foes);
            Place(imp, x);
            // Starts each imp without a bestiary entry, so a test that needs one has to make it
            // known itself.
            imp.Bestiary = null;
            call.enemies.Add(imp);
        }
        return call;
    }

    private void Place(Combatant combatant, float x)
    {
        // The invariant culture keeps names the same on every machine; 7 becomes "7", the text the
        // expected results use.
        var gameObject = new GameObject(x.ToString(System.Globalization.CultureInfo.InvariantCulture)) { transform = { position = new Vector3(x, 0, 0) } };
        combatant.GameObject = gameObject;
        placed.Add(gameObject);
    }

    private static string Names(List<Combatant> list) => string.Join(",", list.Select(c => c.GameObject?.name ?? "-"));

    private static string Run(BaseAIStep step, BattleAICall call)
    {
        // 99 is a marker for a step that never sets the index. Whenever the index differs from the
        // step's next, " @" and the number are added to the result, so a wrong exit fails the
        // comparison of targets too.
        int current = 99;
        Assert.Null(step.Execute(ref current, call));
        return Names(call.foundTargets) + (current == step.next ? string.Empty : " @" + current);
    }

    [Theory]
    [InlineData(0, false, "2")]
    [InlineData(1, false, "5")]
    [InlineData(1, true, "5")]
    [InlineData(3, false, "")]
    [InlineData(-1, false, "")]
    public void TheNearestStepTakesTheCombatantAtAPositionOfTheDistanceOrder(int offset, bool inverse, string found)
    {
        // Ordered by distance the imps are 2, 5, 9, so offset 1 gives 5, and so does 1 in the
        // inverse order 9, 5, 2. Offsets 3 and -1 lie outside the list and find nothing.
        BattleAICall call = Line(out _, 5, 2, 9);

        Assert.Equal(found, Run(new GetNearestStep { targetType = BattleAITargetType.Enemy, nearestOffsetIndex = offset, inverseOrder = inverse }, call));
    }

    [Fact]
    public void CheckingTheFoundTargetsWithNoCandidatesLeavesOnlyTheirNearest()
    {
        BattleAICall call = Line(out _, 7, 3, 8, 4);
        call.foundTargets.AddRange(call.enemies);

        // With no target type to supply candidates, the check works on the found list itself and
        // cuts 7, 3, 8, 4 down to 3.
        Assert.Equal("3", Run(new GetNearestStep { foundType = FoundTargets.Check, targetType = BattleAITargetType.None }, call));
    }

    [Theory]
    [InlineData(false, false, "2")]
    [InlineData(true, false, "2,3")]
    [InlineData(false, true, "1")]
    public void TheStatusValueStepTakesTheFirstLowestOrEveryOneOfIt(bool allMatching, bool highest, string found)
    {
        BattleAICall call = Line(out _, 1, 2, 3);
        // Imps 2 and 3 tie at the lowest HP of 10. The plain search keeps the first of them, all
        // matching keeps both, and the highest search takes imp 1 with 30.
        int[] hp = [30, 10, 10];
        for (int i = 0; i < hp.Length; i++)
        {
            call.enemies[i].Status[HP]!.SetValue(hp[i], false, false, false, false, false, false);
        }

        Assert.Equal(found, Run(new GetStatusValueStep { targetType = BattleAITargetType.Enemy, statusID = HP, allMatching = allMatching, getHighest = highest }, call));
    }

    [Theory]
    [InlineData(false, false, false, "2")]
    [InlineData(true, false, false, "1")]
    [InlineData(true, true, false, "2")]
    [InlineData(true, false, true, "2")]
    public void ThePlayersAIKnowsOfEnemiesOnlyWhatTheBestiaryTells(bool bestiary, bool force, bool entry, string found)
    {
        if (bestiary)
        {
            BestiaryInBattleAI.Use();
        }
        BattleAICall call = Line(out Combatant hero, 1, 2);
        Halvex.Game.ActiveGroup.Join(hero, false, false);
        // Entries of their own: the second is a level above the first.
        Halvex.GameSettings!.bestiary.separation = true;
        // Runs after the separation setting has changed, so the bestiary is set up with separate
        // entries before any is made known.
        Halvex.Game.Bestiary.SetSettings();
        call.enemies[1].Status.Init(2);
        // Imp 2 truly has the lowest HP, so finding 1 means that its value was withheld. That
        // happens in the row with the bestiary on, no forced knowledge and no entry for imp 2.
        call.enemies[0].Status[HP]!.SetValue(30, false, false, false, false, false, false);
        call.enemies[1].Status[HP]!.SetValue(10, false, false, false, false, false, false);
        KnownEntries.Know(call.enemies[0], null);
        if (entry)
        {
            // The entry reveals status values, which is enough for the step to compare imp 2
            // again.
            KnownEntries.Know(call.enemies[1], new BestiaryStatus { statusValues = true });
        }

        // The knowledge limit is tested for a player's combatant against an enemy, so both
        // conditions are confirmed before the step runs.
        Assert.True(hero.IsPlayerControlled && hero.IsEnemy(call.enemies[1]));
        Assert.Equal(found, Run(new GetStatusValueStep { targetType = BattleAITargetType.Enemy, statusID = HP, forceKnowledge = force }, call));
    }

    [Theory]
    [InlineData(WeightedGroupType.Largest, DistanceType.Nearest, 0, "0,2,4")]
    [InlineData(WeightedGroupType.Smallest, DistanceType.Nearest, 0, "10")]
    [InlineData(WeightedGroupType.Smallest, DistanceType.Farthest, 10, "")]
    [InlineData(WeightedGroupType.Largest, DistanceType.FarthestAverage, 0, "0,2,4")]
    [InlineData(WeightedGroupType.Smallest, DistanceType.All, 0, "10")]
    public void ClustersJoinWithinTheDistanceOfAnyMemberAndTheChosenClusterIsTaken(WeightedGroupType size, DistanceType choice, float user, string found)
    {
        // With a distance of 3, imp 0 joins 2 and 2 joins 4, although 0 and 4 are 4 apart. Imp 10
        // is 6 from its closest neighbour and forms a cluster alone.
        BattleAICall call = Line(out Combatant hero, 4, 0, 10, 2);
        // In the row with 10 the hero stands on the lone imp, so the smallest cluster is at
        // distance zero and the farthest choice takes nothing.
        hero.GameObject!.transform.position = new Vector3(user, 0, 0);
        var step = new GetWeightedGroupStep { targetType = BattleAITargetType.Enemy, groupType = size, distanceType = choice, distance = new AIFloat(3) };

        // Sorts the names as numbers, since the test does not pin the order within a cluster.
        // Empty pieces are dropped first because an empty result splits into one empty string,
        // which cannot be parsed.
        Assert.Equal(found, string.Join(",", Run(step, call).Split(',').Where(s => s.Length > 0).OrderBy(float.Parse)));
    }

    [Fact]
    public void ClustersOfFiveChoicesCompeteOnlyAtTheTargetSize()
    {
        // Makes the clusters 1,2 and 20,21 and the single 40. The lone imp is the farthest of all,
        // yet the farthest choice is 20,21, because size decides first and distance only among
        // clusters of that size.
        BattleAICall call = Line(out _, 1, 2, 20, 21, 40);
        var nearest = new GetWeightedGroupStep { targetType = BattleAITargetType.Enemy, distanceType = DistanceType.Nearest, distance = new AIFloat(3) };
        var farthest = new GetWeightedGroupStep { targetType = BattleAITargetType.Enemy, distanceType = DistanceType.Farthest, distance = new AIFloat(3) };
        var all = new GetWeightedGroupStep { targetType = BattleAITargetType.Enemy, distanceType = DistanceType.All, distance = new AIFloat(3) };

        Assert.Equal("1,2", Run(nearest, call));
        // The next step would add to the targets found so far, so the list is emptied between the
        // choices.
        call.foundTargets.Clear();
        Assert.Equal("20,21", Run(farthest, call));
        call.foundTargets.Clear();
        Assert.Equal("1,2,20,21", Run(all, call));
    }

    [Theory]
    [InlineData(ListChangeType.Set, "5,2")]
    [InlineData(ListChangeType.Add, "9,5,2")]
    [InlineData(ListChangeType.Remove, "9")]
    [InlineData(ListChangeType.Clear, "")]
    public void StoringChangesTheKeptListByTheFoundTargetsWhichStay(ListChangeType change, string stored)
    {
        BattleAICall call = Line(out Combatant hero, 9, 5, 2);
        hero.SelectedTargets.ChangeStoredTargets("foes", [call.enemies[0], call.enemies[1]], ListChangeType.Set);
        // The kept list is 9,5 and the found one 5,2, so they overlap in 5. Adding must not repeat
        // it and gives 9,5,2, while removing takes it out and leaves 9.
        call.foundTargets.AddRange(call.enemies[1..]);

        Assert.Equal("5,2", Run(new StoreTargetsStep { changeType = change, targetKey = new StringValue("foes") }, call));

        // A missing list counts as empty here, so the clear row passes whether the key is dropped
        // or its list emptied.
        Assert.Equal(stored, Names(hero.SelectedTargets.GetStoredTargets("foes") ?? []));
    }

    [Theory]
    [InlineData(ListChangeType.Set, "foes", "9,5")]
    [InlineData(ListChangeType.Set, "never", "")]
    [InlineData(ListChangeType.Add, "foes", "2,9,5")]
    [InlineData(ListChangeType.Add, "never", "2")]
    [InlineData(ListChangeType.Remove, "foes", "2")]
    [InlineData(ListChangeType.Clear, "foes", "")]
    public void LoadingChangesTheFoundTargetsByTheKeptList(ListChangeType change, string key, string found)
    {
        BattleAICall call = Line(out Combatant hero, 9, 5, 2);
        // Kept on the group instead of the hero, since the step below is told to use the group's
        // store.
        hero.Group.SelectedTargets.ChangeStoredTargets("foes", [call.enemies[0], call.enemies[1]], ListChangeType.Set);
        // Starts with 2,5, so removing the kept 9,5 leaves 2. Setting from a key that was never
        // stored empties the found targets, whereas adding from it changes nothing.
        call.foundTargets.AddRange([call.enemies[2], call.enemies[1]]);
        if (change == ListChangeType.Add)
        {
            call.foundTargets.RemoveAt(1);
        }

        Assert.Equal(found, Run(new LoadTargetsStep { useGroup = true, changeType = change, targetKey = new StringValue(key) }, call));
    }

    [Theory]
    [InlineData(false, 99)]
    [InlineData(true, 98)]
    public void AKeptListWithoutAPassingCombatantFailsAndIsEmptiedWhenAsked(bool remove, int fail)
    {
        BattleAICall call = Line(out Combatant hero, 9);
        hero.SelectedTargets.ChangeStoredTargets("foes", [call.enemies[0]], ListChangeType.Set);
        // Asks for HP below 0, which the fresh imp does not meet, so no kept combatant passes and
        // the step has to take its fail index.
        var dead = new HalvexFramework.Status.StatusRequirement { status = new HalvexFramework.Status.BaseStatusRequirement { statusNeeded = HalvexFramework.Status.StatusNeeded.StatusValue, selectionID = HP, comparison = ValueCheck.IsLess, value = 0 } };
        var step = new HasStoredTargetsStep { next = 1, nextFail = fail, targetKey = new StringValue("foes"), removeNotMatching = remove, req = [dead] };

        int current = 0;
        step.Execute(ref current, call);

        Assert.Equal(fail, current);
        // The fail index is taken either way; the flag only decides whether the imp that did not
        // match leaves the kept list.
        Assert.Equal(remove ? 0 : 1, hero.SelectedTargets.GetStoredTargets("foes")!.Count);
    }

    [Fact]
    public void HistoryStepsTakeEachCombatantOnceFromTheirOrigins()
    {
        BattleAICall call = Line(out Combatant hero, 9, 5);
        Combatant guard = call.allies[1];
        hero.Battle.KilledBy = call.enemies[0];
        // Hero and guard share one killer, so reading the allies meets imp 9 twice and must add it
        // once.
        guard.Battle.KilledBy = call.enemies[0];
        call.enemies[1].Battle.LastTargets.Add(guard);
        hero.Battle.SetAttackedBy(call.enemies[1], false);

        Assert.Equal("9", Run(new UseKilledByStep { targetOrigin = BattleAITargetOrigin.Allies }, call));
        // Imp 5 attacked the hero and joins the 9 that is still in the list from the step before.
        Assert.Equal("9,5", Run(new UseAttackedByStep(), call));
        // Leaves imp 5 as the only origin. Its last target is the guard, who has no object, so the
        // result reads "5,-".
        call.foundTargets.RemoveAt(0);
        Assert.Equal("5,-", Run(new UseLastTargetsStep { targetOrigin = BattleAITargetOrigin.FoundTargets }, call));
    }

    [Theory]
    [InlineData(ValueCheck.IsGreater, 1, 0)]
    [InlineData(ValueCheck.IsGreater, 0, 1)]
    [InlineData(ValueCheck.IsEqual, 2, 0)]
    public void TheCountStepComparesTheNumberOfFoundTargets(ValueCheck check, int found, int outlet)
    {
        BattleAICall call = Line(out _, 9, 5);
        call.foundTargets.AddRange(call.enemies[..found]);
        // Compares with 0, or with 2 in the equality row. One found target is greater than 0 and
        // exits at 0, while none is not and exits at 1. The index starts at 5, which is neither
        // exit.
        var step = new CheckTargetCountStep { check = check, value = new AIFloat(found == 2 ? 2 : 0), next = 0, nextFail = 1 };

        int current = 5;
        step.Execute(ref current, call);

        Assert.Equal(outlet, current);
    }

    [Theory]
    [InlineData(false, "2,9,-")]
    [InlineData(true, "-,9,2")]
    public void SortingByDistancePutsCombatantsWithoutAnObjectLast(bool inverse, string order)
    {
        BattleAICall call = Line(out _, 9, 2);
        // The ally in the middle has no object and sorts as if farthest away, so the inverse order
        // puts it first.
        call.foundTargets.AddRange([call.enemies[0], call.allies[1], call.enemies[1]]);

        Assert.Equal(order, Run(new DistanceSortTargetsStep { inverseOrder = inverse }, call));
    }

    [Fact]
    public void SortingByAStatusValueOrdersTheFoundTargets()
    {
        BattleAICall call = Line(out _, 1, 2, 3);
        // Ascending HP is 5, 12, 20, which are imps 2, 3, 1. The second run sorts that result
        // again and turns it round.
        int[] hp = [20, 5, 12];
        for (int i = 0; i < hp.Length; i++)
        {
            call.enemies[i].Status[HP]!.SetValue(hp[i], false, false, false, false, false, false);
        }
        call.foundTargets.AddRange(call.enemies);

        Assert.Equal("2,3,1", Run(new StatusValueSortTargetsStep { statusID = HP }, call));
        Assert.Equal("1,3,2", Run(new StatusValueSortTargetsStep { statusID = HP, inverseOrder = true }, call));
    }

    [Fact]
    public void TurningLooksAtTheFirstPreferredTargetWithAnObject()
    {
        BattleAICall call = Line(out Combatant hero, 4);
        call.enemies[0].GameObject!.transform.position = new Vector3(0, 0, 4);
        // The ally comes first but has no object, so the step has to pass over it and look at the
        // imp.
        call.foundTargets.AddRange([call.allies[1], call.enemies[0]]);

        Run(new RotateToTargetStep(), call);

        Vector3 forward = hero.GameObject!.transform.forward;
        Assert.True(forward.z > 0.99f, forward.ToString());
    }
}
