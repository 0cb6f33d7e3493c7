/*
 * Draws one random number per run and tests it against the entries in array order, so where two
 * ranges overlap the earlier one wins.
 */
using System.Globalization;
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Draws one chance and goes on at the first range that holds it; at "Failed" when none does.</summary>
public class ChanceForkStep : BaseAIStep
{
    public ChanceAINextNode?[] range = [new ChanceAINextNode()];

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // Remains the result when there are no game settings or no entry holds the number.
        currentStep = next;
        if (Halvex.GameSettings is not { } settings)
        {
            return null;
        }
        // Drawn once, outside the loop, so that all entries judge the same number; a draw per
        // entry would change the odds.
        float chance = settings.GetRandom();
        foreach (ChanceAINextNode? entry in range)
        {
            if (entry != null && entry.Contains(call, chance, call.user, call.user))
            {
                currentStep = entry.next;
                break;
            }
        }
        return null;
    }

    public override string GetNextName(int index)
    {
        if (index == 0)
        {
            return "Failed";
        }
        // Output 0 is the failure, so entries start at output 1: index 2 is labelled "1: "
        // followed by the text of range[1].
        int entry = index - 1;
        return entry >= 0 && entry < range.Length ? entry.ToString(CultureInfo.InvariantCulture) + ": " + range[entry]?.GetInfoText() : string.Empty;
    }

    public override int GetNextCount() => range.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, range);

    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, range);
}
