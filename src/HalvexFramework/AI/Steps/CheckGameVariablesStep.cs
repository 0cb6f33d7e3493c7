using HalvexFramework.Battles;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// Tests variables of one origin: the decision's, the global ones, a scene object's, the selected data's first store,
/// or those of combatants, which must all pass (and at least one be tested).
/// </summary>
public class CheckGameVariablesStep : BaseAICheckStep
{
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public bool onFound;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;
    public string objectID = string.Empty;
    public VariableCondition condition = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        List<VariableHandler> handlers = AIVariables.Collect(call, origin, selectedKey, useObject, onFound, targetType, targetExcludeSelf,
            targetExcludeFoundTargets, objectID, true, call.ScratchVariables());
        bool passed = handlers.Count > 0;
        foreach (VariableHandler handler in handlers)
        {
            if (!condition.CheckVariables(handler))
            {
                passed = false;
                break;
            }
        }
        handlers.Clear();
        currentStep = Outlet(passed);
        return null;
    }

    protected internal override string? DataFault() => AIVariables.MissingKey(origin, selectedKey);
}
