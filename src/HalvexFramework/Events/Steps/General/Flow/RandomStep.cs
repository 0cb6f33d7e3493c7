using System.Globalization;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at one of its entries, each as likely; without entries, at its own next.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RandomStep : BaseEventStep
{
    public int[] random = [-1];

    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(random.Length == 0 ? next : random[EngineWrapper.Range(0, random.Length)]);

    public override string GetNextName(int index) => "Random " + index.ToString(CultureInfo.InvariantCulture);

    public override int GetNextCount() => random.Length;

    public override int GetNext(int index) => NodeLinks.ListNext(random, index);

    public override void SetNext(int index, int next) => NodeLinks.SetListNext(random, index, next);
}
