using Engine.Storage;
using Engine.Timing;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas;

/// <summary>A configurable number: a constant, or a live source read when needed, optionally rounded.</summary>
public class FloatValue : BaseData
{
    public NumberValueType type = NumberValueType.Value;
    // A variable's name, or a preference key for the preference source.
    [HalvexEditorInfo(isVariableField = true)]
    public string name = string.Empty;
    public bool isInt;
    public int id;
    public float initialValue;
    public float offset;
    public bool isUTC;
    public float value;
    public float value2;
    public Rounding rounding = Rounding.None;

    public FloatValue()
    {
    }

    public FloatValue(float value)
    {
        this.value = value;
    }

    /// <summary>Whether the value is worked out by a formula, the only kind that reads selected data.</summary>
    public bool UsesSelectedData => type == NumberValueType.Formula;

    public float GetValue(Combatant? user, Combatant? target) => GetValue(user, target, null, null);

    public float GetValue(Combatant? user, Combatant? target, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        switch (type)
        {
            // A constant is never rounded.
            case NumberValueType.Value:
                return value;
            case NumberValueType.GameVariable:
                return Round(Halvex.Game.Variables.GetFloat(name));
            case NumberValueType.Preferences:
                return Round(ReadPreference(name, isInt));
            case NumberValueType.Formula:
                return Round(CalculateFormula(user, target, localVariables, selectedData));
            case NumberValueType.Random:
                return Round(EngineWrapper.Range(value, value2));
            default:
                return TryClock(type, offset, isUTC, out float time) ? Round(time) : 0;
        }
    }

    private float CalculateFormula(Combatant? user, Combatant? target, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        var call = FormulaCall.Rent(initialValue, user, target, localVariables, selectedData);
        try
        {
            return CalculateFormula(id, call);
        }
        finally
        {
            FormulaCall.Return(call);
        }
    }

    private float Round(float result) => ValueHelper.GetRounded(result, rounding);

    /// <summary>The game time, the real time since midnight or the real date and time, plus the offset; false for any other source.</summary>
    internal static bool TryClock(NumberValueType type, float offset, bool isUTC, out float time)
    {
        switch (type)
        {
            case NumberValueType.GameTime:
                time = Halvex.Game.GameTime + offset;
                return true;
            case NumberValueType.TimeOfDay:
                time = RealClock.TimeOfDay() + offset;
                return true;
            case NumberValueType.DateAndTime:
                time = RealClock.DateAndTime(isUTC) + offset;
                return true;
            default:
                time = 0;
                return false;
        }
    }

    internal static float ReadPreference(string key, bool isInt) =>
        isInt ? Preferences.GetInt(key, 0) : Preferences.GetFloat(key, 0);

    /// <summary>Formula <paramref name="id"/> of the project (the first one for a bad id); the call's initial value without formulas.</summary>
    internal static float CalculateFormula(int id, FormulaCall call)
    {
        Formula? formula = Halvex.Formulas?.Get(id);
        return formula != null ? formula.Calculate(call) : call.result;
    }
}
