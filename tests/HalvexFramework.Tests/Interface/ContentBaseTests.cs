/*
 * Checks the behaviour box contents share, through a ProbeContent that exposes it: the tick, key
 * scrolling, names, vertical alignment, portraits, ok and cancel, and drops. Most tests set up the
 * template or the owner, call Open to get an opened box, then call one method directly and read
 * the result. The owner is a RecordingChoice that logs which of its ticks ran and whose answers
 * the tests set. Templates are reached through Halvex.GUIBoxes, so a test can change one before or
 * after its box is opened.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Tests.Controls;
using HalvexFramework.Tests.DataFiles;

namespace HalvexFramework.Tests.Interface;

// One layer; template 0 a plain box, template 1 a scrolling box with its own scroll axis (key 0) and speed 10.
public sealed class ContentBaseTests : HeadlessFixture
{
    private readonly RecordingChoice owner = new() { LogTicks = true };

    public ContentBaseTests()
    {
        // Both boxes need the layer they name, so the layer data is given along with them. The
        // scroll settings are then written straight onto the loaded template.
        StartFramework(
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Base")) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0)), DataKeys.Of(("layerID", 0)) }))));
        GUIBoxSetting scrolling = Halvex.GUIBoxes!.Get(1)!;
        scrolling.heightAdjustment = BoxHeightAdjustment.Scroll;
        scrolling.ownScrollSpeed = true;
        scrolling.scrollSpeed = 10;
        scrolling.ownControls = true;
        scrolling.controls = new MenuControls { useScrollAxis = true, scrollAxisID = 0 };
    }

    [Fact]
    public void AContentReadInTwoSkinsInTurnMakesItsLabelStyleOncePerSkin()
    {
        var content = new ProbeContent(owner);
        Engine.Content.GUISkin first = new(), second = new();
        Engine.Content.GUISkin before = Engine.ImmediateGUI.GUI.skin;
        try
        {
            Engine.ImmediateGUI.GUI.skin = first;
            // The style is kept per skin: reading it under a second skin must not replace the
            // first one's, or two skins used in turn would build a new style at every switch.
            Engine.ImmediateGUI.GUIStyle inFirst = content.Label;
            Assert.False(inFirst.wordWrap);
            Engine.ImmediateGUI.GUI.skin = second;
            Engine.ImmediateGUI.GUIStyle inSecond = content.Label;
            Assert.NotSame(inFirst, inSecond);
            Engine.ImmediateGUI.GUI.skin = first;
            Assert.Same(inFirst, content.Label);
            Engine.ImmediateGUI.GUI.skin = second;
            Assert.Same(inSecond, content.Label);
        }
        finally
        {
            // The skin is static, so it is restored even when an assertion fails, or later tests
            // would start with this one's.
            Engine.ImmediateGUI.GUI.skin = before;
        }
    }

    /// <summary>
    /// The flags and the content are set before InitIn, since the box opens with them, and one
    /// frame then finishes the opening. A test that needs a special owner or template state must
    /// set it before this call.
    /// </summary>
    private (GUIBox Box, ProbeContent Content) Open(int template = 0, bool controlable = true, bool focusable = true, IChoice? choice = null)
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(template)!) { controlable = controlable, focusable = focusable };
        var content = new ProbeContent(choice ?? owner);
        box.Content = content;
        box.InitIn();
        Frames(1);
        return (box, content);
    }

    /// <summary>
    /// Only a focused box returns the owner's answer. The others return true whatever the owner
    /// says, which holds the input back. Lacking control outranks focus, so the fourth row ticks as
    /// uncontrollable although it is focusable.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, string> TickStates => new()
    {
        // controllable, focusable, the owner's answer: the content's answer and the owner's tick.
        { true, true, false, false, "tick" },
        { true, true, true, true, "tick" },
        { true, false, false, true, "unfocused" },
        { false, true, false, true, "uncontrollable" },
        { false, false, false, true, "uncontrollable" },
    };

    [Theory]
    [MemberData(nameof(TickStates))]
    public void TheInterfaceTickRunsTheOwnersTickForTheBoxStateAndHoldsInputBackUnlessFocused(bool controlable, bool focusable, bool answer,
        bool expected, string tick)
    {
        owner.TickAnswer = answer;
        (GUIBox box, ProbeContent content) = Open(controlable: controlable, focusable: focusable);
        Assert.True(box.IsOpened);
        // The opening frame may already have ticked the owner, so the log is emptied to leave just
        // the tick under test.
        owner.Log.Clear();

        Assert.Equal(expected, content.InterfaceTick());
        Assert.Equal([tick], owner.Log);
    }

    [Fact]
    public void AContentWithoutAnOwnerHasNoInterfaceTick()
    {
        (_, ProbeContent content) = Open();
        content.ControlInterface = null;
        Assert.False(content.InterfaceTick());
    }

    /// <summary>
    /// The dead zone includes 0.3 itself. Past it the full axis value counts, not the part beyond
    /// the zone: 0.31 * 10 moves by 3.1, with the sign turned round.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(-0.3f, 0)]
    [InlineData(0.31f, -3.1f)]
    [InlineData(-1f, 10f)]
    public void TheScrollKeyCountsPastTheDeadZoneOnceATickWhateverTheFrameTime(float axis, float perTick)
    {
        (_, ProbeContent content) = Open(template: 1);
        Halvex.InputKeys!.Get(0)!.SetAxis(axis);
        content.CheckScrollKey();
        // A frame time this long would show at once if it were multiplied in; both calls must add
        // the same amount, so 0.31 ends at -6.2.
        HalvexCore.Instance.GUITimeDelta = 5;
        content.CheckScrollKey();
        Assert.Equal(2 * perTick, content.Scroll.y, 3);
    }

    [Fact]
    public void AnUnfocusedBoxScrollsOnlyWhenItsControlsAllowItAndABoxThatDoesNotScrollNever()
    {
        (_, ProbeContent unfocused) = Open(template: 1, focusable: false);
        Halvex.InputKeys!.Get(0)!.SetAxis(1);
        unfocused.CheckScrollKey();
        Assert.Equal(0, unfocused.Scroll.y);
        // The flag is changed on the template of a box already open and counts from the next
        // check: axis 1 at speed 10 gives -10.
        Halvex.GUIBoxes!.Get(1)!.controls!.scrollAxisUnfocused = true;
        unfocused.CheckScrollKey();
        Assert.Equal(-10, unfocused.Scroll.y);

        (_, ProbeContent plain) = Open();
        // This box has a scroll axis as well and the key is still held, so only its lack of
        // scrolling keeps it at zero.
        Halvex.GUIBoxes.Get(0)!.ownControls = true;
        Halvex.GUIBoxes.Get(0)!.controls = new MenuControls { useScrollAxis = true };
        plain.CheckScrollKey();
        Assert.Equal(0, plain.Scroll.y);
    }

    [Fact]
    public void ANameWhoseCodesGiveTheCurrentNameNeedsNoNewLayout()
    {
        Halvex.Game.Variables.Set("hero", "Aria");
        var content = new ProbeContent(owner);
        content.SetName("Aria");
        Assert.True(content.NewName);
        // The flag is cleared by hand, as a layout would do, so that the next SetName shows
        // whether it raises it again.
        content.NewName = false;

        // The codes are resolved before the comparison: the text differs from the stored name, but
        // its result is the same.
        content.SetName("#varstringhero#");
        Assert.Equal("Aria", content.Name);
        Assert.False(content.NewName);
        content.SetName("Bren");
        Assert.True(content.NewName);
    }

    /// <summary>
    /// A positive change is free height. Bottom moves the content down by all 20 and adds it to the
    /// top padding; Middle moves it by 10 and gives 10 to each padding. The height shrinks by 20 in
    /// both. Top, or a change of zero or less, alters nothing.
    /// </summary>
    [Theory]
    [InlineData(VerticalTextAlignment.Middle, 20f, 110f, 80f, 20f, 20f)]
    [InlineData(VerticalTextAlignment.Bottom, 20f, 120f, 80f, 30f, 10f)]
    [InlineData(VerticalTextAlignment.Top, 20f, 100f, 100f, 10f, 10f)]
    [InlineData(VerticalTextAlignment.Middle, 0f, 100f, 100f, 10f, 10f)]
    [InlineData(VerticalTextAlignment.Bottom, -5f, 100f, 100f, 10f, 10f)]
    public void TheContentMovesForItsVerticalAlignment(VerticalTextAlignment alignment, float change, float y, float height, float top, float bottom)
    {
        Halvex.GUIBoxes!.Get(0)!.contentVerticalAlignment = alignment;
        (GUIBox box, ProbeContent content) = Open();
        box.boxPadding = new Vector4(10, 10, 10, 10);
        content.ContentBounds = new Rect(0, 100, 200, 100);

        content.AdjustVerticalContentPosition(change);

        Assert.Equal((y, height), (content.ContentBounds.y, content.ContentBounds.height));
        Assert.Equal((top, bottom), (box.boxPadding.y, box.boxPadding.w));
    }

    [Fact]
    public void APortraitKeptAcrossAnUpdateIsNeverAtUseZeroAndOneDroppedIsReleased()
    {
        var content = new ProbeContent(owner);
        var kept = new CountedPortrait();
        var dropped = new CountedPortrait();
        content.InitializePortrait(kept);
        // A portrait already in the list is not counted again, and null is passed over, so both
        // counts stand at 1.
        content.InitializePortrait(kept);
        content.InitializePortrait(dropped);
        content.InitializePortrait(null);
        Assert.Equal((1, 1), (kept.Uses, dropped.Uses));

        // The order matters: store the current portraits, initialize those still wanted, then
        // clear, which releases what was not asked for again. Releasing first would take the kept
        // portrait to zero uses, which Lowest would show.
        content.StorePortraitsUpdate();
        content.InitializePortrait(kept);
        content.ClearPortraitsUpdate();

        Assert.Equal((1, 1), (kept.Uses, kept.Lowest));
        Assert.Equal(0, dropped.Uses);
        Assert.Equal([kept], content.Portraits);

        content.ClearInitializedPortraits();
        Assert.Equal(0, kept.Uses);
        Assert.Empty(content.Portraits);
    }

    /// <summary>
    /// Index 0 is ok and 1 is cancel; any other index does nothing, not even play a sound. An
    /// inactive button gives no answer and plays the fail sound once.
    /// </summary>
    [Theory]
    [InlineData(0, true, "ok", 0)]
    [InlineData(1, true, "cancel", 0)]
    [InlineData(0, false, "", 1)]
    [InlineData(1, false, "", 1)]
    [InlineData(2, true, "", 0)]
    [InlineData(-1, true, "", 0)]
    public void OkAndCancelAnswerTheirIndexAndAnInactiveButtonOnlyPlaysTheFailSound(int index, bool active, string pressed, int fails)
    {
        var audio = new RecordingAudio();
        // The recorder has to be in place before a sound is played, and the file written before it
        // is loaded.
        Backend.Audio = audio;
        Project.Write("Audio/fail.wav", SoundProject.Wave());
        owner.OkActive = active;
        owner.CancelActive = active;
        (GUIBox box, ProbeContent content) = Open();
        box.Audio.failAudio = Assets.Load<AudioClip>("Audio/fail.wav");

        content.OkCancelPressed(index);

        // Joining the recorded answers also catches a button that answers twice.
        Assert.Equal(pressed, string.Concat(content.Pressed));
        Assert.Equal(fails, audio.Played.Count);
    }

    [Fact]
    public void OkAndCancelAreBuiltOnlyWhenTheOwnerShowsThem()
    {
        // The buttons are built while the box opens, so the owner's choice has to be set first.
        owner.ShowCancel = false;
        (_, ProbeContent content) = Open();
        Assert.NotNull(content.OkButton);
        Assert.Null(content.CancelButton);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void TheNameBoxFollowsTheNameWhereTheTemplateSaysUnlessTheSizeIsForced(bool adjWidth, bool adjHeight, bool forceSize)
    {
        GUIBoxSetting settings = Halvex.GUIBoxes!.Get(0)!;
        settings.nameAdjWidth = adjWidth;
        settings.nameAdjHeight = adjHeight;
        settings.namePadding = new Vector4(5, 2, 7, 3);
        (GUIBox box, ProbeContent content) = Open();
        box.forceSize = forceSize;
        content.SetName("A long box name");
        content.CalculateName();

        // The laid-out bounds hold the text's right and bottom edges, measured from the padded origin.
        Rect text = content.NameLabels!.bounds;
        Rect expected = settings.nameBounds;
        if (adjWidth && !forceSize)
        {
            // The padding is left 5, top 2, right 7 and bottom 3. As the text's width already
            // counts the left 5, that is taken off before both sides, 12, are added: a right edge
            // at 105 gives 112. The height works the same way with 2 and 5.
            expected.width = text.width - 5 + 12;
            expected.height = text.height - 2 + 5;
        }
        Assert.Equal(expected.size, box.nameBounds.size);
        Assert.False(content.NewName);
    }

    [Fact]
    public void ADropOnABoxWithAnOwnerIsTakenByTheBase()
    {
        (GUIBox box, ProbeContent content) = Open();
        GUIBoxAudioType audio = GUIBoxAudioType.None;
        Vector2 inside = box.windowRect.center;
        // The drag carries nothing, so only the position and the owner decide: inside the window
        // it is taken, outside or without an owner it is refused.
        Assert.True(content.CheckDrop(new DragInfo(null, null, -1), inside, ref audio));
        Assert.False(content.CheckDrop(new DragInfo(null, null, -1), new Vector2(-500, -500), ref audio));
        content.ControlInterface = null;
        Assert.False(content.CheckDrop(new DragInfo(null, null, -1), inside, ref audio));
    }
}
