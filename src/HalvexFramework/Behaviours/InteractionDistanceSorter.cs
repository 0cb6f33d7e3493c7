/*
 * Compares interactions by distance from a world-space point that is computed once and kept. The
 * controller must call UpdatePosition before each sort, or distances are measured from where it
 * stood earlier.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>Orders interactions nearest first from the controller's measuring point.</summary>
public class InteractionDistanceSorter : IComparer<BaseInteraction>
{
    private readonly InteractionController controller;
    private Vector3 position;

    public InteractionDistanceSorter(InteractionController controller)
    {
        this.controller = controller;
        UpdatePosition();
    }

    public Vector3 Position => position;

    public void UpdatePosition() => position = controller.transform.TransformPoint(controller.nearestOffset);

    public int Compare(BaseInteraction? x, BaseInteraction? y)
    {
        // Zero for a missing entry avoids reading its transform but gives no consistent order, so
        // the controller removes such entries before sorting.
        if (x == null || y == null || EngineObject.IsMissing(x) || EngineObject.IsMissing(y))
        {
            return 0;
        }
        bool flat = controller.nearestIgnoreHeightDistance;
        return VectorHelper.Distance(position, x.transform.position, flat)
            .CompareTo(VectorHelper.Distance(position, y.transform.position, flat));
    }
}
