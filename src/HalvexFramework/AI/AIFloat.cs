/*
 * Works out one number for a battle AI decision from the source its type field selects. GetValue
 * is the entry point: it reads the source, through GetVariable or CalculateFormula where more
 * steps are needed, and passes most results through Round. Variables, found targets, selected data
 * and working lists come from the BattleAICall, so the result belongs to that decision and is not
 * stored here. GetInfoText describes the same settings as text without computing anything.
 */
using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI;

/// <summary>A number a battle AI step computes during a decision: a constant, a variable, a preference, a formula, a time or a random draw.</summary>
public class AIFloat : BaseData
{
    /// <summary>
    /// Decides which of the other fields are read; the rest are ignored for that type.
    /// </summary>
    public NumberValueType type = NumberValueType.Value;
    public VariableOrigin origin = VariableOrigin.Global;
    public MultiFloatValueUse multiVariableUseType = MultiFloatValueUse.First;
    public StringValue? selectedKey;
    /// <summary>
    /// For object variables: true reads them from combatants, false from the scene object variables
    /// under objectID.
    /// </summary>
    public bool useObject = true;
    /// <summary>
    /// True takes the targets the call has already found; false gathers a new list from the three
    /// target fields below.
    /// </summary>
    public bool onFound;
    public BattleAITargetType targetType = BattleAITargetType.Ally;
    public bool targetExcludeSelf;
    public bool targetExcludeFoundTargets;
    public string objectID = string.Empty;
    /// <summary>
    /// Names the game variable or the preference to read, depending on type.
    /// </summary>
    [HalvexEditorInfo(isVariableField = true)]
    public string name = string.Empty;
    public bool isInt;
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int id;
    public float initialValue;
    public float offset;
    public bool isUTC;
    /// <summary>
    /// The constant itself, or one bound of the random draw, with value2 as the other.
    /// </summary>
    public float value;
    public float value2;
    public Rounding rounding = Rounding.None;

    public AIFloat()
    {
    }

    /// <summary>
    /// The type keeps its default, so GetValue returns this number as it is.
    /// </summary>
    public AIFloat(float value)
    {
        this.value = value;
    }

    public float GetValue(BattleAICall call, Combatant? user, Combatant? target)
    {
        switch (type)
        {
            // A constant, and a formula without both combatants, are never rounded.
            case NumberValueType.Value:
                return value;
            case NumberValueType.GameVariable:
                return Round(GetVariable(call));
            case NumberValueType.Preferences:
                return Round(FloatValue.ReadPreference(name, isInt));
            case NumberValueType.Formula:
                return user != null && target != null ? Round(CalculateFormula(call, user, target)) : 0;
            case NumberValueType.Random:
                // Drawn again on each call, so two reads in one decision can differ.
                return Round(EngineWrapper.Range(value, value2));
            default:
                // The remaining types go to the clock reader; a type it does not handle gives 0.
                return FloatValue.TryClock(type, offset, isUTC, out float time) ? Round(time) : 0;
        }
    }

    private float Round(float result) => ValueHelper.GetRounded(result, rounding);

    private float CalculateFormula(BattleAICall call, Combatant user, Combatant target)
    {
        var formulaCall = FormulaCall.Rent(initialValue, user, target, call.Variables, call.SelectedData);
        try
        {
            return FloatValue.CalculateFormula(id, formulaCall);
        }
        finally
        {
            // The formula call is rented, so it goes back even when the formula throws. Nothing
            // may use it after this line.
            FormulaCall.Return(formulaCall);
        }
    }

    private float GetVariable(BattleAICall call)
    {
        switch (origin)
        {
            case VariableOrigin.Local:
                return call.Variables.GetFloat(name);
            // Has to stand before the plain Object case, which takes whatever this condition
            // leaves.
            case VariableOrigin.Object when !useObject:
                return Halvex.Game.Scene.GetObjectVariables(objectID).GetFloat(name);
            case VariableOrigin.Object:
                List<VariableHandler> handlers = call.ScratchHandlers();
                // Only a newly gathered list uses the call's scratch list; found targets are read
                // in place and must not be altered here.
                List<Combatant> combatants = onFound ? call.foundTargets : BattleAI.GetTargetList(targetType, targetExcludeSelf, targetExcludeFoundTargets, call, call.ScratchFloatTargets());
                foreach (Combatant? combatant in combatants)
                {
                    // Empty target entries are skipped, so the handlers can end up fewer than the
                    // targets, or none at all.
                    if (combatant != null)
                    {
                        handlers.Add(combatant.Variables);
                    }
                }
                // Several combatants may carry the variable; multiVariableUseType decides how
                // their values become one number.
                return VariableHandler.GetMultiFloat(name, handlers, multiVariableUseType);
            case VariableOrigin.Selected:
                List<VariableHandler> selected = call.ScratchHandlers();
                // Without a key no handlers are added, and the lookup below runs on what the list
                // holds.
                if (selectedKey != null)
                {
                    SelectedDataHelper.AddVariableHandlers(call.SelectedData.Get(selectedKey.GetValue()), selected);
                }
                return VariableHandler.GetMultiFloat(name, selected, multiVariableUseType);
            // Covers Global and any origin not named above.
            default:
                return Halvex.Game.Variables.GetFloat(name);
        }
    }

    /// <summary>
    /// Numbers use the invariant culture, so the text is the same on every system: a random draw
    /// from 0.5 to 2 reads "0.5~2". A formula that cannot be found gives an empty text.
    /// </summary>
    public string GetInfoText() => type switch
    {
        NumberValueType.Value => value.ToString(CultureInfo.InvariantCulture),
        NumberValueType.GameVariable => name + "(" + origin + ")",
        NumberValueType.Preferences => name,
        NumberValueType.Formula => Halvex.Formulas?.Get(id)?.name ?? string.Empty,
        NumberValueType.GameTime => "Game time + " + offset.ToString(CultureInfo.InvariantCulture),
        NumberValueType.TimeOfDay => "Real time since midnight + " + offset.ToString(CultureInfo.InvariantCulture),
        NumberValueType.DateAndTime => "Real date/time + " + offset.ToString(CultureInfo.InvariantCulture),
        NumberValueType.Random => value.ToString(CultureInfo.InvariantCulture) + "~" + value2.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
