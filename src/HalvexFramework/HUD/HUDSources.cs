namespace HalvexFramework.HUD;

/// <summary>
/// What a combatant HUD follows beyond its combatant's own changes, as its status elements need it: the notices it
/// joins, and the per-tick check of the elements' requirements.
/// </summary>
[Flags]
public enum HUDSources
{
    None = 0,
    TurnOrder = 1,
    PreviewBlink = 1 << 1,
    TickCheck = 1 << 2,
    CombatantConsole = 1 << 3,
    Research = 1 << 4,
    GlobalVariables = 1 << 5,
    ObjectVariables = 1 << 6,
    Variables = GlobalVariables | ObjectVariables,
    All = TurnOrder | PreviewBlink | TickCheck | CombatantConsole | Research | Variables,
}
