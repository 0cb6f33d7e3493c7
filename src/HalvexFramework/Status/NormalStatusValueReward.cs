using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>A reward that raises a normal status value of the victors.</summary>
public class NormalStatusValueReward : StatusValueReward
{
    /// <summary>Raises the receivers' base value and current value alike.</summary>
    public void AddValue(Combatant combatant) => Give(combatant);

    protected override bool Takes(StatusValue value) => value.IsNormal;

    protected override void Add(StatusValue value, int amount)
    {
        value.AddBaseValue(amount);
        value.AddValue(amount, isCritical: false, checkDeath: false, checkLevelUp: true,
            ignoreBarrier: true, showFlyingText: true, showConsole: true);
    }
}
