/*
 * Tests choice entries on the retained path, where each entry owns a real toolkit button. The
 * constructor starts the framework with that GUI system, one layer and one box template, and Open
 * shows a box with a list of entries. Tests change the template or skin before Open, because the
 * box reads them as it is built, then invoke the buttons and look at the owner's log or the
 * colours. Frames are run in between to let the box open and refresh its entries.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The retained path: one layer, a box template whose entries are plain toolkit buttons.
public sealed class ChoiceButtonTests : HeadlessFixture
{
    private readonly RecordingChoice owner = new();

    public ChoiceButtonTests()
    {
        StartFramework(
            ("menuSettings", DataKeys.Of(("guiSystemType", (int)GUISystemType.NewUI))),
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Base")) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)) }))));
    }

    /// <summary>
    /// InitIn builds the entries' buttons at once, so they can be used right after this; the box
    /// itself still needs frames before it is open.
    /// </summary>
    private (GUIBox Box, ListContent Content) Open(params ChoiceContent[] entries)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        var content = new ListContent(owner, "Items", entries);
        box.Content = content;
        box.InitIn();
        return (box, content);
    }

    private static ChoiceContent Entry(string text, bool active = true) => new(new GUIContent(text), active);

    /// <summary>
    /// Works only while the box has the entry built: buttonRectTransform is null before that and
    /// after the box has closed.
    /// </summary>
    private static Button ButtonOf(ChoiceContent entry) => entry.buttonRectTransform!.GetComponent<Button>()!;

    [Fact]
    public void AClickReachesTheOwnerOnlyForAnActiveEntryOfABoxThatTakesInput()
    {
        GUIBoxSetting settings = Halvex.GUIBoxes!.Get(0)!;
        // The fade keeps the box from opening at once, which gives the test a moment where a
        // button exists but its box takes no input yet.
        settings.openBoxBehaviour.useFade = true;
        settings.openBoxBehaviour.fade.time = 0.5f;
        (GUIBox box, ListContent content) = Open(Entry("Potion"), Entry("Ether", active: false));
        Assert.False(box.IsOpened);
        ButtonOf(content.Entries[0]).onClick.Invoke();
        Assert.DoesNotContain("selected 0", owner.Log);

        Frames(10);
        Assert.True(box.Controlable);
        ButtonOf(content.Entries[0]).onClick.Invoke();
        // Calls the entry's handler directly, past the toolkit button, so that the handler itself
        // has to turn down an inactive entry.
        content.Entries[1].choiceButtonComponent!.ClickDelegate();
        Assert.Equal(["selected 0"], owner.Log.Where(l => l.StartsWith("selected", StringComparison.Ordinal)));

        box.controlable = false;
        ButtonOf(content.Entries[0]).onClick.Invoke();
        // Still the one choice from before: the click on a box that is not controllable added
        // none.
        Assert.Single(owner.Log, l => l.StartsWith("selected", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheClickThatFocusedTheBoxChoosesOnlyWhenTheTemplateAllowsIt(bool unfocusedChoice, int chosen)
    {
        Halvex.GUIBoxes!.Get(0)!.unfocusedChoice = unfocusedChoice;
        (GUIBox box, ListContent content) = Open(Entry("Potion"));
        Frames(2);
        // Marks the next click as the one that gave the box its focus. It is set by hand, as
        // onClick.Invoke involves no pointer that could focus a box.
        box.unfocusedClick = true;
        ButtonOf(content.Entries[0]).onClick.Invoke();
        Assert.Equal(chosen, owner.Log.Count(l => l == "selected 0"));
    }

    [Fact]
    public void FireOnClickRunsTheOtherHandlersButNeverTheOwnersAndRealClicksStillCome()
    {
        (GUIBox box, ListContent content) = Open(Entry("Potion"));
        Frames(2);
        int other = 0;
        // A second listener on the same button, beside the one that serves the owner, to tell the
        // two apart.
        ButtonOf(content.Entries[0]).onClick.AddListener(() => other++);

        content.Entries[0].FireOnClick();
        Assert.Equal(1, other);
        Assert.DoesNotContain("selected 0", owner.Log);

        // The owner's handler was only passed over for that one call: a real click now raises the
        // other count to 2 and reaches the owner as well.
        ButtonOf(content.Entries[0]).onClick.Invoke();
        Assert.Equal(2, other);
        Assert.Contains("selected 0", owner.Log);
        Assert.True(box.IsOpened);
        // An entry that was never built has no button; the call must simply do nothing.
        new ChoiceContent().FireOnClick();
    }

    [Fact]
    public void APooledButtonReusedForAnotherEntryCallsOnlyItsNewOwner()
    {
        GameObject prefab = UIHelper.CreateBaseObject("Pooled Button", new Rect(0, 0, 10, 10), null);
        prefab.AddComponent<Image>();
        prefab.AddComponent<Button>();
        Halvex.MenuSettings!.skins.button.prefab = prefab;
        (GUIBox first, ListContent firstContent) = Open(Entry("Potion"));
        Frames(2);
        GameObject used = firstContent.Entries[0].buttonRectTransform!.gameObject;
        first.InitOut();
        // The closing box needs these frames to give its button back, after which the entry no
        // longer refers to it.
        Frames(3);
        Assert.Null(firstContent.Entries[0].buttonRectTransform);

        var second = new RecordingChoice();
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        var content = new ListContent(second, "Again", Entry("Ether"));
        box.Content = content;
        box.InitIn();
        Frames(2);
        // Proves that the pool handed out the very same object. Without this, the checks below
        // would pass on a new button and say nothing about leftover listeners.
        Assert.Same(used, content.Entries[0].buttonRectTransform!.gameObject);
        ButtonOf(content.Entries[0]).onClick.Invoke();

        Assert.Equal(["selected 0"], second.Log.Where(l => l.StartsWith("selected", StringComparison.Ordinal)));
        Assert.DoesNotContain("selected 0", owner.Log);
    }

    [Fact]
    public void TheSelectedEntryShowsSelectedEveryFrame()
    {
        (_, ListContent content) = Open(Entry("Potion"), Entry("Ether"));
        content.Selection = 1;
        Frames(2);
        // Read as (first entry, second entry): only the one at the Selection index shows selected,
        // and the mark moves within a frame of a change.
        Assert.Equal((false, true), (ButtonOf(content.Entries[0]).hasSelection, ButtonOf(content.Entries[1]).hasSelection));
        content.Selection = 0;
        Frames(1);
        Assert.Equal((true, false), (ButtonOf(content.Entries[0]).hasSelection, ButtonOf(content.Entries[1]).hasSelection));
    }

    [Fact]
    public void OverALongFadeTheButtonTintFollowsTheBoxAndNeverDarkens()
    {
        GUIBoxSetting settings = Halvex.GUIBoxes!.Get(0)!;
        settings.openBoxBehaviour.useFade = true;
        // So long that the box is still part way through its fade after all 300 frames of the
        // loop.
        settings.openBoxBehaviour.fade.time = 100;
        Halvex.MenuSettings!.skins.button.fadeMode = ChildColorFadeMode.Color;
        (GUIBox box, ListContent content) = Open(Entry("Potion"));
        ChoiceContent entry = content.Entries[0];
        Graphic own = entry.buttonRectTransform!.GetComponent<Graphic>()!;
        for (int i = 0; i < 300; i++)
        {
            Frames(1);
            Assert.False(box.IsOpened);
            // Checked each frame because an error would build up: a tint multiplied onto the last
            // frame's result would go from 0.5 to 0.25 and on towards zero instead of following
            // the box.
            Assert.Equal(box.color.a, own.tint.a, 3);
        }
        Graphic label = entry.buttonRectTransform.GetComponentsInChildren<Text>().First(t => t.gameObject != own.gameObject);
        // The label also carries the button's state colour, so its alpha is the product of both.
        Assert.Equal(box.color.a * own.currentStateColor.a, label.tint.a, 3);
        // Makes sure the fade really was under way; at 0 or 1 the comparisons above would prove
        // little.
        Assert.InRange(box.color.a, 0.2f, 0.99f);
    }

    [Fact]
    public void AnEntryBuiltInactiveWithAColourTintShowsTheDisabledColourUntilItIsActive()
    {
        Halvex.MenuSettings!.skins.button.fadeMode = ChildColorFadeMode.Color;
        (GUIBox box, ListContent content) = Open(Entry("Ether", active: false));
        Frames(2);
        ChoiceContent entry = content.Entries[0];
        Button button = ButtonOf(entry);
        Graphic label = entry.buttonRectTransform!.GetComponentsInChildren<Text>().First(t => t.gameObject != entry.buttonRectTransform.gameObject);
        // The label is a separate graphic below the button and has to take the disabled colour
        // too, not only the button's own graphic.
        Assert.Equal(button.colors.disabledColor, label.tint);

        entry.Active = true;
        Frames(2);
        Assert.NotEqual(button.colors.disabledColor, label.tint);
        Assert.True(box.IsOpened);
    }

    [Fact]
    public void AScrollingBoxBuildsAScrollPanelAndTheScrollKeyMovesItsContent()
    {
        GUIBoxSetting settings = Halvex.GUIBoxes!.Get(0)!;
        settings.heightAdjustment = BoxHeightAdjustment.Scroll;
        settings.ownControls = true;
        settings.controls = new HalvexFramework.Controls.MenuControls { useScrollAxis = true, scrollAxisID = 0 };
        // Higher than the box, so there is something to scroll.
        (GUIBox box, ListContent content) = Open([.. Enumerable.Range(0, 20).Select(i => Entry("Entry " + i))]);
        Frames(2);
        Assert.Equal("Content Scroll", content.Panel!.transform.parent!.gameObject.name);
        Assert.Equal("Content", content.Panel.name);

        // The axis is held at -1 for two frames and each scrolls by one ScrollSpeed, giving 2 *
        // ScrollSpeed down. The frame after the reset must add nothing.
        Halvex.InputKeys!.Get(0)!.SetAxis(-1);
        Frames(2);
        Halvex.InputKeys.Get(0)!.SetAxis(0);
        Frames(1);
        Assert.Equal(2 * box.ScrollSpeed, content.Scroll.y, 3);
        // The scroll value alone moves nothing on screen; the panel's anchored position has to
        // follow it.
        Assert.Equal(content.Scroll, content.Panel.GetComponent<RectTransform>()!.anchoredPosition);
    }
}
