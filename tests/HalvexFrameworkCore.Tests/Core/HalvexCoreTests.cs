/*
 * Checks the core's event firing and its screen matrices. Tests add listeners to the shared
 * HalvexCore.Instance and call the Fire methods themselves, so the order of calls is under their
 * control. The matrix tests first call InitializeMatrix with a design size and a scale mode, then
 * compare the scales and matrices with the window size of the fixture. A resize takes effect in
 * the core at the next FireTick, not at the moment the window changes. Each test creates its own
 * headless fixture before touching the static core.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core;

public class HalvexCoreTests
{
    /// <summary>
    /// The member names are compared with the start of the logged error, so renaming one breaks the
    /// listener test.
    /// </summary>
    public enum CoreEventKind
    {
        Tick,
        GUITick,
        SceneLoaded,
    }

    [Theory]
    [InlineData(CoreEventKind.Tick)]
    [InlineData(CoreEventKind.GUITick)]
    [InlineData(CoreEventKind.SceneLoaded)]
    public void AFailingListenerIsLoggedAndTheRestStillRun(CoreEventKind kind)
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexCore core = HalvexCore.Instance;
        List<string> calls = new();
        Add(core, kind, () => calls.Add("first"));
        // Placed between two working listeners to show that the one before and the one after both
        // run.
        Add(core, kind, () => throw new InvalidOperationException("broken listener"));
        Add(core, kind, () => calls.Add("last"));

        using ExpectedLog log = fixture.ExpectErrors();
        Fire(core, kind);
        // The second firing proves that a failing listener stays subscribed: it logs again, which
        // gives two errors in total.
        Fire(core, kind);

        Assert.Equal(["first", "last", "first", "last"], calls);
        string[] errors = log.Errors.ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("broken listener", errors[0]);
        Assert.StartsWith(kind.ToString() + " listener", errors[0]);
    }

    [Fact]
    public void AListenerAddedTwiceRunsTwiceAndOneRemoveLeavesOne()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexCore core = HalvexCore.Instance;
        int count = 0;
        // Kept in a variable so that += and -= work with the same delegate.
        CoreUpdate listener = () => count++;
        core.Tick += listener;
        core.Tick += listener;

        core.FireTick();
        core.Tick -= listener;
        core.FireTick();
        core.Tick -= listener;
        core.Tick -= listener;
        core.FireTick();

        // Two calls from the first firing, one after a single removal and none after the second,
        // which makes 3. The third removal finds nothing to remove and must not throw.
        Assert.Equal(3, count);
    }

    [Fact]
    public void AListenerAddedWhileFiringRunsFromTheNextFiring()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexCore core = HalvexCore.Instance;
        int late = 0;
        // The outer listener adds a new inner one at every firing. The first firing adds one that
        // does not run yet; the second runs it, so late is 1, and adds another that has to wait in
        // turn.
        core.Tick += () => core.Tick += () => late++;

        core.FireTick();
        Assert.Equal(0, late);
        core.FireTick();
        Assert.Equal(1, late);
    }

    [Fact]
    public void AResizeRebuildsOnceBeforeTheFirstTickListener()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        HalvexCore core = HalvexCore.Instance;
        // The design size equals the window here, so the halved scale checked below can come from
        // the resize alone.
        HalvexCore.InitializeMatrix(new Vector2(1920, 1080), Vector4.zero, GUIScaleMode.StretchToFill, TextAnchor.UpperLeft);
        List<string> calls = new();
        core.ScreenSizeChanged += () => calls.Add("size");
        core.Tick += () => calls.Add("tick");

        fixture.Resize(960, 540);
        core.FireTick();
        core.FireTick();

        // The size event comes out of the first FireTick, ahead of its listeners, and does not
        // repeat in the second because the size is unchanged by then.
        Assert.Equal(["size", "tick", "tick"], calls);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), core.RealScale);
        // The window is half the design size both ways, 960 / 1920 and 540 / 1080, so the point
        // (960, 540) maps to (480, 270). The revert matrix doubles instead and gives (1920, 1080).
        Assert.Equal(new Vector3(480, 270, 0), core.FullScreenMatrix.MultiplyPoint3x4(new Vector3(960, 540, 0)));
        Assert.Equal(new Vector3(1920, 1080, 0), core.FullScreenRevertMatrix.MultiplyPoint3x4(new Vector3(960, 540, 0)));
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), core.UIMatrix.Scale);
    }

    [Fact]
    public void AMinimisedWindowKeepsTheMatricesUntilItHasAnAreaAgain()
    {
        using var fixture = new HeadlessFixture(1280, 720);
        HalvexCore core = HalvexCore.Instance;
        HalvexCore.InitializeMatrix(new Vector2(1920, 1080), Vector4.zero, GUIScaleMode.ScaleToFit, TextAnchor.MiddleCenter);
        Matrix4x4 before = core.UIMatrix.Matrix;
        int rebuilt = 0;
        core.ScreenSizeChanged += () => rebuilt++;

        // A window without an area must not trigger a rebuild, so the matrix made for 1280 x 720
        // stays and the scale does not turn into NaN.
        fixture.Resize(0, 0);
        core.FireTick();
        Assert.Equal(0, rebuilt);
        Assert.Equal(before, core.UIMatrix.Matrix);
        Assert.False(float.IsNaN(core.RealScale.x));

        fixture.Resize(1920, 1080);
        core.FireTick();
        Assert.Equal(1, rebuilt);
        // Back at the design size, scale 1 with no offset is the identity, which shows that the
        // kept matrix was really replaced.
        Assert.Equal(Matrix4x4.identity, core.UIMatrix.Matrix);
    }

    /// <summary>
    /// One row each for zero, negative and NaN. One bad side is enough to drop the whole size, and
    /// 1920 x 1080 takes its place.
    /// </summary>
    [Theory]
    [InlineData(0, 1080)]
    [InlineData(1920, -1)]
    [InlineData(float.NaN, 1080)]
    public void ADesignSizeThatIsNotPositiveFallsBackWithAWarning(float width, float height)
    {
        using var fixture = new HeadlessFixture(960, 540);
        using ExpectedLog log = fixture.ExpectErrors();

        HalvexCore.InitializeMatrix(new Vector2(width, height), Vector4.zero, GUIScaleMode.StretchToFill, TextAnchor.UpperLeft);

        Assert.Equal(new Vector2(1920, 1080), HalvexCore.Instance.DefaultScreenSize);
        // Computed from the fallback size: 960 / 1920 and 540 / 1080 are both 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), HalvexCore.Instance.RealScale);
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("1920 x 1080", warning);
    }

    [Fact]
    public void OutsidePlayTheScalesAreOneWhateverTheScreen()
    {
        // Without a started engine the window is half the design size, yet the result must still
        // be the identity.
        using var fixture = new HeadlessFixture(960, 540, startEngine: false);

        HalvexCore.InitializeMatrix(new Vector2(1920, 1080), Vector4.zero, GUIScaleMode.ScaleToFit, TextAnchor.MiddleCenter);

        HalvexCore core = HalvexCore.Instance;
        Assert.Equal(Vector3.one, core.RealScale);
        Assert.Equal(Matrix4x4.identity, core.FullScreenMatrix);
        Assert.Equal(Matrix4x4.identity, core.FullScreenRevertMatrix);
        Assert.Equal(Matrix4x4.identity, core.UIMatrix.Matrix);
    }

    [Fact]
    public void TheGuiTickHandsTheGuiMatrixToTheImmediateModeGui()
    {
        using var fixture = new HeadlessFixture(2560, 1080);
        HalvexCore.InitializeMatrix(new Vector2(1920, 1080), Vector4.zero, GUIScaleMode.ScaleToFit, TextAnchor.MiddleCenter);
        Matrix4x4 seen = Matrix4x4.zero;
        // Reads GUI.matrix inside the listener, so the core has to assign it before it calls the
        // GUITick listeners.
        HalvexCore.Instance.GUITick += () => seen = GUI.matrix;

        HalvexCore.Instance.FireGUITick();

        Assert.Equal(HalvexCore.Instance.UIMatrix.Matrix, seen);
        // Fitting 1920 x 1080 into 2560 x 1080 allows a scale of min(1.33, 1) = 1. That leaves 640
        // pixels of width, and centring puts half of them, 320, on the left.
        Assert.Equal(new Vector3(320, 0, 0), seen.MultiplyPoint3x4(Vector3.zero));
    }

    [Fact]
    public void ASecondCoreLogsAndLeavesTheFirst()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        // Reading Instance first makes sure a core exists, so the constructor call below is the
        // second one. It reports the problem in the log and does not throw.
        HalvexCore first = HalvexCore.Instance;
        using ExpectedLog log = fixture.ExpectErrors();

        _ = new HalvexCore();

        Assert.Same(first, HalvexCore.Instance);
        Assert.Equal(["You can't create two instances of HalvexCore!"], log.Errors);
    }

    /// <summary>
    /// SceneLoaded is handled by the default branch, here and in Fire. A new kind needs a case in
    /// both methods, or it would silently test SceneLoaded.
    /// </summary>
    private static void Add(HalvexCore core, CoreEventKind kind, CoreUpdate listener)
    {
        switch (kind)
        {
            case CoreEventKind.Tick: core.Tick += listener; break;
            case CoreEventKind.GUITick: core.GUITick += listener; break;
            default: core.SceneLoaded += listener; break;
        }
    }

    private static void Fire(HalvexCore core, CoreEventKind kind)
    {
        switch (kind)
        {
            case CoreEventKind.Tick: core.FireTick(); break;
            case CoreEventKind.GUITick: core.FireGUITick(); break;
            default: core.FireSceneLoaded(); break;
        }
    }
}
