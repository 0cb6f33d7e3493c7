/*
 * Checks two caches of the immediate-mode GUI: GUIRecording, which replays the draw commands of an
 * earlier pass, and KeptLines, which holds a label's line breaks. The tests draw once in one
 * frame, then replay or redraw in another and compare the command lists. A recording may be
 * refused, either at its end, leaving it empty, or at replay when the pointer it depended on has
 * changed. Kept breaks must match those of a label drawn without them.
 */
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Mathematics;

namespace Engine.Tests.ImmediateGUI;

public sealed class GUIRecordingTests : HeadlessFixture
{
    private const int ScreenHeight = 600;
    private readonly ScriptedInputSource device = new();
    private readonly GUIStyle plain = new() { fontSize = 16, wordWrap = true, normal = { textColor = Color.white } };
    private readonly GUIRecording recording = new();

    public GUIRecordingTests()
        : base(800, ScreenHeight, 1.0 / 60.0, startEngine: false)
    {
        Input.Source = device;
    }

    // A box's worth of drawing: groups under a scale, a fill, wrapped text, a button.
    private void Panel()
    {
        // The scale applies to everything below, so the button at 10 + 4, 20 + 4 covers x 28 to
        // 108 and y 48 to 88 on screen.
        GUI.matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
        GUI.Box(new Rect(5f, 5f, 200f, 100f), "title");
        GUI.BeginGroup(new Rect(10f, 20f, 150f, 60f));
        GUI.Label(new Rect(0f, 0f, 90f, 60f), "hello world foo", plain);
        GUI.BeginGroup(new Rect(4f, 4f, 50f, 50f));
        GUI.Button(new Rect(0f, 0f, 40f, 20f), "ok");
        GUI.EndGroup();
        GUI.EndGroup();
    }

    [Fact]
    public void AReplayDrawsWhatTheRecordedPassDrewAfterWhatCameBefore()
    {
        Frame(() =>
        {
            GUI.Label(new Rect(0f, 0f, 50f, 20f), "before", plain);
            GUI.BeginRecording(recording);
            Panel();
            GUI.EndRecording(recording);
        });
        // Taken as a copy before the next frame draws its own commands.
        List<GUICommand> drawn = Commands();

        bool replayed = false;
        Frame(() =>
        {
            GUI.Label(new Rect(0f, 0f, 50f, 20f), "before", plain);
            replayed = GUI.Replay(recording);
        });

        Assert.True(replayed);
        Assert.True(recording.IsKept);
        // The label drawn before BeginRecording is one command and does not belong to the
        // recording.
        Assert.Equal(drawn.Count - 1, recording.Count);
        Assert.Equal(drawn, Commands());
    }

    /// <summary>
    /// The panel's button looks at the pointer, so its drawing is only valid for the same pointer
    /// position and button state.
    /// </summary>
    [Theory]
    [InlineData("still", true)]
    [InlineData("moved", false)]
    [InlineData("pressed", false)]
    public void ARecordingThatAnsweredThePointerIsReplayedOnlyWhileThePointerStays(string pointer, bool replayed)
    {
        // This point lies on the scaled button, so the recorded pass draws it under the pointer.
        MoveTo(30f, 60f);
        Frame(() =>
        {
            GUI.BeginRecording(recording);
            Panel();
            GUI.EndRecording(recording);
        });

        if (pointer == "moved")
        {
            // One pixel further is still on the button, yet even that has to end the replay.
            MoveTo(31f, 60f);
        }
        if (pointer == "pressed")
        {
            device.PressMouseButton(0);
        }
        // Starts as true so that the two refused cases prove that Replay really answered false.
        bool answer = true;
        Frame(() => answer = GUI.Replay(recording));

        Assert.Equal(replayed, answer);
    }

    [Fact]
    public void ARecordingWithoutThePointerIsReplayedWhereverThePointerGoes()
    {
        Frame(() =>
        {
            GUI.BeginRecording(recording);
            // A group and a label do not ask for the pointer, so moving into the group and
            // pressing there leaves the recording valid.
            GUI.BeginGroup(new Rect(10f, 10f, 100f, 100f));
            GUI.Label(new Rect(0f, 0f, 90f, 20f), "text", plain);
            GUI.EndGroup();
            GUI.EndRecording(recording);
        });
        MoveTo(40f, 40f);
        device.PressMouseButton(0);

        bool replayed = false;
        Frame(() => replayed = GUI.Replay(recording));

        Assert.True(replayed);
    }

