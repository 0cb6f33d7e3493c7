using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.HUD;

namespace HalvexFramework.Behaviours;

/// <summary>
/// Sits on one touch control's UI object: every frame shows the normal or the pressed image and, for axis and
/// joystick controls, moves the shown image with the finger.
/// </summary>
public class ControlHUDElementComponent : Behaviour
{
    public RectTransform? button;
    public RectTransform? pressedButton;
    public HUDControl? setting;

    public void Init(RectTransform? button, RectTransform? pressedButton, HUDControl setting)
    {
        this.button = button;
        this.pressedButton = pressedButton;
        this.setting = setting;
    }

    protected override void Update() => Tick();

    public void Tick()
    {
        if (setting == null)
        {
            return;
        }
        if (setting.IsPressed && setting.usePressed && pressedButton != null)
        {
            Show(pressedButton, button);
            if (setting.IsAxis)
            {
                pressedButton.anchoredPosition = Follow(setting.pImgBounds);
            }
        }
        else if (button != null)
        {
            Show(button, pressedButton);
            if (setting.IsAxis)
            {
                button.anchoredPosition = Follow(setting.imgBounds);
            }
        }
    }

    // The settings measure y downwards, the UI objects upwards.
    private Vector2 Follow(Rect image)
    {
        Vector2 offset = setting!.PositionOffset;
        return new Vector2(offset.x + image.x + setting.axisCenter.x, -(offset.y + image.y + setting.axisCenter.y));
    }

    private static void Show(RectTransform shown, RectTransform? hidden)
    {
        if (!shown.gameObject.activeSelf)
        {
            shown.gameObject.SetActive(true);
            hidden?.gameObject.SetActive(false);
        }
    }
}
