/*
 * Checks how a value-input box handles keys, selection, scrolling, text pages and sounds. Open
 * shows a box with the given rows and returns it with its content; tests then press keys and run
 * frames, or call the content directly. What the box reports is read from the owner's log, which
 * tests clear just before the step they check. Tests that change game or menu settings beforehand
 * call Start first, because those objects must exist by then.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Controls;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Interface.ValueInputs;

public sealed class ValueInputContentTests : ValueInputFixture
{
    private static BaseValueInput?[] Toggles(int count) => [.. Enumerable.Range(0, count).Select(i => (BaseValueInput?)new BoolValueInput(false, "Row " + i))];

    // The box's OK is lit as what Enter does only where no row takes Enter first: a slider passes it on, a toggle flips.
    [Fact]
    public void TheAcceptKeyGoesToOkOnANumberRowAndToTheRowOnAToggle()
    {
        (_, ValueInputContent content) = Open(string.Empty, new IntValueInput(3, 0, 10, "Speed", null), new BoolValueInput(false, "Loop"));
        Assert.True(content.AcceptPressesOk);
        content.Selection = 1;
        // A toggle uses accept for itself, so OK is not what the key presses there. The plain
        // dialogues below follow the same rule: OK gets the key only when there are no choices.
        Assert.False(content.AcceptPressesOk);
        Assert.True(new DialogueContent("Use Attack?", string.Empty, null, null).AcceptPressesOk);
        Assert.False(new DialogueContent("Which?", string.Empty, [new ChoiceContent(new GUIContent("A"))], null).AcceptPressesOk);
    }

    [Fact]
    public void AHeldAxisMovesAtOnceThenAfterTheCursorTimeoutThenEveryHoldTimeout()
    {
        (_, ValueInputContent content) = Open(string.Empty, Toggles(20));
        float now = 100;
        // The content reads this local clock, so only the additions in Run move its time. The
        // steps of 0.125 are exact in a float, which allows the move times to be compared without
        // a tolerance.
        content.RealTime = () => now;
        Halvex.GameControls!.cursorTimeout = 0.5f;
        Halvex.GameControls.cursorHoldTimeout = 0.25f;
        Frames(1);
        var moves = new List<float>();
        int last = content.Selection;
        void Run(float until, float axis)
        {
            while (now < until - 0.0001f)
            {
                Key(2, axis);
                Frames(1);
                if (content.Selection != last)
                {
                    moves.Add(now);
                    last = content.Selection;
                }
                now += 0.125f;
            }
        }
        Run(101.3f, -1);
        Run(101.5f, 0);
        Run(102.2f, -1);
        // The first move comes at once, at 100. The next needs more than 0.5 s, so 100.5 is too
        // early and 100.625 moves; then more than 0.25 s gives 101. Releasing the axis starts
        // over: 101.5 moves at once and 102.125 after the longer wait.
        Assert.Equal([100f, 100.625f, 101f, 101.5f, 102.125f], moves);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void MovingUpFromTheFirstRowWrapsOnlyWithLoopAndIsReportedEitherWay(bool loop, int expected)
    {
        (_, ValueInputContent content) = Open(string.Empty, s => s.loop = loop, Toggles(3));
        owner.Log.Clear();
        // Selection starts at row 0. With loop, one step up lands on 2, the last of three rows;
        // without it the row stays 0, but the owner still hears "selection 0".
        content.ChangeSelection(-1);
        Assert.Equal(expected, content.Selection);
        Assert.Equal(["selection " + expected], owner.Log);
    }

    [Fact]
    public void AcceptOnAToggleFlipsItAndReportsTheChangeOnANumberRowItAcceptsTheBox()
    {
        var toggle = new BoolValueInput(false, "Switch");
        var number = new IntValueInput(3, 0, 10, "Count", null);
        (_, ValueInputContent content) = Open(string.Empty, toggle, number);
        Frames(2);
        owner.Log.Clear();
        Accept();
        Frames(1);
        Assert.True(toggle.value);
        // The toggle keeps the accept key, so the owner hears the change and no "selected" line.
        // The number row passes the key on, and the box is accepted with that row's index.
        Assert.Equal(["changed 0"], owner.Log);

        content.Selection = 1;
        // Clearing after the selection has moved leaves only what the accept key causes.
        owner.Log.Clear();
        Frames(1);
        Accept();
        Frames(1);
        Assert.Equal(["selected 1"], owner.Log);
    }

    [Fact]
    public void WithChoicesDisabledCancelStillCancelsAndAnEmptyListScrollsByTheAxis()
    {
        (GUIBox box, ValueInputContent content) = Open("A message", Array.Empty<BaseValueInput?>());
        box.disableChoice = true;
        Frames(2);
        owner.Log.Clear();
        // Both keys are pressed for the same frame, and only the cancel comes through while
        // choices are disabled.
        Accept();
        Cancel();
        Frames(1);
        Assert.Equal(["canceled"], owner.Log);

        // With no rows to move between, the axis scrolls the message; a value of -1 scrolls down,
        // so y grows.
        Key(2, -1);
        Frames(1);
        Assert.True(content.Scroll.y > 0);
    }

    [Fact]
    public void AScrollBoxWhoseRowsOverflowIsLaidOutAgainNarrowerByTheScrollbarAndItsPadding()
    {
        (_, ValueInputContent content) = Open(string.Empty, s =>
        {
            s.heightAdjustment = BoxHeightAdjustment.Scroll;
            s.scrollPadding = 5;
        }, Toggles(30));
        float bar = GUISkinBar();
        // The rows give up the bar's width and 5 of padding from the 580 available. Their total
        // height exceeds the visible area, which is what makes the bar necessary.
        Assert.Equal(580 - bar - 5, content.ScrollRect.width, 3);
        Assert.True(content.ScrollRect.height > content.ContentBounds.height);
    }

    private static float GUISkinBar() => Engine.Content.GUISkin.CreateDefault().verticalScrollbar.fixedWidth;

    [Fact]
    public void TextColumnsBelowOneCountAsOne()
    {
        (_, ValueInputContent content) = Open("Some words", s => s.textColumns = 0, new BoolValueInput(false, "Row"));
        // Zero columns must still lay the message out in one, so it exists and holds labels.
        Assert.NotNull(content.Message);
        Assert.True(content.Message!.label.Count > 0);
    }

    [Fact]
    public void APageThatLaysOutNoCharacterConfirmsOnAcceptInsteadOfShowingAgain()
    {
        (_, ValueInputContent content) = Open("A text that cannot fit anywhere", s =>
        {
            // A box of 30 by 20 without height adjustment has no room for a single character.
            // Accept must then confirm the box, as moving on to the rest of the text would show
            // the same empty page again and again.
            s.boxBounds = new Engine.Mathematics.Rect(100, 100, 30, 20);
            s.heightAdjustment = BoxHeightAdjustment.None;
        }, Array.Empty<BaseValueInput?>());
        owner.Log.Clear();
        content.OkPressed(false);
        Assert.Contains("selected 0", owner.Log);
    }

    [Fact]
    public void ATickAndAnUnchangedLegacyDrawOfEveryKindMakeNoObjects()
    {
        var rows = new BaseValueInput?[]
        {
            new BoolValueInput(true, "Switch"),
            new StringValueInput("Aria", "Name", false),
            new StringValueInput("secret", "Password", true),
            new StringValueInput("Long\ntext", "Story", false, 2),
            new PopupValueInput(1, ["a", "b", "c"], "Pick"),
            new IntValueInput(3, 0, 10, "Count", null),
            new FloatValueInput(0.5f, 0, 1, "Volume", null),
            new ButtonValueInput("Accept"),
        };
        Open("Values", rows);
        // The first frames let the box settle, so the measured frame shows only the steady cost of
        // ticking and drawing unchanged rows, which must be 0 bytes.
        Frames(5);
        long bytes = SteadyAllocation.Bytes(() => Frames(1));
        Assert.Equal(0, bytes);
    }
    [Fact]
    public void AcceptWhileTypingOnlyFinishesTheTypingThenShowsTheSecondPageThenAcceptsTheBox()
    {
        Start();
        Halvex.Game.TextSpeed = 1;
        (_, ValueInputContent content) = Open("First page.#>#Second page.", s =>
        {
            s.useTextTyping = true;
            // The long interval keeps typing from finishing by itself within the few frames run
            // here, so only accept can end it.
            s.typingInterval = 10;
        }, new BoolValueInput(false, "Row"));
        Frames(2);
        Assert.True(content.IsTyping);
        owner.Log.Clear();

        content.OkPressed(false);
        Assert.False(content.IsTyping);
        Assert.Empty(owner.Log);

        // Typing has ended, so this accept turns the page, and typing begins anew on the second
        // one. Of the two accepts after it, the first finishes that typing and the second confirms
        // the box, hence a single log line.
        content.OkPressed(false);
        Frames(2);
        Assert.Equal("Second page.", Shown(content.Message));
        Assert.True(content.IsTyping);
        Assert.Empty(owner.Log);

        content.OkPressed(false);
        content.OkPressed(false);
        Assert.Equal(["selected 0"], owner.Log);
    }

    /// <summary>
    /// Joins the text of the message's labels, ignoring other label kinds, and gives an empty
    /// string when there is no message.
    /// </summary>
    private static string Shown(MultiContent? message) =>
        message == null ? string.Empty : string.Concat(message.label.OfType<TextLabel>().Select(l => l.text)).Trim();

    [Fact]
    public void AButtonRowPlaysTheAcceptSoundATextRowNoneAndOtherRowsTheValueInputSoundOncePerInterval()
    {
        var audio = new RecordingAudio();
        // The recorder and the sound files are in place before Start, and the clips are assigned
        // before the box opens.
        Backend.Audio = audio;
        Project.Write("Audio/ok.wav", DataFiles.SoundProject.Wave());
        Project.Write("Audio/tick.wav", DataFiles.SoundProject.Wave());
        Start();
        MenuAudioClips clips = Halvex.MenuSettings!.audio;
        clips.acceptAudio = Assets.Load<AudioClip>("Audio/ok.wav");
        clips.valueInputAudio = Assets.Load<AudioClip>("Audio/tick.wav");
        (_, ValueInputContent content) = Open(string.Empty,
            new BoolValueInput(false, "Switch"), new StringValueInput("Aria", "Name", false), new ButtonValueInput("Done"), new PopupValueInput(0, ["a", "b"], "Pick"));
        Frames(1);
        audio.Played.Clear();

        // Row 1 is text and stays silent. The toggle ticks, the popup right after it falls inside
        // the interval and is muted, and the button still plays its accept sound.
        content.ValueInputChanged(1);
        Assert.Empty(audio.Played);
        content.ValueInputChanged(0);
        content.ValueInputChanged(3);
        content.ValueInputChanged(2);
        Assert.Equal(["tick", "ok"], audio.Played);
        // Frames last 0.1 s of real time: past the interval of 0.5 s the toggle sounds again.
        Frames(6);
        content.ValueInputChanged(0);
        Assert.Equal(["tick", "ok", "tick"], audio.Played);
    }

    [Fact]
    public void ARowScrolledOutOfViewShowsNoLegacyChoiceIcon()
    {
        Start();
        var icon = new Texture2D(12, 12) { name = "icon" };
        Halvex.MenuSettings!.choiceIcon.icon = icon;
        (_, ValueInputContent content) = Open(string.Empty, s => s.heightAdjustment = BoxHeightAdjustment.Scroll, Toggles(30));
        Frames(2);
        Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Texture && c.texture == icon);

        // Scrolling moves the first row out of view without changing the selection, so the icon
        // must vanish because of the row's position alone.
        content.Scroll = new Engine.Mathematics.Vector2(0, 900);
        Frames(1);
        Assert.Equal(0, content.Selection);
        Assert.DoesNotContain(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Texture && c.texture == icon);
    }
}
