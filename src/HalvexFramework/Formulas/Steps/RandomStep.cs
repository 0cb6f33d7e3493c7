using System.Globalization;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Follows one of its outlets at random; an index repeated among the outlets is weighted.</summary>
public class RandomStep : BaseFormulaStep
{
    public int[] random = [-1];

    // Without outlets there is nothing to choose, and the run ends.
    public override int Calculate(FormulaCall call) =>
        random.Length == 0 ? -1 : random[EngineWrapper.Range(0, random.Length)];

    public override string GetNextName(int index) => "Random " + index.ToString(CultureInfo.InvariantCulture);

    public override int GetNextCount() => random.Length;

    public override int GetNext(int index) => NodeLinks.ListNext(random, index);

    public override void SetNext(int index, int next) => NodeLinks.SetListNext(random, index, next);
}
