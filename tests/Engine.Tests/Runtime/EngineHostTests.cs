// Inside the namespace so the types win over the namespaces of the same names.
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tests.Content;
using Engine.Timing;

namespace Engine.Tests.Runtime;

/// <summary>
/// Drives EngineHost through the fixture's headless backend, whose manual clock and frame step
/// decide how much time each frame sees, so times can be compared with exact numbers.
/// </summary>
public class EngineHostTests : HeadlessFixture
{
    [Fact]
    public void TimeFollowsTheClockAndTheScale()
    {
        Frames(2);
        Assert.Equal(2, Time.frameCount);
        Assert.Equal(0.1f, Time.deltaTime, 5);
        Assert.Equal(0.2f, Time.time, 5);

        // With a frame step of 0, the manual advance alone moves the clock. The 1 s frame counts
        // half in scaled time, 0.2 + 0.5 = 0.7, and whole in unscaled time, 0.2 + 1.0 = 1.2.
        Time.timeScale = 0.5f;
        Backend.FrameStep = 0;
        Backend.ManualClock.Advance(1.0);
        Frames(1);
        Assert.Equal(1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.5f, Time.deltaTime, 5);
        Assert.Equal(0.7f, Time.time, 5);
        Assert.Equal(1.2f, Time.unscaledTime, 5);

        // No frame follows this advance, yet realtimeSinceStartup reads 1.2 + 0.25 = 1.45, because
        // it comes from the clock and not from the last frame.
        Backend.ManualClock.Advance(0.25);
        Assert.Equal(1.45f, Time.realtimeSinceStartup, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.timeScale = -1f);
    }

    [Fact]
    public void ScreenFollowsTheBackendAndReportsResizesOnce()
    {
        var sizes = new List<(int, int)>();
        Screen.resized += (w, h) => sizes.Add((w, h));
        Assert.Equal(800, Screen.width);

        Backend.Resize(1024, 768);
        // The second frame would add another entry if the size were reported per frame and not per
        // change.
        Frames(2);

        Assert.Equal(new[] { (1024, 768) }, sizes);
        Assert.Equal(768, Screen.height);
    }

    [Fact]
    public void RunStopsOnQuitCloseOrFrameLimitAndRendersEnabledCameras()
    {
        Assert.Equal(3, EngineHost.Run(3));

        new GameObject("cam", typeof(Camera));
        Camera off = new GameObject("off").AddComponent<Camera>();
        off.enabled = false;
        // Three frames have already run and Quitter acts once frameCount reaches 5, so this run
        // ends after frames 4 and 5 and returns 2.
        new GameObject("quitter").AddComponent<Quitter>();
        Assert.Equal(2, EngineHost.Run(10));
        Assert.Equal(1, Backend.LastCameraCount);

        // The request is set before the run starts, so not even one frame is counted.
        Backend.CloseRequested = true;
        Assert.Equal(0, EngineHost.Run(10));
    }

    [Fact]
    public void ResetForgetsObjectsAndCallbacks()
    {
        var go = new GameObject("x");
        go.AddComponent<Quitter>();
        EngineHost.Reset();
        EngineHost.Initialize(Backend, Project.Path);

        Assert.Null(GameObject.Find("x"));
        Assert.Equal(5, EngineHost.Run(5));

        // A registration made before Initialize outlives it and goes only with Reset, while the
        // engine's own components still resolve afterwards.
        ComponentRegistry.Register<Quitter>();
        EngineHost.Initialize(Backend, Project.Path);
        Assert.Equal(typeof(Quitter), ComponentRegistry.Resolve(nameof(Quitter)));
        EngineHost.Reset();
        Assert.Null(ComponentRegistry.Resolve(nameof(Quitter)));
        Assert.Equal(typeof(Camera), ComponentRegistry.Resolve("Engine.Rendering.Camera"));
        Assert.Throws<InvalidOperationException>(() =>
        {
            EngineHost.Reset();
            EngineHost.RunFrame();
        });
    }

    [Fact]
    public void TheBackendsServicesServeUntilShutdownPutsTheHeadlessOnesBack()
    {
        var assets = new RecordingAssetBackend();
        var metrics = new FixedAdvanceFontMetrics(0.75f, 2f);
        var audio = new RecordingAudioDevice();
        var backend = new HeadlessBackend(640, 480, 0) { Assets = assets, FontMetrics = metrics, Audio = audio };
        // Time passed before Initialize must not count: of the 3 + 2 seconds on this clock, only
        // the last 2 show up in realtimeSinceStartup.
        backend.ManualClock.Advance(3.0);
        EngineHost.Initialize(backend, Project.Path);

        Assert.Same(assets, Assets.Backend);
        Assert.Same(metrics, GUI.FontMetrics);
        Assert.Same(backend.Input, Input.Source);
        backend.ManualClock.Advance(2.0);
        Assert.Equal(2f, Time.realtimeSinceStartup, 5);

        EngineHost.Shutdown();

        Assert.Null(EngineHost.Backend);
        Assert.Same(HeadlessAssetBackend.Instance, Assets.Backend);
        Assert.Same(FixedAdvanceFontMetrics.Default, GUI.FontMetrics);
        Assert.Null(Input.Source);
        // After Shutdown the old backend's clock is no longer read, so advancing it leaves the
        // time at 0.
        backend.ManualClock.Advance(5.0);
        Assert.Equal(0f, Time.realtimeSinceStartup);

        // A second start installs them again; shutting down twice is harmless.
        EngineHost.Initialize(backend, Project.Path);
        Assert.Same(metrics, GUI.FontMetrics);
        EngineHost.Shutdown();
        EngineHost.Shutdown();
        Assert.Same(FixedAdvanceFontMetrics.Default, GUI.FontMetrics);
    }

    private sealed class Quitter : Behaviour
    {
        protected override void Update()
        {
            if (Time.frameCount >= 5) Application.Quit();
        }
    }
}
