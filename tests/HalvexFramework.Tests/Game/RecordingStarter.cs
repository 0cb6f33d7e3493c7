using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Game;

/// <summary>A starter and a menu to go back to, both noting in the shared call list.</summary>
internal sealed class RecordingStarter(List<string> calls, string name) : IEventStarter, IChoiceSimple
{
    public GameObject? GameObject => null;

    public void EventEnded() => calls.Add(name + " ended");

    public void DontDestroy()
    {
    }

    public void OnSceneLoaded()
    {
    }

    public void Show() => calls.Add(name + " shown");
}
