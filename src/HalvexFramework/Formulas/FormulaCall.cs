using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Formulas;

/// <summary>
/// The state of one calculation. Handlers for local variables and selected data are made on first
/// use, so a run that never asks for them allocates none, and nested formulas of the run share them.
/// </summary>
public class FormulaCall
{
    // Calls for runs that a value starts (a formula value, a number value), one per level of nesting, reused
    // so that evaluating allocates nothing. Main thread only, like every evaluation.
    private static readonly List<FormulaCall> Spares = [];
    private static int sparesInUse;

    public float result;
    public Combatant? user;
    public Combatant? target;
    public VariableHandler? localVariables;
    public SelectedDataHandler? selectedData;

    // The run this one is nested in; handlers made here are made for it, so the whole run shares them.
    private FormulaCall? outer;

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

    public VariableHandler Variables => localVariables ??= outer != null ? outer.Variables : new VariableHandler(false);

    public SelectedDataHandler SelectedData => selectedData ??= outer != null ? outer.SelectedData : new SelectedDataHandler();

    /// <summary>
    /// A spare call for a run nested in <paramref name="outer"/>: the same user and target, and the outer run's
    /// handlers, made for the outer run on first use. Hand it back with <see cref="Return"/>.
    /// </summary>
    internal static FormulaCall Nested(FormulaCall outer, float initialValue)
    {
        FormulaCall call = Rent(initialValue, outer.user, outer.target, outer.localVariables, outer.selectedData);
        call.outer = outer;
        return call;
    }

    /// <summary>A spare call with these values; hand it back with <see cref="Return"/>.</summary>
    internal static FormulaCall Rent(float initialValue, Combatant? user, Combatant? target,
        VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (sparesInUse == Spares.Count)
        {
            Spares.Add(new FormulaCall(0, null, null));
        }
        FormulaCall call = Spares[sparesInUse++];
        call.result = initialValue;
        call.user = user;
        call.target = target;
        call.localVariables = localVariables;
        call.selectedData = selectedData;
        return call;
    }

    /// <summary>Ends the use of the last call rented; it keeps no reference to the run's objects.</summary>
    internal static void Return(FormulaCall call)
    {
        if (sparesInUse == 0 || Spares[sparesInUse - 1] != call)
        {
            throw new InvalidOperationException("A formula call was handed back out of turn.");
        }
        sparesInUse--;
        call.user = null;
        call.target = null;
        call.localVariables = null;
        call.selectedData = null;
        call.outer = null;
    }
}
