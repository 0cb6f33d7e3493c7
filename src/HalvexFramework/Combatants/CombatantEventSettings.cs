using Engine.Runtime;
using HalvexFramework.Behaviours;

namespace HalvexFramework.Combatants;

/// <summary>
/// A combatant definition's game events, run when a combatant is initialised and when it is spawned, and its
/// own turn start and turn end events.
/// </summary>
public class CombatantEventSettings : BaseData
{
    public HalvexGameEvent? initGameEvent;

    public HalvexGameEvent? spawnGameEvent;

    public bool ownTurnStartEvents;

    public FactionEventSetting? turnStartEvents;

    public bool ownTurnEndEvents;

    public FactionEventSetting? turnEndEvents;

    /// <summary>Starts the init event for the combatant, only while the game runs.</summary>
    public void StartInit(Combatant combatant)
    {
        if (Application.isPlaying)
        {
            Start(initGameEvent, combatant);
        }
    }

    /// <summary>Starts the spawn event for the combatant; the scene object part calls it after every spawn.</summary>
    public void StartSpawn(Combatant combatant) => Start(spawnGameEvent, combatant);

    // The event runs on the framework's own object, also while the game is paused.
    private static void Start(HalvexGameEvent? gameEvent, Combatant combatant)
    {
        if (gameEvent != null && GameEventTicker.PersistentCarrier is { } carrier)
        {
            GameEventTicker.Start(carrier, gameEvent, null, combatant, null, inPause: true);
        }
    }
}
