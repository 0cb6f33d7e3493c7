/*
 * Routes the formula to one of several exits by testing a named variable in the stores that the
 * origin settings yield. Calculate leaves the choice to the shared fork helper, while the link
 * methods present the same exits, next and those of the conditions, by index.
 */
using HalvexFramework.Events;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Tests one variable against a list of conditions; the first store in which an entry holds decides.</summary>
public class GameVariableForkStep : BaseFormulaCheckStep
{
    public VariableOrigin variableOrigin = VariableOrigin.Global;

    public FormulaStatusOrigin? origin;

    public StringValue? selectedKey;

    public StringValue key = new();

    public CheckVariableNextNode[] condition = [new CheckVariableNextNode()];

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        variableOrigin = FormulaVariables.OlderOrigin(data, variableOrigin);
    }

    public override int Calculate(FormulaCall call)
    {
        string name = key.GetValue();
        return CheckVariableNextNode.Fork(condition, name, FormulaVariables.GetHandlers(call, variableOrigin, origin, selectedKey), next);
    }

    public override string GetNextName(int index) => NodeLinks.ForkName(index, condition, static c => c.GetInfoText());

    /// <summary>
    /// The extra exit is next, so three conditions give 4.
    /// </summary>
    public override int GetNextCount() => condition.Length + 1;

    public override int GetNext(int index) => NodeLinks.ForkNext(index, next, condition);

    /// <summary>
    /// The parameter hides the field, hence the qualifier; passing it by reference lets the helper
    /// write either next or a condition's link.
    /// </summary>
    public override void SetNext(int index, int next) => NodeLinks.SetForkNext(index, next, ref this.next, condition);

    public override string GetNodeDetails() => FormulaVariables.Details(variableOrigin, origin);
}
