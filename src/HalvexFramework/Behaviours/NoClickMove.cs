using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>A zone of the scene: A click inside it does not move the player.</summary>
public class NoClickMove : BaseColliderZone
{
    protected override void Register(SceneHandler scene) => scene.AddNoClickMove(this);
}
