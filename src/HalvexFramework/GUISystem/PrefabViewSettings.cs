using Engine.Content;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The defaults of template-object views: camera, placement and background, with the parent of all view objects and
/// the pool of released render textures.
/// </summary>
public class PrefabViewSettings : BaseData
{
    public const string ParentName = "_PrefabView";

    public PrefabViewCameraSettings camera = new();
    public PrefabViewPrefabSettings prefab = new();
    public PrefabViewBackgroundSettings background = new();

    private Transform? parent;
    private readonly Dictionary<RenderTexture, Queue<RenderTexture>> renderTextures = [];

    /// <summary>The view settings in force: the menu settings'.</summary>
    public static PrefabViewSettings Current => Halvex.GUI.Settings.prefabView;

    /// <summary>The parent of every view object, made on first use under the core's persistent object.</summary>
    public Transform Parent
    {
        get
        {
            if (parent == null || EngineObject.IsMissing(parent.gameObject))
            {
                var holder = new GameObject(ParentName);
                if (HalvexCore.Instance.GameObject is { } core && !EngineObject.IsMissing(core))
                {
                    holder.transform.SetParent(core.transform, false);
                }
                else
                {
                    EngineObject.DontDestroyOnLoad(holder);
                }
                parent = holder.transform;
            }
            return parent;
        }
    }

    /// <summary>A released texture of the template, or none (also for no template).</summary>
    public RenderTexture? GetRenderTexture(RenderTexture? template) =>
        template != null && renderTextures.TryGetValue(template, out Queue<RenderTexture>? queue) && queue.TryDequeue(out RenderTexture? texture)
            ? texture
            : null;

    /// <summary>Releases the texture's memory and keeps it for the next view of the same template.</summary>
    public void ReturnRenderTexture(RenderTexture? template, RenderTexture? texture)
    {
        if (template == null || texture == null)
        {
            return;
        }
        texture.Release();
        if (!renderTextures.TryGetValue(template, out Queue<RenderTexture>? queue))
        {
            queue = new Queue<RenderTexture>();
            renderTextures[template] = queue;
        }
        queue.Enqueue(texture);
    }
}
