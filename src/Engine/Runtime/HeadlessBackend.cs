using Engine.Audio;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// No window: a virtual screen, a manual clock stepped by <see cref="FrameStep"/> each frame and
/// scripted input. Frames run as fast as they are asked for; every unit test uses it.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private int width;
    private int height;

    public HeadlessBackend(int width = 1280, int height = 720, double frameStep = 1.0 / 60.0)
    {
        this.width = width;
        this.height = height;
        FrameStep = frameStep;
    }

    public int ScreenWidth => width;

    public int ScreenHeight => height;

    public event Action<int, int>? Resized;

    public ScriptedInputSource ScriptedInput { get; } = new();

    public IInputSource Input => ScriptedInput;

    public ManualClock ManualClock { get; } = new();

    public IClock Clock => ManualClock;

    /// <summary>No sound by default; tests may put a recording device here.</summary>
    public IAudioDevice Audio { get; set; } = new NullAudioDevice();

    /// <summary>No device objects by default; tests may put a recording backend here.</summary>
    public IAssetBackend Assets { get; set; } = HeadlessAssetBackend.Instance;

    /// <summary>The fixed-advance stand-in by default.</summary>
    public IFontMetrics FontMetrics { get; set; } = FixedAdvanceFontMetrics.Default;

    /// <summary>Seconds the clock moves at each BeginFrame; 0 leaves time to the test.</summary>
    public double FrameStep { get; set; }

    public bool CloseRequested { get; set; }

    public int FramesRendered { get; private set; }

    /// <summary>Cameras drawn in the last frame.</summary>
    public int LastCameraCount { get; private set; }

    /// <summary>The frame last handed to <see cref="RenderScene"/>; the engine reuses it every frame.</summary>
    public RenderFrame? LastFrame { get; private set; }

    /// <summary>GUI commands drawn in the last frame.</summary>
    public int LastGUICommandCount { get; private set; }

    /// <summary>How many UI commands the last <see cref="RenderUI"/> got.</summary>
    public int LastUICommandCount { get; private set; }

    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        Resized?.Invoke(width, height);
    }

    public void BeginFrame()
    {
        if (FrameStep > 0) ManualClock.Advance(FrameStep);
    }

    public void RenderScene(RenderFrame frame)
    {
        LastFrame = frame;
        LastCameraCount = frame.Cameras.Count;
    }

    public void RenderUI(GUICommandList commands) => LastUICommandCount = commands.Count;

    public void RenderGUI(GUICommandList commands) => LastGUICommandCount = commands.Count;

    public void EndFrame() => FramesRendered++;

    public bool SaveScreenshot(string pngPath) => false;
}
