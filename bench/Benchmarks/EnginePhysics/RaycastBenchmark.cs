using BenchmarkDotNet.Attributes;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// 10,000 rays into a scene of 1,000 colliders (boxes, spheres and capsules; circles and boxes for 2D), with
/// nothing moving, and after colliders moved: one before each ray, or 200 per frame that each cast a ray (the
/// combatants of a battle casting ground or line-of-sight rays). Each operation is one ray, so the Rays/s column
/// is the throughput; steady-state casts allocate nothing. Without automatic syncing the moves of a frame are
/// taken in once, as the first query of the next frame would.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RaycastBenchmarkConfig))]
public class RaycastBenchmark
{
    public const int RayCount = 10_000;
    public const int ColliderCount = 1_000;
    public const int MovedPerFrame = 200;
    private const float WorldSize = 100f;

    private readonly RaycastHit[] hitsValue = new RaycastHit[16];
    private Vector3[] origins = Array.Empty<Vector3>();
    private Vector3[] directions = Array.Empty<Vector3>();
    private GameObject? sceneryValue;
    private Transform[] movers = Array.Empty<Transform>();

    /// <summary>On: each ray first takes in the moves since the last query; off: once per frame.</summary>
    [Params(true, false)]
    public bool AutoSyncTransforms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Physics.autoSyncTransforms = AutoSyncTransforms;
        Physics2D.autoSyncTransforms = AutoSyncTransforms;
        Build(ColliderCount, RayCount, seed: 1234);
    }

    /// <summary>Builds the scene and the rays; also used by a test with a tiny size.</summary>
    public void Build(int colliders, int rays, int seed)
    {
        var rng = new System.Random(seed);
        float Next() => (float)rng.NextDouble();
        movers = new Transform[colliders];
        for (int i = 0; i < colliders; i++)
        {
            var go = new GameObject("collider " + i);
            movers[i] = go.transform;
            go.transform.position = new Vector3(Next() * WorldSize, Next() * WorldSize, Next() * WorldSize);
            go.transform.rotation = Quaternion.Euler(Next() * 360f, Next() * 360f, Next() * 360f);
            go.transform.localScale = Vector3.one * (1f + 2f * Next());
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>(); break;
                case 1: go.AddComponent<SphereCollider>(); break;
                default: go.AddComponent<CapsuleCollider>(); break;
            }
            go.AddComponent(i % 2 == 0 ? typeof(CircleCollider2D) : typeof(BoxCollider2D));
        }
        origins = new Vector3[rays];
        directions = new Vector3[rays];
        for (int i = 0; i < rays; i++)
        {
            origins[i] = new Vector3(Next() * WorldSize, Next() * WorldSize, Next() * WorldSize);
            directions[i] = new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f);
        }
        sceneryValue = new GameObject("scenery");
        Physics.SyncTransforms();
        Physics2D.SyncTransforms();
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int NearestHit()
    {
        int hits = 0;
        for (int i = 0; i < origins.Length; i++)
            if (Physics.Raycast(origins[i], directions[i], out _, 50f)) hits++;
        return hits;
    }

    /// <summary>An object without a collider moves before each ray; queries must not rescan the colliders for it.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int NearestHitWhileSceneryMoves()
    {
        int hits = 0;
        Transform scenery = sceneryValue!.transform;
        for (int i = 0; i < origins.Length; i++)
        {
            scenery.localPosition = origins[i];
            if (Physics.Raycast(origins[i], directions[i], out _, 50f)) hits++;
        }
        return hits;
    }

    /// <summary>One collider steps before each ray, so every query must take in a move.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int NearestHitAfterOneColliderMoved()
    {
        int hits = 0;
        for (int i = 0; i < origins.Length; i++)
        {
            Step(i);
            EndFrame();
            if (Physics.Raycast(origins[i], directions[i], out _, 50f)) hits++;
        }
        return hits;
    }

    /// <summary>Frames in which 200 colliders step and then each casts a ray.</summary>
    [Benchmark(OperationsPerInvoke = RayCount)]
    public int NearestHitAfter200CollidersMoved()
    {
        int hits = 0;
        for (int frame = 0; frame < origins.Length; frame += MovedPerFrame)
        {
            int end = Math.Min(frame + MovedPerFrame, origins.Length);
            for (int i = frame; i < end; i++) Step(i);
            EndFrame();
            for (int i = frame; i < end; i++)
                if (Physics.Raycast(origins[i], directions[i], out _, 50f)) hits++;
        }
        return hits;
    }

    // Collider i (of all) steps out and, one lap later, back.
    private void Step(int i)
    {
        Transform t = movers[i % movers.Length];
        t.localPosition += (i / movers.Length) % 2 == 0 ? Vector3.one : -Vector3.one;
    }

    private void EndFrame()
    {
        if (!AutoSyncTransforms) Physics.SyncTransforms();
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int AllHitsNonAlloc()
    {
        int hits = 0;
        for (int i = 0; i < origins.Length; i++) hits += Physics.RaycastNonAlloc(origins[i], directions[i], hitsValue, 50f);
        return hits;
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int NearestHit2D()
    {
        int hits = 0;
        for (int i = 0; i < origins.Length; i++)
            if (Physics2D.Raycast(origins[i], directions[i], 50f)) hits++;
        return hits;
    }
}
