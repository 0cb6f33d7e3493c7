using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public static class ScreenCapture
{
    /// <summary>Writes a render target's pixels to a PNG, creating the folder when missing.</summary>
    public static void WritePng(Texture2D texture, string path)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Image image = LoadImageFromTexture(texture);
        try
        {
            // Render targets are stored bottom-up.
            ImageFlipVertical(ref image);
            // Drop alpha: translucent draws leave it below one, and the window shows the frame opaque.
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
