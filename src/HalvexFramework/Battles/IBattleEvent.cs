using Engine.Objects;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>One battle event of an action, as the action drives it; the event system provides it.</summary>
public interface IBattleEvent
{
    /// <summary>The event is running its steps.</summary>
    bool Executing { get; }

    /// <summary>Hands the event the action's local variables, selected data and found objects, shared by all its events.</summary>
    void Share(VariableHandler variables, SelectedDataHandler? selectedData, Dictionary<string, List<GameObject>> foundObjects);

    /// <summary>Starts the event; at its end it calls the action's <see cref="BaseAction.EventEnded"/>.</summary>
    void StartEvent(BaseAction action, GameObject? startingObject);

    void Tick(float deltaTime);

    /// <summary>Stops the event; it still ends and tells its action. With <paramref name="clearStarter"/> it forgets the action.</summary>
    void StopEvent(bool clearStarter);
}
