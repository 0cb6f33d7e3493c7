using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>The background object behind a template-object view.</summary>
public class PrefabViewBackgroundSettings : BaseData
{
    /// <summary>Template of the background; none means no background.</summary>
    public GameObject? prefab;

    public Vector3 offset = Vector3.zero;
    public bool localSpace = true;

    /// <summary>Kept with the data; backgrounds stand unturned, as their templates are made.</summary>
    public Vector3 rotation = Vector3.zero;

    /// <summary>The background at the target on the view layer; none without a template.</summary>
    public GameObject? CreateBackground(Transform target)
    {
        if (prefab == null)
        {
            return null;
        }
        PrefabViewSettings view = PrefabViewSettings.Current;
        GameObject instance = EngineWrapper.Instantiate(prefab, TargetPosition(target), Quaternion.identity);
        instance.transform.SetParent(view.Parent, true);
        PrefabViewPrefabSettings.SetLayer(instance, view.prefab.viewLayer, view.prefab.setChildLayers);
        return instance;
    }

    public void SetBackgroundPosition(GameObject background, Transform target) => background.transform.position = TargetPosition(target);

    private Vector3 TargetPosition(Transform target) => localSpace ? target.TransformPoint(offset) : target.position + offset;
}
