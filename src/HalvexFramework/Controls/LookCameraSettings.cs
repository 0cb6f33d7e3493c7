
namespace HalvexFramework.Controls;

/// <summary>The look camera's values, copied into a <see cref="SmoothLookAt"/> the camera gets.</summary>
public class LookCameraSettings : BaseCameraControlSettings<SmoothLookAt>
{
    public string onChild = string.Empty;

    public bool smooth = true;

    public float damping = 6;

    protected override void CopyTo(SmoothLookAt control)
    {
        control.onChild = onChild;
        control.smooth = smooth;
        control.damping = damping;
    }
}
