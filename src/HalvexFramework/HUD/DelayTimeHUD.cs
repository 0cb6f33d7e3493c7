using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A combatant's delay time before it can act again.</summary>
public class DelayTimeHUD : ValueTextHUD
{
    /// <summary>Show the time still to go counted from the maximum.</summary>
    public bool reverseValue;

    public string timeFormat = "0.0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        float value = combatant.Battle.DelayTime;
        float maximum = combatant.Battle.DelayTimeMax;
        labels = Create(box, combatant, bounds, reverseValue ? maximum - value : value, maximum, timeFormat, false, null);
    }
}
