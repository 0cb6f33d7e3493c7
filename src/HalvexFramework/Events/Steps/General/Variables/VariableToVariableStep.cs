/*
 * Reads a variable of one chosen type from a source handler and writes it under another key to a
 * list of target handlers. Execute finds the source first, then the targets, and calls Copy once
 * for each target. The source and target sides have parallel sets of fields, so the two can use
 * different origins, objects and keys. The event goes on at next whether or not anything was
 * copied.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Copies one variable from a single source handler into every handler of the target origin.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class VariableToVariableStep : BaseEventStep
{
    /// <summary>
    /// Names both the typed getter on the source and the Set overload on the target, so one setting
    /// governs the two sides.
    /// </summary>
    public GameVariableType type = GameVariableType.String;

    public VariableOrigin origin = VariableOrigin.Global;

    public StringValue? selectedKey;

    public bool useObject = true;

    public EventObjectSetting? variableObject;

    public string objectID = string.Empty;

    public StringValue key = new();

    public VariableOrigin targetOrigin = VariableOrigin.Global;

    public StringValue? targetSelectedKey;

    public bool targetUseObject = true;

    public EventObjectSetting? targetVariableObject;

    public string targetObjectID = string.Empty;

    public StringValue targetKey = new();

    public override void Execute(BaseEvent baseEvent)
    {
        VariableHandler? source = EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, variableObject, objectID, "variableObject");
        // Without a source the targets are not looked up and keep their values.
        if (source != null)
        {
            string from = key.GetValue();
            List<VariableHandler> targets = EventVariables.GetHandlers(baseEvent, targetOrigin, targetSelectedKey, targetUseObject,
                targetVariableObject, targetObjectID, "targetVariableObject", "targetSelectedKey");
            foreach (VariableHandler target in targets)
            {
                // The target key is resolved anew for each target, while the source key is
                // resolved once before the loop.
                Copy(source, from, target, targetKey.GetValue());
            }
        }
        baseEvent.StepFinished(next);
    }

    private void Copy(VariableHandler source, string from, VariableHandler target, string to)
    {
        // No conversion happens between types: with Float, the source is asked by GetFloat and the
        // target gets a float. A type without a case here copies nothing.
        switch (type)
        {
            case GameVariableType.String:
                target.Set(to, source.GetString(from));
                break;
            case GameVariableType.Bool:
                target.Set(to, source.GetBool(from));
                break;
            case GameVariableType.Float:
                target.Set(to, source.GetFloat(from));
                break;
            case GameVariableType.Vector3:
                target.Set(to, source.GetVector3(from));
                break;
        }
    }

    public override string GetNodeDetails() => origin + " " + key.GetInfoText() + " > " + targetOrigin + " " + targetKey.GetInfoText();
}
