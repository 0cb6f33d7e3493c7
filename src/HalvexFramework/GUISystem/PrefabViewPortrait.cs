using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A typed portrait that shows its image or renders a template object live through its view, made on first use; a
/// portrait that renders has no image before its view exists.
/// </summary>
public abstract class PrefabViewPortrait : BasePortrait, ITypedPortrait
{
    public int typeID;

    /// <summary>Render a template object instead of showing the image.</summary>
    public bool usePrefabView;

    /// <summary>The portrait names its own template object; otherwise its owner supplies one at run time.</summary>
    public bool setPrefab;

    public GameObject? prefab;

    /// <summary>Euler rotation of the rendered instance.</summary>
    public Vector3 rotation;

    /// <summary>Path of the instance's child the camera aims at; empty aims at the instance.</summary>
    public string childName = string.Empty;

    /// <summary>Use the portrait's own camera settings instead of the menu settings' default.</summary>
    public bool ownCamera;

    public PrefabViewCameraSettings? camera;

    /// <summary>Use the portrait's own background settings instead of the menu settings' default.</summary>
    public bool ownBackground;

    public PrefabViewBackgroundSettings? background;

    /// <summary>Shown when the portrait does not render a template object.</summary>
    public Texture? image;

    private PrefabViewInstance? prefabViewInstance;

    int ITypedPortrait.PortraitTypeID
    {
        get => typeID;
        set => typeID = value;
    }

    /// <summary>Whether the owner may give the portrait its template object.</summary>
    public bool CanSetPrefab => usePrefabView && !setPrefab;

    /// <summary>The template object rendered: the portrait's own, or the one its owner handed to its view.</summary>
    public GameObject? ViewPrefab => setPrefab ? prefab : prefabViewInstance?.UsedPrefab ?? prefab;

    /// <summary>The own camera settings when set, else the menu settings' default.</summary>
    public PrefabViewCameraSettings Camera => ownCamera && camera != null ? camera : PrefabViewSettings.Current.camera;

    /// <summary>The own background settings when set, else the menu settings' default.</summary>
    public PrefabViewBackgroundSettings Background => ownBackground && background != null ? background : PrefabViewSettings.Current.background;

    /// <summary>The view, made on first use.</summary>
    public PrefabViewInstance PrefabView => prefabViewInstance ??= CreateView();

    /// <summary>The view's texture while rendering (none before the view exists); the image otherwise.</summary>
    public override Texture? Image => usePrefabView ? prefabViewInstance?.Image : image;

    /// <summary>Hands the owner's template object to the view of a portrait that does not name its own.</summary>
    public void SetPrefab(GameObject? template)
    {
        if (CanSetPrefab && template != null)
        {
            PrefabView.SetPrefab(template);
        }
    }

    public override void Init()
    {
        if (usePrefabView && Engine.Runtime.Application.isPlaying)
        {
            PrefabView.Init();
        }
    }

    public override void Clear()
    {
        if (usePrefabView)
        {
            prefabViewInstance?.Clear();
        }
    }

    /// <summary>The kind's own view.</summary>
    protected virtual PrefabViewInstance CreateView() => new(this);
}
