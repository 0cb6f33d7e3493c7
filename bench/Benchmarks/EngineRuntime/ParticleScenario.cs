using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Runtime;

namespace Benchmarks.EngineRuntime;

/// <summary>
/// A headless engine with a camera and N emitters, each holding its cap of 200 particles in a steady stream (200 a
/// second, one second each). Shared by the benchmark and its test.
/// </summary>
public sealed class ParticleScenario : IDisposable
{
    private readonly EmptyProject project = new();
    private readonly List<ParticleSystem> emitters = [];

    public ParticleScenario(int emitterCount)
    {
        Backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(Backend, project.Path);
        var camera = new GameObject("Main Camera", typeof(Camera)) { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -20f);
        for (int i = 0; i < emitterCount; i++)
        {
            var go = new GameObject("Emitter");
            go.SetActive(false);
            go.transform.position = new Vector3(i % 5 * 4 - 8f, i / 5 * 3 - 6f, 0f);
            ParticleSystem system = go.AddComponent<ParticleSystem>();
            system.maxParticles = 200;
            system.rateOverTime = 220;
            system.startLifetime = new Vector2(0.9f, 1f);
            system.startSpeed = new Vector2(0.5f, 2f);
            system.startSize = new Vector2(0.1f, 0.3f);
            system.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.2f);
            system.startColor = new Color(0.5f, 1, 0.2f, 1);
            system.endColor = new Color(0.5f, 1, 0.2f, 0);
            system.simulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            system.randomSeed = (uint)(i + 1);
            emitters.Add(system);
            go.SetActive(true);
        }
        // Two seconds fill every store to its cap; measure after them.
        for (int i = 0; i < 120; i++) EngineHost.RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public IReadOnlyList<ParticleSystem> Emitters => emitters;

    public void RunFrame() => EngineHost.RunFrame();

    public void Dispose()
    {
        EngineHost.Reset();
        project.Dispose();
    }
}
