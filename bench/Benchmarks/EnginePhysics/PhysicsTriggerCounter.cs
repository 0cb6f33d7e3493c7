using Engine.Objects;
using Engine.PhysicsSystem;

namespace Benchmarks.EnginePhysics;

/// <summary>Counts the trigger notifications its zone receives, so the benchmark's dispatch has listeners.</summary>
public sealed class PhysicsTriggerCounter : Behaviour
{
    public int enters;
    public int stays;
    public int exits;

    protected override void OnTriggerEnter(Collider other) => enters++;

    protected override void OnTriggerStay(Collider other) => stays++;

    protected override void OnTriggerExit(Collider other) => exits++;
}
