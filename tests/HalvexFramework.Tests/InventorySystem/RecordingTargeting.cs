using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// Puts combatants out of reach the way a project would: the battle settings' default use range reaches 10 units,
/// reachable combatants stand at the origin and unreachable ones 15 units off (within the battle range); an untargetable one is dead.
/// </summary>
internal sealed class RecordingTargeting
{
    /// <summary>Limits the battle settings' default use range to 10 units.</summary>
    public void Limit()
    {
        if (Halvex.BattleSettings is { } settings)
        {
            settings.useRange.rangeDefault = new UseRange
            {
                type = BattleRangeType.Custom,
                custom = new BattleRangeSetting { useMax = true, maxRange = new HalvexFramework.Utilities.Range(10) },
            };
        }
    }

    /// <summary>Gives the combatants a scene object at the origin unless they have one.</summary>
    public void Place(params Combatant[] combatants)
    {
        foreach (Combatant combatant in combatants)
        {
            combatant.GameObject ??= new GameObject(combatant.GetName());
        }
    }

    public void OutOfRange(params Combatant[] combatants)
    {
        Place(combatants);
        foreach (Combatant combatant in combatants)
        {
            combatant.GameObject!.transform.position = new Vector3(15, 0, 0);
        }
    }

    public void Untargetable(params Combatant[] combatants)
    {
        foreach (Combatant combatant in combatants)
        {
            combatant.Status.DeathState = CombatantDeathState.Dead;
        }
    }
}
