using Engine.Objects;
using HalvexFramework;

namespace GameScripts;

/// <summary>
/// Puts the player at a spawn point of the scene once the game runs, in place of a new game's start event:
/// the first frame a game is running and the active group's leader has no object, the leader is spawned at the
/// point with <see cref="spawnID"/>; then the component is done.
/// </summary>
public sealed class PlayerStartSpawn : Behaviour
{
    public int spawnID;

    private bool done;

    protected override void Update()
    {
        if (done || !Halvex.Initialized || !Halvex.Game.Running)
        {
            return;
        }
        done = true;
        if (Halvex.Game.ActiveGroup.FieldLeader is { GameObject: null })
        {
            Halvex.Game.PlayerHandler.SpawnPlayer(spawnID);
        }
        enabled = false;
    }
}
