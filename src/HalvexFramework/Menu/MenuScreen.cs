using HalvexFramework.Combatants;

namespace HalvexFramework.Menu;

/// <summary>One entry of the menuScreens list.</summary>
public class MenuScreen : BaseIndexData
{
    /// <summary>The screen's user; run-time state, not project data.</summary>
    public Combatant? Combatant { get; set; }
}
