using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>No battle actions for removed effects: nothing is queued. The run's default until a subsystem installs its own.</summary>
internal sealed class NoStatusEffectEndAction : IStatusEffectEndAction
{
    internal static readonly NoStatusEffectEndAction Instance = new();

    public void Queue(Combatant combatant, ActionSelection action, NextBattleActionChange change, bool blockBattleCamera)
    {
    }
}
