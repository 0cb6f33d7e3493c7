using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public static class ScreenCapture
{
    /// <summary>
    /// Writes the window's back buffer to a PNG, creating the folder when missing: call after a frame is drawn and
    /// before its buffers are swapped, when the back buffer holds it.
    /// </summary>
    public static void WritePng(string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // The library reads the buffer bottom-up and turns the image the right way up itself.
        Image image = LoadImageFromScreen();
        try
        {
            // The window shows the frame opaque, whatever alpha translucent draws left.
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!ExportImage(image, fullPath))
                throw new IOException($"Could not write screenshot: {fullPath}");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
