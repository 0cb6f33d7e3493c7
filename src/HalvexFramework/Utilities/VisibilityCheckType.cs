/*
 * Selects the test that VisibilityCheck.CheckVisibility runs; unlisted values give false.
 */
namespace HalvexFramework.Utilities;

public enum VisibilityCheckType
{
    RendererIsVisible = 0,
    CameraViewport = 1,
    FrustumPlanes = 2,
}
