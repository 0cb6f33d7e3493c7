using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>No event system: no action has battle events, so each is calculated once and ends. The run's default until a subsystem installs its own.</summary>
internal sealed class NoBattleEvents : IBattleEvents
{
    internal static readonly NoBattleEvents Instance = new();

    public void AddEvents(BattleAnimationSetting animation, Combatant user, List<IBattleEvent> events)
    {
    }

    public void AddEvents(BattleAnimationType type, Combatant user, List<IBattleEvent> events)
    {
    }
}
