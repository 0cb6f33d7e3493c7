namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds by chance, a percentage in the game settings' random range.</summary>
public class CheckChanceStep : BaseFormulaCheckStep
{
    public FormulaFloat chance = new();

    public override int Calculate(FormulaCall call)
    {
        float value = chance.GetValue(call);
        return Outlet(Halvex.GameSettings is { } settings && settings.CheckRandom(value));
    }

    public override string GetNodeDetails() => chance.GetInfoText();
}
