using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The one game window. The library keeps it in global state, so there is at most one per process.</summary>
public sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The library's own log lines that reach the console: warnings and errors.</summary>
    public const TraceLogLevel LogLevel = TraceLogLevel.Warning;

    private static bool anyOpen;

    /// <param name="title"></param>
    /// <param name="width"></param>
    /// <param name="height"></param>
    /// <param name="capped">Wait for the next 60th of a second after each frame; false draws frames as fast as they come.</param>
    public RaylibWindow(string title, int width = DefaultWidth, int height = DefaultHeight, bool capped = true)
    {
        if (anyOpen)
            throw new InvalidOperationException("A game window is already open in this process.");
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"Window size must be positive, not {width}x{height}.");
        SetTraceLogLevel(LogLevel);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        if (!IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened.");
        // Escape belongs to the game (menus, cancel), not to closing the window.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(capped ? 60 : 0);
        anyOpen = true;
    }

    public int Width => GetScreenWidth();

    public int Height => GetScreenHeight();

    public bool CloseRequested => WindowShouldClose();

    public void Dispose()
    {
        if (!anyOpen)
            return;
        CloseWindow();
        anyOpen = false;
    }
}
