using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Behaviours;

/// <summary>A starter that is no scene object; it counts how often it is told the battle ended.</summary>
internal sealed class RecordingStarter : IEventStarter
{
    public int Ended { get; private set; }

    public GameObject? GameObject => null;

    public void EventEnded() => Ended++;

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }
}
