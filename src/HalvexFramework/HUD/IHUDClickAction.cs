using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A click action of a HUD element.</summary>
public interface IHUDClickAction
{
    /// <summary>Taken when the action handled the click, and consumed too when the action consumes clicks.</summary>
    ClickOutcome CheckClick(Combatant? combatant, float releasedAfter);
}
