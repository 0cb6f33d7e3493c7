using HalvexFramework.Game;

namespace HalvexFramework.HUD;

/// <summary>The HUDs: which of them are blocked, kept with the block states of a save.</summary>
internal sealed class HUDModule : IFrameworkModule
{
    public void Install(FrameworkRun run)
    {
        run.SaveSections.Add(new BlockedList(
            static data => BlockedStates.SaveBlocked(data, "blockedHUDs", Halvex.HUDs?.data, static hud => hud.Blocked),
            static data => BlockedStates.LoadBlocked(data, "blockedHUDs", Halvex.HUDs?.data, static hud => hud.Blocked = true),
            static () => BlockedStates.SetBlocked(Halvex.HUDs?.data, static (hud, value) =>
            {
                hud.Blocked = value;
                hud.SetInitialToggleState();
            })));
    }
}
