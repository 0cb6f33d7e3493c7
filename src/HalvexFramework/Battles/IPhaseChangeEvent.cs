using HalvexFramework.Events;

namespace HalvexFramework.Battles;

/// <summary>A phase-start or phase-end event made from its asset; it tells its starter when it has ended.</summary>
public interface IPhaseChangeEvent
{
    /// <summary>Whether its steps are running and want the frame's time.</summary>
    bool Executing { get; }

    /// <summary>Starts the steps; an event without steps ends inside this call.</summary>
    void StartEvent(IEventStarter starter);

    void Tick(float delta);
}
