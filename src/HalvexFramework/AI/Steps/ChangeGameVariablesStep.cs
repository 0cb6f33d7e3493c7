using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Changes the variables of one origin: the decision's, the global ones, a scene object's, those of combatants or of
/// the selected data; the changes may read the decision's variables and selected data.
/// </summary>
public class ChangeGameVariablesStep : BaseAIStep
{
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public bool onFound;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;
    public string objectID = string.Empty;
    public VariableSetter change = new();

    /// <summary>Older data had no origin and only changed object variables.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<int>("origin"))
        {
            origin = VariableOrigin.Object;
            useObject = true;
        }
    }

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        List<VariableHandler> handlers = AIVariables.Collect(call, origin, selectedKey, useObject, onFound, targetType, targetExcludeSelf,
            targetExcludeFoundTargets, objectID, false, call.ScratchVariables());
        foreach (VariableHandler handler in handlers)
        {
            change.SetVariables(handler, call.Variables, call.SelectedData);
        }
        handlers.Clear();
        currentStep = next;
        return null;
    }

    protected internal override string? DataFault() => AIVariables.MissingKey(origin, selectedKey);

    public override string GetNodeDetails() => origin.ToString();
}
