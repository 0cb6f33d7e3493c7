using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>
/// The variable-origin rule of steps: which variable handlers an origin with its selected-data key, object
/// setting and object id selects for the running event. A nested setting the origin needs but the data lacks
/// selects nothing and is reported once for the step.
/// </summary>
public static class EventVariables
{
    /// <summary>
    /// The multiple reading: the one handler of Local, Global and stored object variables; every object-variables
    /// component on every found object and its active children; every handler of the selected data.
    /// </summary>
    public static List<VariableHandler> GetHandlers(BaseEvent baseEvent, VariableOrigin origin, StringValue? selectedKey,
        bool useObject, EventObjectSetting? objects, string objectID, string objectField, string selectedField = "selectedKey")
    {
        var result = new List<VariableHandler>();
        switch (origin)
        {
            case VariableOrigin.Local:
                result.Add(baseEvent.Variables);
                break;
            case VariableOrigin.Global:
                result.Add(Halvex.Game.Variables);
                break;
            case VariableOrigin.Object when !useObject:
                result.Add(Halvex.Game.Scene.GetObjectVariables(objectID));
                break;
            case VariableOrigin.Object:
                if (objects == null)
                {
                    baseEvent.ReportMissingValue(objectField, "no variables are used");
                    break;
                }
                foreach (GameObject obj in objects.GetObject(baseEvent))
                {
                    AddObjectHandlers(obj, result);
                }
                break;
            case VariableOrigin.Selected:
                if (Selected(baseEvent, selectedKey, selectedField) is { } selected)
                {
                    result.AddRange(SelectedDataHelper.GetVariableHandlers(selected));
                }
                break;
        }
        return result;
    }

    /// <summary>
    /// The single reading: the one handler of Local, Global and stored object variables; the first component of
    /// the first found object that carries one on itself or its children; the first handler of the selected data.
    /// </summary>
    public static VariableHandler? GetHandler(BaseEvent baseEvent, VariableOrigin origin, StringValue? selectedKey,
        bool useObject, EventObjectSetting? objects, string objectID, string objectField)
    {
        switch (origin)
        {
            case VariableOrigin.Local:
                return baseEvent.Variables;
            case VariableOrigin.Global:
                return Halvex.Game.Variables;
            case VariableOrigin.Object when !useObject:
                return Halvex.Game.Scene.GetObjectVariables(objectID);
            case VariableOrigin.Object:
                if (objects == null)
                {
                    baseEvent.ReportMissingValue(objectField, "no variables are used");
                    return null;
                }
                foreach (GameObject obj in objects.GetObject(baseEvent))
                {
                    if (ComponentHelper.GetInChildren<ObjectVariablesComponent>(obj) is { } component)
                    {
                        return component.GetHandler();
                    }
                }
                return null;
            case VariableOrigin.Selected:
                return Selected(baseEvent, selectedKey, "selectedKey") is { } selected ? SelectedDataHelper.GetFirstVariableHandler(selected) : null;
            default:
                return null;
        }
    }

    /// <summary>The handlers of every object-variables component on the object and its active children, in order.</summary>
    public static void AddObjectHandlers(GameObject? obj, List<VariableHandler> into)
    {
        if (EngineObject.IsMissing(obj))
        {
            return;
        }
        foreach (ObjectVariablesComponent component in obj.GetComponentsInChildren<ObjectVariablesComponent>())
        {
            into.Add(component.GetHandler());
        }
    }

    /// <summary>Changes the number under the key of every handler of the origin; the key is read anew for each handler.</summary>
    public static void ChangeFloat(BaseEvent baseEvent, VariableOrigin origin, StringValue? selectedKey, bool useObject,
        EventObjectSetting? fromObject, string objectID, StringValue key, float number, FormulaOperator floatOperator)
    {
        foreach (VariableHandler handler in GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            handler.ChangeFloat(key.GetValue(), number, floatOperator);
        }
    }

    /// <summary>
    /// Stores a dynamic value in every handler of the origin: texts, booleans, whole numbers (as numbers), numbers
    /// and 3D vectors; anything else, and none, stores nothing. The key is read anew for each handler.
    /// </summary>
    public static void StoreValue(BaseEvent baseEvent, VariableOrigin origin, StringValue? selectedKey, bool useObject,
        EventObjectSetting? objects, string objectID, StringValue key, object? value)
    {
        if (value is not (string or bool or int or float or Engine.Mathematics.Vector3))
        {
            return;
        }
        foreach (VariableHandler handler in GetHandlers(baseEvent, origin, selectedKey, useObject, objects, objectID, "variableObject"))
        {
            string name = key.GetValue();
            switch (value)
            {
                case string text:
                    handler.Set(name, text);
                    break;
                case bool flag:
                    handler.Set(name, flag);
                    break;
                case int whole:
                    handler.Set(name, (float)whole);
                    break;
                case float number:
                    handler.Set(name, number);
                    break;
                case Engine.Mathematics.Vector3 vector:
                    handler.Set(name, vector);
                    break;
            }
        }
    }

    private static object? Selected(BaseEvent baseEvent, StringValue? selectedKey, string field)
    {
        if (selectedKey == null)
        {
            baseEvent.ReportMissingValue(field, "no variables are used");
            return null;
        }
        return baseEvent.SelectedData.Get(selectedKey.GetValue());
    }
}
