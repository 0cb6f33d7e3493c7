using Engine.Content;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The shared settings of every portrait: an alpha mask and an own position. Keys of the kinds' parts that are not
/// fields here pass through as they were read.
/// </summary>
public abstract class BasePortrait : BaseRetainedData, IPortrait
{
    /// <summary>Draw the image through a mask material.</summary>
    public bool useAlphaMask;

    /// <summary>Use this portrait's own mask material instead of the menu settings' default.</summary>
    public bool useMaterial;

    public Material? maskMaterial;

    /// <summary>The portrait has its own position, before the box's and the menu's.</summary>
    public bool ownPortraitPosition;

    public PortraitPosition? portraitPosition;

    // Run-time copy of the mask material, so changing it for this portrait leaves the shared one alone.
    private Material? material;

    public virtual Texture? Image => null;

    public virtual bool UseAlphaMask => useAlphaMask;

    public virtual bool OwnPortraitPosition => ownPortraitPosition;

    public virtual PortraitPosition? PortraitPosition => portraitPosition;

    /// <summary>The mask material, copied on first use from the own one or else the menu settings' default; none without either.</summary>
    public virtual Material? GetMaterial()
    {
        if (material == null)
        {
            Material? source = useMaterial && maskMaterial != null ? maskMaterial : Halvex.GUI.Settings.defaultMaskMaterial;
            if (source != null)
            {
                material = new Material(source);
            }
        }
        return material;
    }

    public virtual void Init()
    {
    }

    public virtual void Clear()
    {
    }
}
