using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;

namespace Benchmarks.EngineRuntime;

/// <summary>
/// World pose reads on the leaf of a chain of 8 parents, each turned, moved and scaled: with nothing
/// moving, and right after the root moved (the read then has to catch up with the change). The matrix is
/// what drawing reads for every renderer.
/// </summary>
[MemoryDiagnoser]
public class TransformChainBenchmark
{
    public const int Parents = 8;

    private Transform root = null!;
    private Transform leaf = null!;
    private float step;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Initialize(new HeadlessBackend(), Path.GetTempPath());
        Transform? parent = null;
        for (int i = 0; i <= Parents; i++)
        {
            Transform t = new GameObject("link " + i).transform;
            t.SetParent(parent, false);
            t.localPosition = new Vector3(1f, 0.5f, 0.25f);
            t.localRotation = Quaternion.Euler(5f * i, 10f, 15f);
            t.localScale = new Vector3(1.1f, 0.9f, 1f);
            if (parent is null) root = t;
            parent = t;
        }

        leaf = parent!;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Reset();

    [Benchmark]
    public Vector3 LeafPosition() => leaf.position;

    [Benchmark]
    public Quaternion LeafRotation() => leaf.rotation;

    [Benchmark]
    public Matrix4x4 LeafMatrix() => leaf.localToWorldMatrix;

    [Benchmark]
    public Vector3 LeafPositionAfterRootMoved()
    {
        step += 0.001f;
        root.localPosition = new Vector3(step, 0f, 0f);
        return leaf.position;
    }

    [Benchmark]
    public Matrix4x4 LeafMatrixAfterRootMoved()
    {
        step += 0.001f;
        root.localPosition = new Vector3(step, 0f, 0f);
        return leaf.localToWorldMatrix;
    }
}
