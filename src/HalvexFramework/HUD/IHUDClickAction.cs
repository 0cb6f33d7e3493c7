using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>A click action of a HUD element.</summary>
public interface IHUDClickAction
{
    /// <summary>True when the action handled the click; a handled click is consumed when the action consumes clicks.</summary>
    bool CheckClick(Combatant? combatant, float releasedAfter, ref bool clickConsumed);
}
