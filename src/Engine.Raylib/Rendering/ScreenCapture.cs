using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public static class ScreenCapture
{
    /// <summary>
    /// Writes what has been drawn so far this frame to a PNG. Call before the frame ends: the
    /// library's own screenshot call drops the folder part of the path and reads after the swap.
    /// </summary>
    public static void WritePng(string path)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            if (!ExportImage(image, fullPath))
                throw new IOException($"Could not write screenshot: {fullPath}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
