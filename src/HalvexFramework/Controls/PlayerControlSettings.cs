using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>How the player moves. Its fields come with the player controllers; until then it writes back the data it was read from.</summary>
public class PlayerControlSettings : BaseRetainedData
{
    /// <summary>Adds the player's controls to a newly controlled player: the interaction controller, then the custom player controls.</summary>
    public void AddPlayerControl(GameObject player)
    {
        Halvex.GameControls?.customControl.AddControlsToPlayer(player);
    }

    public void RemovePlayerControl(GameObject player)
    {
        Halvex.GameControls?.customControl.RemoveControlsFromPlayer(player);
    }
}
