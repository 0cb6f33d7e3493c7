using Engine.Content;
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Tests.Events;

/// <summary>An event interaction on the given object, lending four arrays parallel to the event's slots.</summary>
internal static class RecordingInteraction
{
    public static EventInteraction On(GameObject own, GameObject?[]? actors = null, GameObject?[]? waypoints = null,
        GameObject?[]? prefabs = null, AudioClip?[]? clips = null)
    {
        EventInteraction interaction = own.AddComponent<EventInteraction>();
        interaction.actor = actors ?? [];
        interaction.waypoint = waypoints ?? [];
        interaction.prefab = prefabs ?? [];
        interaction.audioClip = clips ?? [];
        return interaction;
    }
}
