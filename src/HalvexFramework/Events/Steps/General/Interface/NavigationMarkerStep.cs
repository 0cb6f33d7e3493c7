/*
 * Edits the navigation markers held by the current scene handler, one action per run, and then
 * goes on at next. When several settings are filled in, removeAll wins over remove, and remove
 * wins over setting a marker.
 */
using HalvexFramework.HUD;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets a navigation marker under a name (replacing one of that name), removes one, or removes all.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class NavigationMarkerStep : BaseEventStep
{
    public bool removeAll;

    public string name = string.Empty;

    public bool remove;

    /// <summary>
    /// Used only while both remove flags are off; null then leaves the scene's markers as they are.
    /// </summary>
    public NavigationMarker? marker;

    public override void Execute(BaseEvent baseEvent)
    {
        Game.SceneHandler scene = Halvex.Game.Scene;
        if (removeAll)
        {
            scene.ClearNavigationMarkers();
        }
        else if (remove)
        {
            scene.RemoveNavigationMarker(name);
        }
        else if (marker != null)
        {
            scene.SetNavigationMarker(name, marker);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => removeAll ? "Remove all" : (remove ? "Remove " : "Set ") + name;
}
