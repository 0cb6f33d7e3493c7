using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>Hands each action the events the test queued for it, and logs which animation was asked for.</summary>
internal sealed class RecordingBattleEvents(List<string> log) : IBattleEvents
{
    public Queue<IBattleEvent[]> Next { get; } = new();

    public void AddEvents(BattleAnimationSetting animation, Combatant user, List<IBattleEvent> events) => Add("ability", user, events);

    public void AddEvents(BattleAnimationType type, Combatant user, List<IBattleEvent> events) => Add(type.ToString(), user, events);

    private void Add(string kind, Combatant user, List<IBattleEvent> events)
    {
        log.Add("animation " + kind + " " + user.GetName());
        if (Next.TryDequeue(out IBattleEvent[]? queued))
        {
            events.AddRange(queued);
        }
    }
}
