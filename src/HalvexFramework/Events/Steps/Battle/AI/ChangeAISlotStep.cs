using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Applies the step's slot setting to every slot of the kind, or to the one at the index (-1 the first equipped or
/// free slot), each with the AI's change notification.
/// </summary>
public abstract class ChangeAISlotStep<TKind> : AISlotStep<TKind>
    where TKind : IAIContentKind
{
    /// <summary>Applies the slot setting to the slot, with the change notification.</summary>
    protected abstract void Use(Combatant combatant, int slotIndex);

    protected abstract string SettingText { get; }

    protected override void Change(Combatant combatant, int index)
    {
        int count = TKind.SlotCount(combatant.AI);
        if (AllSlots)
        {
            for (int i = 0; i < count; i++)
            {
                Use(combatant, i);
            }
        }
        else if (index < count)
        {
            Use(combatant, index);
        }
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + " " + SettingText;
}
