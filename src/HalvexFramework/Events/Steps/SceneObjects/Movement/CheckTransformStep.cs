/*
 * Reads one vector from each object's transform and compares its enabled axes with their limits.
 * Execute goes through the objects and stops at the first one that settles the result, Passes
 * joins the three axes, and Axis tests one of them.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Tests the enabled axes of each object's position, rotation or scale against values or ranges.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckTransformStep : BaseEventCheckStep
{
    public EventObjectSetting fromObject = new();
    public Needed needed = Needed.All;
    public TransformVectorOrigin origin = TransformVectorOrigin.Position;
    public bool useLocal;
    public bool useX;
    public VariableValueCheck checkX = VariableValueCheck.IsEqual;
    public EventFloat valueX = new(0);
    public EventFloat? valueX2;
    public bool useY;
    public VariableValueCheck checkY = VariableValueCheck.IsEqual;
    public EventFloat valueY = new(0);
    public EventFloat? valueY2;
    public bool useZ;
    public VariableValueCheck checkZ = VariableValueCheck.IsEqual;
    public EventFloat valueZ = new(0);
    public EventFloat? valueZ2;

    public override void Execute(BaseEvent baseEvent)
    {
        // Tells "all objects passed" apart from "there was no object to test", which would
        // otherwise both reach the end of the loop alike.
        bool tested = false;
        foreach (GameObject obj in fromObject.GetObject(baseEvent))
        {
            if (EngineObject.IsMissing(obj))
            {
                continue;
            }
            tested = true;
            bool passed = Passes(TransformVectors.Get(obj.transform, origin, useLocal), baseEvent);
            // One is settled by the first object that passes, All by the first that fails.
            if (passed == (needed == Needed.One))
            {
                baseEvent.StepFinished(Outlet(passed));
                return;
            }
        }
        // Under All, a list that is empty or holds only missing objects therefore fails; under
        // One, getting here means none passed.
        baseEvent.StepFinished(Outlet(tested && needed == Needed.All));
    }

    /// <summary>
    /// All enabled axes must pass. With no axis enabled, each object passes.
    /// </summary>
    private bool Passes(Vector3 vector, BaseEvent baseEvent) =>
        Axis(useX, vector.x, checkX, valueX, valueX2, baseEvent)
        && Axis(useY, vector.y, checkY, valueY, valueY2, baseEvent)
        && Axis(useZ, vector.z, checkZ, valueZ, valueZ2, baseEvent);

    /// <summary>
    /// A disabled axis passes without reading its limits. With only X enabled, a vector (2, 9, 9)
    /// is judged by the 2 alone.
    /// </summary>
    private static bool Axis(bool use, float value, VariableValueCheck check, EventFloat against, EventFloat? against2, BaseEvent baseEvent) =>
        !use || ValueHelper.CheckVariableValue(value, against.GetValue(baseEvent), against2?.GetValue(baseEvent) ?? 0, check);

    public override string GetNodeDetails() => origin.ToString();
}
