/*
 * Branches an event on a single random draw tested against a list of ranges. Execute tests the
 * entries in array order, and the base class exposes the same array as exits 1 and on, with the
 * step's own next as exit 0.
 */
using System.Globalization;

namespace HalvexFramework.Events.Steps;

/// <summary>Draws one chance and goes on at the first range that holds it; at its own next when none does.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChanceForkStep : BaseForkStep
{
    public ChanceEventNextNode[] range = [new ChanceEventNextNode()];

    protected override IReadOnlyList<INextNode?> Exits => range;

    public override void Execute(BaseEvent baseEvent)
    {
        if (Halvex.GameSettings is not { } settings)
        {
            baseEvent.StepFinished(next);
            return;
        }
        float chance = settings.GetRandom();
        // Array order matters where ranges overlap: the earlier entry wins.
        for (int i = 0; i < range.Length; i++)
        {
            if (range[i].Contains(chance, baseEvent))
            {
                baseEvent.StepFinished(range[i].next);
                return;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNextName(int index)
    {
        if (index == 0)
        {
            return "Failed";
        }
        // Exit 0 is the failure exit, so exit 3 is range[2] and its label starts with "2: ".
        int entry = index - 1;
        return entry >= 0 && entry < range.Length ? entry.ToString(CultureInfo.InvariantCulture) + ": " + range[entry].GetInfoText() : string.Empty;
    }
}
