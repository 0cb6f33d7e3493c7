using HalvexFramework.Game;

namespace HalvexFramework.Behaviours;

/// <summary>A zone of the scene: No combatant is spawned inside it.</summary>
public class BlockCombatantSpawn : BaseColliderZone
{
    protected override void Register(SceneHandler scene) => scene.AddNoSpawn(this);
}
