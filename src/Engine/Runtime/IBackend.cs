using Engine.Audio;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// What the engine needs of a window (or of no window): the screen, input, a real-time clock,
/// drawing, screenshots and sound. The host calls, per frame: BeginFrame, then RenderScene,
/// then RenderGUI, then EndFrame.
/// </summary>
public interface IBackend
{
    /// <summary>Drawable width in pixels.</summary>
    int ScreenWidth { get; }

    /// <summary>Drawable height in pixels.</summary>
    int ScreenHeight { get; }

    /// <summary>Raised with the new width and height when the drawable size changes.</summary>
    event Action<int, int>? Resized;

    IInputSource Input { get; }

    /// <summary>Real time; the engine reads it once per frame for the frame step.</summary>
    IClock Clock { get; }

    IAudioDevice Audio { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Polls window events and input devices.</summary>
    void BeginFrame();

    /// <summary>Draws the scene once per camera in <see cref="RenderFrame.Cameras"/> order (lowest depth first).</summary>
    void RenderScene(RenderFrame frame);

    /// <summary>Draws the frame's GUI over the scene, GUI origin top left, y down.</summary>
    void RenderGUI(GUICommandList commands);

    /// <summary>Presents the frame.</summary>
    void EndFrame();

    /// <summary>Writes the last presented frame as PNG; false when there are no pixels to write.</summary>
    bool SaveScreenshot(string pngPath);
}
