using Engine.Audio;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Runtime;

/// <summary>
/// What the engine needs of a window (or of no window): the screen, input, a real-time clock,
/// drawing, screenshots, sound, device objects for assets and text measurement. <see cref="EngineHost.Initialize"/>
/// installs the services and <see cref="EngineHost.Shutdown"/> puts the headless ones back. The host calls,
/// per frame: BeginFrame, then RenderScene, then RenderUI, then RenderGUI, then EndFrame.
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

    /// <summary>Makes the device objects (textures, fonts, sounds) of loaded assets.</summary>
    IAssetBackend Assets { get; }

    /// <summary>Measures text the way <see cref="RenderGUI"/> draws it, for GUI layout.</summary>
    IFontMetrics FontMetrics { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Polls window events and input devices.</summary>
    void BeginFrame();

    /// <summary>
    /// Draws the scene once per camera in <see cref="RenderFrame.Cameras"/> order (lowest depth first), each
    /// with the renderers the engine found it sees (<see cref="RenderFrame.VisibleRenderers"/>).
    /// </summary>
    void RenderScene(RenderFrame frame);

    /// <summary>Draws the retained UI over the scene, before the GUI pass; same coordinates as <see cref="RenderGUI"/>.</summary>
    void RenderUI(GUICommandList commands);

    /// <summary>Draws the frame's GUI over the scene, GUI origin top left, y down.</summary>
    void RenderGUI(GUICommandList commands);

    /// <summary>Presents the frame.</summary>
    void EndFrame();

    /// <summary>Writes the last presented frame as PNG; false when there are no pixels to write.</summary>
    bool SaveScreenshot(string pngPath);
}
