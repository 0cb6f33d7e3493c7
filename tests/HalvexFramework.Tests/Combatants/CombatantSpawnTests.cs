/*
 * Checks how a combatant's model enters the scene, moves and leaves it, through hero.Object. The
 * constructor builds a template with a child Body and gives combatant setting 0 that root path, an
 * offset of one unit up and a spawn event. A spawn clones the template and binds the object at the
 * root path, so the tests look at the bound Body and at the clone's root separately. Destroyed
 * objects are gone only at the end of the frame, which is why a frame is run before they are
 * tested as missing.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Tests.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantSpawnTests : HeadlessFixture
{
    private readonly GameObject template = new("Model");
    private readonly HalvexGameEvent spawnEvent = TickerEvents.Waiting("spawn");

    public CombatantSpawnTests()
    {
        var body = new GameObject("Body");
        body.transform.SetParent(template.transform);
        // The half unit keeps root and Body apart: a spawn puts the root at the wanted position,
        // while a later PlaceAt puts Body itself there.
        body.transform.localPosition = new Vector3(0, 0.5f, 0);
        CombatantProject.Start(combatants =>
        {
            combatants[0].prefabRoot = "Body";
            combatants[0].spawnOffset = new Vector3(0, 1, 0);
        });
        CombatantSetting hero = Halvex.Combatants!.Get(0)!;
        hero.prefab = template;
        hero.eventSettings.spawnGameEvent = spawnEvent;
    }

    [Fact]
    public void SpawningMakesTheModelAtThePositionPlusTheOffsetAndBindsTheObjectAtTheRootPath()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));

        // Each flag switches on the value after it, here the turn about y and the scale. The
        // position (2, 0, 3) plus the offset (0, 1, 0) gives (2, 1, 3).
        GameObject spawned = hero.Object.Spawn(new Vector3(2, 0, 3), true, 90, true, new Vector3(2, 2, 2))!;

        Assert.Equal("Body", spawned.name);
        Assert.Same(spawned, hero.GameObject);
        Transform root = spawned.transform.root;
        Assert.NotSame(template.transform, root);
        Assert.Equal(new Vector3(2, 1, 3), root.position);
        Assert.Equal(90, root.eulerAngles.y, 3);
        // The scale lands on the bound Body, while position and turn are found on the clone's
        // root.
        Assert.Equal(new Vector3(2, 2, 2), spawned.transform.localScale);
        Assert.Same(hero, spawned.GetComponent<CombatantComponent>()!.combatant);
        Assert.Same(hero.Object.Component, spawned.GetComponent<CombatantComponent>());
        Assert.Equal([("spawn", hero, true)], TickerEvents.Started(GameEventTicker.PersistentCarrier));
    }

    [Fact]
    public void SpawningAgainReplacesTheModelAndWithoutATemplateLeavesNone()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        GameObject first = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        GameObject second = hero.Object.Spawn(Vector3.one, false, 0, false, Vector3.one)!;
        // Cleared on the shared setting after two spawns, so the third finds no template but still
        // has a model to remove.
        Halvex.Combatants!.Get(0)!.prefab = null;

        // Read before the frame runs, while the replaced model and its component still exist.
        Assert.True(first.GetComponent<CombatantComponent>()!.preventDestroyReset);
        GameObject? none = hero.Object.Spawn(Vector3.one, false, 0, false, Vector3.one);
        Frames(1);

        Assert.True(EngineObject.IsMissing(first.transform.root.gameObject) && EngineObject.IsMissing(second.transform.root.gameObject));
        // The old model goes at the end of the frame, so what the spawn without a template answers goes with it.
        Assert.True(none == null || EngineObject.IsMissing(none));
        Assert.Null(hero.GameObject);
        // Three spawns give three entries, so the one without a template counts too.
        Assert.Equal(3, TickerEvents.OnFramework().Length);
    }

    [Fact]
    public void PlacingMovesTheObjectKeepingItsOtherAnglesAndDoesNothingWithoutOne()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        // There is no model yet, so this must neither throw nor make one.
        hero.Object.PlaceAt(Vector3.one, true, 10, true, Vector3.one);
        GameObject spawned = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        // A tilt about x that the turn to 45 about y must leave alone.
        spawned.transform.rotation = Quaternion.Euler(20, 0, 0);

        hero.Object.PlaceAt(new Vector3(5, 0, 5), true, 45, true, new Vector3(3, 3, 3));

        Assert.Equal(new Vector3(5, 1, 5), spawned.transform.position);
        Vector3 euler = spawned.transform.eulerAngles;
        // Angles read back from a quaternion are not exact, hence the rounding.
        Assert.Equal((20f, 45f), (MathF.Round(euler.x, 3), MathF.Round(euler.y, 3)));
        Assert.Equal(new Vector3(3, 3, 3), spawned.transform.localScale);
        // With both flags off only the position changes: the offset is still added, and the turn
        // of 45 stays.
        hero.Object.PlaceAt(Vector3.zero, false, 0, false, Vector3.one);
        Assert.Equal(new Vector3(0, 1, 0), spawned.transform.position);
        Assert.Equal(45, spawned.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void DestroyingTheModelTakesItsCursorAlong()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        GameObject spawned = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        // Made outside the model's hierarchy and handed over only through the property, so its
        // removal is checked on its own.
        var cursor = new GameObject("Cursor");
        hero.Object.Cursor = cursor;

        hero.Object.DestroyPrefab();
        Frames(1);

        Assert.True(EngineObject.IsMissing(spawned.transform.root.gameObject) && EngineObject.IsMissing(cursor));
        Assert.Null(hero.GameObject);
        Assert.Null(hero.Object.BattleSpot);
    }

    /// <summary>
    /// Only the pairing of a dead combatant with a group other than the active one leaves the model
    /// out; a dead member of the player's group still gets one.
    /// </summary>
    [Theory]
    [InlineData(CombatantDeathState.Alive, false, true)]
    [InlineData(CombatantDeathState.Dead, false, false)]
    [InlineData(CombatantDeathState.Dead, true, true)]
    public void ASavedPositionSpawnsTheModelThereUnlessADeadCombatantIsOutsideThePlayersGroup(CombatantDeathState state, bool player, bool spawned)
    {
        Combatant hero = CombatantProject.Made(0, player ? Halvex.Game.ActiveGroup : new Group(1));
        hero.Status.DeathState = state;
        var data = new DataObject();
        data.Set("pos", new[] { 4f, 0, 6 });
        data.Set("rot", new[] { 0f, 30, 0 });

        hero.Object.LoadPosition(data);

        Assert.Equal(spawned, hero.GameObject != null);
        if (spawned)
        {
            // The offset is added to a saved position as well: a saved height of 0 becomes 1.
            Assert.Equal(new Vector3(4, 1, 6), hero.GameObject!.transform.root.position);
            Assert.Equal(30, hero.GameObject.transform.root.eulerAngles.y, 3);
        }
    }

    [Fact]
    public void AShortRotationTurnsNothingAndNoPositionSpawnsNothing()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        var data = new DataObject();
        // Two numbers are too few for a rotation, and without a position there is no place to
        // spawn at.
        data.Set("rot", new[] { 0f, 30 });

        hero.Object.LoadPosition(data);
        Assert.Null(hero.GameObject);
        data.Set("pos", new[] { 1f });
        hero.Object.LoadPosition(data);

        // The single saved 1 is not used as x. The short position counts as zero, so only the
        // offset is left, yet the model is spawned.
        Assert.Equal(new Vector3(0, 1, 0), hero.GameObject!.transform.root.position);
        Assert.Equal(0, hero.GameObject.transform.root.eulerAngles.y, 3);
    }

    [Fact]
    public void AConditionalModelInForceBringsItsOwnOffset()
    {
        var night = new GameObject("Night");
        Halvex.Combatants!.Get(0)!.conditionalPrefab =
        [
            new CombatantConditionalPrefab { prefab = night, spawnOffset = new Vector3(0, 5, 0), condition = Flag("night") },
        ];
        Combatant hero = CombatantProject.Made(0, new Group(1));
        // Set after the hero is made, so the condition has to count at the spawn and not at
        // creation.
        Halvex.Game.Variables.Set("night", true);

        GameObject spawned = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;

        // The model's own offset replaces the setting's: the height is 5, not 5 + 1. Night has no
        // child Body, and the bound object is the clone itself.
        Assert.Equal(("Night(Clone)", new Vector3(0, 5, 0)), (spawned.name, spawned.transform.position));
    }

    [Fact]
    public void ThePlayersLeaderBecomesTheControlledPlayerWhenItIsSpawned()
    {
        Combatant hero = CombatantProject.Made(0, Halvex.Game.ActiveGroup);
        Combatant friend = CombatantProject.Made(0, Halvex.Game.ActiveGroup);

        GameObject spawned = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        // The second member is spawned last so that a rule by which the latest spawn takes control
        // would fail the check.
        friend.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        Assert.Same(spawned, Halvex.Control.ControlledPlayer);
    }

    private static VariableCondition Flag(string key) => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue(key), type = GameVariableType.Bool }],
    };
}
