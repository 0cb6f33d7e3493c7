namespace Engine.Runtime;

/// <summary>The drawable size in pixels, set by the host from the backend at the start of every frame.</summary>
public static class Screen
{
    public static int width { get; private set; }

    public static int height { get; private set; }

    /// <summary>Raised with the new width and height when the host sees a different size.</summary>
    public static event Action<int, int>? resized;

    internal static void Update(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        resized?.Invoke(width, height);
    }

    internal static void Reset()
    {
        width = 0;
        height = 0;
        resized = null;
    }
}
