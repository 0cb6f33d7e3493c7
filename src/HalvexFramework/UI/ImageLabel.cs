/*
 * Shows one image in two ways: drawn directly through the immediate GUI, or as an Image object
 * under a parent. The constructors and Update overloads fill the same fields, and useTexCoords and
 * material then choose between the drawing calls. Show and ShowAt lead to Draw, while CreateObject
 * builds the object, keeps it and registers it with the box's component. ChangeX and ChangeY move
 * the bounds and the object together, and NewUITyping switches the kept object on or off.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.UI;

/// <summary>An image: fitted into its bounds, a part of it, or drawn with a material. It counts as one character in typing.</summary>
public class ImageLabel : BaseLabel
{
    /// <summary>
    /// When null, Draw does nothing, though CreateObject still makes an image object.
    /// </summary>
    public Texture? image;
    /// <summary>
    /// Used by Draw only when neither a material nor texture coordinates are set.
    /// </summary>
    public ScaleMode scaleMode = ScaleMode.StretchToFill;
    public bool alphaBlend = true;

    /// <summary>Width over height for the legacy fitting; 0 takes the image's own.</summary>
    public float imageAspect;

    /// <summary>
    /// When set, it takes the place of scaleMode, alphaBlend and imageAspect in drawing.
    /// </summary>
    public Material? material;

    /// <summary>Whether only <see cref="texCoords"/> of the image are drawn.</summary>
    public bool useTexCoords;

    /// <summary>The part drawn, in 0..1 with (0, 0) at the image's bottom left.</summary>
    public Rect texCoords = new(0, 0, 1, 1);

    /// <summary>
    /// The object made by the registering CreateObject; null until then, which makes NewUITyping do
    /// nothing.
    /// </summary>
    private Image? uiImage;

    /// <summary>An empty label for one of the updates to fill, as the constructor of its arguments would.</summary>
    internal ImageLabel()
    {
    }

    public ImageLabel(Texture? image, Rect bounds)
    {
        Update(image, bounds);
    }

    public ImageLabel(Texture? image, Rect bounds, ScaleMode scaleMode, bool alphaBlend, float imageAspect)
    {
        Update(image, bounds, scaleMode, alphaBlend, imageAspect);
    }

    public ImageLabel(Texture? image, Rect bounds, Rect texCoords, bool alphaBlend)
    {
        Update(image, bounds, texCoords, alphaBlend);
    }

    public ImageLabel(Texture? image, Rect bounds, Material? material)
    {
        Update(image, bounds, material);
    }

    public ImageLabel(Texture? image, Rect bounds, Rect texCoords, Material? material)
    {
        Update(image, bounds, texCoords, material);
    }

    /// <summary>Every field back as a new empty label has it.</summary>
    internal void Renew()
    {
        // Needed before a label is used again, because each Update sets only some fields: a
        // material from the last use would otherwise still decide how the new image is drawn. The
        // image object is only let go of here, not destroyed.
        RenewBase();
        image = null;
        scaleMode = ScaleMode.StretchToFill;
        alphaBlend = true;
        imageAspect = 0;
        material = null;
        useTexCoords = false;
        texCoords = new Rect(0, 0, 1, 1);
        uiImage = null;
    }

    public void Update(Texture? image, Rect bounds)
    {
        this.image = image;
        this.bounds = bounds;
        // Turns off part drawing but leaves texCoords, material and the fitting fields as they
        // were.
        useTexCoords = false;
    }

    public void Update(Texture? image, Rect bounds, ScaleMode scaleMode, bool alphaBlend, float imageAspect)
    {
        // Sets the image and bounds and clears useTexCoords. A material set earlier stays and
        // would make Draw pass over the three values below.
        Update(image, bounds);
        this.scaleMode = scaleMode;
        this.alphaBlend = alphaBlend;
        this.imageAspect = imageAspect;
    }

    public void Update(Texture? image, Rect bounds, Rect texCoords, bool alphaBlend)
    {
        this.image = image;
        this.bounds = bounds;
        this.texCoords = texCoords;
        this.alphaBlend = alphaBlend;
        // Without this flag the coordinates would be stored but not used.
        useTexCoords = true;
    }

    public void Update(Texture? image, Rect bounds, Material? material)
    {
        Update(image, bounds);
        this.material = material;
    }

    public void Update(Texture? image, Rect bounds, Rect texCoords, Material? material)
    {
        this.image = image;
        this.bounds = bounds;
        this.texCoords = texCoords;
        this.material = material;
        useTexCoords = true;
    }

    public override bool DrawsFromLayout => true;

    public override int Length => 1;

    /// <summary>
    /// The style plays no part, since an image has no text to format.
    /// </summary>
    public override void Show(GUIStyle guiStyle) => Draw(bounds);

    /// <summary>
    /// An image cannot be shown in part, so the length is ignored and the whole of it is drawn.
    /// </summary>
    public override void Show(GUIStyle guiStyle, int length) => Draw(bounds);

    /// <summary>
    /// The position is an offset added to the bounds, which stay unchanged: bounds at x 10 shown at
    /// x 5 are drawn at 15.
    /// </summary>
    public override void ShowAt(Vector2 position, GUIStyle guiStyle) =>
        Draw(new Rect(bounds.x + position.x, bounds.y + position.y, bounds.width, bounds.height));

    /// <summary>The engine's GUI has one pass a frame, its repaint pass, so material drawing needs no pass check.</summary>
    public void Draw(Rect rect)
    {
        if (image == null)
        {
            return;
        }
        if (!useTexCoords)
        {
            if (material != null)
            {
                GUI.DrawTexture(rect, image, material);
            }
            else
            {
                GUI.DrawTexture(rect, image, scaleMode, alphaBlend, imageAspect);
            }
        }
        else if (material != null)
        {
            GUI.DrawTextureWithTexCoords(rect, image, texCoords, material);
        }
        else
        {
            GUI.DrawTextureWithTexCoords(rect, image, texCoords, alphaBlend);
        }
    }

    public override void ChangeX(float add)
    {
        bounds.x += add;
        // The bounds serve direct drawing and the object has its own place, so both must move by
        // the same amount.
        MoveObject(add, 0);
    }

    public override void ChangeY(float add)
    {
        bounds.y += add;
        MoveObject(0, add);
    }

    /// <summary>
    /// Builds the object and keeps it for later moving and typing. Without a box or its component
    /// the object is still made and kept, just not registered.
    /// </summary>
    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
        MultiContent.LabelShowChanged();
        Image created = CreateObject(parent);
        uiImage = created;
        rectTransform = created.rectTransform;
        SetNoFlash(created.gameObject, addNoFlash);
        if (box?.uiComponent is { } component)
        {
            if (poolUnregister)
            {
                component.AddImageLabelUnregister(created);
            }
            else
            {
                component.AddImageLabel(created);
            }
        }
    }

    /// <summary>Only creates the image object, neither kept nor registered.</summary>
    public Image CreateObject(GameObject? parent)
    {
        if (material != null)
        {
            // This changes the material itself, so whatever else uses the same material object
            // gets this image as its main texture too.
            material.mainTexture = image;
        }
        return useTexCoords
            ? UIHelper.CreateImage(image, material, texCoords, bounds, parent)
            : UIHelper.CreateImage(image, material, bounds, parent);
    }

    /// <summary>
    /// Only show matters, because the image appears or vanishes as a whole whatever the length. The
    /// object stays in place and just its drawing is switched.
    /// </summary>
    public override void NewUITyping(int length, bool show)
    {
        if (uiImage != null && rectTransform != null)
        {
            MultiContent.LabelShowChanged();
            uiImage.enabled = show;
        }
    }
}
