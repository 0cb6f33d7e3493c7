using Engine.Content;
using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Events;

/// <summary>An interaction lending its own object and four arrays parallel to the event's slots.</summary>
internal sealed class RecordingInteraction(GameObject gameObject) : SceneStarter(gameObject), IEventInteraction
{
    public Transform?[] ActorList { get; set; } = [];

    public Transform?[] WaypointList { get; set; } = [];

    public GameObject?[] PrefabList { get; set; } = [];

    public AudioClip?[] ClipList { get; set; } = [];

    public IReadOnlyList<Transform?> Actors => ActorList;

    public IReadOnlyList<Transform?> Waypoints => WaypointList;

    public IReadOnlyList<GameObject?> Prefabs => PrefabList;

    public IReadOnlyList<AudioClip?> AudioClips => ClipList;
}
