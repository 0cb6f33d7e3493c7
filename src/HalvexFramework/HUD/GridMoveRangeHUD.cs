/*
 * Supplies the combatant's current and previewed move range to the inherited Create, and overrides
 * Fill to add the maximum and a percentage to the text.
 */
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The grid move range a combatant has left this turn, out of the turn's range, with a preview of a move's cost.</summary>
public class GridMoveRangeHUD : BattleValueHUD
{
    private static readonly string[] Codes = ["m", "p"];

    public string percentFormat = "0.0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        float current = combatant.Battle.GridMoveRange;
        // Without a preview this equals current, so the direction passed below is 0; a preview of
        // 2 against 5 gives -1.
        float preview = combatant.Status.Preview?.gridMoveRange ?? current;
        labels = Create(box, combatant, bounds, current, preview, preview > current ? 1 : preview < current ? -1 : 0, combatant.Battle.GridMoveRangeMax);
    }

    /// <summary>
    /// A maximum of 0 gives 0 percent instead of a division by zero; 3 of 5 gives 60.0.
    /// </summary>
    protected override string Fill(string template, float shown, Combatant combatant, IFormatProvider culture)
    {
        float maximum = combatant.Battle.GridMoveRangeMax;
        return DisplayText.Fill(template, Codes, new NumberFillValues([maximum, maximum == 0 ? 0 : shown / maximum * 100], [format, percentFormat], shown,
            format), culture, MultiContentStore.Current);
    }
}
