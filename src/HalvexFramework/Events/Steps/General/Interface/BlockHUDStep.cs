using HalvexFramework.HUD;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the blocked flag of one HUD or of all; the HUDs read it.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockHUDStep : BaseBlockEntryStep<HUDSetting>
{
    protected override BaseListSettings<HUDSetting>? List => Halvex.HUDs;

    protected override void SetBlocked(HUDSetting entry, bool blocked) => entry.Blocked = blocked;
}
