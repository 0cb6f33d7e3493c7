using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>The look camera's values, copied into a <see cref="SmoothLookAt"/> the camera gets.</summary>
public class LookCameraSettings : BaseData
{
    public string onChild = string.Empty;

    public bool smooth = true;

    public float damping = 6;

    public void Setup(GameObject? camera)
    {
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        SmoothLookAt? control = camera.GetComponent<SmoothLookAt>();
        if (control == null)
        {
            control = camera.AddComponent<SmoothLookAt>();
            control.onChild = onChild;
            control.smooth = smooth;
            control.damping = damping;
        }
        Halvex.Control.AddCameraControl(control);
    }
}
