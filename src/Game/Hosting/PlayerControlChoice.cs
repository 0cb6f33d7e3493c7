using HalvexFramework;
using HalvexFramework.Controls;

namespace Game.Hosting;

/// <summary>The host's choice of player controller: it replaces the game controls' own as each scene loads, before a player is spawned there.</summary>
public static class PlayerControlChoice
{
    public static void Apply(PlayerControlType type)
    {
        if (Halvex.Initialized && Halvex.GameControls is { } controls)
            controls.playerControl.type = type;
    }
}
