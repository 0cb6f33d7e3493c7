using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// What a step's number and whole number share: the sources beside the constant and the random range,
/// read anew for the running event on every read.
/// </summary>
public abstract class EventNumber : BaseData
{
    public NumberValueType type = NumberValueType.Value;

    public VariableOrigin origin = VariableOrigin.Global;

    public MultiFloatValueUse multiVariableUseType = MultiFloatValueUse.First;

    public StringValue? selectedKey;

    /// <summary>Object variables: those of the objects <see cref="fromObject"/> finds; off, the stored ones of <see cref="objectID"/>.</summary>
    public bool useObject = true;

    public EventObjectSetting? fromObject;

    public string objectID = string.Empty;

    /// <summary>The variable key, or the preference key.</summary>
    public string name = string.Empty;

    public bool isInt;

    public EventObjectSetting? userObject;

    public EventObjectSetting? targetObject;

    public int formulaID;

    public float initialValue;

    public float offset;

    public bool isUTC;

    public Rounding rounding = Rounding.None;

    /// <summary>Older data named the formula's user and target actors and the formula by plain ids.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<int>("id"))
        {
            return;
        }
        int user = 0;
        int target = 0;
        data.Get("id", ref user);
        data.Get("id2", ref target);
        data.Get("id3", ref formulaID);
        userObject = new EventObjectSetting { type = StepObjectType.Actor, aID = user };
        targetObject = new EventObjectSetting { type = StepObjectType.Actor, aID = target };
    }

    /// <summary>The rounded value of every source but the constant and the random range; 0 for those and unknown ones.</summary>
    protected float GetSourceValue(BaseEvent baseEvent) => type switch
    {
        NumberValueType.GameVariable => Round(GetVariable(baseEvent)),
        NumberValueType.Preferences => Round(FloatValue.ReadPreference(name, isInt)),
        NumberValueType.Formula => GetFormula(baseEvent),
        _ => FloatValue.TryClock(type, offset, isUTC, out float time) ? Round(time) : 0,
    };

    /// <summary>A one-line summary for the data editor.</summary>
    public string GetInfoText() => type switch
    {
        NumberValueType.Value => ValueText(false),
        NumberValueType.Random => ValueText(false) + "~" + ValueText(true),
        NumberValueType.GameVariable or NumberValueType.Preferences => name + " (" + type + ")",
        _ => type.ToString(),
    };

    /// <summary>The constant, or with <paramref name="upper"/> the random range's upper bound, as text.</summary>
    protected abstract string ValueText(bool upper);

    protected float Round(float result) => ValueHelper.GetRounded(result, rounding);

    private float GetVariable(BaseEvent baseEvent)
    {
        switch (origin)
        {
            case VariableOrigin.Local:
                return baseEvent.Variables.GetFloat(name);
            case VariableOrigin.Global:
                return Halvex.Game.Variables.GetFloat(name);
            case VariableOrigin.Object when !useObject:
                return Halvex.Game.Scene.GetObjectVariables(objectID).GetFloat(name);
            case VariableOrigin.Object:
                if (fromObject == null)
                {
                    baseEvent.ReportMissingValue("fromObject");
                    return 0;
                }
                return VariableHandler.GetMultiFloat(name, ObjectHandlers(fromObject, baseEvent), multiVariableUseType);
            case VariableOrigin.Selected:
                if (selectedKey == null)
                {
                    baseEvent.ReportMissingValue("selectedKey");
                    return 0;
                }
                object? selected = baseEvent.SelectedData.Get(selectedKey.GetValue());
                return VariableHandler.GetMultiFloat(name, SelectedDataHelper.GetVariableHandlers(selected), multiVariableUseType);
            default:
                return 0;
        }
    }

    // The first object-variables component of each found object, on it or its children.
    private static List<VariableHandler> ObjectHandlers(EventObjectSetting setting, BaseEvent baseEvent)
    {
        List<VariableHandler> handlers = [];
        foreach (Engine.Objects.GameObject obj in setting.GetObject(baseEvent))
        {
            if (obj.GetComponentInChildren<ObjectVariablesComponent>() is { } component)
            {
                handlers.Add(component.GetHandler());
            }
        }
        return handlers;
    }

    private float GetFormula(BaseEvent baseEvent)
    {
        if (userObject == null || targetObject == null)
        {
            baseEvent.ReportMissingValue(userObject == null ? "userObject" : "targetObject");
            return 0;
        }
        Combatant? user = userObject.GetFirstCombatant(baseEvent);
        Combatant? target = targetObject.GetFirstCombatant(baseEvent);
        if (user == null || target == null)
        {
            return 0;
        }
        var call = FormulaCall.Rent(initialValue, user, target, baseEvent.Variables, baseEvent.SelectedData);
        try
        {
            return Round(FloatValue.CalculateFormula(formulaID, call));
        }
        finally
        {
            FormulaCall.Return(call);
        }
    }
}
