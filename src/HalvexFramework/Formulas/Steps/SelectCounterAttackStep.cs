using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Selects the origin's counter attack (its equipment's when a worn weapon has one) into the selected data.</summary>
public class SelectCounterAttackStep : BaseFormulaStep
{
    public StringValue selectedKey = new();

    public ListChangeType changeType = ListChangeType.Set;

    public FormulaStatusOrigin origin = new();

    public override int Calculate(FormulaCall call)
    {
        string key = selectedKey.GetValue();
        if (!FormulaSelection.Cleared(call, key, changeType) && origin.GetCombatant(call) is { } combatant)
        {
            call.SelectedData.Change(key, combatant.Abilities.GetCounterAttack(), changeType);
        }
        return next;
    }

    public override string GetNodeDetails() =>
        FormulaSelection.Details(selectedKey, changeType, origin.GetInfoText());
}
