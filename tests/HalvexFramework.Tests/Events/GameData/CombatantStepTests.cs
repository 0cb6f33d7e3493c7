/*
 * Exercises the steps that search for combatants, turn objects into combatants, spawn groups,
 * rename combatants and check for a definition. The constructor places four combatants along the x
 * axis, and the search tests rely on those distances and on the order in which they were added.
 * Searches go through Found, which seeds the found-objects list, runs one step and returns the
 * list; the other steps go through Run or Holds. Results are compared as game objects, which Of
 * takes from the combatants.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;
using Range = HalvexFramework.Utilities.Range;

namespace HalvexFramework.Tests.Events.GameData;

// Combatants made, spawned, found and renamed. In the field: Aria at the origin, Bren at x 1 (both heroes),
// a near Wolf at x 2 and a far one at x 10 (monsters, the heroes' enemies). Wolf is combatant 5, group template 1.
public sealed class CombatantStepTests : GameDataStepProject
{
    private const int Wolf = 5;

    private readonly Combatant near;
    private readonly Combatant far;

    /// <summary>
    /// The order of placing matters: expected search results list Aria, Bren, near and far in this
    /// order. Each wolf gets a group of its own.
    /// </summary>
    public CombatantStepTests()
    {
        Place(Aria, 0);
        Place(Bren, 1);
        near = Place(Halvex.Combatants!.Create(Wolf, new Group(1))!, 2);
        far = Place(Halvex.Combatants!.Create(Wolf, new Group(1))!, 10);
    }

    /// <summary>
    /// The body is assigned before the combatant is added to the game, because the searches return
    /// game objects and measure from their positions.
    /// </summary>
    private static Combatant Place(Combatant combatant, float x)
    {
        var body = new GameObject(combatant.GetName() + x);
        body.transform.position = new Vector3(x, 0, 0);
        combatant.GameObject = body;
        Halvex.Game.Combatants!.Add(combatant, false);
        return combatant;
    }

    private static SearchCombatantsStep Search(ListChangeType change = ListChangeType.Set) => new()
    {
        foundObject = new FoundObjectSetting { objectKey = new StringValue("found"), changeType = change },
        userObject = Chosen(),
    };

    /// <summary>
    /// Seeds the list with the objects given in before, so that a test can see whether the step
    /// sets, adds or clears. With users null the key "who" stays unset and the search has no user.
    /// </summary>
    private List<GameObject> Found(object? users, SearchCombatantsStep search, params GameObject[] before)
    {
        // Without clearFoundObjects set to false, the list would be emptied with the event's end
        // and could not be read afterwards.
        var run = new GameEvent { startIndex = 0, step = [search], clearFoundObjects = false };
        run.ChangeFoundObjects("found", before, ListChangeType.Set);
        if (users != null)
        {
            run.SelectedData.Change("who", users, ListChangeType.Set);
        }
        run.StartEvent(null, null);
        return run.GetFoundObjects("found");
    }

    private static GameObject[] Of(params Combatant[] combatants) => [.. combatants.Select(c => c.GameObject!)];

    [Fact]
    public void TheSearchFiltersByStandingRangeFromTheUserOrAPositionAndThePlayerGroup()
    {
        SearchCombatantsStep enemies = Search();
        enemies.isEnemy = Consider.Yes;
        Assert.Equal(Of(near, far), Found(Aria, enemies));

        enemies.checkRange = true;
        // Range 5 around Aria at x 0 takes the wolf at 2 and drops the one at 10.
        enemies.range = new Range(5);
        Assert.Equal(Of(near), Found(Aria, enemies));

        // The range is now measured from x 9 and not from the user: far is 1 away, near is 7 away.
        // Aria still decides who counts as an enemy.
        enemies.checkPosition = true;
        enemies.position = new EventVector3(9, 0, 0);
        Assert.Equal(Of(far), Found(Aria, enemies));

        enemies.range = new Range(float.PositiveInfinity);
        Assert.Equal(Of(near, far), Found(Aria, enemies));

        // Seen from a wolf the heroes are the enemies, and as they form the player's group,
        // switching addPlayerGroup off leaves nobody.
        SearchCombatantsStep heroes = Search();
        heroes.isEnemy = Consider.Yes;
        Assert.Equal(Of(Aria, Bren), Found(near, heroes));
        heroes.addPlayerGroup = false;
        Assert.Empty(Found(near, heroes));

        SearchCombatantsStep allies = Search();
        allies.isEnemy = Consider.No;
        // The user herself is part of the result when allies are searched.
        Assert.Equal(Of(Aria, Bren), Found(Aria, allies));
    }

    [Fact]
    public void AllUsersFindTheUnionEachObjectOnce()
    {
        SearchCombatantsStep search = Search();
        search.isEnemy = Consider.Yes;
        // Aria finds both wolves, near finds both heroes, and Bren finds the wolves again, which
        // are not listed twice. With One, only the enemies of Aria, the first user, come back.
        search.userNeeded = Needed.All;

        Assert.Equal(Of(near, far, Aria, Bren), Found(new List<Combatant> { Aria, near, Bren }, search));
        search.userNeeded = Needed.One;
        Assert.Equal(Of(near, far), Found(new List<Combatant> { Aria, near }, search));
    }

    /// <summary>
    /// Clear empties the list without adding matches. A search without a user counts as an empty
    /// result: Set replaces the kept object with nothing, while Add leaves it in place.
    /// </summary>
    [Fact]
    public void ClearEmptiesTheListAndNoUserStoresAnEmptyResultByItsChange()
    {
        var kept = new GameObject("kept");

        Assert.Empty(Found(Aria, Search(ListChangeType.Clear), kept));
        Assert.Empty(Found(null, Search(ListChangeType.Set), kept));
        Assert.Equal([kept], Found(null, Search(ListChangeType.Add), kept));
        Assert.Equal([kept, .. Of(Aria, Bren, near, far)], Found(Bren, Search(ListChangeType.Add), kept));
    }

    [Fact]
    public void TheDeathFilterAndStatusRequirementsNarrowTheResult()
    {
        // HP at 0 is followed by CheckDeath, which turns it into the death state that the filter
        // reads.
        Set(far, HP, 0);
        far.Status.CheckDeath();
        SearchCombatantsStep living = Search();
        living.isEnemy = Consider.Yes;
        living.isDead = Consider.No;

        Assert.Equal(Of(near), Found(Aria, living));
        living.isDead = Consider.Yes;
        Assert.Equal(Of(far), Found(Aria, living));
    }

    [Fact]
    public void AnObjectBecomesACombatantOnceAndOneThatCarriesOneStaysAsItIs()
    {
        var statue = new GameObject("statue");

        // Aria's body already carries her combatant, so the step must pass it over and change only
        // the statue.
        Run(new List<GameObject> { statue, Aria.GameObject! }, new AddCombatantStep
        {
            usedObject = new EventObjectSetting { type = StepObjectType.SelectedData, objectKey = new StringValue("who") },
            factionID = 1,
            battleType = BattleSystemType.ActiveTime,
            combatantSetting = new CombatantInit { id = Wolf },
        });
        CombatantComponent made = statue.GetComponent<CombatantComponent>()!;
        Combatant wolf = made.combatant!;
        Assert.Equal((Wolf, 1, BattleSystemType.ActiveTime), (wolf.ID, wolf.Group.FactionID, wolf.Group.BattleType));
        Assert.Same(Aria, Aria.GameObject!.GetComponent<CombatantComponent>()!.combatant);

        // A second run with another definition must leave the same Wolf instance on the statue.
        Run(statue, new AddCombatantStep { usedObject = Chosen(), combatantSetting = new CombatantInit { id = 3 } });
        Assert.Same(wolf, statue.GetComponent<CombatantComponent>()!.combatant);
    }

    [Fact]
    public void ASpawnedGroupsLeaderStandsAtThePositionTurnedAndItsOtherBattleMembersSpawnWithAll()
    {
        var spawn = new SpawnCombatantStep
        {
            position = new EventVector3(5, 0, 5),
            setRotation = true,
            rotation = new EventFloat(90),
            combatantSetting = new BattleCombatant { useGroup = true, id = 1, factionID = 1 },
            spawnAll = true,
        };

        Run(null, spawn);
        // One frame passes before the spawned group is looked at.
        Frames(1);

        // The two wolves placed by the constructor are left out, so that the group found is the
        // spawned one.
        Group monsters = Halvex.Game.Combatants!.Combatants.First(c => c.Group.FactionID == 1 && c != near && c != far).Group;
        GameObject leader = monsters.Leader!.GameObject!;
        // The leader stands at the position plus its own spawn offset, so the offset is taken off
        // before comparing.
        Assert.Equal(new Vector3(5, 0, 5), leader.transform.position - monsters.Leader.Object.SpawnOffset);
        Assert.Equal(90, leader.transform.eulerAngles.y, 2);
        Assert.All(monsters.GetBattle(), member => Assert.NotNull(member.GameObject));
    }

    /// <summary>
    /// "%n" is replaced by the name shown at that moment, so "Sir %n" becomes "Sir Aria". An empty
    /// name removes the override and the definition's name shows again.
    /// </summary>
    [Theory]
    [InlineData("Sir %n", "Sir Aria")]
    [InlineData("", "Aria")]
    [InlineData("Ria", "Ria")]
    public void RenamingTakesTheCurrentNameForPercentNAndAnEmptyNameGivesBackTheDefinitions(string name, string shown)
    {
        Run(null, new SetCombatantNameStep { id = 0, value = new StringValue(name) });
        Assert.Equal(shown, Aria.GetName());

        // Here the target is the chosen combatant and not an ID. The second step renames by the
        // Wolf definition and must not touch Bren.
        Run(Bren, new SetCombatantNameStep { actor = true, usedObject = Chosen(), value = new StringValue(name) }, new SetCombatantNameStep { id = Wolf, value = new StringValue("x") });
        Assert.Equal(shown.Replace("Aria", "Bren", StringComparison.Ordinal), Bren.GetName());
    }

    /// <summary>
    /// One match among the objects is enough, wherever it stands in the list; no objects at all
    /// means no match.
    /// </summary>
    [Fact]
    public void TheCombatantCheckLooksForTheDefinitionAmongTheObjects()
    {
        var check = new CheckCombatantStep { id = Wolf, useObject = Chosen() };

        Assert.True(Holds(new List<Combatant> { Aria, far }, check));
        Assert.False(Holds(new List<Combatant> { Aria, Bren }, check));
        Assert.False(Holds(null, check));
    }
}
