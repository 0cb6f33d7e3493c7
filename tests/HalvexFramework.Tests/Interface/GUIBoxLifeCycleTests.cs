/*
 * Checks the life of a box from InitIn through its opening animation, InitOut and the closing
 * animation to its removal from the handler. Template builds a setting without any animation, to
 * which Fade, Move and Scale add parts for opening or closing. Box wraps it with content that logs
 * each tick and event, and Run advances the handler in fixed steps. A box must be opened with
 * InitIn before the handler ticks it, and it leaves on the tick that finishes its closing. Tests
 * compare state just before and at the expected tick.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Interface;

// Ticks of 1/8 s and parts of 1/2 s keep every sum exact, so "ends on the tick that passes its duration" is exact too.
public sealed class GUIBoxLifeCycleTests : HeadlessFixture
{
    /// <summary>
    /// A part of 0.5 s takes 0.5 / 0.125 = 4 ticks, and a delay of 0.25 s takes 2.
    /// </summary>
    private const float Tick = 0.125f;
    private readonly List<string> log = [];

    public GUIBoxLifeCycleTests()
    {
        StartFramework();
    }

    private static GUIBoxSetting Template(Action<GUIBoxFade>? open = null, Action<GUIBoxFade>? close = null)
    {
        var setting = new GUIBoxSetting("Test") { boxBounds = new Rect(100, 100, 300, 200) };
        open?.Invoke(setting.openBoxBehaviour);
        close?.Invoke(setting.closeBoxBehaviour);
        return setting;
    }

    /// <summary>
    /// Both flags are set before the caller runs InitIn, because a hidden box skips its fade and
    /// move from the start. LogTicks adds a "box tick" entry for each tick, which lets tests see
    /// whether a box is still being ticked.
    /// </summary>
    private GUIBox Box(GUIBoxSetting setting, bool hidden = false, bool inPause = false)
    {
        var box = new GUIBox(setting) { hidden = hidden, inPause = inPause };
        box.Content = new RecordingContent("box", log) { LogTicks = true };
        return box;
    }

    // Through the handler, as a frame does: a box that has left is no longer ticked.
    private static void Run(GUIBox box, int ticks)
    {
        Assert.NotNull(box);
        for (int i = 0; i < ticks; i++)
        {
            // This ticks every registered box, not only the one passed in.
            Halvex.GUI!.Tick(Tick);
        }
    }

    /// <summary>
    /// The colours stay at their defaults: opening runs from alpha 0 to 1 and closing from 1 to 0.
    /// </summary>
    private static void Fade(GUIBoxFade b, float delay = 0)
    {
        b.useFade = true;
        b.fade.time = 0.5f;
        b.fadeDelay = delay;
    }

    /// <summary>
    /// The position is the far end of the move: the start when opening, the target when closing.
    /// The other end is the box's own place, (100, 100). With relative set, it is an offset from
    /// that place.
    /// </summary>
    private static void Move(GUIBoxFade b, float x, float y, float delay = 0, EaseType ease = EaseType.Linear, bool relative = false)
    {
        b.useMove = true;
        b.moveTime = 0.5f;
        b.movePosition = new Vector2(x, y);
        b.moveDelay = delay;
        b.moveInterpolation = ease;
        b.moveRelative = relative;
    }

    /// <summary>
    /// The scale is likewise the start when opening and the end when closing. X and y differ so
    /// that a mix-up of the axes would show.
    /// </summary>
    private static void Scale(GUIBoxFade b, float delay = 0, EaseType ease = EaseType.Linear)
    {
        b.useScale = true;
        b.scaleTime = 0.5f;
        b.scale = new Vector2(0.5f, 0.25f);
        b.scaleDelay = delay;
        b.scaleInterpolation = ease;
    }

    public static TheoryData<string, int> OpeningParts => new()
    {
        // Each part lasts 4 ticks; a delay of 2 ticks adds 2 ticks.
        { "fade", 4 }, { "fade delayed", 6 }, { "move", 4 }, { "move delayed", 6 }, { "move eased", 4 }, { "move relative", 4 },
        { "move curve", 4 }, { "scale", 4 }, { "scale delayed", 6 }, { "scale eased", 4 }, { "scale curve", 4 }, { "all", 6 },
    };

    /// <summary>
    /// Builds the setting for a row of OpeningParts; a name without a case of its own, here "all",
    /// gets the three parts combined.
    /// </summary>
    private static GUIBoxSetting Opening(string part) => part switch
    {
        "fade" => Template(open: b => Fade(b)),
        "fade delayed" => Template(open: b => Fade(b, 0.25f)),
        "move" => Template(open: b => Move(b, 0, 600)),
        "move delayed" => Template(open: b => Move(b, 0, 600, 0.25f)),
        "move eased" => Template(open: b => Move(b, 0, 600, ease: EaseType.EaseOutCubic)),
        "move relative" => Template(open: b => Move(b, -50, 500, relative: true)),
        "move curve" => Template(open: b =>
        {
            Move(b, 0, 0);
            b.useMoveCurve = true;
            // The curve gives y directly over time and ends at 100, the box's own y.
            b.moveCurveY = AnimationCurve.Linear(0, 700, 0.5f, 100);
        }),
        "scale" => Template(open: b => Scale(b)),
        "scale delayed" => Template(open: b => Scale(b, 0.25f)),
        "scale eased" => Template(open: b => Scale(b, ease: EaseType.EaseInOutQuad)),
        "scale curve" => Template(open: b =>
        {
            Scale(b);
            b.useScaleCurve = true;
            // The curve ends at 2, yet the test expects a scale of 1 once the box is open:
            // finishing the opening sets the normal scale, whatever the curve's last value.
            b.scaleCurveX = AnimationCurve.Linear(0, 0, 0.5f, 2);
        }),
        _ => Template(open: b =>
        {
            // The delayed fade needs 6 ticks while move and scale need 4, so the box may only
            // count as open when the longest part is done.
            Fade(b, 0.25f);
            Move(b, 0, 600);
            Scale(b, ease: EaseType.EaseOutQuad);
        }),
    };

    [Theory]
    [MemberData(nameof(OpeningParts))]
    public void EachOpeningPartEndsExactlyAtItsEndOnTheTickThatPassesItsDuration(string part, int ticks)
    {
        GUIBox box = Box(Opening(part));
        box.InitIn();
        Assert.False(box.IsOpened);
        // One tick short of the duration the box must still be opening, which pins the end to a
        // single tick.
        Run(box, ticks - 1);
        Assert.False(box.IsOpened);
        Run(box, 1);
        Assert.True(box.IsOpened);
        Assert.Equal(Color.white, box.color);
        Assert.Equal(new Vector2(100, 100), box.currentPos);
        Assert.Equal(Vector2.one, box.currentScale);
    }

    /// <summary>
    /// The relative move ends at 100 + 50 = 150 and 100 - 500 = -400. The scale curve ends at 2 and
    /// stays there, unlike in opening, where the scale returns to 1.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float> ClosingParts => new()
    {
        // part, ticks, then the end alpha, x, y and scale x.
        { "fade", 4, 0, 100, 100, 1 },
        { "fade delayed", 6, 0, 100, 100, 1 },
        { "move", 4, 1, 900, 100, 1 },
        { "move delayed", 6, 1, 900, 100, 1 },
        { "move eased", 4, 1, 900, 100, 1 },
        { "move relative", 4, 1, 150, -400, 1 },
        { "scale", 4, 1, 100, 100, 0.5f },
        { "scale curve", 4, 1, 100, 100, 2 },
    };

    private static GUIBoxSetting Closing(string part) => part switch
    {
        "fade" => Template(close: b => Fade(b)),
        "fade delayed" => Template(close: b => Fade(b, 0.25f)),
        "move" => Template(close: b => Move(b, 900, 100)),
        "move delayed" => Template(close: b => Move(b, 900, 100, 0.25f)),
        "move eased" => Template(close: b => Move(b, 900, 100, ease: EaseType.EaseInExpo)),
        "move relative" => Template(close: b => Move(b, 50, -500, relative: true)),
        "scale" => Template(close: b => Scale(b)),
        _ => Template(close: b =>
        {
            Scale(b);
            b.useScaleCurve = true;
            b.scaleCurveX = AnimationCurve.Linear(0, 1, 0.5f, 2);
        }),
    };

    [Theory]
    [MemberData(nameof(ClosingParts))]
    public void EachClosingPartEndsAtItsEndAndTheOwnerHearsOfTheCloseOnceAndLast(string part, int ticks, float alpha, float x, float y, float scale)
    {
        GUIBox box = Box(Closing(part));
        box.InitIn();
        // The template has no opening part, so the box is already open and closing can start
        // without a tick in between.
        box.InitOut();
        Assert.True(box.IsClosing);
        Run(box, ticks - 1);
        Assert.True(box.registered);
        // Cleared just before the last tick, so the log shows that tick alone: the content is
        // ticked first and told of the close after it.
        log.Clear();
        Run(box, 1);
        Assert.True(box.IsClosed);
        Assert.False(box.registered);
        Assert.Equal(alpha, box.color.a);
        Assert.Equal(new Vector2(x, y), box.currentPos);
        Assert.Equal(scale, box.currentScale.x);
        Assert.Equal(["box tick", "box closed"], log);
        // The box has left the handler, so more ticks must add neither a tick nor a second close
        // to the log.
        Run(box, 3);
        Assert.Equal(["box tick", "box closed"], log);
    }

    [Fact]
    public void AFinishedDelayDropsTheRestOfItsTick()
    {
        // A delay of 0.5 s in ticks of 0.2 s ends on the third tick; the fourth evaluates the fade at 0.2 s.
        GUIBox box = Box(Template(open: b =>
        {
            // Three ticks add up to 0.6 s, and the 0.1 s beyond the delay is lost. If it were
            // carried over, the fourth tick would show 0.3 instead of 0.2.
            Fade(b, 0.5f);
            b.fade.time = 1;
        }));
        box.InitIn();
        for (int i = 0; i < 3; i++)
        {
            // Ticks the box directly, because Run only knows steps of 1/8 s.
            box.Tick(0.2f);
            Assert.Equal(0, box.color.a);
        }
        box.Tick(0.2f);
        Assert.Equal(0.2f, box.color.a, 5);
    }

    [Fact]
    public void AHiddenBoxOpensAndClosesWithoutFadeOrMoveButScalesAndItsAutomaticCloseStandsStill()
    {
        GUIBox box = Box(Template(open: b =>
        {
            Fade(b);
            Move(b, 0, 600);
            Scale(b);
        }, close: b => Fade(b)), hidden: true);
        box.InitIn();
        // Colour and position are at their end values right after InitIn, while the scale is at
        // its start and still needs its 4 ticks.
        Assert.Equal(Color.white, box.color);
        Assert.Equal(new Vector2(100, 100), box.currentPos);
        Assert.Equal(new Vector2(0.5f, 0.25f), box.currentScale);
        Run(box, 4);
        Assert.True(box.IsOpened);

        box.CloseAfter(0.25f, true);
        // Ten ticks are 1.25 s, far beyond the 0.25 s asked for, but the countdown does not run
        // while the box is hidden.
        Run(box, 10);
        Assert.True(box.IsOpened);
        // The only closing part is a fade, which a hidden box skips, so it reads closed at once
        // and only its removal waits for a tick.
        box.InitOut();
        Assert.True(box.IsClosed);
        Run(box, 1);
        Assert.False(box.registered);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhilePausedOnlyABoxInPauseAnimatesAndLeaves(bool inPause)
    {
        GUIBox box = Box(Template(open: b => Fade(b), close: b => Fade(b)), inPause: inPause);
        box.InitIn();
        Halvex.Game.PauseGame(true, false, false);
        Run(box, 4);
        // The flag is also the expected value: four ticks open the box in pause and leave the
        // other at its start.
        Assert.Equal(inPause, box.IsOpened);
        Assert.Equal(inPause, box.Controlable);
        box.InitOut();
        Run(box, 4);
        Assert.Equal(!inPause, box.registered);
        // The box that waited has its close request pending and now needs the 4 ticks of its fade.
        // The other has already left, so these ticks must not report its close again.
        Halvex.Game.PauseGame(false, false, false);
        Run(box, 4);
        Assert.False(box.registered);
        Assert.Equal(1, log.Count(entry => entry == "box closed"));
    }

    [Fact]
    public void SetOutDoneClosesAtOnceOnTheNextTickAndOnABoxNeverOpenedOnlyMarksItClosed()
    {
        GUIBox open = Box(Template(close: b => Fade(b)));
        open.InitIn();
        // Skips the close fade of 4 ticks; one tick is enough to tell the content and remove the
        // box.
        open.SetOutDone();
        Run(open, 1);
        Assert.False(open.registered);
        Assert.Equal(["box gained", "box tick", "box closed"], log);

        GUIBox created = Box(Template(open: b => Fade(b)));
        // This box is not registered, so only its state changes, and InitIn takes it back into a
        // normal opening.
        created.SetOutDone();
        Assert.True(created.IsClosed);
        Assert.True(GUIBox.IsActive(Box(Template())));
        created.InitIn();
        Assert.False(created.IsClosed);
        Run(created, 4);
        Assert.True(created.IsOpened);
    }

    [Fact]
    public void CloseAfterStartsClosingSoThatTheLongestClosingPartEndsOnTimeAndTheBoxTakesNoInputMeanwhile()
    {
        // A close fade of 0.25 s and a move of 0.5 s: closing starts after 1.5 s of 2.
        GUIBox box = Box(Template(close: b =>
        {
            Fade(b);
            b.fade.time = 0.25f;
            Move(b, 900, 100);
        }));
        box.InitIn();
        // The box loses control as soon as the countdown starts, not only when the closing begins.
        box.CloseAfter(2, false);
        Assert.False(box.Controlable);
        // Eleven ticks are 1.375 s and the twelfth reaches 1.5 s, where closing starts. The move
        // then takes 4 ticks, so the box is gone after 16 ticks, exactly 2 s.
        Run(box, 11);
        Assert.False(box.IsClosing);
        Run(box, 1);
        Assert.True(box.IsClosing);
        Run(box, 4);
        Assert.False(box.registered);
    }

    [Fact]
    public void AResetBoxReopensFromTheStartAfterItClosed()
    {
        GUIBox box = Box(Template(open: b =>
        {
            Fade(b);
            Move(b, 0, 600);
        }, close: b => Fade(b)));
        box.InitIn();
        Run(box, 4);
        box.InitOut(GUIBoxClosingBehaviour.Cancel);
        Run(box, 4);
        Assert.False(box.registered);
        Assert.Equal(GUIBoxClosingBehaviour.Cancel, box.closingBehaviour);

        // Reset brings back the plain colour and marks the content as new. Only the InitIn after
        // it puts the box at the start of its opening, with alpha 0 at (0, 600).
        box.Reset();
        Assert.Equal(Color.white, box.color);
        Assert.True(box.Content!.NewContent);
        box.InitIn();
        Assert.True(box.registered);
        // The Cancel from the last closing must not survive into the new opening.
        Assert.Equal(GUIBoxClosingBehaviour.Default, box.closingBehaviour);
        Assert.Equal(0, box.color.a);
        Assert.Equal(new Vector2(0, 600), box.currentPos);
        Run(box, 4);
        Assert.True(box.IsOpened);
    }

    [Fact]
    public void ABoxClosedWhileOpeningClosesFromWhereItStandsWithoutAJump()
    {
        GUIBox box = Box(Template(open: b =>
        {
            Fade(b);
            Move(b, 100, 500);
        }, close: b =>
        {
            Fade(b);
            Move(b, 100, 900);
        }));
        box.InitIn();
        // Two of four ticks are half the way: y goes from 500 towards 100 and stands at 300, with
        // alpha at 0.5.
        Run(box, 2);
        Vector2 halfway = box.currentPos;
        float alpha = box.color.a;
        Assert.Equal(new Vector2(100, 300), halfway);
        box.InitOut();
        Assert.Equal(halfway, box.currentPos);
        Assert.Equal(0.5f, alpha);
        // The closing fade starts from its own start colour, as any closing fade does.
        Assert.Equal(1, box.color.a);
        box.Tick(Tick);
        // A quarter of the way from 300 to 900.
        Assert.Equal(new Vector2(100, 450), box.currentPos);
        Assert.Equal(0.75f, box.color.a);
        Run(box, 3);
        Assert.Equal(new Vector2(100, 900), box.currentPos);
    }

    [Fact]
    public void ABoxWithNothingToAnimateIsOpenAtOnceAndLeavesOnTheFirstTickAfterClosing()
    {
        GUIBox box = Box(Template());
        box.InitIn();
        Assert.True(box.IsOpened);
        box.InitOut();
        // The box stops counting as active when it is closed, even though it stays registered
        // until the next tick.
        Assert.False(GUIBox.IsActive(box));
        Run(box, 1);
        Assert.False(box.registered);
    }

    [Fact]
    public void SettingTheContentToNoneIsRefusedAtOnce()
    {
        GUIBox box = Box(Template());
        // The setter itself throws, and the content given before stays in place.
        Assert.Throws<ArgumentNullException>(() => box.Content = null);
        Assert.NotNull(box.Content);
    }

    [Fact]
    public void TheCloseFadeOfAnUnfocusedBoxStartsFromTheInactiveColour()
    {
        GUIBoxSetting setting = Template(close: b =>
        {
            Fade(b);
            // With red, green and blue switched off, the fade drives only alpha, so the other
            // channels show which colour the closing started from.
            b.fade.red = b.fade.green = b.fade.blue = false;
        });
        setting.ownInactive = true;
        setting.inactive = new InactiveColor { setColor = true, color = new Color(0.5f, 0.5f, 0.5f, 1) };
        GUIBox back = Box(setting);
        back.InitIn();
        // Both boxes share one setting, so the focus alone decides: the back box starts from the
        // inactive grey and the focused front box from white.
        GUIBox front = Box(setting);
        front.InitIn();
        Assert.Same(front, Halvex.GUI!.Focus);
        back.InitOut();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), back.color);
        front.InitOut();
        Assert.Equal(Color.white, front.color);
    }
}
