/*
 * Pins how the box settings, buttons, skins and fades fill themselves from stored data, and which
 * values remain where a key is absent. Read applies SetData to a fresh GUIBoxSetting, so a missing
 * key shows either the default or a value derived from another key. The template lookups and the
 * button geometry run with the framework started, and Boxes wraps templates in the form the
 * project data has. Related values are compared as tuples, so one assertion covers a group of
 * them.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface;

public sealed class GUIBoxSettingsTests : HeadlessFixture
{
    private static DataObject Boxes(params DataObject?[] templates) => DataKeys.Of(("data", templates));

    private static GUIBoxSetting Read(DataObject data)
    {
        var setting = new GUIBoxSetting();
        setting.SetData(data);
        return setting;
    }

    [Fact]
    public void ATemplateWithoutKeysHasTheDefaults()
    {
        GUIBoxSetting setting = Read(new DataObject());
        Assert.Equal((new Rect(100, 100, 300, 200), TextAnchor.UpperLeft, new Vector4(10, 10, 10, 10)), (setting.boxBounds, setting.boxAnchor, setting.boxPadding));
        Assert.Equal((new Rect(0, 0, 150, 50), TextAnchor.LowerLeft, new Vector4(5, 1, 5, 1), true), (setting.nameBounds, setting.nameAnchor, setting.namePadding, setting.showNameBox));
        Assert.Equal((true, true, 0.5f, 200f, true), (setting.cursorOver, setting.resetEngineInput, setting.typingAudioInterval, setting.tabsWidth, setting.tabsAdjustWidth));
        Assert.Equal((new Rect(0, 0, 1920, 20), new Vector2(10, 10), 100f), (setting.dragBounds, setting.choiceSpacing, setting.circleRadius));
        Assert.Equal("<", setting.tabsLeftArrow.button[0].name);
        Assert.Equal(">", setting.tabsRightArrow.button[0].name);
        // Without a stored choice offset the line spacing stands in for it.
        Assert.Equal(10, setting.choiceOffsetToText);

        GUIBoxFade open = setting.openBoxBehaviour;
        GUIBoxFade close = setting.closeBoxBehaviour;
        // The two default fades mirror each other: opening takes alpha from 0 to 1, closing from 1
        // to 0. Red is switched off, so a default fade leaves that channel alone.
        Assert.Equal((false, 0.3f, 0f, 1f, true, false), (open.useFade, open.fade.time, open.fade.startColor.a, open.fade.endColor.a, open.fade.alpha, open.fade.red));
        Assert.Equal((1f, 0f), (close.fade.startColor.a, close.fade.endColor.a));
        Assert.Equal((0.3f, 0.3f, new Vector2(0.5f, 0.5f), TextAnchor.MiddleCenter, 1f), (open.moveTime, open.scaleTime, open.scale, open.scaleAnchor, open.audioVolume));

        var buttons = new GUIBoxButtons();
        Assert.Equal((0.5f, new Rect(-150, -30, 150, 30), "Ok", new Rect(-300, -30, 150, 30), "Cancel"),
            (buttons.inactiveAlpha, buttons.ok.bounds, buttons.ok.content.button[0].name, buttons.cancel.bounds, buttons.cancel.content.button[0].name));
        // A button made on its own has y 30 where Ok has -30: measured from the lower right
        // corner, that puts it below the box instead of inside.
        Assert.Equal((TextAnchor.LowerRight, new Rect(-150, 30, 150, 30)), (new GUIBoxButton().anchor, new GUIBoxButton().bounds));
    }

    /// <summary>
    /// The indexes 5, 9 and -1 lie outside the three templates and lead to the first one instead of
    /// null or an exception. A caller cannot notice the wrong index from Get or Create; the text
    /// from GetName reveals it.
    /// </summary>
    [Fact]
    public void TemplatesAreFoundByIndexAndAnIndexOutsideTheListTakesTheFirst()
    {
        StartFramework(
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Base")), DataKeys.Of(("name", "Top")) }))),
            ("guiBoxes", Boxes(DataKeys.Of(("name", "Dialogue")), DataKeys.Of(("name", "Choice")), DataKeys.Of(("name", "Info"), ("layerID", 1)))));
        GUIBoxesSettings boxes = Halvex.GUIBoxes!;
        Assert.Equal("GUIBox(5) not found", boxes.GetName(5));
        Assert.Same(boxes.Get(0), boxes.Get(5));
        Assert.Equal("Top/2: Info", boxes.GetTypedNames(true)[2]);
        Assert.Equal(2, boxes.Get(2)!.RealID);
        Assert.Same(boxes.Get(2), boxes.Create(2).settings);
        Assert.Same(boxes.Get(0), boxes.Create(9).settings);
        Assert.Same(boxes.Get(0), boxes.Create(-1).settings);
    }

    [Fact]
    public void AnOlderTemplateReadsItsFlatOpeningAndClosingKeys()
    {
        DataObject fadeIn = DataKeys.Of(("time", 0.75f));
        GUIBoxSetting setting = Read(DataKeys.Of(
            ("centerPosition", true), ("lineSpacing", 14f),
            ("useFadeIn", true), ("fadeIn", fadeIn), ("fadeInDelay", 0.1f),
            ("moveIn", false), ("moveInTime", 0.6f), ("moveInStart", new[] { 5f, 700f }), ("moveInInterpolation", (int)EaseType.EaseOutQuad),
            ("moveInDelay", 0.4f), ("moveInUseScale", true), ("moveInScale", new[] { 0.2f, 0.3f }), ("moveInScaleAnchor", 7),
            ("useFadeOut", true), ("moveOut", true), ("moveOutEnd", new[] { 1f }), ("moveOutDelay", 0.2f), ("moveOutUseScale", true)));
        Assert.Equal(VerticalTextAlignment.Middle, setting.contentVerticalAlignment);
        // No stored choice offset: the line spacing.
        Assert.Equal(14, setting.choiceOffsetToText);

        GUIBoxFade open = setting.openBoxBehaviour;
        Assert.Equal((true, 0.75f, 0.1f), (open.useFade, open.fade.time, open.fadeDelay));
        Assert.Equal((false, 0.6f, new Vector2(5, 700), EaseType.EaseOutQuad), (open.useMove, open.moveTime, open.movePosition, open.moveInterpolation));
        // One delay served the move and the scale; the scale flag counted only for a moving box.
        Assert.Equal((0.4f, 0.4f, false), (open.moveDelay, open.scaleDelay, open.useScale));
        Assert.Equal((new Vector2(0.2f, 0.3f), TextAnchor.LowerCenter), (open.scale, open.scaleAnchor));

        GUIBoxFade close = setting.closeBoxBehaviour;
        Assert.Equal((true, true, true), (close.useFade, close.useMove, close.useScale));
        // moveOutEnd holds a single number, too few for a vector, so the position is zero rather
        // than 1, 0.
        Assert.Equal((Vector2.zero, 0.2f, 0.2f), (close.movePosition, close.moveDelay, close.scaleDelay));
    }

    /// <summary>
    /// The stored offset of 3 wins over lineSpacing 14, which fills in only when the key is
    /// missing. In the nested form the delays are separate: scaleDelay 0.5 leaves moveDelay at 0,
    /// where the flat moveInDelay sets both.
    /// </summary>
    [Fact]
    public void TheCurrentFormWinsOverNothingAndAStoredChoiceOffsetIsKept()
    {
        GUIBoxSetting setting = Read(DataKeys.Of(("lineSpacing", 14f), ("choiceOffsetToText", 3f), ("centerPosition", false),
            ("openBoxBehaviour", DataKeys.Of(("useScale", true), ("scaleDelay", 0.5f)))));
        Assert.Equal(3, setting.choiceOffsetToText);
        Assert.Equal(VerticalTextAlignment.Top, setting.contentVerticalAlignment);
        Assert.Equal((true, 0.5f, 0f), (setting.openBoxBehaviour.useScale, setting.openBoxBehaviour.scaleDelay, setting.openBoxBehaviour.moveDelay));
    }

    /// <summary>
    /// The columns are the stored fade, then the expected time, start alpha and end alpha. Null
    /// leaves the fade key out altogether. The colour arrays hold red, green, blue and alpha, so
    /// their fourth number is the one checked.
    /// </summary>
    public static TheoryData<DataObject?, float, float, float> StoredCloseFades => new()
    {
        // A behaviour that only switches the fade on, one that sets only its time, one with its own colours.
        { null, 0.3f, 1, 0 },
        { DataKeys.Of(("time", 0.5f)), 0.5f, 1, 0 },
        { DataKeys.Of(("startColor", new[] { 0f, 0, 0, 0.8f }), ("endColor", new[] { 0f, 0, 0, 0.2f })), 0.3f, 0.8f, 0.2f },
    };

    /// <summary>
    /// A partly stored close fade keeps the closing defaults for its missing keys. If opening
    /// defaults filled the gaps, the row with only a time of 0.5 would run from 0 to 1 and the box
    /// would fade in while closing.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredCloseFades))]
    public void AStoredCloseBehaviourFadesOutWhereItsDataIsSilent(DataObject? fade, float time, float start, float end)
    {
        DataObject close = fade == null ? DataKeys.Of(("useFade", true)) : DataKeys.Of(("useFade", true), ("fade", fade));
        GUIBoxSetting setting = Read(DataKeys.Of(("closeBoxBehaviour", close), ("openBoxBehaviour", DataKeys.Of(("useFade", true)))));
        FadeColorSettings closing = setting.closeBoxBehaviour.fade;
        Assert.Equal((true, time, start, end), (setting.closeBoxBehaviour.useFade, closing.time, closing.startColor.a, closing.endColor.a));
        Assert.Equal((0f, 1f), (setting.openBoxBehaviour.fade.startColor.a, setting.openBoxBehaviour.fade.endColor.a));
    }

    [Fact]
    public void OlderPerLanguageArraysFillTheArrowsAndTheButtonTexts()
    {
        GUIBoxSetting setting = Read(DataKeys.Of(
            ("tabsLeftArrow", new DataObject?[] { DataKeys.Of(("name", "Prev")) }),
            ("tabsRightArrow", new DataObject?[] { DataKeys.Of(("name", "Next")) })));
        Assert.Equal(("Prev", "Next"), (setting.tabsLeftArrow.button[0].name, setting.tabsRightArrow.button[0].name));

        var button = new GUIBoxButton();
        button.SetData(DataKeys.Of(("content", new DataObject?[] { DataKeys.Of(("name", "Yes")) })));
        Assert.Equal("Yes", button.content.button[0].name);

        var skins = new GUIBoxSkins();
        skins.SetData(DataKeys.Of(("buttonFadeMode", 2), ("tabFadeMode", 1)));
        // An old number reaches only its own skin: 2 becomes Color for the buttons and 1 becomes
        // Alpha for the tabs, while the Ok skin, which has no key here, stays at None.
        Assert.Equal((ChildColorFadeMode.Color, ChildColorFadeMode.Alpha, ChildColorFadeMode.None), (skins.button.fadeMode, skins.tabButton.fadeMode, skins.okButton.fadeMode));
    }

    /// <summary>
    /// The bounds are offsets from the anchored corner and the result is relative to the box, so
    /// the box position of 50, 60 does not enter. Ok lies at 400 - 150 = 250 and 300 - 30 = 270,
    /// Cancel at 400 - 300 = 100.
    /// </summary>
    [Fact]
    public void TheDefaultOkAndCancelButtonsSitInTheLowerRightCornerOfTheBox()
    {
        StartFramework();
        var box = new GUIBox(new GUIBoxSetting { boxBounds = new Rect(50, 60, 400, 300) });
        var buttons = new GUIBoxButtons();
        Assert.Equal(new Rect(250, 270, 150, 30), buttons.ok.GetButton(box).buttonBounds);
        Assert.Equal(new Rect(100, 270, 150, 30), buttons.cancel.GetButton(box).buttonBounds);
        Assert.Equal("Ok", buttons.ok.GetButton(box).Content.text);
        // Without arguments a button lies below the box.
        Assert.Equal(new Rect(250, 330, 150, 30), new GUIBoxButton().GetButton(box).buttonBounds);
    }

    [Fact]
    public void AFadeFillsOnlyItsChannelsAndLandsOnItsEnd()
    {
        // The fade lasts 2 seconds and takes alpha from 0.25 to 1, and red is switched on with 0
        // at both ends. Green and blue are off, so they keep 0.5 throughout.
        var fade = new FadeColorSettings(2, 0.25f, 1) { red = true };
        var start = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        fade.GetStart(ref start);
        Assert.Equal(new Color(0, 0.5f, 0.5f, 0.25f), start);
        Color color = start;
        // The third argument is the time since the start, not a step. At 1 of 2 seconds alpha is
        // 0.25 + 0.75 × 0.5 = 0.625, and at 2.5 seconds it stops at 1 instead of overshooting. The
        // returned true reports that the end is reached.
        Assert.False(fade.Fade(ref color, start, 1));
        Assert.Equal(new Color(0, 0.5f, 0.5f, 0.625f), color);
        Assert.True(fade.Fade(ref color, start, 2.5f));
        Assert.Equal(new Color(0, 0.5f, 0.5f, 1), color);
        Assert.True(fade.RevertFade(ref color, start, 2));
        Assert.Equal(start, color);
        // No length: the end at once.
        Assert.True(fade.Fade(ref color, start, 0, 0));
        Assert.Equal(1, color.a);

        // With fromCurrent the fade starts from the colour on hand, so GetStart has to leave it
        // untouched.
        var current = new FadeColorSettings { fromCurrent = true };
        Color kept = new(0.1f, 0.2f, 0.3f, 0.4f);
        current.GetStart(ref kept);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), kept);
    }
}
