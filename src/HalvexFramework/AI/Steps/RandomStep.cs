using System.Globalization;
using HalvexFramework.Battles;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Goes on at one of its entries, each as likely; an entry of -1, or no entries at all, ends the walk.</summary>
public class RandomStep : BaseAIStep
{
    public int[] random = [-1];

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = random.Length == 0 ? -1 : random[EngineWrapper.Range(0, random.Length)];
        return null;
    }

    protected internal override string? DataFault() => random.Length == 0 ? "it has no entries; it ends the walk" : null;

    public override string GetNextName(int index) => "Random " + index.ToString(CultureInfo.InvariantCulture);

    public override int GetNextCount() => random.Length;

    public override int GetNext(int index) => NodeLinks.ListNext(random, index);

    public override void SetNext(int index, int next) => NodeLinks.SetListNext(random, index, next);
}
