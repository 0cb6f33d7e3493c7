/*
 * Checks which interaction an interaction HUD follows, where its box sits, when it closes and what
 * a press on it does. The tests put interactions into the controller's list by hand in place of
 * walking the player up to them, and the HUD picks up the change in the next frame. Show installs
 * a single HUD that accepts only event interactions and returns its running instance. The
 * constructor adds the controller to a child of the player and a camera, as boxes placed at
 * objects are hidden when off screen.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.HUD;
using HalvexFramework.Tests.Interactions;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

/// <summary>An interaction HUD for event interactions beside a player whose controller lists what is in reach.</summary>
public sealed class InteractionHUDTests : InteractionFixture
{
    private readonly InteractionController controller;

    public InteractionHUDTests()
    {
        var owner = new GameObject("controller");
        owner.transform.SetParent(Player.transform);
        // The tests write to this controller's list directly, so what is in reach does not depend
        // on distances or triggers.
        controller = owner.AddComponent<InteractionController>();
        // A camera that sees the interactions, so boxes placed at them are shown.
        Engine.Rendering.Camera camera = new GameObject("camera").AddComponent<Engine.Rendering.Camera>();
        // From 10 up and 10 back, tilted down by 45 degrees, the camera looks straight at the
        // origin, around which the interactions stand.
        camera.transform.SetPositionAndRotation(new Vector3(0, 10, -10), Quaternion.Euler(45, 0, 0));
        Halvex.Game.Camera = camera;
    }

    /// <summary>
    /// Started by interacting, with no move to it first, and not destroyed afterwards, so a test
    /// can still read its count of starts.
    /// </summary>
    private static CountingInteraction Interactable(Vector3 at, string name, InteractionType kind = InteractionType.Event) =>
        Add(at, i => (i.startType, i.autoDestroy, i.Kind, i.useMoveToInteraction) = (EventStartType.Interact, false, kind, false), name);

    private InteractionHUDInstance Show(InteractionHUDSetting setting)
    {
        // Only event interactions pass this check, as the general flag is off; a test's setting
        // gets it whatever it held before.
        setting.interaction = new InteractionCheck { any = false, evtInt = true };
        setting.element = [new HUDInteraction { text = LanguageTexts.Of("Talk %n(%tn)"), bounds = new HUDElementBounds { width = 200, isPercentWidth = false } }];
        Halvex.HUDs!.data = [new HUDSetting { name = "Talk", type = HUDType.Interaction, settings = setting }];
        Halvex.HUDs.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(2);
        return Assert.IsType<InteractionHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
    }

    private static string Shown(InteractionHUDInstance hud) =>
        string.Concat(((InteractionHUDContent)hud.Box!.Content!).Elements.SelectMany(e => e?.label ?? []).OfType<TextLabel>().Select(l => l.text));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StepsFromOneInteractionIntoAnotherRebuildWithinAFrameAndLeavingAllClosesIt(bool atPosition)
    {
        CountingInteraction villager = Interactable(new Vector3(0, 0, 2), "villager");
        CountingInteraction sign = Interactable(new Vector3(3, 0, 0), "sign");
        // Stands in the scene nearest to the origin but is never put in the list, and its type
        // would not pass the HUD's check either.
        Interactable(new Vector3(1, 0, 0), "chest", InteractionType.Item);
        controller.list.Add(villager);
        InteractionHUDInstance hud = Show(new InteractionHUDSetting { interactionAtPosition = atPosition, interactionPositionOffset = new Vector2(5, -7) });
        var content = (InteractionHUDContent)hud.Box!.Content!;
        Assert.True(hud.Displaying);
        Assert.Same(villager, content.LastInteraction);
        Assert.Equal(atPosition ? villager.gameObject : null, hud.Box.AtObject);
        // Without content the placeholders are empty.
        Assert.Equal("Talk ()", Shown(hud));

        // The list is emptied and filled again before a frame is stepped, so the HUD never sees it
        // empty and has to notice the change by the interaction itself.
        controller.list.Clear();
        controller.list.Add(sign);
        Frames(1);
        Assert.Same(sign, content.LastInteraction);
        Assert.Equal(atPosition ? sign.gameObject : null, hud.Box.AtObject);
        // The offset applies only to a box placed at the interaction; otherwise the base offset
        // stays zero.
        Assert.Equal(atPosition ? new Vector2(5, -7) : Vector2.zero, hud.Box.baseOffset);

        controller.list.Clear();
        Frames(1);
        Assert.False(hud.Displaying);
        // The instance has to let go of the interaction as well, not just close its box.
        Assert.Null(hud.Interaction);
    }

    [Fact]
    public void BlockedPlayerControlHidesItThoughAnInteractionIsInReach()
    {
        controller.list.Add(Interactable(new Vector3(0, 0, 2), "villager"));
        InteractionHUDInstance hud = Show(new InteractionHUDSetting());
        Assert.True(hud.Displaying);

        // The block is a count, raised by 1 and lowered by -1. The interaction stays in the list
        // all the while, so the HUD comes back one frame after the block ends.
        Halvex.Control.SetBlockPlayer(1, false);
        Frames(1);
        Assert.False(hud.Displaying);
        Halvex.Control.SetBlockPlayer(-1, false);
        Frames(1);
        Assert.True(hud.Displaying);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressStartsTheInteractionOnlyWhenSetToAndNeverStartsADrag(bool interactClick, int started)
    {
        CountingInteraction villager = Interactable(new Vector3(0, 0, 2), "villager");
        controller.list.Add(villager);
        InteractionHUDInstance hud = Show(new InteractionHUDSetting { interactClick = interactClick });

        // Asking for a drag at the box's centre is what carries the press here. The answer is null
        // in both cases, so no drag begins, and starting the interaction is a side effect that
        // depends on interactClick.
        Assert.Null(hud.Box!.Content!.GetDragOnPosition(hud.Box.windowRect.center));
        Assert.Equal(started, villager.Started.Count);
    }
}
