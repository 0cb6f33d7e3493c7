/*
 * Keeps one image's bounds and colour and moves each toward a target over time, the two fades
 * running independently. Creating it registers it with the GUI handler under its layer and id; on
 * the retained path it also builds a UI object there. The Set methods change a value at once and
 * stop its fade, the FadeTo methods only record start and target, and Tick advances them. The
 * retained object is then updated in place, while ShowGUI draws from a cached label that is
 * dropped whenever the bounds change.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>An image an event shows on a GUI layer under an id, with timed colour and bounds changes.</summary>
public class ImageFader
{
    private static readonly GUIStyle NoStyle = GUIStyle.none;

    private readonly int id;
    private readonly BaseImage image;
    private Rect bounds;
    private Rect boundsStart;
    /// <summary>
    /// Target minus start for each component, so start plus distance is the end of the fade.
    /// </summary>
    private Rect boundsDistance;
    private bool isFadingPosition;
    /// <summary>
    /// Seconds passed in the position fade; the field below holds its full length.
    /// </summary>
    private float timePosition;
    private float timePosition2;
    private Interpolate.Function? interpolation;
    private Color color = Color.white;
    private Color colorStart = Color.white;
    private FadeColorSettings? fadeColorSettings;
    private bool isFadingColor;
    private float timeColor;
    private ImageLabel? label;
    /// <summary>
    /// Null on the legacy path, before an object is made and after ClearObject, so each use checks
    /// it first.
    /// </summary>
    private Image? imageComp;

    /// <summary>Shows the image on the layer, replacing one shown there under the id.</summary>
    public ImageFader(int layer, int id, BaseImage image, Rect bounds, Color color)
    {
        this.id = id;
        this.image = image;
        this.bounds = bounds;
        this.color = color;
        GUIHandler gui = Halvex.GUI;
        // Comes after the fields are set, because the handler receives this object here.
        gui.AddImage(layer, id, this);
        if (gui.IsNewUI)
        {
            CreateObject(gui.GetLayerImageObject(layer));
        }
    }

    public int ID => id;

    public Rect Bounds => bounds;

    public Color Color => color;

    public void CreateObject(Engine.Objects.GameObject? parent)
    {
        if (parent == null || image.Create(bounds) is not { } made)
        {
            return;
        }
        imageComp = made.CreateObject(parent);
        imageComp.gameObject.name = "Image " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        imageComp.color = color;
    }

    /// <summary>
    /// Also ends a running position fade. A retained object is not moved here but by the next Tick,
    /// which writes the bounds even when nothing fades.
    /// </summary>
    public void SetPosition(Rect newBounds)
    {
        bounds = newBounds;
        isFadingPosition = false;
        label = null;
    }

    public void FadeToPosition(Rect target, EaseType easing, float time)
    {
        // Starts from the bounds of this moment, so a fade begun during another continues without
        // a jump. From x 100 to a target of 300 the distance is 200.
        boundsStart = bounds;
        interpolation = Interpolate.Ease(easing);
        boundsDistance = new Rect(target.x - bounds.x, target.y - bounds.y, target.width - bounds.width, target.height - bounds.height);
        timePosition = 0;
        timePosition2 = time;
        isFadingPosition = true;
    }

    public void SetColor(Color newColor)
    {
        color = newColor;
        isFadingColor = false;
        if (imageComp != null)
        {
            // Written here because Tick passes the colour on only while a colour fade runs.
            imageComp.color = color;
        }
    }

    public void FadeToColor(FadeColorSettings settings)
    {
        fadeColorSettings = settings;
        colorStart = color;
        // Passed by reference, so the settings can replace the current colour as the start. The
        // shown colour itself stays until the next Tick.
        settings.GetStart(ref colorStart);
        isFadingColor = true;
        timeColor = 0;
    }

    public virtual void Tick(float t)
    {
        if (isFadingColor && fadeColorSettings != null)
        {
            timeColor += t;
            if (fadeColorSettings.Fade(ref color, colorStart, timeColor))
            {
                isFadingColor = false;
            }
            // Runs after the fade may have ended, so the last colour still reaches the object.
            if (imageComp != null)
            {
                imageComp.color = color;
            }
        }
        if (isFadingPosition)
        {
            timePosition += t;
            // A time of zero or less goes straight to the target on the first Tick and never
            // reaches the interpolation.
            if (timePosition2 <= 0 || timePosition >= timePosition2)
            {
                // Sets the exact end instead of an eased value, so overshooting the time does no
                // harm: start 100 and distance 200 give 300 even if the last step runs past the
                // end.
                bounds = new Rect(boundsStart.x + boundsDistance.x, boundsStart.y + boundsDistance.y,
                    boundsStart.width + boundsDistance.width, boundsStart.height + boundsDistance.height);
                isFadingPosition = false;
            }
            else
            {
                bounds = new Rect(Step(boundsStart.x, boundsDistance.x, bounds.x), Step(boundsStart.y, boundsDistance.y, bounds.y),
                    Step(boundsStart.width, boundsDistance.width, bounds.width), Step(boundsStart.height, boundsDistance.height, bounds.height));
            }
            label = null;
        }
        if (imageComp != null)
        {
            // The y is negated because bounds count downward and the anchored position upward: a y
            // of 50 becomes -50.
            imageComp.rectTransform.anchoredPosition = new Vector2(bounds.x, -bounds.y);
            imageComp.rectTransform.sizeDelta = new Vector2(bounds.width, bounds.height);
        }
    }

    // Components that do not move keep their value.
    private float Step(float start, float distance, float current) =>
        distance != 0 ? Interpolate.Ease(interpolation, start, distance, timePosition, timePosition2) : current;

    /// <summary>Draws the image on the legacy path; its label is made again only after the bounds change.</summary>
    public virtual void ShowGUI()
    {
        // The colour is applied through the GUI colour and not stored in the label, so colour
        // fades need no new label.
        label ??= image.Create(bounds);
        if (label == null)
        {
            return;
        }
        Color previous = GUI.color;
        GUI.color = color;
        label.Show(NoStyle);
        GUI.color = previous;
    }

    /// <summary>Removes the image's UI object.</summary>
    public virtual void ClearObject()
    {
        if (imageComp != null)
        {
            EngineWrapper.Destroy(imageComp.gameObject);
            // Cleared so that a second call, or a later Tick or SetColor, does not touch the
            // destroyed object.
            imageComp = null;
        }
    }
}
