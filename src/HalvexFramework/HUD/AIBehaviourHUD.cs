using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>The AI behaviours in a combatant's AI behaviour slots.</summary>
public class AIBehaviourHUD : AISlotHUD
{
    protected override int SlotCount(Combatant combatant) => combatant.AI.AIBehaviourSlot.Length;

    protected override bool GetSlot(Combatant combatant, int index, out IContent? content) =>
        SlotAt(combatant.AI.AIBehaviourSlot, index, static slot => slot.AIBehaviour, out content);
}
