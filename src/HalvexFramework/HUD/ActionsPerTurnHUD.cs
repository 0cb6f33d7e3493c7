using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The actions a combatant has used this turn, or has left (inverted), with a preview of what an action would cost.</summary>
public class ActionsPerTurnHUD : BattleValueHUD
{
    private static readonly string[] Codes = ["m", "r", "u"];

    public bool invertUsedActions;

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        float used = combatant.Battle.UsedActionBar;
        float previewUsed = combatant.Status.Preview?.usedActionBar ?? used;
        float actions = combatant.Battle.ActionBar;
        // More used actions take the raising format, also when the actions left are shown.
        int direction = previewUsed > used ? 1 : previewUsed < used ? -1 : 0;
        labels = invertUsedActions
            ? Create(box, combatant, bounds, actions - used, actions - previewUsed, direction, actions)
            : Create(box, combatant, bounds, used, previewUsed, direction, actions);
    }

    protected override string Fill(string template, float shown, Combatant combatant, IFormatProvider culture)
    {
        float actions = combatant.Battle.ActionBar;
        return DisplayText.Fill(template, Codes, new NumberFillValues([combatant.Battle.MaxActionBar, actions - shown, shown], [format, format, format],
            actions, format), culture, MultiContentStore.Current);
    }
}
