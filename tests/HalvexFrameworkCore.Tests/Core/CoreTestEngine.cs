using Engine.Runtime;
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core;

/// <summary>A headless engine in play mode with no framework core yet; disposing drops both.</summary>
internal sealed class CoreTestEngine : IDisposable
{
    public CoreTestEngine(int width = 1920, int height = 1080, bool playing = true)
    {
        HalvexCore.Reset();
        DataHandler.Reset();
        EngineHost.Reset();
        Backend = new HeadlessBackend(width, height);
        if (playing)
        {
            EngineHost.Initialize(Backend, Path.GetTempPath());
        }
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Resizes the window and runs one engine frame so the engine sees the new size.</summary>
    public void Resize(int width, int height)
    {
        Backend.Resize(width, height);
        EngineHost.RunFrame();
    }

    public void Dispose()
    {
        HalvexCore.Reset();
        DataHandler.Reset();
        EngineHost.Reset();
    }
}
