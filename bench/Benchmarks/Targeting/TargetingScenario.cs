using Benchmarks.Combatants;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using Range = HalvexFramework.Utilities.Range;

namespace Benchmarks.Targeting;

/// <summary>
/// The sample project's combatants, six to a group of alternating factions, in the scene on a 20-wide grid of
/// places two apart: the first hero's possible targets by a use range of its own of 12 (line of sight on or off),
/// the targets an affect range of 5 adds around the first enemy, and one tick of a field target slot that keeps
/// its target. The engine must be running.
/// </summary>
public sealed class TargetingScenario
{
    private readonly TargetSettings reach;
    private readonly TargetSettings sight;
    private readonly TargetSettings affect;
    private readonly TargetSelection slot;
    private readonly List<Combatant> targets = [];

    public TargetingScenario(HalvexProjectAsset project, int count)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < count; i++)
        {
            if (i > 0 && i % 6 == 0)
            {
                group = new Group(i / 6 % 2);
            }
            Combatant combatant = CombatantScenario.Create(i, group);
            combatant.GameObject = new GameObject(combatant.GetName());
            combatant.GameObject.transform.position = new Vector3(i % 20 * 2, 0, i / 20 * 2);
            Halvex.Game.Combatants!.Add(combatant, false);
        }
        User = Halvex.Game.Combatants!.GetAll()[0];
        reach = Own(12, false);
        sight = Own(12, true);
        affect = Own(12, false);
        affect.affectRange = new TargetAffectRangeSettings { type = AffectRangeType.Calculation, range = Ranges(5, false) };
        Combatant enemy = Halvex.Game.Combatants.GetAll()[6];
        targets.Add(enemy);
        slot = new TargetSelection { field = true, nextKey = -1, previousKey = -1, nearestKey = -1, removeKey = -1 };
        Halvex.BattleSettings!.groupTargetSelection = [slot];
        Selected = User.Group.SelectedTargets;
        Selected[0] = enemy;
    }

    public Combatant User { get; }

    public SelectedTargets Selected { get; }

    private static UseRangeSettings Ranges(float max, bool lineOfSight) => new()
    {
        rangeDefault = new UseRange
        {
            type = BattleRangeType.Custom,
            custom = new BattleRangeSetting { useMax = true, maxRange = new Range(max, true, true, 0), raycastLOS = { useRaycast = lineOfSight } },
        },
    };

    private static TargetSettings Own(float max, bool lineOfSight) => new()
    {
        useRange = new TargetUseRangeSettings { ownUseRange = true, range = Ranges(max, lineOfSight) },
    };

    /// <summary>The user's possible enemy targets in its use range, in a new list as the targeting answers.</summary>
    public int PossibleTargets(bool lineOfSight) => (lineOfSight ? sight : reach).GetPossibleTargets(User, null).Count;

    /// <summary>The first enemy and its allies within 5 of it, in a new list as the affect range answers.</summary>
    public int AffectRange() => affect.GetInAffectRange(User, targets).Count;

    /// <summary>One tick of the slot; its target stays.</summary>
    public Combatant? SlotTick()
    {
        slot.Tick(User, false, 0, Selected);
        return Selected[0];
    }
}
