/*
 * Checks the rules shared by interactions: which start type, side, object, distance, condition or
 * control block lets a start through. CountingInteraction stands in for real work and records in
 * Started the object each start came with, so a refusal shows as an unchanged list. Requests come
 * in through CanInteract, the trigger forwarders, key presses, clicks, drops, InteractionForwarder
 * chains and DragHandler. Tests that go through several stages on one interaction build on the
 * counts and switches left by the stage before, so their order matters.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interactions;

/// <summary>When an interaction is asked to start and whether it may.</summary>
public sealed class InteractionBaseTests : InteractionFixture
{
    /// <summary>
    /// Fails until "open" is set to true, which makes it both a plain refusal and a switch the test
    /// can flip.
    /// </summary>
    private static VariableCondition Open() => new()
    {
        gameVariable = [new CheckGameVariable { key = new StringValue("open"), type = GameVariableType.Bool, isValid = true }],
    };

    /// <summary>
    /// One obstacle is brought in at a time and, where it would hide the next, taken away again, so
    /// each refusal has a single cause.
    /// </summary>
    [Fact]
    public void CanInteractTestsTheTypeTheControlBlockTheSideTheConditionsAndTheObjectsActivity()
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.useBack) = (EventStartType.Interact, false, false));
        // In front of the interaction, on positive Z. The back is switched off, so moving to
        // negative Z later is enough to be refused.
        Player.transform.position = new Vector3(0, 0, 2);
        Assert.True(interaction.CanInteract(EventStartType.Interact, Player));
        Assert.False(interaction.CanInteract(EventStartType.KeyPress, Player));

        Halvex.Control.SetBlockPlayer(1, false);
        Assert.False(interaction.CanInteract(EventStartType.Interact, Player));
        interaction.inBlockedControl = true;
        Assert.True(interaction.CanInteract(EventStartType.Interact, Player));
        // Gives the block back so that the next refusal comes from the side alone.
        Halvex.Control.SetBlockPlayer(-1, false);

        Player.transform.position = new Vector3(0, 0, -2);
        Assert.False(interaction.CanInteract(EventStartType.Interact, Player));
        // No object stands on no side.
        Assert.True(interaction.CanInteract(EventStartType.Interact, null));

        // Asked with null from here on, which passes the side check and leaves the condition and
        // the object's activity to decide.
        interaction.variableCondition = Open();
        Assert.False(interaction.CanInteract(EventStartType.Interact, null));
        Halvex.Game.Variables.Set("open", true);
        Assert.True(interaction.CanInteract(EventStartType.Interact, null));
        interaction.gameObject.SetActive(false);
        Assert.False(interaction.CanInteract(EventStartType.Interact, null));
    }

    /// <summary>
    /// The sides meet on the diagonals, and a point on a diagonal goes to the side tested first:
    /// front, then right and left, then back. So (1, 1) is front although it lies as far to the
    /// right, and (1, -1) is right, not back.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "front")]
    [InlineData(1, 1, "front")]
    [InlineData(-1, 1, "front")]
    [InlineData(1, 0, "right")]
    [InlineData(1, -1, "right")]
    [InlineData(-1, 0, "left")]
    [InlineData(-1, -1, "left")]
    [InlineData(0, -1, "back")]
    public void EachSideIsRefusedOnlyByItsOwnSwitchWithTheBoundsFallingToTheSideTestedFirst(float x, float z, string side)
    {
        CountingInteraction interaction = Add(Vector3.zero, i => i.autoDestroy = false);
        Player.transform.position = new Vector3(x, 0, z);
        // Four rounds with one side switched off in each: the player is refused in the round of
        // the expected side and accepted in the other three.
        foreach (string off in new[] { "front", "right", "left", "back" })
        {
            (interaction.useFront, interaction.useRight, interaction.useLeft, interaction.useBack) =
                (off != "front", off != "right", off != "left", off != "back");
            Assert.Equal(off != side, interaction.CheckOrientation(Player));
        }
    }

    /// <summary>
    /// An auto start needs no player, so Started holds the interaction's own object, and the
    /// control block set first does not hold it up.
    /// </summary>
    [Fact]
    public void AnAutoStartStartsWithItsOwnObjectWhileInteractionIsBlockedAndNotWhenItsConditionsFail()
    {
        Halvex.Control.SetBlockPlayer(1, false);
        CountingInteraction now = Add(Vector3.zero, i => (i.startType, i.autoDestroy) = (EventStartType.Autostart, false));
        CountingInteraction later = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.autoStartAfter) = (EventStartType.Autostart, false, 0.3f));
        CountingInteraction never = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.variableCondition) = (EventStartType.Autostart, false, Open()));
        // After 0.1 seconds the undelayed interaction has started and the one with a delay of 0.3
        // has not; four more frames take the clock to 0.5.
        Frames(1);
        Assert.Equal([now.gameObject], now.Started);
        Assert.Empty(later.Started);
        Frames(4);
        Assert.Equal([later.gameObject], later.Started);
        Halvex.Game.Variables.Set("open", true);
        // The condition holds now, but the auto start that failed on it is not tried again within
        // these 0.5 seconds.
        Frames(5);
        Assert.Empty(never.Started);
    }

    /// <summary>
    /// isInTrigger counts accepted entries, so a filtered collider must leave both the count and
    /// Started alone.
    /// </summary>
    [Fact]
    public void TriggerStartsFilterByColliderKindRootAndStartObjectAndCountWithoutGoingBelowZero()
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.startByTrigger) = (EventStartType.TriggerEnter, false, false));
        BoxCollider triggerBody = Body(Player, true);
        // The collider belongs to the player but is itself a trigger, and startByTrigger is off,
        // so it is ignored.
        interaction.ForwardTriggerEnter(triggerBody);
        Assert.Equal((0, 0), (interaction.isInTrigger, interaction.Started.Count));

        triggerBody.isTrigger = false;
        // An exit without a counted entry before it: the count stays at 0, so the next entry
        // brings it to 1 and not back to 0.
        interaction.ForwardTriggerExit(triggerBody);
        Assert.Equal(0, interaction.isInTrigger);
        interaction.ForwardTriggerEnter(triggerBody);
        Assert.Equal((1, 1), (interaction.isInTrigger, interaction.Started.Count));
        Assert.Same(Player, interaction.Started[0]);

        // A child of the player counts as the player, but not when only root objects may start it.
        var hand = new GameObject("hand");
        hand.transform.SetParent(Player.transform);
        BoxCollider handBody = Body(hand, false);
        interaction.ForwardTriggerEnter(handBody);
        Assert.Equal(2, interaction.isInTrigger);
        interaction.startByRootObject = true;
        interaction.ForwardTriggerEnter(handBody);
        Assert.Equal(2, interaction.isInTrigger);

        // Neither the player nor a child of it, and useOtherObject is off.
        var stranger = new GameObject("stranger");
        interaction.ForwardTriggerEnter(Body(stranger, false));
        Assert.Equal(2, interaction.isInTrigger);
        // The player's solid collider was accepted before, so being disabled is what refuses it
        // now.
        interaction.enabled = false;
        interaction.ForwardTriggerEnter(triggerBody);
        Assert.Equal(2, interaction.isInTrigger);
    }

    /// <summary>
    /// With useOtherObject on, being the player is no pass: it has to meet the same checks as other
    /// objects.
    /// </summary>
    [Fact]
    public void WithOtherObjectsTheNameCheckDecidesAlsoForThePlayer()
    {
        CountingInteraction interaction = Add(Vector3.zero, i =>
        {
            (i.startType, i.autoDestroy, i.useOtherObject) = (EventStartType.CollisionEnter, false, true);
            i.startObjectCheck = new EventStartObject { checkName = true, name = "cart", components = ["BoxCollider"] };
        });
        var cart = new GameObject("cart");
        Body(cart, false);
        // The player gets the demanded BoxCollider too, which leaves its name as the reason for
        // the refusal.
        Body(Player, false);
        Assert.False(interaction.CheckStartObject(Player));
        Assert.True(interaction.CheckStartObject(cart));
        EventStartObject check = interaction.startObjectCheck!;
        // A component name that cannot be found on the object refuses it, even though the object's
        // name matches.
        check.components = ["NoSuchComponent"];
        Assert.False(interaction.CheckStartObject(cart));
        check.components = [];
        check.isTag = true;
        cart.tag = "cart";
        Assert.True(interaction.CheckStartObject(cart));
    }

    [Fact]
    public void AKeyPressStartsWithThePlayerOnlyUnpausedAndWithSomethingInTheTriggerWhenItAsks()
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.keyToPress, i.keyPressInTrigger) = (EventStartType.KeyPress, false, 3, true));
        Press(3);
        Frames(1);
        // The key was pressed, but nothing had entered the trigger yet.
        Assert.Empty(interaction.Started);

        interaction.ForwardTriggerEnter(Body(Player, false));
        // The first argument pauses with true and resumes with false. The player is in the trigger
        // by now, so the pause alone stops this press.
        Halvex.Game.PauseGame(true, false, false);
        Press(3);
        Frames(1);
        Assert.Empty(interaction.Started);
        Halvex.Game.PauseGame(false, false, false);
        // Pressed anew, since the press made during the pause started nothing; the single entry in
        // Started belongs to this one.
        Press(3);
        Frames(1);
        Assert.Equal([Player], interaction.Started);
    }

    /// <summary>
    /// The limit itself is out of reach: with 3, a distance of 2.9 starts and 3 does not. Only -1
    /// lifts the limit; -2 refuses even at 0.5, as 0 does.
    /// </summary>
    [Theory]
    [InlineData(-1, 50, true)]
    [InlineData(0, 0.5f, false)]
    [InlineData(3, 2.9f, true)]
    [InlineData(3, 3, false)]
    [InlineData(-2, 0.5f, false)]
    public void AClickStartsWithinTheClickDistanceMinusOneBeingAnyAndZeroNever(float limit, float distance, bool starts)
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.overrideClickDistance, i.maxClickDistance) = (EventStartType.Interact, false, true, limit));
        Player.transform.position = new Vector3(0, 0, distance);
        interaction.TouchInteract();
        Assert.Equal(starts, interaction.Started.Count == 1);
        // With clicks not allowed the count must stay as the first click left it, 1 or 0, so the
        // same comparison serves again.
        interaction.allowClick = false;
        interaction.TouchInteract();
        Assert.Equal(starts, interaction.Started.Count == 1);
    }

    /// <summary>
    /// A forwarder takes its type and its answers from its target. Without one it reports Any and
    /// refuses.
    /// </summary>
    [Fact]
    public void ForwardersPassRequestsOnAnswerAnyWithoutATargetAndStopAtOneAlreadySeen()
    {
        CountingInteraction target = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.Kind) = (EventStartType.Interact, false, InteractionType.Shop));
        InteractionForwarder first = new GameObject("first").AddComponent<InteractionForwarder>();
        InteractionForwarder second = new GameObject("second").AddComponent<InteractionForwarder>();
        Assert.Equal(InteractionType.Any, first.Type);
        Assert.False(first.Interact());

        first.baseInteraction = target;
        Assert.Equal(InteractionType.Shop, first.Type);
        Assert.True(first.Interact());
        Assert.Equal([Player], target.Started);
        // An entry passed on by the forwarder leaves the count of this Interact target at 0.
        first.ForwardTriggerEnter(Body(Player, false));
        Assert.Equal(0, target.isInTrigger);

        // The two now point at each other. A request that comes back to a forwarder it has passed
        // ends there, with the answers of a forwarder without a target, instead of going round
        // forever.
        first.baseInteraction = second;
        second.baseInteraction = first;
        Assert.Equal(InteractionType.Any, first.Type);
        Assert.False(first.Interact());
        Assert.False(first.CanInteract(EventStartType.Interact, Player));
    }

    [Fact]
    public void ADropIsRefusedWithoutAShortcutAndWhileTheWorkRunsSoNothingIsTakenForAStartThatWouldBeIgnored()
    {
        CountingInteraction interaction = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.consumeDrop) = (EventStartType.Drop, false, true));
        var origin = new RecordingOrigin();
        Assert.False(interaction.DropInteract(new DragInfo(origin, null, null, -1)));
        Assert.False(interaction.DropInteract(null));

        // Set by hand to stand for work in progress. The drop carries a valid shortcut this time,
        // so the running work is what refuses it.
        interaction.eventStarted = true;
        Assert.False(interaction.DropInteract(new DragInfo(origin, new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null), null, -1)));
        // The origin must not hear of a drop that was refused, or it could give up what it dragged
        // for nothing.
        Assert.Equal(0, origin.Dropped);
        Assert.Empty(interaction.Started);
    }

    /// <summary>
    /// Both rows start the interaction; the chance decides only about the payment. At 100 the 3 are
    /// taken from 10, leaving 7, and at 0 all 10 remain.
    /// </summary>
    [Theory]
    [InlineData(100f, 7)]
    [InlineData(0f, 10)]
    public void AConsumedDropLeavesTheInventoryOnlyWhenItsChancePasses(float chance, int left)
    {
        CountingInteraction slot = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.consumeDrop) = (EventStartType.Drop, false, true), "slot");
        slot.dropItem = new ItemGain { type = ItemDropType.Currency, id = 0, quantity = 3, chance = chance };
        Inventory inventory = Halvex.Game.ActiveGroup.Inventory;
        inventory.SetMoney(0, 10, false, false);

        Assert.True(slot.DropInteract(new DragInfo(new RecordingOrigin(), new ShortcutHUDWrapper(inventory.GetMoneyShortcut(0), null), null, -1)));
        Assert.Equal(left, inventory.GetMoney(0));
        Assert.Equal([Player], slot.Started);
    }

    /// <summary>
    /// The cart is the root with the wheel and the slot as its children. Clicks go down from the
    /// hit object, while drops look from its root, so the slot can take what lands on the wheel.
    /// </summary>
    [Fact]
    public void TheDragHandlerPassesClicksToTheHitObjectsInteractionsAndDropsToItsRootsUntilOneTakesIt()
    {
        // The walk is switched off so that a click starts the interaction at once.
        CountingInteraction clicked = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.useMoveToInteraction) = (EventStartType.Interact, false, false), "cart");
        CountingInteraction wheel = Add(Vector3.zero, i => (i.startType, i.autoDestroy, i.useMoveToInteraction) = (EventStartType.Interact, false, false), "wheel");
        wheel.transform.SetParent(clicked.transform);
        CountingInteraction slot = Add(Vector3.zero, i => (i.startType, i.autoDestroy) = (EventStartType.Drop, false), "slot");
        slot.transform.SetParent(clicked.transform);
        slot.dropItem = new ItemGain { type = ItemDropType.Currency, id = 0, quantity = 3 };
        var handler = new DragHandler();

        handler.TouchInteract(clicked.gameObject);
        Assert.Equal((1, 1), (clicked.Started.Count, wheel.Started.Count));

        var origin = new RecordingOrigin();
        // The slot asks for 3: an offer of 2 is refused and the next one, of 5, is taken. The
        // origin is told of the accepted drop alone, hence one Dropped.
        Assert.False(handler.DropInteract(wheel.gameObject, new DragInfo(origin, new ShortcutHUDWrapper(new MoneyShortcut(0, 2), null), null, -1)));
        Assert.True(handler.DropInteract(wheel.gameObject, new DragInfo(origin, new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null), null, -1)));
        Assert.Equal([Player], slot.Started);
        Assert.Equal(1, origin.Dropped);
    }

    /// <summary>
    /// Counts the drops reported back to the origin and declines those on a combatant or into the
    /// world.
    /// </summary>
    private sealed class RecordingOrigin : IDragOrigin
    {
        public int Dropped { get; private set; }

        /// <summary>
        /// Implemented explicitly because the counter already uses the name Dropped in this class.
        /// </summary>
        void IDragOrigin.Dropped(DragInfo drag) => Dropped++;

        bool IDragOrigin.DroppedOnCombatant(HalvexFramework.Combatants.Combatant combatant, DragInfo drag) => false;

        bool IDragOrigin.DroppedToWorld(Vector3 position, DragInfo drag) => false;
    }
}
