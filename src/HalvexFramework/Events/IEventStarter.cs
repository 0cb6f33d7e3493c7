using Engine.Objects;

namespace HalvexFramework.Events;

/// <summary>What started a menu or an event, told when it has ended.</summary>
public interface IEventStarter
{
    /// <summary>The starter's engine object; none for starters that are not scene objects.</summary>
    GameObject? GameObject { get; }

    void EventEnded();

    void DontDestroy();

    void OnSceneLoaded();
}
