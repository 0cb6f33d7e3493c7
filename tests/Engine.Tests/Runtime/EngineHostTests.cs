using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Timing;

namespace Engine.Tests.Runtime;

public class EngineHostTests : HeadlessFixture
{
    [Fact]
    public void TimeFollowsTheClockAndTheScale()
    {
        Frames(2);
        Assert.Equal(2, Time.frameCount);
        Assert.Equal(0.1f, Time.deltaTime, 5);
        Assert.Equal(0.2f, Time.time, 5);

        Time.timeScale = 0.5f;
        Backend.FrameStep = 0;
        Backend.ManualClock.Advance(1.0);
        Frames(1);
        Assert.Equal(1f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.5f, Time.deltaTime, 5);
        Assert.Equal(0.7f, Time.time, 5);
        Assert.Equal(1.2f, Time.unscaledTime, 5);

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
        new GameObject("quitter").AddComponent<Quitter>();
        Assert.Equal(2, EngineHost.Run(10));
        Assert.Equal(1, Backend.LastCameraCount);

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

    private sealed class Quitter : Behaviour
    {
        protected override void Update()
        {
            if (Time.frameCount >= 5) Application.Quit();
        }
    }
}
