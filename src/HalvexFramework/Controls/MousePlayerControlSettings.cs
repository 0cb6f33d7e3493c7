using Engine.Diagnostics;
using Engine.Objects;

namespace HalvexFramework.Controls;

/// <summary>The mouse controller's settings. The controller itself is not built yet; its data passes through unchanged.</summary>
public class MousePlayerControlSettings : BaseRetainedData
{
    public void AddPlayerControl(GameObject player, PlayerControlSettings shared)
    {
        Log.Warning("Player control: the mouse controller is not supported yet; \"" + player.name + "\" gets no controller.");
    }

    public void RemovePlayerControl(GameObject player)
    {
    }
}
