using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>A zone of the scene: No random patrol point is taken inside it.</summary>
public class NoRandomPatrol : BaseColliderZone
{
    protected override void Register(SceneHandler scene) => scene.AddNoRandomPatrol(this);
}
