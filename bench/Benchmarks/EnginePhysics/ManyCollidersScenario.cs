using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;

namespace Benchmarks.EnginePhysics;

/// <summary>
/// One rigid body carrying many box colliders on its own object, piled up so that each overlaps all the others, on a floor, pushed every
/// frame so it stays awake. One frame runs one fixed step. Shared by the benchmark and its test.
/// </summary>
public sealed class ManyCollidersScenario : IDisposable
{
    public const float Step = 0.02f;

    private int frame;

    public ManyCollidersScenario(int colliders)
    {
        Backend = new HeadlessBackend(320, 200, Step);
        EngineHost.Initialize(Backend, Path.GetTempPath());

        var floor = new GameObject("floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(1000f, 1f, 1000f);

        var raft = new GameObject("raft");
        raft.transform.position = new Vector3(0f, 0.3f, 0f);
        int side = (int)MathF.Ceiling(MathF.Sqrt(colliders));
        for (int i = 0; i < colliders; i++)
        {
            // A pile: every collider's box overlaps those of all the others.
            BoxCollider box = raft.AddComponent<BoxCollider>();
            box.center = new Vector3((i % side) * 0.001f, 0f, (i / side) * 0.001f);
            box.size = new Vector3(0.55f, 0.5f, 0.55f);
        }
        Body = raft.AddComponent<Rigidbody>();
        for (int i = 0; i < 3; i++) Frame();
    }

    public HeadlessBackend Backend { get; }

    public Rigidbody Body { get; }

    /// <summary>One frame: the body pushed along (the push turns slowly), one step.</summary>
    public void Frame()
    {
        frame++;
        float turn = frame * 0.01f;
        Body.AddForce(new Vector3(MathF.Cos(turn), 0f, MathF.Sin(turn)) * 2f, ForceMode.Acceleration);
        EngineHost.RunFrame();
    }

    public void Dispose() => EngineHost.Reset();
}
