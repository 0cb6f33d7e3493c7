using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.PhysicsSystem;

/// <summary>Notes the name of every collider a controller's move reports.</summary>
public class HitLog : Behaviour
{
    public List<string> hits = new();

    protected override void OnControllerColliderHit(ControllerColliderHit hit) => hits.Add(hit.collider.name + (hit.normal.y > 0.7f ? " below" : " side"));
}
