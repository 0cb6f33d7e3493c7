using Engine.Content;
using Engine.Objects;

namespace HalvexFramework.Events;

/// <summary>A scene interaction that starts a game event and lends it objects, each array parallel to the event's own slots.</summary>
public interface IEventInteraction : IEventStarter
{
    IReadOnlyList<Transform?> Actors { get; }

    IReadOnlyList<Transform?> Waypoints { get; }

    IReadOnlyList<GameObject?> Prefabs { get; }

    IReadOnlyList<AudioClip?> AudioClips { get; }
}
