/*
 * Covers how the player's controller collects interactions within reach and picks one, how the
 * registry lists them by kind, and how the settings mount a controller. A trigger sphere on a
 * child of the player feeds the controller's list as bodies enter and leave it during a frame;
 * Interact then goes through that list until an entry starts. One request is served per frame, so
 * tests advance a frame between two of them. The registry in Halvex.Game.Interactions needs no
 * reach: it knows interactions by being enabled.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Interactions;

/// <summary>The player's interaction controller, the registry of interactions and the interaction check.</summary>
public sealed class InteractionControllerTests : InteractionFixture
{
    /// <summary>
    /// Sits on a child of the player, so the reach of 10 units moves along with it. The callback
    /// runs before the frame in which the controller first takes part.
    /// </summary>
    private InteractionController Controller(Action<InteractionController>? set = null)
    {
        var owner = new GameObject("controller");
        owner.transform.SetParent(Player.transform);
        SphereCollider reach = owner.AddComponent<SphereCollider>();
        (reach.isTrigger, reach.radius) = (true, 10);
        // Kinematic, so forces do not push the reach away from the player.
        owner.AddComponent<Rigidbody>().isKinematic = true;
        InteractionController controller = owner.AddComponent<InteractionController>();
        set?.Invoke(controller);
        Frames(1);
        return controller;
    }

    /// <summary>
    /// The walk is off; with it, a request could send the player on the way instead of starting the
    /// interaction in the same call.
    /// </summary>
    private static CountingInteraction Interactable(Vector3 at, string name, InteractionType kind = InteractionType.Event) =>
        Add(at, i => (i.startType, i.autoDestroy, i.Kind, i.useMoveToInteraction) = (EventStartType.Interact, false, kind, false), name);

    // The interaction's object gets a body inside the controller's reach.
    private void Enter(InteractionController controller, CountingInteraction interaction)
    {
        // The controller is only checked to exist. What lists the interaction is the contact
        // between its new body and the reach, found during the frame below.
        Assert.NotNull(controller);
        Body(interaction.gameObject, false);
        Frames(1);
    }

    /// <summary>
    /// The player stands at the origin. By entry "above" comes first; by distance "far" wins with 3
    /// against 5; without the height "above" is 0 away and wins again.
    /// </summary>
    [Fact]
    public void TheFirstToEnterIsTriedFirstAndANearerOneWhenSortingWithTheHeightLeftOutWhenAsked()
    {
        InteractionController controller = Controller();
        CountingInteraction far = Interactable(new Vector3(0, 0, 3), "far");
        CountingInteraction above = Interactable(new Vector3(0, 5, 0), "above");
        Enter(controller, above);
        Enter(controller, far);

        Assert.True(controller.Interact());
        Assert.Single(above.Started);
        // A new frame is needed before the next request, as a second one in the same frame is
        // refused.
        Frames(1);
        controller.interactWithNearest = true;
        Assert.True(controller.Interact());
        Assert.Single(far.Started);
        Frames(1);
        controller.nearestIgnoreHeightDistance = true;
        Assert.True(controller.Interact());
        Assert.Equal((2, 1), (above.Started.Count, far.Started.Count));
    }

    [Fact]
    public void AnEntryThatCannotStartPassesToTheNextAndASecondRequestInTheSameFrameIsRefused()
    {
        InteractionController controller = Controller();
        CountingInteraction blocked = Interactable(Vector3.forward, "blocked");
        // The player is moved to z = -1, behind this entry, so it is tried first and refuses.
        blocked.useBack = false;
        CountingInteraction free = Interactable(Vector3.right, "free");
        Player.transform.position = new Vector3(0, 0, -1);
        Enter(controller, blocked);
        Enter(controller, free);

        Assert.True(controller.Interact());
        Assert.Equal((0, 1), (blocked.Started.Count, free.Started.Count));
        // Both forms of the request share the limit of one per frame; after the next frame the
        // same entry starts again.
        Assert.False(controller.Interact());
        Assert.False(controller.Interact(InteractionType.Any, ""));
        Frames(1);
        Assert.True(controller.Interact());
        Assert.Equal(2, free.Started.Count);
    }

    /// <summary>
    /// The list holds what the player can ask for, so an auto start is left out even though its
    /// body lies within reach.
    /// </summary>
    [Fact]
    public void OnlyInteractTypedEntriesAreListedAndDestroyedOnesAreDroppedBeforeSorting()
    {
        InteractionController controller = Controller(c => c.interactWithNearest = true);
        CountingInteraction auto = Add(Vector3.zero, i => (i.startType, i.autoDestroy) = (EventStartType.Autostart, false), "auto");
        Enter(controller, auto);
        Assert.Empty(controller.list);

        CountingInteraction gone = Interactable(Vector3.forward, "gone");
        CountingInteraction kept = Interactable(Vector3.right * 2, "kept");
        Enter(controller, gone);
        Enter(controller, kept);
        EngineObject.Destroy(gone.gameObject);
        Frames(1);
        // Sorting by distance reads positions, so the destroyed entry has to be gone from the list
        // before that.
        controller.SortInteractions();
        Assert.Equal([kept], controller.list);

        // 100 units away is far outside the reach of 10, and leaving it takes the entry off the
        // list.
        kept.transform.position = new Vector3(100, 0, 0);
        Frames(2);
        Assert.Empty(controller.list);
    }

    [Fact]
    public void KindsSelectEntriesByTypeAndCustomNameAndTheControlHandlerFindsTheControllerOnThePlayer()
    {
        InteractionController controller = Controller();
        CountingInteraction shop = Interactable(Vector3.forward, "shop", InteractionType.Shop);
        CountingInteraction door = Interactable(Vector3.right, "door", InteractionType.Custom);
        door.customType = "door";
        Enter(controller, shop);
        Enter(controller, door);

        Assert.True(Halvex.Control.InteractionsAvailable(InteractionType.Custom, "door"));
        Assert.False(Halvex.Control.InteractionsAvailable(InteractionType.Custom, "gate"));
        // An empty custom name accepts any custom interaction, whereas "gate" above found none
        // because the only one is called "door".
        Assert.Same(door, controller.GetFirstAvailable(InteractionType.Custom, ""));
        Assert.Same(shop, new InteractionCheck { any = false, shop = true }.GetFirst(controller));
        Assert.Equal(2, controller.AvailableCount);

        // The shop entered first, yet the check admits only the custom kind and passes over it.
        Assert.True(new InteractionCheck { any = false, custom = true, customType = "door" }.Interact(controller));
        Assert.Equal((0, 1), (shop.Started.Count, door.Started.Count));
        Frames(1);
        // Found through the player given to it: the control handler reaches the controller on the
        // child object, and the shop starts as the first entry. Once disabled, the controller is
        // no longer found.
        Assert.True(Halvex.Control.CheckInteractions(Player));
        Assert.Single(shop.Started);
        controller.enabled = false;
        Frames(1);
        Assert.False(Halvex.Control.CheckInteractions(Player));
    }

    [Fact]
    public void TheRegistryListsByKindWithCustomNamesOnlyForCustomAndDropsWhatIsGone()
    {
        CountingInteraction door = Interactable(Vector3.zero, "door", InteractionType.Custom);
        door.customType = "door";
        CountingInteraction gate = Interactable(Vector3.zero, "gate", InteractionType.Custom);
        gate.customType = "gate";
        CountingInteraction talk = Interactable(Vector3.zero, "talk", InteractionType.Event);
        InteractionHandler handler = Halvex.Game.Interactions;

        Assert.Equal([door, gate], handler.Get(InteractionType.Custom, ""));
        Assert.Equal([gate], handler.Get(InteractionType.Custom, "gate"));
        // The name "gate" matters to the Custom kind alone; for Event it is ignored and "talk" is
        // still listed.
        Assert.Equal([talk], handler.Get(InteractionType.Event, "gate"));
        Assert.Empty(handler.Get(InteractionType.Shop, ""));
        Assert.Equal([door, gate, talk], handler.GetAll());
        Assert.Equal([door, gate, talk], new InteractionCheck().GetAll());

        gate.enabled = false;
        Assert.Equal([door], handler.Get(InteractionType.Custom, ""));
        EngineObject.Destroy(talk.gameObject);
        Frames(1);
        // Clear does not empty the registry: it drops what is gone, and the door, alive and
        // enabled, stays.
        handler.Clear();
        Assert.Equal([door], handler.GetAll());
    }

    [Fact]
    public void TheTemplateIsMountedOnceOnThePlayerAndDataWithoutTheInteractKeyTakesTheAcceptKey()
    {
        var template = new GameObject("template");
        template.AddComponent<InteractionController>();
        var settings = new InteractionSettings { addIC = true, icPrefab = template };
        // The mount's offset becomes the local position under the player.
        settings.icMount.offset = new Vector3(0, 1, 0);
        settings.AddInteractionController(Player);
        // The second call finds the controller already mounted and adds no other.
        settings.AddInteractionController(Player);
        InteractionController[] mounted = Player.GetComponentsInChildren<InteractionController>();
        Assert.Single(mounted);
        Assert.Same(Player.transform, mounted[0].transform.parent);
        Assert.Equal(new Vector3(0, 1, 0), mounted[0].transform.localPosition);
        settings.RemoveInteractionController(Player);
        // The removed object is gone only after a frame.
        Frames(1);
        Assert.Empty(Player.GetComponentsInChildren<InteractionController>());

        var data = new DataObject();
        data.Set("addIC", true);
        settings.SetData(data);
        // Read by themselves, the settings mark the absent key with -1. The game controls, which
        // also know the menu keys, put the accept key in its place when they load the same data.
        Assert.Equal(-1, settings.interactKey);
        GameControlsSettings controls = Halvex.GameControls!;
        var controlsData = new DataObject();
        controlsData.Set("interaction", data);
        controls.SetData(controlsData);
        Assert.Equal(controls.menuControls.acceptKeyID, controls.interaction.interactKey);

        var moveData = new DataObject();
        // The data key is ignoreYDistance while the field it fills is ignoreHeightDistance, so
        // renaming one must not touch the other.
        moveData.Set("ignoreYDistance", false);
        var move = new MoveToInteractionSettings();
        move.SetData(moveData);
        Assert.False(move.ignoreHeightDistance);
    }
}
