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
        Interpolate.Function? ease = Interpolate.Ease(fadingBack ? interpolateBack : interpolate);
        fadePos = fadingBack
            ? Interpolate.Ease(ease, fadeOffset, -fadeOffset, time, fadeTime)
            : Interpolate.Ease(ease, Vector2.zero, fadeOffset, time, fadeTime);
        if (time >= fadeTime)
        {
            time = 0;
            fadingBack = !fadingBack;
        }
    }

    /// <summary>Retained path: the icon's image object under the parent, not catching the pointer.</summary>
    public GameObject? CreateObject(GameObject? parent)
    {
        if (icon == null)
        {
            return null;
        }
        Image image = UIHelper.CreateImageForce(icon, null, new Rect(0, 0, icon.width, icon.height), parent);
        image.gameObject.name = "Choice Icon";
        UIHelper.AddNonRaycast(image.gameObject);
        return image.gameObject;
    }

    /// <summary>Retained path: the icon object at the selected button, shown only while it lies inside the scrolled content area.</summary>
    public void SetObjectPosition(GameObject? iconObject, bool focused, Vector2 fadePos, Rect buttonBounds, Rect contentBounds, float scrollY)
    {
        if (iconObject == null || icon == null)
        {
            return;
        }
        Rect rect = GetIconRect(buttonBounds, fadePos);
        rect.x += contentBounds.x;
        rect.y += contentBounds.y;
        if (iconObject.GetComponent<RectTransform>() is { } transform)
        {
            transform.anchoredPosition = new Vector2(rect.x, scrollY - rect.y);
        }
        float top = rect.y - scrollY;
        bool shown = (showUnfocused || focused) && top + rect.height >= contentBounds.y && top < contentBounds.yMax;
        if (iconObject.activeSelf != shown)
        {
            iconObject.SetActive(shown);
        }
    }
}
