namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant definition's game events, run when a combatant is initialised and when it is spawned, and its
/// own turn start and turn end events. Starting them comes with the combatant services.
/// </summary>
public class CombatantEventSettings : BaseData
{
    public HalvexGameEvent? initGameEvent;

    public HalvexGameEvent? spawnGameEvent;

    public bool ownTurnStartEvents;

    public FactionEventSetting? turnStartEvents;

    public bool ownTurnEndEvents;

    public FactionEventSetting? turnEndEvents;
}
