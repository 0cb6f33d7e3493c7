/*
 * Tests what the mouse pointer hits in the scene: clicks, drops of dragged content and, in battle,
 * the combatant under the cursor. The constructor puts the camera at z -10 and a crate with a 2 x
 * 2 x 2 collider at the origin, and moves the mouse to the middle of the window, so a test starts
 * with the crate under the pointer. A test then hangs interactions or a combatant on the crate,
 * feeds scripted input or calls the drag handler, and runs frames so that the framework can react.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Interactions;

// The camera looks down the z axis at a crate in the middle of the 800 x 600 window.
public sealed class PointerRayTests : InteractionFixture
{
    private readonly GameObject crate;

    public PointerRayTests()
    {
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        Halvex.Game.Camera = camera;
        crate = new GameObject("crate");
        crate.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        Backend.ScriptedInput.MoveMouse(400, 300);
        Frames(1);
    }

    private static DragHandler Drag => Halvex.GUI!.Drag;

    /// <summary>
    /// The interaction sits on a child while the collider is on the crate, so a hit on the crate
    /// has to search its children to find it.
    /// </summary>
    private CountingInteraction OnCrate(EventStartType start)
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.useMoveToInteraction) = (start, false, false), "part");
        interaction.transform.SetParent(crate.transform);
        return interaction;
    }

    /// <summary>
    /// Press and release each need a frame of their own: holding the button starts nothing, so the
    /// click only counts once the release has been seen.
    /// </summary>
    private void Click()
    {
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);
    }

    [Fact]
    public void AClickThatNoBoxTakesReachesTheInteractionsOfTheObjectUnderThePointer()
    {
        CountingInteraction part = OnCrate(EventStartType.Interact);
        Click();
        Assert.Equal([Player], part.Started);

        // Over a box the click is the box's.
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { bounds = new Rect(0, 0, 2000, 2000) };
        // The box is larger than the window, so the pointer at (400, 300) lies inside it. The
        // count then stays at the one start from the first click.
        box.Content = new RecordingContent("cover", []);
        box.InitIn();
        Frames(2);
        Click();
        Assert.Single(part.Started);
    }

    [Fact]
    public void HoldingThePointerStartsNothingAndAMissHitsNobody()
    {
        CountingInteraction part = OnCrate(EventStartType.Interact);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(3);
        Assert.Empty(part.Started);
        // The pointer leaves the crate before the button goes up, so the release lands on empty
        // space in the corner.
        Backend.ScriptedInput.MoveMouse(5, 5);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);
        Assert.Empty(part.Started);
    }

    [Fact]
    public void ADropInTheSceneGoesToTheRootsInteractionsThenItsCombatantAtTheHitPoint()
    {
        CountingInteraction slot = OnCrate(EventStartType.Drop);
        // The slot asks for 3 of currency 0. The first drag carries 5 and is taken; the second
        // carries 1, too few, and passes on to the combatant.
        slot.dropItem = new ItemGain { type = ItemDropType.Currency, id = 0, quantity = 3 };
        Combatant combatant = TestCombatants.Make();
        crate.AddComponent<CombatantComponent>().combatant = combatant;
        var origin = new CombatantOrigin();

        var money = new DragInfo(origin, new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null), null, -1);
        Assert.True(Drag.CheckDropInteraction(new Vector3(400, 300, 0), money, 100, -1, out Vector3 hit));
        // The ray runs along z from -10 and meets the crate's front face at half its size before
        // the origin: 0 - 2 / 2 = -1.
        Assert.Equal(new Vector3(0, 0, -1), hit);
        Assert.Equal([Player], slot.Started);
        Assert.Empty(origin.On);

        var other = new DragInfo(origin, new ShortcutHUDWrapper(new MoneyShortcut(0, 1), null), null, -1);
        Assert.False(Drag.CheckDropInteraction(new Vector3(400, 300, 0), other, 100, -1, out _));
        Assert.Equal([combatant], origin.On);

        Assert.False(Drag.CheckDropInteraction(new Vector3(10, 20, 0), other, 100, -1, out Vector3 missed));
        // With nothing hit, the out position is the given screen position, unchanged.
        Assert.Equal(new Vector3(10, 20, 0), missed);
    }

    [Fact]
    public void InBattleTheCombatantUnderThePointerIsTheCursorOverTargetUnlessABoxCovers()
    {
        Combatant combatant = TestCombatants.Make();
        crate.AddComponent<CombatantComponent>().combatant = combatant;
        Battles.Battle battle = Halvex.Battle!;
        battle.Course.Begin();
        Frames(1);
        Assert.Same(combatant, battle.CursorOverCombatant);

        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { bounds = new Rect(0, 0, 2000, 2000) };
        box.Content = new RecordingContent("cover", []);
        box.InitIn();
        Frames(2);
        Assert.Null(battle.CursorOverCombatant);
        battle.Course.Leave();
    }

    /// <summary>
    /// Notes the combatants it is dropped on and refuses both kinds of drop, so in these tests a
    /// true result can only come from an interaction that took the drop.
    /// </summary>
    private sealed class CombatantOrigin : IDragOrigin
    {
        public List<Combatant> On { get; } = [];

        public void Dropped(DragInfo drag)
        {
        }

        public bool DroppedOnCombatant(Combatant combatant, DragInfo drag)
        {
            On.Add(combatant);
            return false;
        }

        public bool DroppedToWorld(Vector3 position, DragInfo drag) => false;
    }
}
