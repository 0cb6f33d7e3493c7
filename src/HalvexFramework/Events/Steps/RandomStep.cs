/*
 * Picks one link at random from an array of next steps. The link methods read and write that same
 * array, so each entry is one exit.
 */
using System.Globalization;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Goes on at one of its entries, each as likely; without entries, at its own next.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RandomStep : BaseEventStep
{
    /// <summary>
    /// Starts with a single entry of -1, the value GetNext also gives for an index outside the
    /// array.
    /// </summary>
    public int[] random = [-1];

    /// <summary>
    /// The range runs from 0 up to the length, so three entries give index 0, 1 or 2.
    /// </summary>
    public override void Execute(BaseEvent baseEvent) =>
        baseEvent.StepFinished(random.Length == 0 ? next : random[EngineWrapper.Range(0, random.Length)]);

    public override string GetNextName(int index) => "Random " + index.ToString(CultureInfo.InvariantCulture);

    public override int GetNextCount() => random.Length;

    public override int GetNext(int index) => index >= 0 && index < random.Length ? random[index] : -1;

    public override void SetNext(int index, int next)
    {
        // An index outside the array is ignored; setting a link never makes the array longer.
        if (index >= 0 && index < random.Length)
        {
            random[index] = next;
        }
    }
}
