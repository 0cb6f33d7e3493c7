using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The display text of the status element kinds.</summary>
public class StatusTextHUD : TextHUD
{
    /// <summary>Variable text codes read the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariables;

    /// <summary>The variables the text reads: the object's with object variables, else the global ones; none when it reads none.</summary>
    public static HUDSources IsVariableUpdate(StatusTextHUD? text)
    {
        if (text == null || !text.GetText().Contains("#var", StringComparison.Ordinal))
        {
            return HUDSources.None;
        }
        return text.useObjectVariables ? HUDSources.ObjectVariables : HUDSources.GlobalVariables;
    }

    /// <summary>
    /// The last steps of every display text: the text codes of the filled-in text (the combatant's variables with
    /// object variables, else the global ones), laid out in the bounds in the format; added to the labels, or wrapped
    /// in one tooltip label showing the content.
    /// </summary>
    public void Create(GUIBox box, List<BaseLabel> labels, string filled, Combatant? combatant, Rect bounds, TextFormat format,
        bool enableTooltip, IContentSimple? tooltip)
    {
        string shown = useObjectVariables && combatant != null
            ? TextHelper.ReplaceSpecials(filled, combatant.Variables)
            : TextHelper.ReplaceSpecials(filled);
        HUDLabels.AddLayout(labels, box, shown, alignment, vAlignment, lineSpacing, format, bounds, enableTooltip, tooltip);
    }
}
