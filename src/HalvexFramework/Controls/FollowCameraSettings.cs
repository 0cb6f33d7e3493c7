using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>The follow camera's values, copied into a <see cref="SmoothFollow"/> the camera gets.</summary>
public class FollowCameraSettings : BaseData
{
    /// <summary>A child of the target, by path, to follow instead.</summary>
    public string onChild = string.Empty;

    public float distance = 10;

    public float height = 5;

    public float heightDamping = 2;

    public float rotationDamping = 3;

    /// <summary>Registers the camera's follow control; only one the camera lacks is given these values.</summary>
    public void Setup(GameObject? camera)
    {
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        SmoothFollow? control = camera.GetComponent<SmoothFollow>();
        if (control == null)
        {
            control = camera.AddComponent<SmoothFollow>();
            control.onChild = onChild;
            control.distance = distance;
            control.height = height;
            control.heightDamping = heightDamping;
            control.rotationDamping = rotationDamping;
        }
        Halvex.Control.AddCameraControl(control);
    }
}
