using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The cast time a combatant has spent on its casting action, with "%n", "%d" and "%i" of the action's shortcut.</summary>
public class CastTimeHUD : ValueTextHUD
{
    /// <summary>Show the time still to go instead of the time spent.</summary>
    public bool reverseValue;

    public string timeFormat = "0.0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        float value = combatant.Actions.CastTime;
        float maximum = combatant.Actions.CastTimeMax;
        labels = Create(box, combatant, bounds, reverseValue ? maximum - value : value, maximum, timeFormat, true,
            combatant.Actions.GetCastingAction()?.Shortcut);
    }
}
