/*
 * Branches a formula at random. Calculate draws a number from the game settings, tests it against
 * the entries in array order and returns the next step of the first match, so order decides
 * between overlapping ranges. The outlet methods expose the same links, with the step's own next
 * placed ahead of the entries.
 */
using System.Globalization;

namespace HalvexFramework.Formulas.Steps;

/// <summary>
/// Draws one chance and follows the first entry whose range holds it; outlet 0 ("Failed")
/// when none does.
/// </summary>
public class ChanceForkStep : BaseFormulaStep
{
    public ChanceFormulaNextNode[] range = [new ChanceFormulaNextNode()];

    public override int Calculate(FormulaCall call)
    {
        if (Halvex.GameSettings is not { } settings)
        {
            // Without settings nothing can be drawn, so the failed outlet is taken.
            return next;
        }
        float chance = settings.GetRandom();
        for (int i = 0; i < range.Length; i++)
        {
            if (range[i].Contains(chance, call))
            {
                return range[i].next;
            }
        }
        return next;
    }

    public override string GetNextName(int index)
    {
        if (index == 0)
        {
            return "Failed";
        }
        // Outlet 2 is range[1], labelled "1: " plus its text.
        int entry = index - 1;
        return entry >= 0 && entry < range.Length
            ? entry.ToString(CultureInfo.InvariantCulture) + ": " + range[entry].GetInfoText()
            : string.Empty;
    }

    public override int GetNextCount() => range.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, range);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, range);
}
