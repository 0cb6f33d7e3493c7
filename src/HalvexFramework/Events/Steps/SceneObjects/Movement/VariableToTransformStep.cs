/*
 * Reads one vector variable from a single handler and writes it to the position, rotation or scale
 * of the selected objects. When no handler is available the objects stay as they are, and the
 * event goes on at next either way.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the objects' position, rotation or scale from a vector variable of one handler.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class VariableToTransformStep : BaseEventStep
{
    public EventObjectSetting originObject = new();
    public TransformVectorOrigin valueOrigin = TransformVectorOrigin.Position;
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();

    public override void Execute(BaseEvent baseEvent)
    {
        // Object variables by id are read only when the scene kept some: reading must not make them.
        bool unkeptObject = origin == VariableOrigin.Object && !useObject && !Halvex.Game.Scene.ObjectVariablesExist(objectID);
        // The flag is tested first so that GetHandler is not called for object variables the scene
        // does not hold; asking for them would create them.
        if (!unkeptObject && EventVariables.GetHandler(baseEvent, origin, selectedKey, useObject, fromObject, objectID, nameof(fromObject)) is { } handler)
        {
            // Read once before the loop, so the objects share one value.
            Vector3 vector = handler.GetVector3(key.GetValue());
            foreach (GameObject obj in originObject.GetObject(baseEvent))
            {
                // The selection can contain missing objects, whose transform must not be touched.
                if (!EngineObject.IsMissing(obj))
                {
                    TransformVectors.Set(obj.transform, valueOrigin, vector);
                }
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => originObject.GetInfoText() + ": " + valueOrigin + " = " + key.GetInfoText() + " (" + origin + ")";
}
