/*
 * Takes one vector from the transforms of the selected objects and applies it to the variable
 * named by key in each handler the origin settings lead to. The vector is worked out before the
 * loop, so the handlers receive the same value, and the event goes on at next even when no handler
 * is found.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores an object's position, rotation or scale (or the average over all objects) in vector variables.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class TransformToVariableStep : BaseEventStep
{
    public EventObjectSetting originObject = new();
    public bool useCenter;
    public TransformVectorOrigin valueOrigin = TransformVectorOrigin.Position;
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public Vector3Operator vector3Operator = Vector3Operator.Set;
    public bool normalize;

    public override void Execute(BaseEvent baseEvent)
    {
        List<Engine.Objects.GameObject> objects = originObject.GetObject(baseEvent);
        Engine.Mathematics.Vector3 vector = useCenter ? TransformVectors.Average(objects, valueOrigin) : TransformVectors.First(objects, valueOrigin);
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, nameof(fromObject)))
        {
            // The operator is applied by each handler to its own variable, so results may differ
            // between handlers although the vector is the same.
            handler.ChangeVector3(key.GetValue(), vector, vector3Operator, normalize);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + vector3Operator + " " + valueOrigin;
}
