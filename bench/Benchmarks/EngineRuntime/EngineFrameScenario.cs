using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace Benchmarks.EngineRuntime;

/// <summary>
/// A headless engine with a camera and N objects whose behaviours turn them every frame; every
/// tenth also runs a routine that resumes each frame. Shared by the benchmark and its test.
/// </summary>
public sealed class EngineFrameScenario : IDisposable
{
    private readonly EmptyProject project = new();

    public EngineFrameScenario(int objects)
    {
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, project.Path);
        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -20f);
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("Spinner");
            go.transform.position = new Vector3(i % 40 - 20f, i / 40 - 12f, 0f);
            EngineFrameSpinner spinner = go.AddComponent<EngineFrameSpinner>();
            if (i % 10 == 0) spinner.StartCoroutine(spinner.Pulse());
        }

        // The first frames run Start and grow the dispatch lists; measure after them.
        for (int i = 0; i < 3; i++) EngineHost.RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public void RunFrame() => EngineHost.RunFrame();

    public void Dispose()
    {
        EngineHost.Reset();
        project.Dispose();
    }
}
