/*
 * Supplies one number to a formula step: GetValue switches on type and reads a constant, a
 * variable, a preference, a clock, a random draw, the running result or a nested formula. SetData
 * fills the settings from project data and translates an older flag. The run's state comes in
 * through the FormulaCall, and GetValue writes to no field here, so nested runs can read the same
 * instance. GetInfoText builds a label from the same type without calculating anything.
 */
using System.Globalization;
using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas;

/// <summary>The value source inside formulas: reads from the running call and never rounds.</summary>
public class FormulaFloat : BaseData
{
    private const string OldObjectVariableKey = "useObjectVariable";

    public FormulaFloatType type = FormulaFloatType.Value;
    // A variable's name, or a preference key for the preference source.
    [HalvexEditorInfo(isVariableField = true)]
    public string name = string.Empty;
    /// <summary>
    /// Passed on only for the Preferences source; the other sources ignore it.
    /// </summary>
    public bool isInt;
    public VariableOrigin variableOrigin = VariableOrigin.Global;
    public MultiFloatValueUse multiVariableUseType = MultiFloatValueUse.First;

    // Present only when the data holds them.
    public StringValue? selectedKey;
    /// <summary>
    /// When null, an Object variable reads as 0; there is no fallback to the call's user here.
    /// </summary>
    public FormulaStatusOrigin? origin;

    public int id;
    /// <summary>
    /// The result a nested formula starts from. With 10 here and an outer result of 50, the nested
    /// run begins at 10 and the outer 50 stays as it is.
    /// </summary>
    public float initialValue;
    /// <summary>
    /// Added to the three clock sources only: GameTime, TimeOfDay and DateAndTime.
    /// </summary>
    public float offset;
    public bool isUTC;
    /// <summary>
    /// The constant for Value, or the first bound for Random, where value2 is the second.
    /// </summary>
    public float value;
    public float value2;

    public FormulaFloat()
    {
    }

    public FormulaFloat(float value)
    {
        this.value = value;
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool objectVariable = false;
        data.Get(OldObjectVariableKey, ref objectVariable);
        if (objectVariable)
        {
            // Applied after the base class has read the data, so a set flag overrides the origin
            // read there.
            variableOrigin = VariableOrigin.Object;
        }
    }

    public float GetValue(FormulaCall call)
    {
        switch (type)
        {
            case FormulaFloatType.Value:
                return value;
            case FormulaFloatType.GameVariable:
                return GetVariable(call);
            case FormulaFloatType.Preferences:
                return FloatValue.ReadPreference(name, isInt);
            case FormulaFloatType.Formula:
                return CalculateNested(call);
            case FormulaFloatType.GameTime:
                return Halvex.Game.GameTime + offset;
            case FormulaFloatType.TimeOfDay:
                return RealClock.TimeOfDay() + offset;
            case FormulaFloatType.DateAndTime:
                return RealClock.DateAndTime(isUTC) + offset;
            case FormulaFloatType.Random:
                return EngineWrapper.Range(value, value2);
            case FormulaFloatType.CurrentValue:
                return call.result;
            default:
                return 0;
        }
    }

    // The nested run shares the outer call's handlers, so what it stores the outer run sees.
    private float CalculateNested(FormulaCall call)
    {
        var nested = FormulaCall.Nested(call, initialValue);
        try
        {
            // The call is rented from a stack that must be handed back in reverse order. Without
            // the finally, a formula that throws would leave its slot taken, and the outer run's
            // own Return would then throw as out of turn.
            return FloatValue.CalculateFormula(id, nested);
        }
        finally
        {
            FormulaCall.Return(nested);
        }
    }

    private float GetVariable(FormulaCall call)
    {
        switch (variableOrigin)
        {
            case VariableOrigin.Local:
                return call.Variables.GetFloat(name);
            case VariableOrigin.Global:
                return Halvex.Game.Variables.GetFloat(name);
            case VariableOrigin.Object:
                Combatant? combatant = origin?.GetCombatant(call);
                return combatant != null ? combatant.Variables.GetFloat(name) : 0;
            case VariableOrigin.Selected:
                object? selected = selectedKey != null ? call.SelectedData.Get(selectedKey.GetValue()) : null;
                // An entry can have several stores, so multiVariableUseType goes along to settle
                // which value counts. Without a key, null is looked up instead of returning early.
                return VariableHandler.GetMultiFloat(name, SelectedDataHelper.GetVariableHandlers(selected), multiVariableUseType);
            default:
                return 0;
        }
    }

    public string GetInfoText() => type switch
    {
        FormulaFloatType.Value => value.ToString(CultureInfo.InvariantCulture),
        FormulaFloatType.GameVariable => name + "(" +
            (variableOrigin == VariableOrigin.Object ? origin?.GetInfoText() ?? string.Empty : variableOrigin.ToString()) + ")",
        FormulaFloatType.Formula => Halvex.Formulas?.Get(id)?.name ?? string.Empty,
        FormulaFloatType.GameTime => "Game time + " + offset.ToString(CultureInfo.InvariantCulture),
        FormulaFloatType.TimeOfDay => "Real time since midnight + " + offset.ToString(CultureInfo.InvariantCulture),
        FormulaFloatType.DateAndTime => "Real date/time + " + offset.ToString(CultureInfo.InvariantCulture),
        FormulaFloatType.Random => value.ToString(CultureInfo.InvariantCulture) + "~" + value2.ToString(CultureInfo.InvariantCulture),
        FormulaFloatType.CurrentValue => "Current Formula Value",
        _ => name,
    };
}
