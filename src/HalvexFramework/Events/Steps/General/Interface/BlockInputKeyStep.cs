using HalvexFramework.Controls;

namespace HalvexFramework.Events.Steps;

/// <summary>Sets the blocked flag of one input key or of all; the flag also clears the key's HUD and code axes.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class BlockInputKeyStep : BaseBlockEntryStep<InputKey>
{
    protected override BaseListSettings<InputKey>? List => Halvex.InputKeys;

    protected override void SetBlocked(InputKey entry, bool blocked) => entry.Blocked = blocked;
}
