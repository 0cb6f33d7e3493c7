/*
 * Follows the walk that takes the player to an interaction before it starts. Walking switches the
 * walk on in the game's settings, Interact then either starts the target at once or hands it to
 * the MoveToInteractionComponent on the player, and a mover chosen by MoveComponentType does the
 * moving. While the walk lasts it holds one player block and one camera block, which have to be
 * back at zero however it ends: by arrival, cancel key, destroyed target, missing mover or
 * standstill. With these settings a walk without a destination object aims 2 units short of the
 * target.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Interactions;

/// <summary>The walk to an interaction, per mover; every frame is 0.1 seconds.</summary>
public sealed class MoveToInteractionTests : InteractionFixture
{
    private static MoveToInteractionSettings Settings => Halvex.GameControls!.interaction.moveToInteraction;

    /// <summary>
    /// The callback comes after the defaults, so a test can override them, and before the object
    /// wakes.
    /// </summary>
    private CountingInteraction Target(Vector3 at, Action<CountingInteraction>? set = null) =>
        Add(at, i =>
        {
            (i.startType, i.autoDestroy) = (EventStartType.Interact, false);
            set?.Invoke(i);
        });

    /// <summary>
    /// The type picks the mover, and add says whether one missing from the player may be added.
    /// </summary>
    private void Walking(MoveComponentType type = MoveComponentType.Default, bool add = true)
    {
        (Settings.useMoveToInteraction, Settings.compType, Settings.compAdd) = (true, type, add);
        (Settings.blockPlayer, Settings.blockCamera) = (true, true);
        // 5 units a second, with frames of 0.1 seconds.
        Settings.speed = new MoveSpeed(MoveSpeedType.Value, 5);
        // A frame's step is half a unit at that speed.
        Settings.interactionDistance = 0.6f;
    }

    /// <summary>
    /// Looked up at each read, because the component is there only once a walk has been asked for
    /// and a test may destroy it in between.
    /// </summary>
    private MoveToInteractionComponent Walk => Player.GetComponent<MoveToInteractionComponent>()!;

    [Fact]
    public void WithoutTheWalkOrAlreadyCloseEnoughTheInteractionStartsAtOnce()
    {
        // The walk is not switched on yet, so even 10 units away the start is immediate.
        CountingInteraction far = Target(new Vector3(0, 0, 10));
        Assert.True(far.Interact());
        Assert.Equal([Player], far.Started);

        Walking();
        // The interaction's own switch overrules the settings, which allow the walk by now.
        far.useMoveToInteraction = false;
        Assert.True(far.Interact());
        Assert.Equal(2, far.Started.Count);

        // 1.5 units is nearer than the 2 at which a walk would stop, so there is nowhere to go and
        // no block is taken.
        CountingInteraction near = Target(new Vector3(0, 0, 1.5f));
        Assert.True(near.Interact());
        Assert.Single(near.Started);
        Assert.False(Walk.isMoving);
        Assert.Equal(0, Halvex.Control.PlayerBlocks);
    }

    [Fact]
    public void TheSimpleMoverWalksThePlayerShortOfTheInteractionWithTheBlocksHeldOnceAndStartsItOnArrival()
    {
        Walking();
        CountingInteraction target = Target(new Vector3(0, 0, 6));
        Assert.True(target.Interact());
        Assert.True(Walk.isMoving);
        Assert.NotNull(Player.GetComponent<SimpleMove>());
        // Asked again on the way: the walk goes on with the blocks it holds.
        Walk.MoveToInteraction(target);
        // One block each and not two: the repeated request must not add blocks that a single
        // arrival would not give back.
        Assert.Equal((1, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        // The target is at 6 and the walk stops 2 short of it, at 4.
        Assert.Equal(new Vector3(0, 0, 4), Walk.destination);

        // 4 units at half a unit a frame take about eight frames; the bound of 40 keeps a walk
        // that never arrives from hanging the test.
        for (int i = 0; i < 40 && Walk.isMoving; i++)
        {
            Frames(1);
        }
        Assert.Equal([Player], target.Started);
        Assert.True(Vector3.Distance(Player.transform.position, Walk.destination) < Settings.interactionDistance + 0.01f);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
    }

    [Fact]
    public void TheSimpleMoverArrivesAtASpotBesideThePlayerInsteadOfCirclingIt()
    {
        Walking();
        // Closer than a frame's step, as the sample's walks stop.
        Settings.interactionDistance = 0.15f;
        // The target is about 2.22 away, which puts the destination 0.22 from the player: beyond
        // the 0.15 that counts as arrived, yet less than a full step of 0.5. A mover taking whole
        // steps would keep passing it.
        CountingInteraction target = Target(new Vector3(2.2f, 0, 0.3f));
        Assert.True(target.Interact());
        Assert.True(Walk.isMoving);

        for (int i = 0; i < 100 && Walk.isMoving; i++)
        {
            Frames(1);
        }
        Assert.Equal([Player], target.Started);
    }

    [Fact]
    public void ADestinationObjectIsWalkedToEvenFromCloserBy()
    {
        Walking();
        var spot = new GameObject("spot");
        spot.transform.position = new Vector3(3, 0, 0);
        // At 1 unit the target would start at once; the destination object 3 units to the side is
        // what makes the player walk.
        CountingInteraction target = Target(new Vector3(0, 0, 1), i => i.destinationObject = spot);
        Assert.True(target.Interact());
        Assert.True(Walk.isMoving);
        for (int i = 0; i < 40 && Walk.isMoving; i++)
        {
            Frames(1);
        }
        Assert.Single(target.Started);
        // The arrival distance of 0.6 with 0.01 to spare for rounding.
        Assert.True(Vector3.Distance(Player.transform.position, spot.transform.position) < 0.61f);
    }

    [Fact]
    public void ACancelKeyStopsTheWalkGivesTheBlocksBackAndStartsNothing()
    {
        Walking();
        Settings.cancelKeyID = [3];
        CountingInteraction target = Target(new Vector3(0, 0, 10));
        target.Interact();
        Frames(2);
        Press(3);
        Frames(1);
        Assert.False(Walk.isMoving);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        // The 8 units would have taken 1.6 seconds, so after 3 a walk still going on would have
        // started the target.
        Frames(30);
        Assert.Empty(target.Started);
    }

    [Fact]
    public void AnInteractionDestroyedOnTheWayEndsTheWalkAndItsBlocks()
    {
        Walking();
        CountingInteraction target = Target(new Vector3(0, 0, 10));
        target.Interact();
        Frames(2);
        EngineObject.Destroy(target.gameObject);
        // The frames let the destruction take effect and the walk notice it; the mover has to
        // stand still too, not just the walk.
        Frames(2);
        Assert.False(Walk.isMoving);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.False(Player.GetComponent<SimpleMove>()!.Moving);
    }

    /// <summary>
    /// The custom row has an empty position method: the mover can be told its speed but not where
    /// to go, so it counts as unable to walk. The Default row may not add the mover the player
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData(MoveComponentType.NavMeshAgent, true)]
    [InlineData(MoveComponentType.Default, false)]
    [InlineData(MoveComponentType.Custom, true)]
    public void WithoutAMoverThatCanWalkTheInteractionStartsAtOnceWithTheBlocksBack(MoveComponentType type, bool add)
    {
        Walking(type, add);
        Engine.Objects.ComponentRegistry.Register<RecordingMover>();
        (Settings.compName, Settings.compSpeedMethod, Settings.compPositionMethod) = ("RecordingMover", "SetSpeed", "");
        CountingInteraction target = Target(new Vector3(0, 0, 10));
        Assert.True(target.Interact());
        Assert.Single(target.Started);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        if (type == MoveComponentType.Custom)
        {
            // The speed is handed over before the missing position method ends the attempt.
            Assert.Equal([5f], Player.GetComponent<RecordingMover>()!.Speeds);
        }
    }

    [Fact]
    public void ACustomMoverIsOnlyARegisteredComponentTypeAndGetsSpeedDestinationAndStop()
    {
        Walking(MoveComponentType.Custom);
        (Settings.compName, Settings.compSpeedMethod, Settings.compPositionMethod, Settings.compStopMethod) = ("RecordingMover", "SetSpeed", "GoTo", "Halt");
        CountingInteraction target = Target(new Vector3(0, 0, 10));
        target.Interact();
        // The name is not registered yet, so no component is added and the interaction starts
        // without a walk.
        Assert.Null(Player.GetComponent<RecordingMover>());
        Assert.Single(target.Started);

        Engine.Objects.ComponentRegistry.Register<RecordingMover>();
        // The walk component is removed so that the next request creates a new one, which looks
        // for the mover again now that it is registered.
        EngineObject.Destroy(Walk);
        Frames(1);
        target.Interact();
        RecordingMover mover = Player.GetComponent<RecordingMover>()!;
        Assert.Equal([5f], mover.Speeds);
        // 10 less the 2 units kept from the target.
        Assert.Equal([new Vector3(0, 0, 8)], mover.Destinations);
        Walk.Stop();
        Assert.Equal(1, mover.Stops);
    }

    [Fact]
    public void APlayerStuckOnTheWayGetsTheControlsBackAfterASecondAndNothingStarts()
    {
        // The recording mover takes the destination and never moves: as a player walked into a wall.
        Walking(MoveComponentType.Custom);
        Engine.Objects.ComponentRegistry.Register<RecordingMover>();
        (Settings.compName, Settings.compSpeedMethod, Settings.compPositionMethod, Settings.compStopMethod) = ("RecordingMover", "SetSpeed", "GoTo", "Halt");
        CountingInteraction target = Target(new Vector3(0, 0, 10));
        target.Interact();
        // 0.8 seconds without progress are still tolerated and the blocks stay held; three more
        // frames make 1.1 and pass the limit of a second.
        Frames(8);
        Assert.True(Walk.isMoving);
        Assert.Equal((1, 1), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));

        Frames(3);
        Assert.False(Walk.isMoving);
        Assert.Equal((0, 0), (Halvex.Control.PlayerBlocks, Halvex.Control.CameraBlocks));
        Assert.Equal(1, Player.GetComponent<RecordingMover>()!.Stops);
        // Another second shows that giving up is final and no late start follows.
        Frames(10);
        Assert.Empty(target.Started);
    }

    /// <summary>A project's mover, found by its type name.</summary>
    public sealed class RecordingMover : Behaviour
    {
        /// <summary>
        /// Keeps every call in order, so a test sees how often a value was sent as well as which.
        /// </summary>
        public List<float> Speeds { get; } = [];

        public List<Vector3> Destinations { get; } = [];

        public int Stops { get; private set; }

        /// <summary>
        /// Found through the method names written in the settings, as are GoTo and Halt, so
        /// renaming one means changing those strings as well.
        /// </summary>
        public void SetSpeed(float speed) => Speeds.Add(speed);

        public void GoTo(Vector3 position) => Destinations.Add(position);

        public void Halt() => Stops++;
    }
}
