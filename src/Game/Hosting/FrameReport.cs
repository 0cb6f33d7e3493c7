using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Engine.Raylib.ImmediateGUI;

namespace Game.Hosting;

/// <summary>
/// The frame rate of a window run from its first frame on, the start left out, and what the GUI drawing of an
/// average frame asked of the window library.
/// </summary>
public sealed class FrameReport
{
    private readonly RaylibBackend window;
    private readonly int framesBefore;
    private readonly GuiDrawCounts drawsBefore;
    private readonly Stopwatch watch = Stopwatch.StartNew();

    private FrameReport(RaylibBackend window)
    {
        this.window = window;
        framesBefore = window.FramesShown;
        drawsBefore = window.GuiDrawTotals;
    }

    /// <summary>A report from now on; null without a window.</summary>
    public static FrameReport? Start(RaylibBackend? window) => window is null ? null : new FrameReport(window);

    public void Write(TextWriter output)
    {
        double seconds = watch.Elapsed.TotalSeconds;
        int frames = window.FramesShown - framesBefore;
        GuiDrawCounts draws = window.GuiDrawTotals;
        double each = Math.Max(1, frames);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Frames: {frames} in {seconds:F3} s, {frames / Math.Max(seconds, 1e-9):F1} a second; GUI a frame: "
            + $"{(draws.Commands - drawsBefore.Commands) / each:F1} draws, {(draws.ClipChanges - drawsBefore.ClipChanges) / each:F1} clip changes, "
            + $"{(draws.Batches - drawsBefore.Batches) / each:F1} batches, {(draws.DrawCalls - drawsBefore.DrawCalls) / each:F1} draw calls"));
    }
}
