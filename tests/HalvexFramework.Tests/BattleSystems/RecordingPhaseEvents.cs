/*
 * Create wraps an asset and its members in a running event, which logs itself when started and
 * then counts its ticks down. The starter it was given marks it as executing until End hands
 * control back.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>Phase change events as a recording double: each logs its start and ends after its frames of ticks (none: inside its start).</summary>
internal sealed class RecordingPhaseEvents(List<string> log, int frames) : IPhaseChangeEvents
{
    public IPhaseChangeEvent? Create(HalvexPhaseChangeEvent asset, List<Combatant> members) => new Running(log, asset.name, members, frames);

    private sealed class Running(List<string> log, string name, List<Combatant> members, int frames) : IPhaseChangeEvent
    {
        private IEventStarter? starter;
        private int left = frames;

        public bool Executing => starter != null;

        public void StartEvent(IEventStarter eventStarter)
        {
            log.Add("event " + name + " " + string.Join("+", members.Select(m => m.GetName())));
            starter = eventStarter;
            // With 0 frames the event ends inside its own start; with 2, the second Tick ends it.
            if (left == 0)
            {
                End();
            }
        }

        public void Tick(float delta)
        {
            if (--left <= 0)
            {
                End();
            }
        }

        private void End()
        {
            IEventStarter? ending = starter;
            // Cleared before the callback, so Executing is already false when the starter hears of
            // the end.
            starter = null;
            ending?.EventEnded();
        }
    }
}
