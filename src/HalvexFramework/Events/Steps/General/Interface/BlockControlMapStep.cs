using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the blocked flag of one control map or of all.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockControlMapStep : BaseBlockEntryStep<ControlMap>
{
    protected override BaseListSettings<ControlMap>? List => Halvex.ControlMaps;

    protected override void SetBlocked(ControlMap entry, bool blocked) => entry.Blocked = blocked;
}
