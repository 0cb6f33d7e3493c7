using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>The AI behaviours in a combatant's AI behaviour slots.</summary>
public class AIBehaviourHUD : AISlotHUD
{
    protected override int SlotCount(Combatant combatant) => combatant.AI.AIBehaviourSlot.Length;

    protected override bool GetSlot(Combatant combatant, int index, out IContent? content)
    {
        AIBehaviourSlot[] slots = combatant.AI.AIBehaviourSlot;
        content = index >= 0 && index < slots.Length ? slots[index]?.AIBehaviour : null;
        return index >= 0 && index < slots.Length && slots[index] != null;
    }
}
