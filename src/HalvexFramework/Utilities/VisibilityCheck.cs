using Engine.Mathematics;

namespace HalvexFramework.Utilities;

public class VisibilityCheck : BaseData
{
    public VisibilityCheckType type = VisibilityCheckType.RendererIsVisible;

    // Widens the viewport test per axis.
    public Vector3 viewportPadding = Vector3.zero;
}
