/*
 * Runs the scene-side components on real game objects: scene objects, object variables, areas and
 * ground placement. The constructor loads a small project made in code and marks the game as
 * running. Each test then builds its objects, sets their fields and calls Frames, so that the
 * components start, and physics runs, before the results are checked. Settings that matter at
 * start therefore have to be in place before the first Frames call.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.World;

/// <summary>
/// Scene objects Chest (0, type Container with a cursor) and Well (1, its texts read object variables, kept in the shared
/// store "well" that starts with "depth" 3); areas Village (0) and Field (1); object variables, areas and ground placement.
/// </summary>
public sealed class SceneObjectComponentTests : HeadlessFixture
{
    private static readonly Texture2D ChestCursor = new(1, 1);

    public SceneObjectComponentTests()
    {
        // Reset comes before Initialize, so the project made here does not build on settings
        // loaded earlier.
        Halvex.Reset();
        VariableSetter depth = Number("depth", 3);
        Halvex.Initialize(TestProject.Create(
            List("sceneObjectTypes", Named(new SceneObjectType { cursorChange = new CursorChange { texture = ChestCursor } }, "Container")),
            List("sceneObjects",
                Named(new SceneObject(), "Chest of #owner#"),
                Named(new SceneObject
                {
                    useObjectVariableTextCodes = true,
                    useObjectVariables = true,
                    objectVariables = new ObjectVariableSetting { objectVariablesID = "well", initialVariables = depth },
                }, "Well #varifloatdepth# deep")),
            List("areas", Named(new Area(), "Village"), Named(new Area(), "Field"))));
        Halvex.Game.Running = true;
    }

    /// <summary>
    /// Only describes a change, setting one float variable to a value; nothing is stored until a
    /// component or definition applies it.
    /// </summary>
    private static VariableSetter Number(string key, float value) => new()
    {
        gameVariable = [new ChangeGameVariable { key = new StringValue(key), type = GameVariableType.Float, floatValue = new HalvexFramework.Formulas.FloatValue(value) }],
    };

    /// <summary>
    /// Fails while "open" is unset and holds once it is true, so a test can switch an object on in
    /// the middle of its run.
    /// </summary>
    private static VariableCondition Open() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, isValid = true }],
    };

    /// <summary>
    /// The object stays inactive until its id and the caller's settings are in place, so the
    /// component does not wake up with default values.
    /// </summary>
    private static SceneObjectComponent Place(int id, Action<SceneObjectComponent>? set = null)
    {
        var owner = new GameObject("object " + id);
        owner.SetActive(false);
        SceneObjectComponent component = owner.AddComponent<SceneObjectComponent>();
        component.sceneObjectID = id;
        set?.Invoke(component);
        owner.SetActive(true);
        return component;
    }

    [Fact]
    public void AnObjectShowsItsDefinitionAndCursorOnlyWhileItsConditionsHold()
    {
        var owner = new CustomTextCode(1) { textCode = "#owner#" };
        owner.value[0] = "Ada";
        // autoDestroy has to be off here, or the object would be removed in the first frame while
        // its condition still fails.
        SceneObjectComponent chest = Place(0, c => (c.customTextCode, c.variableCondition, c.autoDestroy) = ([owner], Open(), false));
        Frames(1);

        Assert.Null(chest.GetSceneObject());
        Assert.Null(ComponentHelper.GetContent(chest.gameObject));
        // With the condition failing, entering must not change the cursor, although the object's
        // type has one.
        chest.CursorEnter();
        Assert.False(chest.CursorChanged);
        // An exit without an enter takes nothing down.
        chest.CursorExit();

        Halvex.Game.Variables.Set("open", true);
        // No frame has run since the variable was set, so the condition is evaluated on each
        // request and not remembered from the start.
        Assert.Same(chest, chest.GetSceneObject());
        Assert.Same(chest, ComponentHelper.GetContent(chest.gameObject));
        // The "#owner#" in the definition's name is filled from the component's own text code,
        // which turns "Chest of #owner#" into "Chest of Ada".
        Assert.Equal(("Chest of Ada", "Container", 0), (chest.GetName(), chest.GetTypeContent()!.GetName(), chest.TypeID));
        chest.CursorEnter();
        Assert.True(chest.CursorChanged);
        Assert.Equal([CursorType.Custom], Halvex.Control.Cursor!.Current);
        chest.CursorExit();
        // Leaving takes the custom cursor off the list again, which leaves nothing behind for the
        // next object.
        Assert.Empty(Halvex.Control.Cursor.Current);
    }

    [Fact]
    public void WithAutoDestroyAnObjectWhoseConditionsFailIsGoneAtSceneStart()
    {
        // autoDestroy is not set, so this also relies on it being on by default.
        SceneObjectComponent chest = Place(0, c => c.variableCondition = Open());
        Frames(1);
        Assert.True(EngineObject.IsMissing(chest.gameObject));
    }

    [Fact]
    public void AnObjectUsingObjectVariablesGetsTheMatchingComponentAndItsTextsReadThem()
    {
        SceneObjectComponent well = Place(1);
        // An existing component of another id is not the one the definition wants.
        well.gameObject.AddComponent<ObjectVariablesComponent>().objectID = "other";
        Frames(1);

        ObjectVariablesComponent[] stores = well.GetComponents<ObjectVariablesComponent>();
        // "other" was added by hand before the first frame and "well" during it, hence the order.
        Assert.Equal(["other", "well"], stores.Select(s => s.objectID));
        // The shared store received the definition's initial value of 3.
        Assert.Equal(3, Halvex.Game.Scene.GetObjectVariables("well").GetFloat("depth"));
        // The texts read the first component on the object.
        stores[0].GetHandler().Set("depth", 9f);
        // The store "well" still holds 3, so a 9 in the name proves that the text was read from
        // "other".
        Assert.Equal("Well 9 deep", well.GetName());
    }

    [Theory]
    [InlineData(SaveOption.Save, 7)]
    [InlineData(SaveOption.None, 1)]
    public void ComponentsOfOneSharedIDShareAStoreOnlyWhileTheSaveMenuKeepsObjectVariables(SaveOption option, int read)
    {
        // Chosen before the components start, because the option decides whether they get the
        // shared store or one of their own.
        Halvex.SaveGameMenu!.objectVariableOption = option;
        VariableSetter setter = Number("count", 1);
        ObjectVariablesComponent Shared(string name)
        {
            ObjectVariablesComponent component = new GameObject(name).AddComponent<ObjectVariablesComponent>();
            (component.objectID, component.initialVariables) = ("door", setter);
            return component;
        }
        ObjectVariablesComponent first = Shared("first");
        ObjectVariablesComponent second = Shared("second");
        Frames(1);

        first.GetHandler().Set("count", 7f);
        // With Save both use the store "door", so the second reads the 7 written through the
        // first. With None the second has its own store and still reads its initial 1.
        Assert.Equal(read, second.GetHandler().GetFloat("count"));
    }

    [Fact]
    public void LocalVariablesIgnoreTheSharedIDAndAlwaysInitializeAppliesAgainAtStart()
    {
        VariableSetter setter = Number("count", 1);
        // The shared store already holds 5 before any component starts, so a later 1 can only come
        // from initial variables being applied.
        Halvex.Game.Scene.GetObjectVariables("door").Set("count", 5f);
        ObjectVariablesComponent local = new GameObject("local").AddComponent<ObjectVariablesComponent>();
        (local.objectID, local.localVariables, local.initialVariables) = ("door", true, setter);
        ObjectVariablesComponent again = new GameObject("again").AddComponent<ObjectVariablesComponent>();
        (again.objectID, again.alwaysInitialize, again.initialVariables) = ("door", true, setter);
        Frames(1);

        // The local component never sees the 5, as it reads its own store despite carrying the id
        // "door".
        Assert.Equal(1, local.GetHandler().GetFloat("count"));
        // alwaysInitialize writes the initial 1 over the existing 5 in the shared store.
        Assert.Equal(1, Halvex.Game.Scene.GetObjectVariables("door").GetFloat("count"));
    }

    [Fact]
    public void AnAreaIsEnteredByAnyColliderOfThePlayersObjectTreeButNotByOtherObjects()
    {
        var area = new GameObject("area");
        area.AddComponent<BoxCollider>().isTrigger = true;
        // A cube of 4 around the origin reaches 2 units each way, so the player at x 20 and the
        // crate at x 30 both begin outside.
        area.GetComponent<BoxCollider>()!.size = new Vector3(4, 4, 4);
        area.AddComponent<AreaComponent>().areaID = 1;
        var player = new GameObject("player");
        player.transform.position = new Vector3(20, 0, 0);
        Halvex.Control.ControlledPlayer = player;
        var foot = new GameObject("foot");
        // The player object has no collider itself; only this child does, so the area has to find
        // the player by going up from the collider that entered.
        foot.transform.SetParent(player.transform, false);
        foot.AddComponent<SphereCollider>();
        // Trigger contacts need a rigidbody on one side, and a kinematic one moves only when the
        // test moves it.
        foot.AddComponent<Rigidbody>().isKinematic = true;
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(30, 0, 0);
        crate.AddComponent<SphereCollider>();
        crate.AddComponent<Rigidbody>().isKinematic = true;
        Frames(1);

        crate.transform.position = Vector3.zero;
        Frames(2);
        // The crate now lies inside the trigger, yet the area id stays at -1, which stands for no
        // area.
        Assert.Equal(-1, Halvex.Game.AreaID);

        player.transform.position = Vector3.zero;
        Frames(2);
        Assert.Equal(1, Halvex.Game.AreaID);
    }

    [Theory]
    [InlineData(3, 100, true)]
    [InlineData(30, 10, false)]
    public void PlaceOnGroundDropsTheObjectOntoTheGroundWithItsOffsetOrLeavesItWhenTooFar(float height, float distance, bool placed)
    {
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(10, 1, 10);
        // The box is 1 high and centred at -0.5, so its top lies at y 0.
        ground.transform.position = new Vector3(0, -0.5f, 0);
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(1, height, 1);
        PlaceOnGround place = crate.AddComponent<PlaceOnGround>();
        (place.distance, place.offset) = (distance, new Vector3(0, 0.25f, 0));
        var floating = new GameObject("floating");
        // At x 50 this object is far beyond the ground's edge at x 5, so there is nothing below it
        // to land on.
        floating.transform.position = new Vector3(50, height, 0);
        floating.AddComponent<PlaceOnGround>();
        Frames(1);

        // From height 3 the ground is within the distance of 100, and the crate ends at 0 + 0.25.
        // From height 30 the ground is out of reach of the distance 10, and the crate stays at 30.
        Assert.Equal(placed ? 0.25f : height, crate.transform.position.y, 3);
        Assert.Equal(height, floating.transform.position.y, 3);
    }
}
