using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A typed portrait that shows its image or renders a template object. The rendering view comes with the
/// template-object views; until it exists a portrait that renders has no image, and its camera and background
/// keys pass through as they were read.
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

    /// <summary>Use the portrait's own background settings instead of the menu settings' default.</summary>
    public bool ownBackground;

    /// <summary>Shown when the portrait does not render a template object.</summary>
    public Texture? image;

    private GameObject? ownerPrefab;

    int ITypedPortrait.PortraitTypeID
    {
        get => typeID;
        set => typeID = value;
    }

    /// <summary>Whether the owner may give the portrait its template object.</summary>
    public bool CanSetPrefab => usePrefabView && !setPrefab;

    /// <summary>The template object rendered: the portrait's own, or the one its owner handed to it.</summary>
    public GameObject? ViewPrefab => setPrefab ? prefab : ownerPrefab;

    /// <summary>The rendered image while rendering, which needs the view; the image otherwise.</summary>
    public override Texture? Image => usePrefabView ? null : image;

    /// <summary>Hands the owner's template object to a portrait that does not name its own.</summary>
    public void SetPrefab(GameObject? template)
    {
        if (CanSetPrefab && template != null)
        {
            ownerPrefab = template;
        }
    }
}