    /// <summary>
    /// A text field takes a control, an open group would leave the replay unbalanced, and a
    /// recording inside another is refused while the outer one is kept.
    /// </summary>
    [Theory]
    [InlineData("text field")]
    [InlineData("open group")]
    [InlineData("nested")]
    public void ARecordingThatTookAControlLeftAGroupOpenOrLayInsideAnotherIsNotKept(string part)
    {
        var outer = new GUIRecording();
        Frame(() =>
        {
            if (part == "nested")
            {
                GUI.BeginRecording(outer);
            }
            GUI.BeginRecording(recording);
            GUI.Label(new Rect(0f, 0f, 90f, 20f), "text", plain);
            if (part == "text field")
            {
                GUI.TextField(new Rect(0f, 30f, 90f, 20f), "typed");
            }
            if (part == "open group")
            {
                // Left open on purpose, so EndRecording finds more groups open than there were at
                // the start.
                GUI.BeginGroup(new Rect(0f, 0f, 10f, 10f));
            }
            GUI.EndRecording(recording);
            if (part == "nested")
            {
                GUI.EndRecording(outer);
            }
        });

        Assert.False(recording.IsKept);
        // A refused recording holds no commands.
        Assert.Equal(0, recording.Count);
        // In the other two cases the outer recording is never begun, so it is not kept either.
        Assert.Equal(part == "nested", outer.IsKept);
    }

    /// <summary>
    /// The last value says whether the drawn lines should change: not for the same text and width,
    /// but they do for a narrower label or reordered words.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 90f, "hello world foo", 90f, false)]
    [InlineData("hello world foo", 90f, "hello world foo", 50f, true)]
    [InlineData("hello world foo", 90f, "hello foo world", 90f, true)]
    public void KeptLineBreaksFollowTheTextAndTheWidth(string first, float firstWidth, string second, float secondWidth, bool differ)
    {
        var kept = new KeptLines();
        Frame(() => GUI.Label(new Rect(0f, 0f, firstWidth, 100f), first, -1, plain, kept));
        List<string> before = Texts();
        Frame(() => GUI.Label(new Rect(0f, 0f, secondWidth, 100f), second, -1, plain, kept));
        List<string> after = Texts();

        // A label without kept lines is broken afresh and serves as the reference for the one that
        // reused them.
        Frame(() => GUI.Label(new Rect(0f, 0f, secondWidth, 100f), second, plain));
        Assert.Equal(Texts(), after);
        Assert.Equal(differ, !before.SequenceEqual(after));
    }

    [Fact]
    public void KeptLineBreaksFollowTheStyle()
    {
        var kept = new KeptLines();
        Frame(() => GUI.Label(new Rect(0f, 0f, 90f, 100f), "hello world foo", -1, plain, kept));
        // The same style object is changed in place, so kept lines that only compared the style
        // reference would go stale.
        plain.fontSize = 32;
        Frame(() => GUI.Label(new Rect(0f, 0f, 90f, 100f), "hello world foo", -1, plain, kept));
        List<string> kept32 = Texts();

        Frame(() => GUI.Label(new Rect(0f, 0f, 90f, 100f), "hello world foo", plain));
        Assert.Equal(Texts(), kept32);
    }

    private void Frame(Action onGUI)
    {
        Input.BeginFrame(0.016f);
        GUI.BeginFrame(800, ScreenHeight);
        onGUI();
        GUI.EndFrame();
    }

    // GUI space is y down; the input device speaks bottom-left screen pixels.
    private void MoveTo(float guiX, float guiY) => device.MoveMouse(guiX, ScreenHeight - guiY);

    /// <summary>
    /// The copy outlives the frame; the GUI's own command buffer is drawn into again by the next
    /// one.
    /// </summary>
    private static List<GUICommand> Commands() => GUI.Commands.AsSpan().ToArray().ToList();

    private static List<string> Texts() =>
        Commands().Where(c => c.kind == GUICommandKind.Text).Select(c => c.TextSpan.ToString()).ToList();
}
