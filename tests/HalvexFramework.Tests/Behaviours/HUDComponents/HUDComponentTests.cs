using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Behaviours;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Behaviours.HUDComponents;

public sealed class HUDComponentTests : HeadlessFixture
{
    /// <summary>
    /// A strip of the given range centred on the forward angle: 170 with a range of 60 runs from
    /// 140 to 200. One degree is 2 units wide and the centre lies at 100.
    /// </summary>
    private sealed class Compass(float forward, float range) : NavigationHUDContent(new NavigationHUDSetting())
    {
        public override float ForwardAngle => forward;

        public override float LeftEnd => forward - range / 2;

        public override float RightEnd => forward + range / 2;

        public override float OneDegreeWidth => 2;

        public override float HalfWidth => 100;
    }

    private sealed class Touch : HUDControl
    {
        public bool pressed;
        public Vector2 offset;

        public override bool IsPressed => pressed;

        public override Vector2 PositionOffset => offset;
    }

    /// <summary>
    /// The marker starts at height 7 so that tests can see Tick change only the horizontal
    /// position.
    /// </summary>
    private static NavHUDElementComponent Marker(NavigationHUDContent compass, float degrees, out GameObject shown)
    {
        var marker = new GameObject("Marker");
        RectTransform rect = marker.AddComponent<RectTransform>();
        rect.anchoredPosition = new Vector2(0, 7);
        NavHUDElementComponent element = marker.AddComponent<NavHUDElementComponent>();
        shown = marker;
        element.Init(rect, marker, compass, null, degrees);
        return element;
    }

    /// <summary>
    /// Angles wrap to the shorter way round: -170 is the same as 190, 20 degrees right of 170, and
    /// lands at 20 * 2 + 100 = 140. Both ends, 140 and 200, count as in range, while 139 is one
    /// degree outside.
    /// </summary>
    [Theory]
    [InlineData(-170, 20, true)]
    [InlineData(140, -30, true)]
    [InlineData(200, 30, true)]
    [InlineData(139, -31, false)]
    [InlineData(0, -170, false)]
    public void MarkersMoveAlongTheStripAndShowInRange(float degrees, float offset, bool inRange)
    {
        NavHUDElementComponent marker = Marker(new Compass(170, 60), degrees, out GameObject shown);
        marker.Tick();
        Assert.Equal(new Vector2(offset * 2 + 100, 7), marker.rectTransform!.anchoredPosition);
        Assert.Equal(inRange, shown.activeSelf);
    }

    [Fact]
    public void AnInvisibleMarkerMovesButIsNotShownByRange()
    {
        NavHUDElementComponent marker = Marker(new Compass(0, 60), 10, out GameObject shown);
        marker.IsVisible = false;
        Assert.False(shown.activeSelf);
        // 5 degrees lies inside the strip from -30 to 30, so only the visible flag keeps the
        // marker hidden. It still moves, to 5 * 2 + 100 = 110.
        marker.degreePosition = 5;
        marker.Tick();
        Assert.False(shown.activeSelf);
        Assert.Equal(110, marker.rectTransform!.anchoredPosition.x);

        marker.IsVisible = true;
        Assert.True(shown.activeSelf);
        // Setting the flag to the value it already has does nothing, so an object hidden by other
        // means stays hidden.
        shown.SetActive(false);
        marker.IsVisible = true;
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void ObjectsKeepTheirLabelsPerCompass()
    {
        NavHUDComponent component = new GameObject("Target").AddComponent<NavHUDComponent>();
        var first = new Compass(0, 60);
        var second = new Compass(0, 90);
        MultiNavigationHUDContent labels = Look();
        Assert.False(component.HasHUDContent(first));
        component.SetHUDContent(first, Look());
        // A second label for the same compass replaces the first, and the other compass still has
        // none.
        component.SetHUDContent(first, labels);
        Assert.Same(labels, component.GetHUDContent(first));
        Assert.Null(component.GetHUDContent(second));
    }

    private static MultiNavigationHUDContent Look() => new(new GUISystem.GUIBox(new GUISystem.GUIBoxSetting()), new HUDNavigation(), [], new Rect(0, 0, 10, 10));

    private static RectTransform Image(string name) => new GameObject(name).AddComponent<RectTransform>();

    [Fact]
    public void APressedJoystickShowsItsPressedImageAtTheFinger()
    {
        RectTransform normal = Image("Normal");
        RectTransform pressed = Image("Pressed");
        var touch = new Touch { type = HUDControlType.Joystick, usePressed = true, axisCenter = new Vector2(50, 50), pImgBounds = new Rect(-10, -10, 20, 20) };
        ControlHUDElementComponent control = new GameObject("Control").AddComponent<ControlHUDElementComponent>();
        control.Init(normal, pressed, touch);
        pressed.gameObject.SetActive(false);

        touch.pressed = true;
        touch.offset = new Vector2(5, 8);
        control.Tick();
        Assert.Equal((false, true), (normal.gameObject.activeSelf, pressed.gameObject.activeSelf));
        // Centre, offset and image bounds are added and the vertical axis is flipped: 50 + 5 - 10
        // = 45 and -(50 + 8 - 10) = -48.
        Assert.Equal(new Vector2(45, -48), pressed.anchoredPosition);

        touch.pressed = false;
        control.Tick();
        Assert.Equal((true, false), (normal.gameObject.activeSelf, pressed.gameObject.activeSelf));
        // The offset is still 5 and 8 after release, but the normal image has no bounds set, which
        // gives 55 and -58.
        Assert.Equal(new Vector2(55, -58), normal.anchoredPosition);
    }

    [Fact]
    public void AJoystickWithoutPressedImageMovesItsNormalImageAndButtonsStayPut()
    {
        RectTransform normal = Image("Normal");
        // usePressed is on but no pressed image is passed, so the normal one must follow the
        // finger, from a centre left at zero.
        var touch = new Touch { type = HUDControlType.Joystick, usePressed = true, pressed = true, offset = new Vector2(3, 4) };
        ControlHUDElementComponent control = new GameObject("Control").AddComponent<ControlHUDElementComponent>();
        control.Init(normal, null, touch);
        control.Tick();
        Assert.Equal(new Vector2(3, -4), normal.anchoredPosition);

        RectTransform button = Image("Button");
        button.anchoredPosition = new Vector2(9, 9);
        // Pressed and offset like the joystick, so the control's type alone decides that the image
        // stays at 9, 9.
        var press = new Touch { type = HUDControlType.PositiveButton, pressed = true, offset = new Vector2(3, 4) };
        control.Init(button, null, press);
        control.Tick();
        Assert.Equal(new Vector2(9, 9), button.anchoredPosition);
    }
}
