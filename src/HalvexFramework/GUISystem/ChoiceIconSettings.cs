using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The icon drawn beside a box's selected choice, with an optional back-and-forth pulse. The pulse's state lives
/// in the content that shows the icon, so one record serves many boxes.
/// </summary>
public class ChoiceIconSettings : BaseData
{
    public Texture? icon;

    /// <summary>The point of the icon placed at the choice's point.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;

    /// <summary>The point of the choice's button where the icon goes.</summary>
    public TextAnchor choiceAnchor = TextAnchor.MiddleLeft;
    public bool showUnfocused;
    public Vector2 offset;
    public bool fadePosition;
    public Vector2 fadeOffset;

    /// <summary>Seconds of one way of the pulse.</summary>
    public float fadeTime = 1;
    public EaseType interpolate = EaseType.Linear;
    public EaseType interpolateBack = EaseType.Linear;

    // Made from the two easings when first needed.
    private Interpolate.Function? fade;
    private Interpolate.Function? fadeBack;

    /// <summary>Where the icon lies for a choice rectangle and a pulse position.</summary>
    public Rect GetIconRect(Rect choiceRect, Vector2 fadePos)
    {
        if (icon == null)
        {
            return default;
        }
        Vector2 point = GUIHelper.GetRectAnchor(choiceRect, choiceAnchor) + offset + fadePos;
        var rect = new Rect(point.x, point.y, icon.width, icon.height);
        GUIHelper.GetRectAnchorReverse(ref rect, icon.width, icon.height, anchor);
        return rect;
    }

    /// <summary>Legacy path: draws the icon at a choice rectangle in screen coordinates.</summary>
    public void Show(Rect choiceRect, Vector2 fadePos)
    {
        if (icon != null)
        {
            GUI.DrawTexture(GetIconRect(choiceRect, fadePos), icon);
        }
    }

    /// <summary>Advances the pulse by t seconds in the caller's state.</summary>
    public void Tick(float t, ref bool fadingBack, ref Vector2 fadePos, ref float time)
    {
        if (!fadePosition || icon == null)
        {
            return;
        }
        time += t;
        fadePos = fadingBack
            ? Interpolate.Ease(fadeBack ??= Interpolate.Ease(interpolateBack), fadeOffset, -fadeOffset, time, fadeTime)
            : Interpolate.Ease(fade ??= Interpolate.Ease(interpolate), Vector2.zero, fadeOffset, time, fadeTime);
        if (time >= fadeTime)
        {
            time = 0;
            fadingBack = !fadingBack;
        }
    }

    /// <summary>Retained path: the icon's image object under the parent, catching no pointer input.</summary>
    public RectTransform CreateObject(GameObject? parent)
    {
        Image image = UIHelper.CreateImageForce(icon, null, new Rect(0, 0, icon?.width ?? 0, icon?.height ?? 0), parent);
        image.gameObject.name = "Choice Icon";
        UIHelper.AddNonRaycast(image.gameObject);
        return image.rectTransform;
    }

    /// <summary>
    /// Retained path: places the icon at the button (in content coordinates) moved by the content bounds; it shows
    /// only while the box has the focus (or always with <see cref="showUnfocused"/>) and while it overlaps the content
    /// bounds vertically after the scroll.
    /// </summary>
    public void SetObjectPosition(RectTransform? iconObject, bool isFocused, Vector2 fadePos, Rect buttonBounds, Rect contentBounds, float scrollY)
    {
        if (iconObject == null || EngineObject.IsMissing(iconObject))
        {
            return;
        }
        Rect rect = GetIconRect(buttonBounds, fadePos);
        rect.x += contentBounds.x;
        rect.y += contentBounds.y;
        iconObject.anchoredPosition = new Vector2(rect.x, scrollY - rect.y);
        float top = rect.y - scrollY;
        bool visible = (showUnfocused || isFocused) && top + rect.height >= contentBounds.y && top < contentBounds.yMax;
        if (iconObject.gameObject.activeSelf != visible)
        {
            iconObject.gameObject.SetActive(visible);
        }
    }
}
