using HalvexFramework.Combatants;

namespace HalvexFramework.Events;

/// <summary>What runs the game events that combatants start; the event system provides it.</summary>
public interface IGameEventRunner
{
    /// <summary>
    /// Starts the game event of the asset on the framework's own object with the combatant as its starting object;
    /// with <paramref name="inPause"/> the event also runs while the game is paused.
    /// </summary>
    void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, bool inPause);

    /// <summary>
    /// Starts the game event on the combatant's object in the scene (the framework's own object while it has
    /// none) with the combatant as its starting object, not during pause; <paramref name="finished"/> is called at its end.
    /// </summary>
    void StartEvent(HalvexGameEvent gameEvent, Combatant startingObject, Notify? finished);

    /// <summary>Starts the project's global event at the index with the starting object.</summary>
    void CallGlobalEvent(int index, object startingObject);
}
