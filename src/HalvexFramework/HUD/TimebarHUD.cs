using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A combatant's time bar (or the part its chosen actions will use) against the active-time battle's maximum.</summary>
public class TimebarHUD : ValueTextHUD
{
    /// <summary>Show the used time bar instead of the time bar.</summary>
    public bool usedTB;

    public string timeFormat = "0.0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds) =>
        labels = Create(box, combatant, bounds, usedTB ? combatant.Battle.UsedActionBar : combatant.Battle.ActionBar, Halvex.Battle.MaxTimebar,
            timeFormat, false, null);
}
