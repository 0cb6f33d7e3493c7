using HalvexFramework;

namespace Game.Hosting;

/// <summary>The host's choice that no HUD opens: every definition blocked, which beats its toggle.</summary>
public static class HUDsHidden
{
    public static void Apply()
    {
        if (Halvex.HUDs is not { } huds)
            return;
        foreach (HalvexFramework.HUD.HUDSetting hud in huds.data)
            hud.Blocked = true;
    }
}
