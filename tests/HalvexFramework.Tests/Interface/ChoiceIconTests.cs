/*
 * Checks where a choice icon is placed and how it pulses, when its retained object shows, how a
 * circle menu's turn runs, and how older button data loads. The icon settings keep no pulse state:
 * the caller owns direction, position and time and passes them by reference to each Tick. The
 * circle turn holds its own state and reads its step from HalvexCore's GUITimeDelta, which is why
 * the framework is started before each test.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface;

// The choice icon, the circle's turn and the default buttons' older form.
public sealed class ChoiceIconTests : HeadlessFixture
{
    public ChoiceIconTests()
    {
        StartFramework();
    }

    /// <summary>
    /// The icon is 20 by 10, so centring it shifts it by 10 and 5, figures that recur in the
    /// expected positions.
    /// </summary>
    private static ChoiceIconSettings Icon(TextAnchor anchor = TextAnchor.MiddleCenter, TextAnchor choiceAnchor = TextAnchor.MiddleLeft) =>
        new() { icon = new Texture2D(20, 10), anchor = anchor, choiceAnchor = choiceAnchor };

    /// <summary>
    /// For the button at (100, 50) sized 200 by 40, the first row's middle left point is (100, 70),
    /// and centring the icon on it gives (90, 65). In the second the lower right point (300, 90)
    /// plus the offset gives (305, 85). In the third the icon's lower right corner lies on (200,
    /// 50), giving (180, 40).
    /// </summary>
    public static TheoryData<TextAnchor, TextAnchor, Vector2, Rect> Placements => new()
    {
        { TextAnchor.MiddleCenter, TextAnchor.MiddleLeft, Vector2.zero, new Rect(90, 65, 20, 10) },
        { TextAnchor.UpperLeft, TextAnchor.LowerRight, new Vector2(5, -5), new Rect(305, 85, 20, 10) },
        { TextAnchor.LowerRight, TextAnchor.UpperCenter, Vector2.zero, new Rect(180, 40, 20, 10) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheIconsAnchorLiesOnTheButtonsAnchorPointMovedByTheOffset(TextAnchor anchor, TextAnchor choiceAnchor, Vector2 offset, Rect expected)
    {
        ChoiceIconSettings icon = Icon(anchor, choiceAnchor);
        icon.offset = offset;
        Assert.Equal(expected, icon.GetIconRect(new Rect(100, 50, 200, 40), Vector2.zero));
    }

    [Fact]
    public void ThePulseGoesOutAndBackAndStandsStillWhenOff()
    {
        ChoiceIconSettings icon = Icon();
        bool back = false;
        Vector2 position = Vector2.zero;
        float time = 0;
        // With the fade off a tick leaves the position alone.
        icon.Tick(1, ref back, ref position, ref time);
        Assert.Equal(Vector2.zero, position);

        icon.fadePosition = true;
        icon.fadeOffset = new Vector2(10, 0);
        // Half a second covers half of the offset of 10. The second half reaches the end, which
        // flips the direction and sets the time back to zero, so the next full second runs the
        // whole way back.
        icon.Tick(0.5f, ref back, ref position, ref time);
        Assert.Equal(new Vector2(5, 0), position);
        icon.Tick(0.5f, ref back, ref position, ref time);
        Assert.Equal((new Vector2(10, 0), true, 0f), (position, back, time));
        icon.Tick(1, ref back, ref position, ref time);
        Assert.Equal((Vector2.zero, false), (position, back));
    }

    [Fact]
    public void TheRetainedIconHidesWhenScrolledOutOfTheContentAndWhileTheBoxIsUnfocused()
    {
        ChoiceIconSettings icon = Icon();
        RectTransform iconObject = icon.CreateObject(null);
        Assert.Equal("Choice Icon", iconObject.gameObject.name);
        Assert.False(iconObject.GetComponent<Image>()!.raycastTarget);
        var button = new Rect(0, 0, 200, 40);
        var content = new Rect(0, 100, 300, 200);

        icon.SetObjectPosition(iconObject, true, Vector2.zero, button, content, 0);
        // The centred icon sits at (-10, 15) on the button; the content's y of 100 is added and
        // the sign of y flipped, as retained positions count upwards.
        Assert.Equal(new Vector2(-10, -115), iconObject.anchoredPosition);
        Assert.True(iconObject.gameObject.activeSelf);
        // Scrolled by 130 the icon lands at 115 - 130 = -15, above the content's top at 100, so it
        // is hidden until the scroll goes back.
        icon.SetObjectPosition(iconObject, true, Vector2.zero, button, content, 130);
        Assert.False(iconObject.gameObject.activeSelf);
        icon.SetObjectPosition(iconObject, true, Vector2.zero, button, content, 0);
        Assert.True(iconObject.gameObject.activeSelf);

        icon.SetObjectPosition(iconObject, false, Vector2.zero, button, content, 0);
        Assert.False(iconObject.gameObject.activeSelf);
        icon.showUnfocused = true;
        icon.SetObjectPosition(iconObject, false, Vector2.zero, button, content, 0);
        Assert.True(iconObject.gameObject.activeSelf);
    }

    [Fact]
    public void ACircleTurnIsDoneOnTheTickThatReachesItsTimeAndThatTickStillEases()
    {
        var turn = new ChoiceCircleInterpolation { time = 0.3f };
        // A turn that was not started counts as done, so a caller waiting for it does not hang.
        Assert.True(turn.Tick());
        turn.Start(0, 90);
        // Two ticks of 0.2 against a time of 0.3: the first gives 90 * 0.2 / 0.3 = 60, the second
        // passes the end. The offset of that last tick is still eased with the elapsed 0.4, not
        // set to the target.
        HalvexCore.Instance.GUITimeDelta = 0.2f;
        Assert.False(turn.Tick());
        Assert.Equal(60, turn.Offset, 3);
        Assert.True(turn.Tick());
        Assert.Equal(Interpolate.Ease(Interpolate.Ease(EaseType.Linear), 0, 90, 0.4f, 0.3f), turn.Offset, 3);
    }

    [Fact]
    public void OlderMenuSettingsWithPerLanguageButtonArraysKeepTheirTexts()
    {
        var settings = new DefaultButtonSettings();
        // Each key holds an array with one entry per language instead of a button object. A key
        // missing from the data, such as the back button's, leaves the default text in place.
        settings.SetData(DataKeys.Of(
            ("cancelButton", new DataObject?[] { DataKeys.Of(("name", "Abbrechen")) }),
            ("levelUpButton", new DataObject?[] { DataKeys.Of(("name", "Aufsteigen"), ("description", "Eine Stufe")) })));

        Assert.Equal("Abbrechen", settings.cancelButton.button[0].name);
        Assert.Equal(("Aufsteigen", "Eine Stufe"), (settings.levelUpButton.button[0].name, settings.levelUpButton.button[0].description));
        Assert.Equal("Back", settings.backButton.button[0].name);
        Assert.Equal("Abbrechen", settings.cancelButton.GetChoiceContent().Content.text);
    }
}
