/*
 * Gives tests a running headless engine, 800 by 600 unless a subclass passes another size, whose
 * frames advance only when a test calls Frames.
 */
using Engine.Runtime;

namespace HalvexFramework.Tests;

// A headless engine on an empty temporary project folder, reset afterwards.
public class HeadlessEngine : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when the engine is
    /// initialized on it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("halvex-test-").FullName;

    public HeadlessEngine()
        : this(800, 600)
    {
    }

    protected HeadlessEngine(int width, int height)
    {
        EngineHost.Initialize(new HeadlessBackend(width, height, 0.1), folder);
    }

    public static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            EngineHost.RunFrame();
        }
    }

    public virtual void Dispose()
    {
        // The engine is reset first, so it no longer runs on the folder when that is deleted with
        // its contents.
        EngineHost.Reset();
        Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }
}
