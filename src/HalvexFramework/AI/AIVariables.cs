using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>The variable stores a battle AI step reads or changes, by origin.</summary>
internal static class AIVariables
{
    /// <summary>
    /// Fills the list with the stores of the origin: the decision's local variables, the global ones, a scene object's,
    /// those of the found targets or candidates that are not none, or of the selected data under the key (only the
    /// first with <paramref name="firstSelected"/>). A missing key selects nothing; another origin gives no store.
    /// </summary>
    public static List<VariableHandler> Collect(BattleAICall call, VariableOrigin origin, StringValue? selectedKey, bool useObject, bool onFound,
        BattleAITargetType targetType, bool targetExcludeSelf, bool targetExcludeFoundTargets, string objectID, bool firstSelected, List<VariableHandler> list)
    {
        switch (origin)
        {
            case VariableOrigin.Local:
                list.Add(call.Variables);
                break;
            case VariableOrigin.Global:
                list.Add(Halvex.Game.Variables);
                break;
            case VariableOrigin.Object when !useObject:
                list.Add(Halvex.Game.Scene.GetObjectVariables(objectID));
                break;
            case VariableOrigin.Object:
                foreach (Combatant? combatant in onFound ? call.foundTargets : BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchCandidates()))
                {
                    if (combatant != null)
                    {
                        list.Add(combatant.Variables);
                    }
                }
                break;
            case VariableOrigin.Selected when selectedKey != null:
                object? selected = call.SelectedData.Get(selectedKey.GetValue());
                if (!firstSelected)
                {
                    SelectedDataHelper.AddVariableHandlers(selected, list);
                }
                else if (SelectedDataHelper.GetFirstVariableHandler(selected) is { } first)
                {
                    list.Add(first);
                }
                break;
        }
        return list;
    }

    /// <summary>The fault of a step that reads the selected data without a key.</summary>
    public static string? MissingKey(VariableOrigin origin, StringValue? selectedKey) => origin == VariableOrigin.Selected && selectedKey == null
        ? "\"selectedKey\" is missing from the data; nothing counts as selected"
        : null;
}
