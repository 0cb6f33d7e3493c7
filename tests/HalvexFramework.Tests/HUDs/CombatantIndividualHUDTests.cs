/*
 * Checks the HUD that a single enemy carries over its own object, and the conditions that open and
 * close it. The constructor sets up camera, pointer and definition, but Imp has no HUD until Body
 * gives it a game object. The tests then move that object or the pointer, run frames and read
 * whether the HUD is displaying.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Game;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

// Imp's own HUD over its cube, seen by a camera ten units in front of the scene's origin, with Aria's body at the origin.
public sealed class CombatantIndividualHUDTests : CombatantHUDProject
{
    /// <summary>
    /// The definition holds this same object, so a test can still change conditions here, as long
    /// as it does so before Body creates the HUD.
    /// </summary>
    private readonly CombatantHUDSetting settings = new() { comScope = CombatantScope.Individual, enemy = true, gameState = new GameState(), element = [NameElement()] };

    public CombatantIndividualHUDTests()
    {
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        Halvex.Game.Camera = camera;
        aria.Object.GameObject = new GameObject("Aria body");
        // A body at the origin is seen at this point, which the cursor test relies on.
        Backend.ScriptedInput.MoveMouse(400, 300);
        Halvex.HUDs!.data = [new HUDSetting { name = "Over", type = HUDType.Combatant, settings = settings }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(1);
    }

    /// <summary>
    /// Places a cube and makes it Imp's object, then runs two frames so that the HUD exists and is
    /// open when the caller reads it. The collider is what pointer picks can hit.
    /// </summary>
    private GameObject Body(Vector3 position)
    {
        var body = GameObject.CreatePrimitive(PrimitiveType.Cube);
        body.AddComponent<BoxCollider>();
        body.transform.position = position;
        imp.Object.GameObject = body;
        Frames(2);
        return body;
    }

    private CombatantSingleHUDInstance ImpHUD => (CombatantSingleHUDInstance)Assert.Single(imp.UI.HUDs);

    [Fact]
    public void AnEnemyGetsItsOwnHUDWithItsObjectAndTheGUIListNone()
    {
        // An individual definition makes no box of its own that nobody is bound to.
        Assert.Empty(Halvex.GUI.HUDs);
        // The definition alone is not enough: Imp has no object yet.
        Assert.Empty(imp.UI.HUDs);

        GameObject body = Body(new Vector3(0, 0, 2));

        CombatantSingleHUDInstance hud = ImpHUD;
        Assert.True(hud.Displaying);
        Assert.Same(imp, ((CombatantHUDContent)hud.Box!.Content!).Combatant);
        Assert.Same(body, hud.Box.AtObject);
        // Aria has a body too, but the definition covers enemies only.
        Assert.Empty(aria.UI.HUDs);
        Assert.Empty(Halvex.GUI.HUDs);
    }

    [Fact]
    public void OutOfSightTheHUDClosesAndReopeningBindsItsCombatantAgain()
    {
        GameObject body = Body(new Vector3(0, 0, 2));
        CombatantSingleHUDInstance hud = ImpHUD;
        var content = (CombatantHUDContent)hud.Box!.Content!;

        // The camera stands at z = -10 and looks along +z, so -20 is behind it.
        body.transform.position = new Vector3(0, 0, -20);
        Frames(30);
        Assert.False(hud.Displaying);
        Assert.Null(content.Combatant);
        Assert.False(content.IsRegistered);

        body.transform.position = new Vector3(0, 0, 2);
        Frames(2);
        Assert.True(hud.Displaying);
        // The content object is the same one as before, bound a second time.
        Assert.Same(imp, content.Combatant);
        Assert.True(content.IsRegistered);
        Assert.NotNull(content.Elements[0]!.label);
    }

    [Fact]
    public void TheRangeLimitKeepsItsAnswerBetweenItsTwoDistances()
    {
        settings.useIndividualRangeLimit = true;
        settings.individualRangeLimit = new HalvexFramework.Utilities.Range(5, true, true, 1);
        GameObject body = Body(new Vector3(0, 0, 3));
        CombatantSingleHUDInstance hud = ImpHUD;

        // Aria's body is at the origin, so z is the distance to her. Coming from 3 the HUD is
        // still shown at 5; coming back from 7 it is still hidden at 5 and returns at 3. The steps
        // run in order, each building on the state the last one left.
        bool[] shown = [.. new[] { 3f, 5, 7, 5, 3 }.Select(distance =>
        {
            body.transform.position = new Vector3(0, 0, distance);
            Frames(30);
            return hud.Displaying;
        })];

        Assert.Equal([true, true, false, false, true], shown);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void TheCursorConditionShowsTheHUDWhileThePointerIsOnTheCombatantOrReversedWhileNot(bool reverse, bool shownOver, bool shownAway)
    {
        settings.curOver = true;
        settings.cursorOverReverse = reverse;
        Body(Vector3.zero);
        CombatantSingleHUDInstance hud = ImpHUD;
        Assert.Equal(shownOver, hud.Displaying);

        // Moves the pointer off the cube, so the condition turns round in both rows.
        Backend.ScriptedInput.MoveMouse(5, 5);
        Frames(30);
        Assert.Equal(shownAway, hud.Displaying);
    }

    [Fact]
    public void TheHUDsCloseWithTheObject()
    {
        GameObject body = Body(new Vector3(0, 0, 2));
        // Fetched before the object is destroyed, since ImpHUD fails once the list is empty.
        CombatantSingleHUDInstance hud = ImpHUD;

        EngineObject.Destroy(body);
        Frames(1);

        Assert.Empty(imp.UI.HUDs);
        Assert.False(hud.Displaying);
        Assert.False(GUISystem.GUIBox.IsActive(hud.Box));
    }
}
