using Engine.Objects;
using Engine.UI;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Sits on one compass marker's UI object: every frame moves it along the strip by its direction and shows it while
/// that direction lies in the compass's shown range.
/// </summary>
public class NavHUDElementComponent : Behaviour
{
    public RectTransform? rectTransform;
    public GameObject? contentObject;
    public NavigationHUDContent? content;
    public HUDNavigation? setting;

    /// <summary>The marker's direction in degrees of yaw; the compass updates it while the target moves.</summary>
    public float degreePosition;

    /// <summary>The look's rectangle relative to the mark's point on the strip.</summary>
    public Engine.Mathematics.Rect lookBounds;

    private bool isVisible = true;

    public void Init(RectTransform rectTransform, GameObject contentObject, NavigationHUDContent content, HUDNavigation? setting, float degreePosition)
    {
        this.rectTransform = rectTransform;
        this.contentObject = contentObject;
        this.content = content;
        this.setting = setting;
        this.degreePosition = degreePosition;
    }

    /// <summary>Whether the marker may be shown at all; a change shows or hides it at once.</summary>
    public bool IsVisible
    {
        get => isVisible;
        set
        {
            if (isVisible != value)
            {
                isVisible = value;
                contentObject?.SetActive(value);
            }
        }
    }

    protected override void Update() => Tick();

    /// <summary>Moves the marker along the strip and shows or hides it by range.</summary>
    public void Tick()
    {
        if (content == null || rectTransform == null)
        {
            return;
        }
        float offset = degreePosition - content.ForwardAngle;
        ValueHelper.SecureRotation2(ref offset);
        Engine.Mathematics.Vector2 position = rectTransform.anchoredPosition;
        position.x = offset * content.OneDegreeWidth + content.HalfWidth;
        rectTransform.anchoredPosition = position;
        if (!isVisible || contentObject == null)
        {
            return;
        }
        bool inRange = (InRange(degreePosition) || InRange(degreePosition + 360) || InRange(degreePosition - 360))
            && content.LiesWhole(position.x, lookBounds);
        if (contentObject.activeSelf != inRange)
        {
            contentObject.SetActive(inRange);
        }
    }

    private bool InRange(float degrees) => degrees >= content!.LeftEnd && degrees <= content.RightEnd;
}
