using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>The camera of a template-object view: its template, where it stands from the target and what it renders into.</summary>
public class PrefabViewCameraSettings : BaseData
{
    /// <summary>Template of the camera object; it must carry a camera on its root to render anything.</summary>
    public GameObject? prefab;

    public Vector3 offset = new(0, 0, 2);

    /// <summary>The offset turns and scales with the target; otherwise it is added to the target's position.</summary>
    public bool localSpace = true;

    /// <summary>Turn the camera to the target when it is made.</summary>
    public bool lookAt = true;

    /// <summary>Size and depth of the texture; without one the view shows nothing.</summary>
    public RenderTexture? renderTexture;

    /// <summary>A pooled texture of the template, else a new one like it; none without a template.</summary>
    public RenderTexture? CreateTexture()
    {
        if (renderTexture == null)
        {
            return null;
        }
        return PrefabViewSettings.Current.GetRenderTexture(renderTexture) ?? new RenderTexture(renderTexture);
    }

    /// <summary>The camera object at the target, looking at it and rendering into the texture; none without a template.</summary>
    public GameObject? CreateCamera(Transform target, RenderTexture? texture)
    {
        if (prefab == null)
        {
            return null;
        }
        GameObject instance = EngineWrapper.Instantiate(prefab, TargetPosition(target), Quaternion.identity);
        instance.transform.SetParent(PrefabViewSettings.Current.Parent, true);
        if (lookAt)
        {
            instance.transform.LookAt(target);
        }
        if (instance.GetComponent<Camera>() is { } camera)
        {
            camera.targetTexture = texture;
        }
        return instance;
    }

    /// <summary>Places the camera at the target again without turning it.</summary>
    public void SetCameraPosition(GameObject camera, Transform target) => camera.transform.position = TargetPosition(target);

    private Vector3 TargetPosition(Transform target) => localSpace ? target.TransformPoint(offset) : target.position + offset;
}
