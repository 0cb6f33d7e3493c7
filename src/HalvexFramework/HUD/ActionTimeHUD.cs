using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The action time a combatant has left this turn (or has used, inverted), out of the time the turn began with.</summary>
public class ActionTimeHUD : ValueTextHUD
{
    public bool invertTime;

    public string format = "0.0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        float maximum = combatant.Battle.ActionTimeMax;
        float value = invertTime ? maximum - combatant.Battle.ActionTime : combatant.Battle.ActionTime;
        labels = Create(box, combatant, bounds, value, maximum, format, false, null);
    }
}
