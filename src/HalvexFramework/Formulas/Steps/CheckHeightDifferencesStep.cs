using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the height difference between the user's and the target's objects passes the height check.</summary>
public class CheckHeightDifferencesStep : BaseFormulaCheckStep
{
    public HeightDifferenceCheck heightCheck = new();

    public override int Calculate(FormulaCall call) => Outlet(heightCheck.Check(call.user, call.target));

    public override string GetNodeDetails() => heightCheck.GetInfoText();
}
