/*
 * Checks how a combatant's Object part spawns, binds, swaps, saves and turns its model in the
 * scene. The constructor gives the Hero definition a plain prefab and a conditional one that
 * applies while the object variable "brave" is true. Tests then spawn a model or load a position,
 * change one thing and look at the resulting GameObject.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantSceneObjectTests : HeadlessFixture
{
    private readonly GameObject plain = new("Plain");
    private readonly GameObject brave = new("Brave");

    public CombatantSceneObjectTests()
    {
        // The callback edits the settings before the project turns them into data, so these values
        // reach the live definition by being loaded.
        CombatantProject.Start(combatants =>
        {
            combatants[0].useObjectVariables = true;
            // Local object variables are what the tests change through hero.Variables, and the
            // prefab condition reads the same variables.
            combatants[0].objectVariables = new ObjectVariableSetting { isLocal = true };
            combatants[0].conditionalPrefab =
            [
                new CombatantConditionalPrefab
                {
                    spawnOffset = new Vector3(0, 1, 0), useSpawnedScale = false, useObjectVariable = true,
                    condition = new VariableCondition { gameVariable = [new CheckGameVariable { key = new StringValue("brave"), type = GameVariableType.Bool, isValid = true }] },
                },
            ];
        });
        // The prefabs are set on the loaded definition, because the settings edited in the
        // callback are just the source of the data it was read from. This must happen before a
        // combatant spawns.
        CombatantSetting hero = Halvex.Combatants!.Get(0)!;
        hero.prefab = plain;
        hero.conditionalPrefab[0].prefab = brave;
    }

    /// <summary>
    /// Component with one saved number, used to see whether component data reaches a new model.
    /// </summary>
    public sealed class Counter : Behaviour, IComponentSaveData
    {
        public int count;

        public string GetSaveKey() => "counter";

        public DataObject SaveGame()
        {
            var data = new DataObject();
            data.Set("count", count);
            return data;
        }

        public void LoadGame(DataObject? data) => data?.Get("count", ref count);
    }

    [Fact]
    public void RebindingTheSameObjectDoesNothingAndNoneClearsTheComponent()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        GameObject model = hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!;
        CombatantComponent component = hero.Object.Component!;

        // Assigning the model that is already bound must keep the same component instance, while
        // null below unbinds it.
        hero.Object.GameObject = model;
        Assert.Same(component, hero.Object.Component);
        hero.Object.GameObject = null;
        Assert.Null(hero.Object.Component);
    }

    [Fact]
    public void AnObjectVariableSwapsTheModelInPlaceWithTheOffsetAndYawAndARevisitAddsNoSubscription()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        GameObject first = hero.Object.Spawn(new Vector3(2, 0, 3), true, 90, true, new Vector3(2, 2, 2))!;
        Assert.Equal("Plain(Clone)", first.name);
        // Binding the same model's handler again must not add a second subscription.
        hero.Object.CheckSpawnedPrefab();

        // Setting the variable is the sole trigger here: the condition becomes true, and the model
        // is checked after one frame.
        hero.Variables.Set("brave", true);
        Frames(1);

        GameObject swapped = hero.GameObject!;
        Assert.Equal("Brave(Clone)", swapped.name);
        // Spawn position (2, 0, 3) plus the offset (0, 1, 0) gives (2, 1, 3). The offset lies
        // along the vertical axis, so the yaw of 90 cannot change it.
        Assert.Equal(new Vector3(2, 1, 3), swapped.transform.position);
        Assert.Equal(90, swapped.transform.eulerAngles.y, 3);
        // The first model was spawned at scale 2, but useSpawnedScale is false, so the new one has
        // scale 1.
        Assert.Equal(Vector3.one, swapped.transform.localScale);
        Assert.True(EngineObject.IsMissing(first));
        Assert.Equal(1, SubscriptionCount(hero.Variables));
    }

    private static int SubscriptionCount(VariableHandler handler)
    {
        // Reads the private field behind the Changed event by its name, so renaming the event
        // breaks this helper. The field is null when nobody subscribes, which counts as 0, and
        // handlers whose target is not a Combatant are left out.
        System.Reflection.FieldInfo field = typeof(VariableHandler).GetField("Changed", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        return (field.GetValue(handler) as Delegate)?.GetInvocationList().Count(d => d.Target is Combatant) ?? 0;
    }

    [Fact]
    public void ComponentDataGoesThroughASaveToTheNextModel()
    {
        // The component goes on the prefab before any spawn, so the models of both combatants
        // carry it.
        plain.AddComponent<Counter>();
        Combatant hero = CombatantProject.Made(0, new Group(1));
        hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);
        // The count is set on the spawned clone and the prefab keeps 0, so a 7 on the second
        // combatant can have come through the data alone.
        hero.GameObject!.GetComponent<Counter>()!.count = 7;
        var data = new DataObject();
        hero.Object.StoreData(data);

        Combatant loaded = CombatantProject.Made(0, new Group(1));
        // No Spawn is called for this combatant, so the two load calls must both produce the model
        // and hand it the stored component data.
        loaded.Object.LoadData(data);
        loaded.Object.LoadPosition(data);

        Assert.Equal(7, loaded.GameObject!.GetComponent<Counter>()!.count);
    }

    [Fact]
    public void ASavedPositionThatIsNotANumberPlacesNothingWithOneWarning()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        var data = new DataObject();
        // One NaN among the three coordinates is enough to reject the whole position.
        data.Set("pos", new[] { 1f, float.NaN, 0f });

        hero.Object.LoadPosition(data);

        Assert.Null(hero.GameObject);
        Assert.Single(Logged.Warnings, w => w.Contains("\"pos\"", StringComparison.Ordinal));
    }

    [Fact]
    public void LookAtTurnsOnlyAboutTheVerticalAxisOnTheXZPlane()
    {
        Combatant hero = CombatantProject.Made(0, new Group(1));
        hero.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        // From the origin, aiming straight at (5, 10, 0) would also pitch the model upwards. With
        // the height ignored the direction is (5, 0, 0), which is a yaw of 90 and a pitch of 0.
        hero.Object.LookAt(new Vector3(5, 10, 0));

        Vector3 euler = hero.GameObject!.transform.eulerAngles;
        Assert.Equal((0f, 90f), (euler.x, euler.y), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
