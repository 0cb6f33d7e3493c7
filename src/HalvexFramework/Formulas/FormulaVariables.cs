using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas;

/// <summary>Which variable stores a formula step's variable origin selects for the running calculation.</summary>
public static class FormulaVariables
{
    /// <summary>The run's local or the game's variables, the combatant's, or every store of the selected entry.</summary>
    public static List<VariableHandler> GetHandlers(FormulaCall call, VariableOrigin variableOrigin, FormulaStatusOrigin? origin, StringValue? selectedKey)
    {
        var result = new List<VariableHandler>();
        if (variableOrigin == VariableOrigin.Selected)
        {
            if (selectedKey != null)
            {
                result.AddRange(SelectedDataHelper.GetVariableHandlers(call.SelectedData.Get(selectedKey.GetValue())));
            }
        }
        else if (GetHandler(call, variableOrigin, origin, selectedKey) is { } handler)
        {
            result.Add(handler);
        }
        return result;
    }

    /// <summary>One store: Selected gives the entry's first; an Object origin without a combatant gives none.</summary>
    public static VariableHandler? GetHandler(FormulaCall call, VariableOrigin variableOrigin, FormulaStatusOrigin? origin, StringValue? selectedKey) =>
        variableOrigin switch
        {
            VariableOrigin.Local => call.Variables,
            VariableOrigin.Global => Halvex.Game.Variables,
            VariableOrigin.Object => Combatant(call, origin)?.Variables,
            VariableOrigin.Selected when selectedKey != null =>
                SelectedDataHelper.GetFirstVariableHandler(call.SelectedData.Get(selectedKey.GetValue())),
            _ => null,
        };

    /// <summary>The combatant an Object origin reads; the user when the step carries no origin.</summary>
    public static Combatant? Combatant(FormulaCall call, FormulaStatusOrigin? origin) => origin != null ? origin.GetCombatant(call) : call.user;

    /// <summary>Older data marked object variables with a flag.</summary>
    public static VariableOrigin OlderOrigin(DataObject data, VariableOrigin read)
    {
        bool objectVariables = false;
        data.Get("useObjectVariable", ref objectVariables);
        return objectVariables ? VariableOrigin.Object : read;
    }

    public static string Details(VariableOrigin variableOrigin, FormulaStatusOrigin? origin) => variableOrigin switch
    {
        VariableOrigin.Local => "Local Variables",
        VariableOrigin.Global => "Global Variables",
        VariableOrigin.Object => "Object Variables: " + (origin?.GetInfoText() ?? string.Empty),
        VariableOrigin.Selected => "Selected Variables",
        _ => string.Empty,
    };
}
