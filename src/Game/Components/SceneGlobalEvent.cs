using Engine.Objects;
using HalvexFramework;

namespace Game.Components;

/// <summary>Calls one of the project's global events when its scene starts, e.g. the main menu's music.</summary>
public sealed class SceneGlobalEvent : Behaviour
{
    /// <summary>Index of the global event in the project's list.</summary>
    public int globalEventID;

    protected override void Start() => Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, gameObject);
}
