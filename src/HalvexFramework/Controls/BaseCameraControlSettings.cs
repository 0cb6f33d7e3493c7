using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>A camera control's values, copied into the control of type <typeparamref name="T"/> the camera gets.</summary>
public abstract class BaseCameraControlSettings<T> : BaseData
    where T : BaseCameraControl
{
    /// <summary>Registers the camera's control; only one the camera lacks is given these values.</summary>
    public void Setup(GameObject? camera)
    {
        if (EngineObject.IsMissing(camera))
        {
            return;
        }
        T? control = camera.GetComponent<T>();
        if (control == null)
        {
            control = camera.AddComponent<T>();
            CopyTo(control);
        }
        Halvex.Control.AddCameraControl(control);
    }

    /// <summary>Gives a newly added control these values.</summary>
    protected abstract void CopyTo(T control);
}
