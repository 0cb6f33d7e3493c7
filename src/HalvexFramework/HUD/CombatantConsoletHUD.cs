/*
 * Fetches a combatant's console lines as a single string and lays it out as labels inside the
 * caller's bounds, with the alignment, spacing and format set here.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The lines of a combatant's own console, of every console type or of the listed ones.</summary>
public class CombatantConsoletHUD : BaseData
{
    /// <summary>The newest line first.</summary>
    public bool consoleInvert;

    public bool allConsoleTypes = true;

    /// <summary>
    /// Read only while allConsoleTypes is false.
    /// </summary>
    public int[] consoleTypeID = [];

    public float lineSpacing = 10;

    public TextAlignment alignment = TextAlignment.Left;

    public VerticalTextAlignment vAlignment = VerticalTextAlignment.Bottom;

    public TextFormat textFormat = TextFormat.Default;

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds)
    {
        // Set before the console check, so a combatant without a console gives the caller an empty
        // list instead of null.
        labels = MultiContentStore.NewLabels();
        if (combatant.Console is not { } console)
        {
            return;
        }
        string lines = allConsoleTypes ? console.GetLines(consoleInvert) : console.GetLines(consoleTypeID, consoleInvert);
        labels.AddRange(HUDLabels.Layout(box, lines, alignment, vAlignment, lineSpacing, textFormat, bounds));
    }
}
