
namespace HalvexFramework.Controls;

/// <summary>The follow camera's values, copied into a <see cref="SmoothFollow"/> the camera gets.</summary>
public class FollowCameraSettings : BaseCameraControlSettings<SmoothFollow>
{
    /// <summary>A child of the target, by path, to follow instead.</summary>
    public string onChild = string.Empty;

    public float distance = 10;

    public float height = 5;

    public float heightDamping = 2;

    public float rotationDamping = 3;

    /// <summary>Distance ahead of the walking player the camera looks; 0: none.</summary>
    public float lookAhead;

    protected override void CopyTo(SmoothFollow control)
    {
        control.onChild = onChild;
        control.distance = distance;
        control.height = height;
        control.heightDamping = heightDamping;
        control.rotationDamping = rotationDamping;
        control.lookAhead = lookAhead;
    }
}
