using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Events;

/// <summary>A starter standing in the scene as the given object, as a calling component would.</summary>
internal class SceneStarter(GameObject? gameObject) : IEventStarter
{
    public GameObject? GameObject => gameObject;

    public int Ended { get; private set; }

    public void EventEnded() => Ended++;

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }
}
