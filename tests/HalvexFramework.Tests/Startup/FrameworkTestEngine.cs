using Engine.Runtime;

namespace HalvexFramework.Tests.Startup;

/// <summary>A headless engine, in play mode unless asked otherwise, with no framework yet; disposing drops both.</summary>
internal sealed class FrameworkTestEngine : IDisposable
{
    public FrameworkTestEngine(bool playing = true, int width = 1920, int height = 1080, string? projectFolder = null)
    {
        Halvex.Reset();
        PluginRegistry.Clear();
        EngineHost.Reset();
        Backend = new HeadlessBackend(width, height);
        if (playing)
        {
            EngineHost.Initialize(Backend, projectFolder ?? Path.GetTempPath());
        }
    }

    public HeadlessBackend Backend { get; }

    public void Dispose()
    {
        Halvex.Reset();
        PluginRegistry.Clear();
        EngineHost.Reset();
    }
}
