using BenchmarkDotNet.Attributes;
using Benchmarks.Shared;
using HalvexFramework.Controls;

namespace Benchmarks.Cameras;

/// <summary>A frame under the follow and collision camera, under the top-down camera among 20 borders, and a battle camera tick. None should allocate.</summary>
[MemoryDiagnoser]
public class CameraBenchmark
{
    private CameraScenario follow = null!;

    [Params(CameraControlType.Follow, CameraControlType.TopDownBorder)]
    public CameraControlType Control { get; set; }

    [GlobalSetup]
    public void Setup() => follow = new CameraScenario(StartupProjects.Sample(), Control);

    [GlobalCleanup]
    public void Cleanup() => follow.Dispose();

    [Benchmark]
    public void Frame() => follow.RunFrame();

    [Benchmark]
    public void BattleCameraTick() => follow.TickBattleCamera();
}
