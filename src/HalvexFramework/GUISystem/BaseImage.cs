using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>An image setting: a texture, or a colour of the colour settings, optionally drawn through an alpha mask.</summary>
public class BaseImage : BaseData
{
    /// <summary>Show <see cref="image"/>; otherwise the colour <see cref="color"/>.</summary>
    public bool useImage;

    public Texture? image;

    /// <summary>An index into the colour settings.</summary>
    public int color;

    public bool useAlphaMask;

    /// <summary>Mask with <see cref="maskMaterial"/> instead of the menu settings' default mask.</summary>
    public bool useMaterial;

    public Material? maskMaterial;

    public ScaleMode scaleMode = ScaleMode.StretchToFill;

    public bool alphaBlend = true;

    /// <summary>Width over height for the scale modes; 0 takes the texture's own.</summary>
    public float imageAspect;

    // The run-time copy of the mask, made on the first masked use.
    private Material? material;

    public Material? Material => material;

    public void CreateMaterial()
    {
        if (material != null)
        {
            return;
        }
        Material? source = useMaterial && maskMaterial != null ? maskMaterial : Halvex.GUI.Settings.defaultMaskMaterial;
        if (source != null)
        {
            material = new Material(source);
        }
    }

    /// <summary>The image's label at the bounds; none for an image setting without its texture.</summary>
    public ImageLabel? Create(Rect bounds)
    {
        Texture? texture = useImage ? image : Halvex.Colors?.Get(color)?.GetTexture();
        if (texture == null)
        {
            return null;
        }
        if (useAlphaMask)
        {
            CreateMaterial();
            return new ImageLabel(texture, bounds, material);
        }
        return useImage
            ? new ImageLabel(texture, bounds, scaleMode, alphaBlend, imageAspect)
            : new ImageLabel(texture, bounds, ScaleMode.StretchToFill, true, 0);
    }

    /// <summary>Legacy path: draws the image into the bounds; the engine's GUI has one pass, its repaint pass.</summary>
    public void Show(Rect bounds)
    {
        Texture? texture = useImage ? image : Halvex.Colors?.Get(color)?.GetTexture();
        if (texture == null)
        {
            return;
        }
        if (useAlphaMask)
        {
            CreateMaterial();
        }
        if (useAlphaMask && material != null)
        {
            GUI.DrawTexture(bounds, texture, material);
        }
        else if (useImage)
        {
            GUI.DrawTexture(bounds, texture, scaleMode, alphaBlend, imageAspect);
        }
        else
        {
            GUI.DrawTexture(bounds, texture);
        }
    }
}
