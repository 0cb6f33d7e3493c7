/*
 * Starts EngineHost on a fresh folder and a headless backend for each test, and lets tests step it
 * with Frames.
 */
using Engine.Runtime;

namespace Engine.Tests;

/// <summary>A headless engine on a temporary project folder; everything is reset afterwards.</summary>
public class EngineFixture : IDisposable
{
    public EngineFixture()
    {
        Project = new TempFolder();
        Backend = new HeadlessBackend(800, 600, 0.1);
        EngineHost.Initialize(Backend, Project.Path);
    }

    public TempFolder Project { get; }

    public HeadlessBackend Backend { get; }

    public static void Frames(int count)
    {
        for (int i = 0; i < count; i++) EngineHost.RunFrame();
    }

    public virtual void Dispose()
    {
        // The engine is reset first, while the project folder it was initialized with still
        // exists.
        EngineHost.Reset();
        Project.Dispose();
        GC.SuppressFinalize(this);
    }
}
