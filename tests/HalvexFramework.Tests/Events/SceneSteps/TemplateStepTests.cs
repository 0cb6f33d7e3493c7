/*
 * Checks spawning from an event's template slots and destroying what was spawned. WithTemplate
 * gives the event two slots, one with a template and one without, and the tests then look at the
 * spawned copies through GetSpawnedPrefab, the found-object lists or the scene itself. Spawned
 * copies are addressed by slot and by a running id within the slot, where -1 stands for all of
 * them. Delays are followed frame by frame, since the moment of destruction and the moment the
 * event goes on must match.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.SceneSteps;

public sealed class TemplateStepTests : SceneStepFixture
{
    private static FoundObjectSetting List(string key, ListChangeType change) => new() { objectKey = new StringValue(key), changeType = change };

    private static GameEvent WithTemplate(BaseEventStep?[] steps, params (string Key, GameObject[] Objects)[] lists)
    {
        GameEvent gameEvent = Scene(steps, lists);
        // Slot 0 spawns copies of Marker and slot 1 has no template. The template is a scene
        // object too, but copies are named "Marker(Clone)", so a search for that name finds only
        // spawned ones.
        gameEvent.prefab = [new EventPrefab { prefab = new GameObject("Marker") }, new EventPrefab()];
        return gameEvent;
    }

    [Fact]
    public void SpawnIdsCountFromZeroAndMoveDownWhenOneIsDestroyed()
    {
        var spawn = new SpawnPrefabStep { usePosition = true, position = new EventVector3(1, 0, 0), next = 1 };
        var again = new SpawnPrefabStep { usePosition = true, position = new EventVector3(2, 0, 0), next = 2 };
        GameEvent gameEvent = WithTemplate([spawn, again, new DestroyPrefabStep { id2 = 0 }]);

        gameEvent.StartEvent(null, null);
        Frames(1);

        // Destroying id 0 removes the copy at x = 1. The one at x = 2 moves from id 1 to id 0,
        // which leaves id 1 empty.
        GameObject remaining = Assert.Single(gameEvent.GetSpawnedPrefab(0, 0));
        Assert.Equal(2, remaining.transform.position.x);
        Assert.Empty(gameEvent.GetSpawnedPrefab(0, 1));
    }

    [Fact]
    public void ASlotWithoutTemplateSpawnsStoresAndPlaysNothingAndTheStepGoesOn()
    {
        var spawn = new SpawnPrefabStep
        {
            id = 1,
            useObject = Found("at"),
            addToObjectList = true,
            foundObject = List("made", ListChangeType.Add),
            useAudio = true,
            audio = new PlayAudioSettings(),
            next = 1,
        };
        // The list does hold a spot, so the missing template in slot 1 is the only reason for
        // nothing to be spawned.
        GameEvent gameEvent = WithTemplate([spawn, Note("after", -1)], ("at", [At("spot", 3)]));

        gameEvent.StartEvent(null, null);

        Assert.Equal(["after"], Log);
        Assert.Equal(0, gameEvent.FoundObjectsCount("made"));
        Assert.Null(GameObject.Find("Marker(Clone)"));
    }

    [Fact]
    public void TheCentreOfNothingIsTheWorldOrigin()
    {
        GameEvent gameEvent = WithTemplate([new SpawnPrefabStep { useObject = Found("none"), useCenter = true }]);
        gameEvent.StartEvent(null, null);

        GameObject spawned = Assert.Single(gameEvent.GetSpawnedPrefab(0, -1));
        Assert.Equal((Vector3.zero, Quaternion.identity), (spawned.transform.position, spawned.transform.rotation));
    }

    [Fact]
    public void SpawningAtObjectsPlacesMountsAndWithSetKeepsOnlyTheLastInTheList()
    {
        GameObject[] spots = [At("a", 1), At("b", 2), At("c", 3)];
        var spawn = new SpawnPrefabStep
        {
            useObject = Found("at"),
            place = new MountSettings { offset = new Vector3(0, 2, 0) },
            mount = true,
            addToObjectList = true,
            foundObject = List("made", ListChangeType.Set),
        };
        GameEvent gameEvent = WithTemplate([spawn], ("at", spots));

        gameEvent.StartEvent(null, null);

        // Set replaces the list at each spawn, so of the copies at x = 1, 2 and 3 only the last
        // stays. The event's own store still holds all three, as the count below shows.
        GameObject last = Assert.Single(gameEvent.GetFoundObjects("made"));
        Assert.Same(spots[2].transform, last.transform.parent);
        Assert.Equal(new Vector3(3, 2, 0), last.transform.position);
        Assert.Equal(3, gameEvent.GetSpawnedPrefab(0, -1).Count);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void ADelayedDestroyWithWaitGoesOnAfterTheDelayItReadOnce(int spawnID)
    {
        // A random delay between 1 and 3 seconds: reading it twice would wait another than the one destroyed after.
        var destroy = new DestroyPrefabStep { id2 = spawnID, destroyAfter = true, wait = true, time = new EventFloat { type = NumberValueType.Random, value = 1, value2 = 3 }, next = 2 };
        // The event runs spawn at index 0, destroy at 1 and the note at 2, although destroy is
        // declared first.
        var spawn = new SpawnPrefabStep { usePosition = true, position = new EventVector3(0, 0, 0), next = 1 };
        GameEvent gameEvent = WithTemplate([spawn, destroy, Note("after", -1)]);

        gameEvent.StartEvent(null, null);
        GameObject spawned = GameObject.Find("Marker(Clone)")!;
        // The copy leaves the event's store as soon as the delay begins, while the object itself
        // lives on. That is why it was looked up in the scene by name.
        Assert.Empty(gameEvent.GetSpawnedPrefab(0, -1));
        int frames = 0;
        // The delay is at most 3 seconds, or 30 frames, so 40 is a margin that ends the loop if
        // the event never goes on. The copy must still exist before each frame, which catches a
        // destruction that comes earlier than the wait ends.
        while (Log.Count == 0 && frames++ < 40)
        {
            Assert.False(EngineObject.IsMissing(spawned));
            Run(gameEvent, Frame);
        }
        // One more engine frame is allowed for the copy to go. If it outlived the wait by longer,
        // the last assertion would fail.
        Frames(1);

        Assert.Equal(["after"], Log);
        Assert.True(EngineObject.IsMissing(spawned));
    }
}
