/*
 * Sends an event down one of several exits according to a single variable. Execute resolves the
 * key and the handlers, and CheckVariableNextNode.Fork picks the exit from the condition list.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests one variable against a list of conditions; the first handler for which an entry holds decides.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class GameVariableForkStep : BaseForkStep
{
    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    /// <summary>
    /// Order matters, as entries are tried as a list and also supply the exits of the node.
    /// </summary>
    public CheckVariableNextNode[] condition = [new CheckVariableNextNode()];

    protected override IReadOnlyList<INextNode?> Exits => condition;

    public override void Execute(BaseEvent baseEvent)
    {
        // Resolved once, so each handler is tested under the same variable name.
        string name = key.GetValue();
        baseEvent.StepFinished(CheckVariableNextNode.Fork(condition, name,
            EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"), next));
    }

    public override string GetNextName(int index) => NodeLinks.ForkName(index, condition, static c => c.GetInfoText());

    public override string GetNodeDetails() => origin + ": " + key.GetInfoText();
}
