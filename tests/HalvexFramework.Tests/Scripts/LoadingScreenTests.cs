/*
 * Drives two loading screens, one with a slider and percentage and one with an animation, through
 * loads whose progress the tests set by hand. Two clocks matter: Frames moves game time by 0.1 s a
 * frame, while stalls are measured on a real-time clock that moves only through Advance. Each test
 * sets the load's progress, creates a screen, steps frames, then reads the screen's text, the log
 * and the load's activation flag. One test swaps in the engine's own loader to see a real failure.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.Timing;
using Engine.UI;
using GameScripts.Loading;
using GameScripts.Services;

namespace HalvexFramework.Tests.Scripts;

// The loading screens on a stepped frame clock, with a load and a real-time clock the test moves.
public sealed class LoadingScreenTests : HeadlessFixture
{
    private readonly SteppedSceneLoad load = new();
    private readonly TurnedClock realTime = new();

    /// <summary>
    /// The stepped load and the turned clock are put in place before any screen exists, so a screen
    /// made by a test meets them from its first frame.
    /// </summary>
    public LoadingScreenTests()
        : base(800, 600, 0.1)
    {
        GameScriptsInstall.Services(this).Scenes = load;
        RealClock.Provider = realTime;
    }

    /// <summary>
    /// The default of 10 s is out of reach unless a test advances the real-time clock, so tests not
    /// about stalls can ignore it.
    /// </summary>
    private static SceneLoading Bar(float stallSeconds = 10f)
    {
        var screen = new GameObject("Loading");
        SceneLoading loading = screen.AddComponent<SceneLoading>();
        loading.m_Slider = new GameObject("Bar").AddComponent<Slider>();
        loading.m_Text = new GameObject("Percent").AddComponent<Text>();
        loading.stallSeconds = stallSeconds;
        return loading;
    }

    /// <summary>
    /// Works only while the text is a percentage; once a failure message replaces it, int.Parse
    /// throws.
    /// </summary>
    private static int Shown(SceneLoading loading) => int.Parse(loading.m_Text!.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void ALoadStuckPartWayRisesOneAFrameToItsProgressAndHoldsThereWithTheSliderInStep()
    {
        load.Progress = 0.45f;
        SceneLoading loading = Bar(stallSeconds: 1000f);
        int previous = 0;
        for (int frame = 1; frame <= 200; frame++)
        {
            Frames(1);
            int shown = Shown(loading);
            // The first frame may show 2, since the bar starts its count and steps within it; from
            // then on a frame adds 0 or 1.
            Assert.InRange(shown - previous, 0, frame == 1 ? 2 : 1);
            Assert.Equal(shown * 0.01f, loading.m_Slider!.value, 5);
            previous = shown;
        }
        // 200 frames are far more than 45 steps need, so ending at 45 shows that the bar holds at
        // the load's progress and does not creep on.
        Assert.Equal(45, previous);
        Assert.Equal("00_MainMenu", load.Scene);
        Assert.False(load.AllowSceneActivation);

        // Progress moves on: so does the bar, never past it.
        load.Progress = 0.6f;
        Frames(30);
        Assert.Equal(60, Shown(loading));
        Assert.Null(loading.Problem);
    }

    [Fact]
    public void ALoadAlreadyAtNineTenthsCountsThroughEveryPercentToAHundredThenLetsTheSceneIn()
    {
        load.Progress = 0.9f;
        SceneLoading loading = Bar();
        var seen = new List<int>();
        // The limit of 200 frames ends the loop if activation is never allowed, so the test fails
        // on an assert instead of hanging.
        while (!load.AllowSceneActivation && seen.Count < 200)
        {
            Frames(1);
            seen.Add(Shown(loading));
        }
        Assert.Equal(100, seen[^1]);
        // Once per frame from the first on, through every value.
        Assert.Equal(Enumerable.Range(2, 99), seen.Take(99));
        Assert.Equal("37%", Percent(loading, 37));
        Assert.Equal(0.37f, loading.m_Slider!.value, 5);
    }

    private static string Percent(SceneLoading loading, int percent)
    {
        loading.SetLoadingPercentage(percent);
        return loading.m_Text!.text;
    }

    [Fact]
    public void ANamedSceneIsLoadedInsteadOfTheMainMenuOnce()
    {
        GameServices.Running.LoadNext("04_GridArena");
        Bar();
        Frames(1);
        Assert.Equal("04_GridArena", load.Scene);
        // The screen takes the name when it starts loading; a name left behind would send the next
        // loading screen to the same scene.
        Assert.Null(GameServices.Running.TakeSceneAfterLoading());
    }

    [Fact]
    public void AStallIsTimedInRealTimeAndSaysWhyOnScreenAndInTheLogOnce()
    {
        load.Progress = 0.3f;
        SceneLoading stalled = Bar(stallSeconds: 2f);
        // Six seconds of frames while the reading thread had no real time: no stall.
        Frames(60);
        Assert.Null(stalled.Problem);
        Assert.Equal("30%", stalled.m_Text!.text);
        // Progress that moves starts the count again.
        realTime.Advance(1.5);
        load.Progress = 0.4f;
        Frames(1);
        realTime.Advance(1.9);
        // The 1.5 s before the progress changed no longer count: 1.9 s since then is under the
        // limit of 2 s, although 3.4 s have passed in all.
        Frames(1);
        Assert.Null(stalled.Problem);
        using (ExpectedLog log = ExpectErrors())
        {
            realTime.Advance(0.1);
            // 1.9 + 0.1 reaches the 2 s limit. The further frames show that the error is logged
            // once and not on each frame.
            Frames(30);
            Assert.StartsWith("Loading failed: scene '00_MainMenu' made no progress for 2 s (stuck at 40%)", stalled.m_Text!.text);
            Assert.Single(log.Errors);
        }
        Assert.False(load.AllowSceneActivation);
    }

    [Fact]
    public void WatchingALoadThatHasNotStalledYetAllocatesNothing()
    {
        load.Progress = 0.3f;
        var watch = new LoadWatch(2f);
        // The check runs every frame of a load, so the message may be built only once a stall is
        // found.
        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                watch.Check(load, "00_MainMenu");
            }
        });
        Assert.Equal(0, bytes);
        Assert.Null(watch.Problem);
    }

    [Fact]
    public void ASceneThatCannotLoadIsToldAtOnceOnTheRealEngine()
    {
        // Replaces the stepped load from the constructor, and has to do so before the screen
        // starts its load.
        GameServices.Running.Scenes = EngineSceneLoader.Instance;
        GameServices.Running.LoadNext("99_Nowhere");
        SceneLoading loading = Bar();
        using (ExpectedLog log = ExpectErrors())
        {
            Frames(2);
            Assert.Contains("scene '99_Nowhere' cannot be loaded", loading.m_Text!.text);
            Assert.Single(log.Errors);
        }
    }

    [Fact]
    public void AFailureAfterActivationIsToldToo()
    {
        load.Progress = 0.9f;
        SceneLoading loading = Bar();
        // Counting from 2 to 100 takes 99 frames, so 120 are enough for the scene to be let in
        // before the failure is set.
        Frames(120);
        Assert.True(load.AllowSceneActivation);
        using (ExpectedLog log = ExpectErrors())
        {
            load.IsDone = true;
            load.Failure = "broken file";
            Frames(2);
            Assert.Equal("Loading failed: broken file.", loading.m_Text!.text);
            Assert.Single(log.Errors);
        }
    }

    /// <summary>
    /// A negative count gives a null array and zero an empty one, so one parameter covers both
    /// cases without pictures.
    /// </summary>
    private static AsyncSceneLoading Animation(int frames)
    {
        AsyncSceneLoading loading = new GameObject("Loading").AddComponent<AsyncSceneLoading>();
        loading.animations = frames < 0 ? null : Enumerable.Range(0, frames).Select(i => (Texture)new Texture2D(4, 4)).ToArray();
        return loading;
    }

    [Fact]
    public void TheAnimationChangesFrameAtATenthOfASecondWithTenFramesASecondAndWraps()
    {
        AsyncSceneLoading loading = Animation(3);
        var shown = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            // One frame lasts 0.1 s, exactly one picture, so the timer is back at 0 after each
            // step and index 2 wraps to 0.
            Frames(1);
            shown.Add(loading.nowFram);
            Assert.Equal(0f, loading.time);
        }
        Assert.Equal([1, 2, 0, 1, 2, 0, 1], shown);
        GUICommand label = DrawnGUI().Last(c => c.kind == GUICommandKind.Text);
        Assert.StartsWith("加载中!!!!!", label.TextSpan.ToString());
    }

    /// <summary>
    /// Copies the span to an array, because LINQ and the lambdas of the asserts cannot work on a
    /// span.
    /// </summary>
    private static GUICommand[] DrawnGUI() => Engine.Runtime.EngineHost.GUICommands.AsSpan().ToArray();

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void NoOrEmptyFramesDrawOnlyTheLabel(int frames)
    {
        AsyncSceneLoading loading = Animation(frames);
        // Starts from an index outside the array; the screen has to bring it back to 0 without
        // reading a picture.
        loading.nowFram = 5;
        Frames(5);
        Assert.Equal(0, loading.nowFram);
        Assert.DoesNotContain(DrawnGUI(), c => c.kind == GUICommandKind.Texture);
    }

    [Fact]
    public void TheProgressIsLoggedWhenItChangesAndTheSceneComesInWithoutWaiting()
    {
        Animation(2);
        Frames(3);
        Assert.True(load.AllowSceneActivation);
        load.Progress = 0.5f;
        Frames(3);
        load.Progress = 0.9f;
        Frames(3);
        // Nine frames give three lines, one for each distinct progress value, which shows that an
        // unchanged value is not logged again.
        Assert.Equal(["Loading:0", "Loading:50", "Loading:90"], Logged.Infos.Where(l => l.StartsWith("Loading:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStalledAnimatedLoadShowsWhyInItsLabel()
    {
        AsyncSceneLoading loading = Animation(2);
        loading.stallSeconds = 1f;
        // Twenty frames are 2 s of game time, twice the limit, yet no stall is found because the
        // real-time clock has not moved.
        Frames(20);
        Assert.Null(loading.Problem);
        using (ExpectedLog log = ExpectErrors())
        {
            realTime.Advance(1);
            Frames(2);
            Assert.Single(log.Errors);
        }
        // All text commands are joined, so the assert holds even when the message is drawn in more
        // than one piece.
        string drawn = string.Concat(DrawnGUI().Where(c => c.kind == GUICommandKind.Text).Select(c => c.TextSpan.ToString() + " "));
        Assert.Contains("Loading failed: scene '00_MainMenu' made no progress for 1 s", drawn);
    }
}
