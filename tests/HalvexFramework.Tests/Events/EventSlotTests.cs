/*
 * Checks the slots of an event, meaning its actors, waypoints, prefabs and audio clips, from
 * loading to the end of a run. Tests fill the slot arrays by hand or from data, start the event,
 * and then ask it for the objects by slot index. Some use a waiting step to keep the event running
 * while its slots are read, others a private step that spawns an object and ends at once. Saving
 * is covered by comparing the XML of a record before and after a round trip, and by damaging one
 * entry and running the result.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events;

public sealed class EventSlotTests : EventFixture
{
    /// <summary>
    /// Keeps a started event alive for one second, so a test can inspect its slots before it ends.
    /// Each call makes a new step, as events should not share one.
    /// </summary>
    private static WaitStep Wait() => new() { time = new EventFloat(1), next = -1 };

    [Fact]
    public void AnInteractionLendsWaypointsTemplatesAndClipsToEmptySlots()
    {
        var own = new GameObject("own");
        var spot = new GameObject("spot");
        var template = new GameObject("template");
        var ownTemplate = new GameObject("kept");
        Project.Write("Audio/ok.wav", DataFiles.SoundProject.Wave());
        AudioClip clip = Engine.Content.Assets.Load<AudioClip>("Audio/ok.wav")!;
        GameEvent gameEvent = Event(Wait());
        // The third waypoint is marked as searching, so the object the interaction offers at the
        // same index must not be lent to it.
        gameEvent.waypoint = [new Waypoint(), new Waypoint(), new Waypoint { findObject = true }];
        gameEvent.prefab = [new EventPrefab(), new EventPrefab { prefab = ownTemplate }];
        gameEvent.audioClip = [new EventAudio()];
        // Lending goes by index: a null at index 1 leaves that waypoint empty, and the second
        // template meets a slot that already has its own, which wins.
        HalvexFramework.Behaviours.EventInteraction interaction = RecordingInteraction.On(own, waypoints: [spot, null, spot], prefabs: [template, template], clips: [clip]);

        gameEvent.StartEvent(interaction, null);

        Assert.Equal([spot], gameEvent.GetWaypoint(0));
        Assert.Empty(gameEvent.GetWaypoint(1));
        // A searching waypoint without a search setting stays empty.
        Assert.Empty(gameEvent.GetWaypoint(2));
        Assert.Same(template, gameEvent.prefab[0].GetPrefab());
        Assert.Same(ownTemplate, gameEvent.prefab[1].GetPrefab());
        Assert.Same(clip, gameEvent.GetAudioClip(0));
        // The event has one clip slot, so index 1 lies past the end and gives null instead of
        // throwing.
        Assert.Null(gameEvent.GetAudioClip(1));
    }

    /// <summary>
    /// Older data spreads the search over separate keys. Loading folds them into one search
    /// setting: the tag flag chooses between tag and name, findName gives the text, and
    /// findMultiple decides whether all matches are returned.
    /// </summary>
    [Fact]
    public void OlderWaypointDataSearchesByTheKeysItKept()
    {
        var data = new DataObject();
        data.Set("findObject", true);
        data.Set("findWithTag", true);
        data.Set("findMultiple", true);
        data.Set("findName", "Marker");
        var waypoint = new Waypoint();
        waypoint.SetData(data);
        var first = new GameObject("a") { tag = "Marker" };
        var second = new GameObject("b") { tag = "Marker" };
        // Has no matching tag, so it must be missing from the result of the tag search.
        _ = new GameObject("c");

        Assert.Equal((FindObjectType.Tag, true, "Marker"), (waypoint.findObjectSetting!.type, waypoint.findObjectSetting.multiple, waypoint.findObjectSetting.name));
        Assert.Equal([first, second], waypoint.GetObject(Event()));

        var named = new DataObject();
        named.Set("findObject", true);
        named.Set("findWithTag", false);
        named.Set("findName", "c");
        // Loaded into the same waypoint again. The new data has no findMultiple, and the result is
        // false, so the true from the first load does not linger.
        waypoint.SetData(named);
        Assert.Equal((FindObjectType.Name, false), (waypoint.findObjectSetting!.type, waypoint.findObjectSetting.multiple));
    }

    [Fact]
    public void SpawnedObjectsAreAddressedByIndexAndDestroyed()
    {
        var template = new GameObject("template");
        GameEvent gameEvent = Event(Wait());
        gameEvent.prefab = [new EventPrefab { prefab = template }, new EventPrefab()];
        gameEvent.StartEvent(null, null);

        GameObject[] spawned = [.. Enumerable.Range(0, 3).Select(i => gameEvent.SpawnPrefab(0, new Vector3(i, 0, 0), new Vector3(0, 90, 0))!)];
        // Slot 1 exists but has no template, and slot 2 lies past the array. Both give null and
        // spawn nothing.
        Assert.Null(gameEvent.SpawnPrefab(1, Vector3.zero, Vector3.zero));
        Assert.Null(gameEvent.SpawnPrefab(2, Vector3.zero, Vector3.zero));
        Assert.Equal(new Vector3(2, 0, 0), spawned[2].transform.position);
        Assert.Equal(90, spawned[2].transform.eulerAngles.y, 3);

        // The caller owns what it is handed.
        gameEvent.GetSpawnedPrefab(0, -1).Clear();
        // One spawn id leaves the list at once and the scene after its delay, as all of them do.
        gameEvent.DestroyPrefab(0, 1, 1);
        Frames(1);
        // The delay of one second has not run out after a single frame, so the object is still in
        // the scene although the event no longer lists it.
        Assert.False(EngineObject.IsMissing(spawned[1]));
        Assert.Equal([spawned[0], spawned[2]], gameEvent.GetSpawnedPrefab(0, -1));
        // Spawn ids are positions in the current list, not fixed names. With the middle object
        // gone, id 1 now means the third object and id 2 finds nothing, so an id kept across a
        // removal may point to another object.
        Assert.Equal([spawned[2]], gameEvent.GetSpawnedPrefab(0, 1));
        Assert.Empty(gameEvent.GetSpawnedPrefab(0, 2));
        Assert.Empty(gameEvent.GetSpawnedPrefab(3, -1));

        // Spawn id -1 addresses all objects left in the slot. They leave the list at once, while
        // the scene keeps them for the 2.5 seconds.
        gameEvent.DestroyPrefab(0, -1, 2.5f);
        Assert.Empty(gameEvent.GetSpawnedPrefab(0, -1));
        Frames(1);
        Assert.False(EngineObject.IsMissing(spawned[0]));
        Frames(30);
        // By now both delays have passed, including that of the object removed on its own earlier.
        Assert.True(EngineObject.IsMissing(spawned[0]) && EngineObject.IsMissing(spawned[1]) && EngineObject.IsMissing(spawned[2]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndDestroysSpawnedObjectsOnlyWhenAsked(bool destroyPrefabs)
    {
        var template = new GameObject("template");
        GameEvent gameEvent = Event(new SpawnStep());
        gameEvent.destroyPrefabs = destroyPrefabs;
        gameEvent.prefab = [new EventPrefab { prefab = template }];
        GameObject? seen = null;
        // Takes the spawned object at the moment the event reports its end, before the second run
        // below overwrites the static property.
        var starter = new EndWatcher(() => seen = SpawnStep.Spawned);

        gameEvent.StartEvent(starter, null);

        Assert.NotNull(seen);
        // Lets a frame pass, so that a destruction requested at the end has been carried out
        // before the check.
        Frames(1);
        Assert.Equal(destroyPrefabs, EngineObject.IsMissing(seen));
        // Spawned objects of an earlier run are no longer tracked.
        gameEvent.StartEvent(null, null);
        // The second run spawns again. With destroying off, the list must hold just the new
        // object, so starting an event drops the tracking of the old one but leaves it in the
        // scene.
        Assert.Equal(destroyPrefabs ? [] : [SpawnStep.Spawned!], gameEvent.GetSpawnedPrefab(0, -1));
        Assert.NotSame(seen, SpawnStep.Spawned);
    }

    /// <summary>
    /// Fills many fields with values that differ from one another, so that a lost or swapped field
    /// shows up in the comparison.
    /// </summary>
    [Fact]
    public void AnAssetWithEverySlotRecordReadsBackUnchanged()
    {
        GameEvent gameEvent = Event(new CallMoveEventStep { shareVariables = true, shareSelectedData = true, shareFoundObjects = true, onObject = new EventObjectSetting { type = StepObjectType.Waypoint, wID = 1 }, next = -1 });
        gameEvent.blockActorMoveAI = true;
        gameEvent.destroyPrefabs = true;
        gameEvent.actor =
        [
            new EventActor(ActorType.Member) { memberIndex = 2, onlyBattle = true, useRoot = true, childName = "a/b", setName = true, actorName = ["X", "Y"], portrait = [new TypeImagePortrait { typeID = 4 }] },
            new EventActor { isFindObject = true, findObject = new FindObjectSetting { type = FindObjectType.Tag, name = "T", multiple = true, useRange = true, range = 3.5f }, useSceneName = true },
        ];
        gameEvent.waypoint = [new Waypoint { findObject = true, findObjectSetting = new FindObjectSetting { name = "W", useNearest = true } }, new Waypoint()];
        gameEvent.prefab = [new EventPrefab()];
        gameEvent.audioClip = [new EventAudio()];
        var read = GameEvent.FromAsset(Asset(gameEvent));

        Assert.Equal(Xml(gameEvent), Xml(read));
        // Equal XML alone would not reveal a value that is never written, since it would be
        // missing on both sides. These reads check several values on the loaded event itself.
        Assert.Equal(["X", "Y"], read.actor[0].actorName!);
        Assert.Equal((ActorType.Member, 4), (read.actor[0].type, read.actor[0].portrait[0].typeID));
        Assert.Equal(3.5f, read.actor[1].findObject!.range);
        Assert.Equal(1, Assert.IsType<CallMoveEventStep>(read.step[0]).onObject.wID);

        var moveEvent = new MoveEvent { startIndex = 0, step = [Wait()], destroyPrefabs = true, prefab = [new EventPrefab()], audioClip = [new EventAudio()] };
        var moveAsset = new HalvexMoveEvent { name = "move" };
        moveAsset.SetData(moveEvent.GetData().GetDataFile("move", false));
        Assert.Equal(Xml(moveEvent), Xml(MoveEvent.FromAsset(moveAsset, [])));
    }

    // A damaged file whose slot list holds an empty entry: the entry reads as an empty slot, so the others keep
    // their indices, and the event starts, runs and ends as often as it is called.
    [Theory]
    [InlineData("actor")]
    [InlineData("waypoint")]
    [InlineData("prefab")]
    [InlineData("audioClip")]
    public void AnEmptySlotEntryOfAnyKindLoadsAsAnEmptySlotWithAWarningAndTheEventRuns(string key)
    {
        // The only step ends the event at once, so the two starts below each run to the end,
        // including the destroying of spawned objects.
        GameEvent written = Event(new CommentStep { next = -1 });
        written.destroyPrefabs = true;
        written.actor = [new EventActor(), new EventActor { actorName = ["Kept"], setName = true }];
        written.waypoint = [new Waypoint(), new Waypoint()];
        written.prefab = [new EventPrefab(), new EventPrefab()];
        written.audioClip = [new EventAudio(), new EventAudio()];
        DataObject data = written.GetData();
        // An entry whose class the reader cannot make is left empty.
        data.GetFileArray(key)![0]!.Set(DataSerializer.TYPE, "NoSuchSlot");
        var asset = new HalvexGameEvent { name = "damaged" };
        // The data file is made after the type name was overwritten, so the asset carries the
        // damaged entry.
        asset.SetData(data.GetDataFile("damaged", false));

        var read = GameEvent.FromAsset(asset);
        read.StartEvent(null, null);
        read.StartEvent(null, null);

        Assert.Equal((2, 2, 2, 2), (read.actor.Length, read.waypoint.Length, read.prefab.Length, read.audioClip.Length));
        Assert.All<object>([.. read.actor, .. read.waypoint, .. read.prefab, .. read.audioClip], Assert.NotNull);
        // The name belongs to actor 1. Dropping the damaged entry 0 instead of keeping it empty
        // would move this actor to index 0.
        Assert.Equal("Kept", read.GetActorName(1));
        Assert.Empty(read.GetWaypoint(0));
        Assert.Null(read.GetAudioClip(0));
        Assert.Null(read.SpawnPrefab(0, Vector3.zero, Vector3.zero));
        Assert.Contains(Logged.Warnings, w => w.StartsWith("Event \"damaged\": \"" + key + "\" entry 0 ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives records a text form for comparison. The root name is the same on both sides, so any
    /// difference comes from the content.
    /// </summary>
    private static string Xml(IBaseData record) => record.GetData().GetDataFile("record", false).GetXML();

    /// <summary>Spawns one object of the first slot, then ends the event.</summary>
    private sealed class SpawnStep : BaseEventStep
    {
        /// <summary>
        /// Static because the tests read the result from outside the event, without a reference to
        /// the step. Each run overwrites it, so an earlier object must be saved before the next
        /// start.
        /// </summary>
        public static GameObject? Spawned { get; private set; }

        public override void Execute(BaseEvent baseEvent)
        {
            Spawned = baseEvent.SpawnPrefab(0, Vector3.zero, Vector3.zero);
            // Without this call the event would stay on the step; -1 names no following step and
            // ends it.
            baseEvent.StepFinished(-1);
        }
    }

    /// <summary>Runs its check when told that the event ended.</summary>
    private sealed class EndWatcher(Action ended) : IEventStarter
    {
        public GameObject? GameObject => null;

        public void EventEnded() => ended();

        public void DontDestroy()
        {
        }

        public void OnSceneLoaded()
        {
        }
    }
}
