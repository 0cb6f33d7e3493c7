using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>Makes the battle events of an action's animations; the event system provides it.</summary>
public interface IBattleEvents
{
    /// <summary>Adds the events of an ability's or item's battle animation for the user.</summary>
    void AddEvents(BattleAnimationSetting animation, Combatant user, List<IBattleEvent> events);

    /// <summary>Adds the events of the user's battle animation of the type (its own, else the battle settings' default).</summary>
    void AddEvents(BattleAnimationType type, Combatant user, List<IBattleEvent> events);
}
