using Engine.Audio;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Raylib.Audio;
using Engine.Raylib.Content;
using Engine.Raylib.ImmediateGUI;
using Engine.Raylib.InputSystem;
using Engine.Raylib.Rendering;
using Engine.Raylib.Fonts;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The engine in a window. Each frame is drawn straight into the window's back buffer; a drawing pass through a
/// window-sized texture would cost a software renderer nearly a second frame. The buffers are swapped when the next
/// frame begins, so between two frames the last one drawn can still be read back for a screenshot.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    private readonly RaylibWindow window;
    private readonly RaylibInputSource input = new();
    private readonly RaylibAudioDevice audio = new();
    private readonly NativeText text = new();
    private readonly RaylibAssetBackend assets;
    private readonly FontCache fonts;
    private readonly SceneRenderer scene;
    private readonly SceneDrawList drawList;
    private readonly GuiPainter painter;
    private bool systemCursorHidden;
    private readonly ManualClock steppedClock = new();
    private readonly double? frameStep;
    private bool frameOpen;
    private bool swapPending;
    private bool anyFramePresented;
    private bool disposed;

    /// <param name="title"></param>
    /// <param name="defaultFontPath">TTF file for text without a font of its own; null uses the library's built-in font.</param>
    /// <param name="width"></param>
    /// <param name="height"></param>
    /// <param name="frameStep">Seconds each frame moves the clock, whatever the frame took; null keeps real time.</param>
    /// <param name="capped">
    /// Wait for the next 60th of a second after each frame; false draws frames as fast as the machine allows.
    /// </param>
    public RaylibBackend(string title, string? defaultFontPath, int width = RaylibWindow.DefaultWidth, int height = RaylibWindow.DefaultHeight,
        double? frameStep = null, bool capped = true)
    {
        this.frameStep = frameStep;
        Clock = frameStep is null ? new StopwatchClock() : steppedClock;
        // Everything that touches the GPU comes after the window: the library crashes without a context.
        window = new RaylibWindow(title, width, height, capped);
        RaylibInputSource.HookButtons();
        scene = new SceneRenderer();
        audio.Open();
        fonts = new FontCache(defaultFontPath);
        try
        {
            // A bad default font shows up here, once, rather than in every label of every frame.
            fonts.Get(null, GuiPainter.DefaultFontSize);
        }
        catch
        {
            scene.Dispose();
            audio.Dispose();
            window.Dispose();
            RaylibInputSource.UnhookButtons();
            throw;
        }
        assets = new RaylibAssetBackend(fonts, audio);
        FontMetrics = new RaylibFontMetrics(fonts);
        painter = new GuiPainter(fonts, assets, text);
        drawList = new SceneDrawList(assets);
        ScreenWidth = window.Width;
        ScreenHeight = window.Height;
    }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public event Action<int, int>? Resized;

    public IInputSource Input => input;

    public IClock Clock { get; }

    public IAudioDevice Audio => audio;

    /// <summary>Gives textures, fonts and sounds their device objects.</summary>
    public IAssetBackend Assets => assets;

    /// <summary>Measures with the fonts the GUI is drawn with, so layout matches what is drawn.</summary>
    public IFontMetrics FontMetrics { get; }

    public bool CloseRequested => window.CloseRequested;

    /// <summary>What the GUI drawing of the last frame shown asked of the library.</summary>
    public GuiDrawCounts GuiDraws { get; private set; }

    /// <summary>The GUI drawing of every frame shown, added up.</summary>
    public GuiDrawCounts GuiDrawTotals { get; private set; }

    /// <summary>Frames shown since the window opened.</summary>
    public int FramesShown { get; private set; }

    public void BeginFrame()
    {
        // Shows the frame before and polls the window's events, which is where a resize becomes known.
        SwapPending();
        int width = window.Width;
        int height = window.Height;
        if (width != ScreenWidth || height != ScreenHeight)
        {
            ScreenWidth = width;
            ScreenHeight = height;
            Resized?.Invoke(width, height);
        }
        if (frameStep is { } step)
            steppedClock.Advance(step);
        input.Poll();
        audio.Update();
        OpenFrame();
    }

    public void RenderScene(RenderFrame frame)
    {
        OpenFrame();
        if (frame.Cameras.Count == 0)
            ClearBackground(RlColor.Black);
        // Indexed: enumerating the read-only list interface would allocate every frame.
        IReadOnlyList<Camera> cameras = frame.Cameras;
        // Cameras that render into textures go first, so the screen's cameras and the GUI draw this frame's pictures.
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.targetTexture is not { } texture || !assets.TryGetRenderTarget(texture, out RenderTexture2D into))
                continue;
            BeginTextureMode(into);
            drawList.Build(camera, frame.VisibleRenderers(i), scene);
            scene.Render(camera, frame.Lights, texture.width, texture.height);
            // Back to the window, with its viewport and projection.
            EndTextureMode();
        }
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.targetTexture != null)
                continue;
            drawList.Build(camera, frame.VisibleRenderers(i), scene);
            scene.Render(camera, frame.Lights, ScreenWidth, ScreenHeight);
            DebugLineRenderer.Render(camera, frame.DebugLines, ScreenWidth, ScreenHeight);
        }
    }

    public void RenderUI(GUICommandList commands)
    {
        OpenFrame();
        painter.Draw(commands);
    }

    public void RenderGUI(GUICommandList commands)
    {
        OpenFrame();
        painter.Draw(commands);
    }

    public void EndFrame()
    {
        OpenFrame();
        DrawCursor();
        // Drawn to the end now; the swap waits for the next frame, so a screenshot in between still reads these pixels.
        Rlgl.DrawRenderBatchActive();
        swapPending = true;
        drawList.Sweep();
        GuiDraws = painter.TakeCounts();
        GuiDrawTotals += GuiDraws;
        FramesShown++;
        frameOpen = false;
        anyFramePresented = true;
    }

    // The pointer's image goes into the frame itself, over everything, so a screenshot shows what the player sees.
    private void DrawCursor()
    {
        Raylib_cs.Texture2D gpu = default;
        // A pointer the window has not seen yet has no position of its own: it would stand at the top left.
        bool drawn = Cursor.visible && IsCursorOnScreen() && assets.TryGetTexture(Cursor.texture, out gpu);
        if (drawn != systemCursorHidden)
        {
            systemCursorHidden = drawn;
            if (drawn)
                HideCursor();
            else
                ShowCursor();
        }
        if (drawn)
        {
            Engine.Mathematics.Vector2 hot = Cursor.hotSpot;
            DrawTexture(gpu, GetMouseX() - (int)hot.x, GetMouseY() - (int)hot.y, RlColor.White);
        }
    }

    public bool SaveScreenshot(string pngPath)
    {
        if (!anyFramePresented)
            return false;
        // Between frames the back buffer still holds the last frame: its swap waits for the next one.
        ScreenCapture.WritePng(pngPath);
        return true;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        drawList.Dispose();
        scene.Dispose();
        fonts.Dispose();
        text.Dispose();
        audio.Dispose();
        window.Dispose();
        RaylibInputSource.UnhookButtons();
    }

    private void OpenFrame()
    {
        if (frameOpen)
            return;
        SwapPending();
        BeginDrawing();
        frameOpen = true;
    }

    // The library's end of a frame: the swap, the wait of a capped window and the poll of the window's events.
    private void SwapPending()
    {
        if (!swapPending)
            return;
        swapPending = false;
        EndDrawing();
    }
}
