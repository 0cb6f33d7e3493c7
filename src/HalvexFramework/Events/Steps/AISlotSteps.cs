using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// What the AI behaviour and ruleset steps share: the slot index of a step, the slot walks of both kinds, the
/// collection of each inventory once, and the summaries.
/// </summary>
internal static class AISlotSteps
{
    public const string BehaviourCategory = "Combatant/AI Behaviour";
    public const string RulesetCategory = "Combatant/AI Ruleset";

    /// <summary>-1 for all slots, else the index cut toward zero (-1.5 gives -1); below -1 the step does nothing.</summary>
    public static int Index(bool allSlots, EventFloat slotIndex, BaseEvent baseEvent) => allSlots ? -1 : (int)slotIndex.GetValue(baseEvent);

    public static int Count(Combatant combatant, bool ruleset) => ruleset ? combatant.AI.AIRulesetSlotCount : combatant.AI.AIBehaviourSlotCount;

    /// <summary>Applies a slot setting to every slot, or to the index when below the slot count (-1 the first equipped or free slot).</summary>
    public static void Change(List<Combatant> combatants, bool allSlots, int index, bool ruleset, Action<Combatant, int> use)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant == null)
            {
                continue;
            }
            int count = Count(combatant, ruleset);
            if (allSlots)
            {
                for (int i = 0; i < count; i++)
                {
                    use(combatant, i);
                }
            }
            else if (index < count)
            {
                use(combatant, index);
            }
        }
    }

    /// <summary>Every slot, the last one (-1) or the slot at the index of each combatant becomes blocked or free; other indices change nothing.</summary>
    public static void Block(List<Combatant> combatants, bool allSlots, int index, bool block, bool ruleset)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant != null)
            {
                Block(combatant, allSlots, index, block, ruleset);
            }
        }
    }

    /// <summary>Every slot of each combatant goes, or the last one (-1) or the one at the index, later slots moving down.</summary>
    public static void Remove(List<Combatant> combatants, bool allSlots, int index, bool collect, bool ruleset)
    {
        foreach (Combatant? combatant in combatants)
        {
            if (combatant == null)
            {
                continue;
            }
            switch (allSlots, ruleset)
            {
                case (true, false):
                    combatant.AI.RemoveAllAIBehaviourSlots(collect);
                    break;
                case (true, true):
                    combatant.AI.RemoveAllAIRulesetSlots(collect);
                    break;
                case (false, false):
                    combatant.AI.RemoveAIBehaviourSlot(index, collect);
                    break;
                default:
                    combatant.AI.RemoveAIRulesetSlot(index, collect);
                    break;
            }
        }
    }

    private static void Block(Combatant combatant, bool allSlots, int index, bool block, bool ruleset)
    {
        int count = Count(combatant, ruleset);
        for (int i = 0; i < count; i++)
        {
            if (allSlots || i == (index == -1 ? count - 1 : index))
            {
                if (ruleset)
                {
                    combatant.AI.AIRulesetSlot[i].Blocked = block;
                }
                else
                {
                    combatant.AI.AIBehaviourSlot[i].Blocked = block;
                }
            }
        }
    }

    public static string SlotText(bool allSlots, EventFloat slotIndex) => allSlots ? "All Slots" : "Slot " + slotIndex.GetInfoText();

    public static string TypeName(int typeID) => Halvex.AITypes?.GetName(typeID) ?? string.Empty;

    public static string BehaviourName(int id) => Halvex.AIBehaviours?.GetName(id) ?? string.Empty;

    public static string RulesetName(int id) => Halvex.AIRulesets?.GetName(id) ?? string.Empty;

    public static string RemoveText(EventObjectSetting usedObject, bool removeAll, string name, bool removeAllQuantity, EventFloat quantityValue) =>
        usedObject.GetInfoText() + ": " + (removeAll ? "All" : name + (removeAllQuantity ? ", all" : ", " + quantityValue.GetInfoText()));
}
