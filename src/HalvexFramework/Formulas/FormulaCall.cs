using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Formulas;

/// <summary>
/// The state of one calculation. Handlers for local variables and selected data are made on first
/// use, so a run that never asks for them allocates none, and nested formulas of the run share them.
/// </summary>
public class FormulaCall
{
    public float result;
    public Combatant? user;
    public Combatant? target;
    public VariableHandler? localVariables;
    public SelectedDataHandler? selectedData;

    public FormulaCall(float initialValue, Combatant? user, Combatant? target)
    {
        result = initialValue;
        this.user = user;
        this.target = target;
    }

    public FormulaCall(float initialValue, Combatant? user, Combatant? target, SelectedDataHandler? selectedData)
        : this(initialValue, user, target, null, selectedData)
    {
    }

    public FormulaCall(float initialValue, Combatant? user, Combatant? target, VariableHandler? localVariables)
        : this(initialValue, user, target, localVariables, null)
    {
    }

    public FormulaCall(float initialValue, Combatant? user, Combatant? target,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
        : this(initialValue, user, target)
    {
        this.localVariables = localVariables;
        this.selectedData = selectedData;
    }

    public VariableHandler Variables => localVariables ??= new VariableHandler(false);

    public SelectedDataHandler SelectedData => selectedData ??= new SelectedDataHandler();
}
