/*
 * Checks how a ChoiceContent turns its texts, icon, info and HUD data into rectangles, and what
 * skin, alpha, button state and copies it ends up with. xUnit builds a new instance per test case,
 * so the constructor starts the framework and makes a new box each time. The layout tests call
 * InitTitle first where a title matters, then InitContent, which starts the button after
 * titleBounds, and then read the public bounds. The skin and alpha test also writes the static GUI
 * state and puts it back at its end.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.UI;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface;

// Entries laid out on the legacy path in a box of a blank template, with buttons of padding 10 and line spacing 10.
public sealed class ChoiceEntryTests : HeadlessFixture
{
    private readonly GUIBox box;

    public ChoiceEntryTests()
    {
        StartFramework();
        box = new GUIBox(new GUIBoxSetting());
    }

    private static ButtonSettings Settings() => new();

    /// <summary>
    /// The title area is as wide as the larger of the text and the fixed width, plus the spacing of
    /// 4 passed in. With 150 and a narrower text that gives 154; with 0 the text alone decides.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(150f)]
    public void AFixedTitleWidthIsTheTitleAreasLeastWidthAndNoneLetsTheTitleTakeTheAvailableWidth(float titleWidth)
    {
        var entry = new ChoiceContent(new GUIContent("Sword"), true, string.Empty, new GUIContent("Weapon"));
        entry.InitTitle(box, new Rect(5, 7, 400, 60), Settings(), 4, titleWidth, TextAlignment.Left, VerticalTextAlignment.Top, false);

        float label = entry.titleLabel!.label.Max(l => l.bounds.xMax);
        Assert.Equal(new Vector2(5, 7), entry.titleBounds.position);
        Assert.Equal(MathF.Max(label, titleWidth) + 4, entry.titleBounds.width, 3);
        // Without this the width check could also pass for a title that simply filled the 400
        // available.
        Assert.True(label < 400);
    }

    [Fact]
    public void ATitleOfNeitherTextNorImageLaysNothingOutAndKeepsItsArea()
    {
        var entry = new ChoiceContent(new GUIContent("Sword"), true, string.Empty, new GUIContent());
        entry.InitTitle(box, new Rect(5, 7, 400, 60), Settings(), 4, 100, TextAlignment.Left, VerticalTextAlignment.Top, false);
        // No label is made, and the area keeps its position with a size of zero, so a button laid
        // out afterwards is not pushed aside.
        Assert.Null(entry.titleLabel);
        Assert.Equal(new Rect(5, 7, 0, 0), entry.titleBounds);
    }

    /// <summary>
    /// The box is 220 wide less 10 padding on both sides, so the work area runs from 10 to 210. On
    /// the right the info starts at 210 - 60 = 150 and the content stays at 10. On the left the
    /// info starts at 10 and the content at 10 + 60 + 5 = 75.
    /// </summary>
    [Theory]
    [InlineData(ChoiceInfoPosition.Right, 150f, 10f)]
    [InlineData(ChoiceInfoPosition.Left, 10f, 75f)]
    public void APercentInfoColumnTakesItsShareOfTheWorkWidthOnEitherSide(ChoiceInfoPosition side, float infoX, float contentX)
    {
        ButtonSettings settings = Settings();
        settings.separateInfo = true;
        settings.infoWidthType = ValueSetter.Percent;
        settings.infoWidth = 30;
        settings.infoPosition = side;
        // Left alignment puts the first info label on the column's own left edge, so its x shows
        // where the column begins.
        settings.alignmentInfo = TextAlignment.Left;
        var entry = new ChoiceContent(new GUIContent("Potion"), true, "x3");

        // A work width of 200: the column takes 60 and the content narrows by 65.
        entry.InitContent(box, new Rect(0, 0, 220, 60), settings, false);

        Assert.Equal(infoX, entry.infoLabel!.label[0].bounds.x, 3);
        Assert.Equal(contentX, entry.contentLabel!.label[0].bounds.x, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IconsGoIntoTheTextOrIntoAnAreaOfTheirOwnLeftOfIt(bool alignIcons)
    {
        ButtonSettings settings = Settings();
        settings.alignIcons = alignIcons;
        var entry = new ChoiceContent(new GUIContent("Potion", new Texture2D(16, 16)));
        entry.InitContent(box, new Rect(0, 0, 300, 60), settings, false);

        // Image labels are filtered out because an aligned icon sits in the same label list and
        // would otherwise be the leftmost entry.
        float textX = entry.contentLabel!.label.Where(l => l is HalvexFramework.UI.TextLabel).Min(l => l.bounds.x);
        if (alignIcons)
        {
            // An icon inside the text leaves the separate image area at its default and moves the
            // text right of the padding of 10.
            Assert.Equal(default, entry.cImgBounds);
            Assert.Contains(entry.contentLabel.label, l => l is HalvexFramework.UI.ImageLabel);
            Assert.True(textX > 10);
        }
        else
        {
            IconSizeSetting size = box.IconSize;
            Vector2 icon = size.GetIcon(entry.Content.image).size;
            // An icon of its own starts at the padding on both axes, with the size the box's
            // IconSize gives it; the text follows after a gap of 5.
            Assert.Equal(new Rect(10, 10, icon.x, icon.y), entry.cImgBounds);
            Assert.DoesNotContain(entry.contentLabel.label, l => l is HalvexFramework.UI.ImageLabel);
            Assert.Equal(10 + icon.x + 5, textX, 3);
        }
    }

    [Fact]
    public void TheButtonIsNeverNarrowerThanItsBoundsAndStartsAfterTheTitle()
    {
        var entry = new ChoiceContent(new GUIContent("A"));
        // The title width is set by hand, so no title layout is needed: the button starts at 5 +
        // 30 = 35 and still keeps the full 300.
        entry.titleBounds.width = 30;
        entry.InitContent(box, new Rect(5, 7, 300, 40), Settings(), false);
        Assert.Equal(new Rect(35, 7, 300, 40), entry.buttonBounds);
    }

    [Fact]
    public void WithHeightAdjustmentTheTitleAreaAndTheButtonEndEquallyHigh()
    {
        var entry = new ChoiceContent(new GUIContent("Sword"), true, string.Empty, new GUIContent("A\nlong\ntitle"));
        // The title goes first because InitContent raises the button to the title's height. Both
        // calls get a height of 0 and the adjustment flag, so the heights come from the texts
        // alone.
        entry.InitTitle(box, new Rect(0, 0, 400, 0), Settings(), 0, 100, TextAlignment.Left, VerticalTextAlignment.Top, true);
        entry.InitContent(box, new Rect(0, 0, 300, 0), Settings(), true);
        // Three title lines must be higher than the one line of content with its bottom padding,
        // or equal heights would prove nothing.
        Assert.True(entry.titleBounds.height > entry.contentLabel!.bounds.height + 10);
        Assert.Equal(entry.titleBounds.height, entry.buttonBounds.height);
    }

    [Fact]
    public void HUDDataLaysOutAboveBesideOrBelowTheContent()
    {
        var above = new BlockWrapper(HUDWrapperPlacement.AboveContent);
        var entry = new ChoiceContent(new GUIContent("Potion"), true, "x3") { Data = above };
        entry.InitContent(box, new Rect(0, 0, 300, 0), Settings(), true);
        // The data gets the button's inner width, 300 - 2 * 10 = 280, and a height of 0, as it
        // settles its own height. Its 20 then put the texts at 10 + 20 + 10 = 40.
        Assert.Equal(new Rect(10, 10, 280, 0), Assert.Single(above.LaidOut));
        // The texts start one line spacing below the data's bottom.
        Assert.Equal(40, entry.contentLabel!.label[0].bounds.y, 3);

        var below = new BlockWrapper(HUDWrapperPlacement.BelowContent);
        entry = new ChoiceContent(new GUIContent("Potion"), true, "x3") { Data = below };
        entry.InitContent(box, new Rect(0, 0, 300, 0), Settings(), true);
        // The lower of the content and info texts decides where data below them starts.
        float texts = MathF.Max(entry.contentLabel!.label.Max(l => l.bounds.yMax), entry.infoLabel!.label.Max(l => l.bounds.yMax));
        Assert.Equal(texts + 10, Assert.Single(below.LaidOut).y, 3);
        // Below the texts come one line spacing, the block's 20 and the bottom padding.
        Assert.Equal(texts + 10 + 20 + 10, entry.buttonBounds.height, 3);

        // Data that ignores the content starts at the top padding and does not wait for the texts,
        // yet the button still grows to hold it: 10 + 80 + 10 = 100.
        var beside = new BlockWrapper(HUDWrapperPlacement.IgnoreContent, 80);
        entry = new ChoiceContent(new GUIContent("Potion")) { Data = beside };
        entry.InitContent(box, new Rect(0, 0, 300, 0), Settings(), true);
        Assert.Equal(10, Assert.Single(beside.LaidOut).y);
        Assert.Equal(100, entry.buttonBounds.height, 3);

        var none = new BlockWrapper(HUDWrapperPlacement.BelowContent);
        entry = new ChoiceContent(new GUIContent("Potion")) { Data = none };
        // Without a box the entry is laid out but its data is not.
        entry.InitContent(null, new Rect(0, 0, 300, 0), Settings(), true);
        Assert.Empty(none.LaidOut);
    }

    [Fact]
    public void HUDDataMovesWithTheContentsVerticalAlignment()
    {
        ButtonSettings settings = Settings();
        settings.contentVerticalAlignment = VerticalTextAlignment.Bottom;
        var data = new BlockWrapper(HUDWrapperPlacement.IgnoreContent);
        var entry = new ChoiceContent(new GUIContent("Potion")) { Data = data };
        entry.InitContent(box, new Rect(0, 0, 300, 0), settings, true);
        float label = entry.contentLabel!.bounds.height;
        // The button is made higher only after its layout, which leaves free room for the
        // alignment to use.
        entry.SetHeight(100);
        // The settings' Bottom decides here, not the Top passed in. The data moves down with the
        // texts by the free room, 100 less the bottom padding of 10 less the label's height.
        entry.AdjustVerticalContentPosition(VerticalTextAlignment.Top, settings);
        Assert.Equal(90 - label, data.MovedY, 3);
    }

    [Fact]
    public void AnEntrysOwnSkinWithoutASelectSkinNeverTakesTheBoxesAndTheInactiveAlphaOnlyLowers()
    {
        GUISkin boxSelect = new();
        box.settings.ownSkins = true;
        box.settings.skins = new GUIBoxSkins { selectSkin = boxSelect };
        GUISkin before = GUI.skin;
        // An own skin shuts the box's skins out even when it has no select skin, so GUI.skin stays
        // as it was. The entry without an own skin takes the box's.
        var own = new ChoiceContent(new GUIContent("A")) { CustomSkin = new ChoiceSkin() };
        own.SetSelectedSkin(box, false);
        Assert.Same(before, GUI.skin);
        new ChoiceContent(new GUIContent("B")).SetSelectedSkin(box, false);
        Assert.Same(boxSelect, GUI.skin);
        GUI.skin = before;

        var inactive = new ChoiceContent(new GUIContent("C"), false);
        box.settings.choiceInactiveAlpha = 0.5f;
        // The alpha is the lower of the current and the inactive value: 0.3 stays under 0.5, while
        // white drops to 0.5. An entry's own inactive alpha replaces the box's 0.5, giving 0.2.
        GUI.color = new Color(1, 1, 1, 0.3f);
        inactive.SetInactiveAlpha(box, false);
        Assert.Equal(0.3f, GUI.color.a);
        GUI.color = Color.white;
        inactive.SetInactiveAlpha(box, false);
        Assert.Equal(0.5f, GUI.color.a);
        inactive.CustomSkin = new ChoiceSkin { ownInactiveAlpha = true, inactiveAlpha = 0.2f };
        inactive.SetInactiveAlpha(box, false);
        Assert.Equal(0.2f, GUI.color.a);
        GUI.color = Color.white;
    }

    [Fact]
    public void ActiveReachesTheBuiltButtonAtOnce()
    {
        var entry = new ChoiceContent(new GUIContent("Potion"));
        // Setting the state before a button exists must work too; the button built later takes it
        // over. Once it exists, the setter passes a change straight on to it.
        entry.Active = true;
        entry.InitContent(box, new Rect(0, 0, 200, 40), Settings(), false);
        entry.CreateObject("Choice", box, 0, false, null, new NewUIButtonSettings(), null, null);
        Button button = entry.buttonRectTransform!.GetComponent<Button>()!;
        Assert.True(button.interactable);
        entry.Active = false;
        Assert.False(button.interactable);
        Assert.NotNull(entry.choiceButtonComponent);
    }

    [Fact]
    public void ACopyHasItsOwnDataAndTheSameContentPair()
    {
        var data = new BlockWrapper(HUDWrapperPlacement.BelowContent);
        var content = new GUIContent("Potion", new Texture2D(4, 4));
        var entry = new ChoiceContent(content, false, "x3", new GUIContent("Item"))
        {
            Data = data,
            description = "Heals",
            isDragable = true,
            clickCount = 2,
            noDragSort = true,
        };
        // The bounds are set so that the copy can be seen to start without them: layout results
        // belong to one entry and are not copied.
        entry.titleBounds = new Rect(1, 2, 3, 4);

        ChoiceContent copy = entry.GetCopy();

        // The content pair is shared by reference, so a change to it shows in both entries, while
        // the HUD data is a separate object of the same type.
        Assert.Same(content, copy.Content);
        Assert.NotSame(data, copy.Data);
        Assert.IsType<BlockWrapper>(copy.Data);
        Assert.Equal((false, "x3", "Heals", true, 2, true), (copy.Active, copy.Info, copy.description, copy.isDragable, copy.clickCount, copy.noDragSort));
        Assert.Equal(default, copy.titleBounds);
    }

    [Fact]
    public void DisplayUpdatesGoThroughTheOwnersHookAndTheData()
    {
        var hooked = new List<Notify>();
        var data = new BlockWrapper(HUDWrapperPlacement.BelowContent);
        var entry = new ChoiceContent(new GUIContent("Potion")) { registerNotify = hooked.Add, Data = data };
        static void Refresh()
        {
        }

        // One registration reaches both the owner's hook and the data. An entry with neither has
        // nothing to register with and answers false.
        Assert.True(entry.RegisterDisplayUpdate(Refresh));
        Assert.Single(hooked);
        Assert.Equal(["register"], data.Calls);
        Assert.False(new ChoiceContent().UnregisterDisplayUpdate(Refresh));
    }
}
