using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>One output of a chance fork: the range of draws that lead to <see cref="next"/>.</summary>
public class ChanceAINextNode : BaseData, INextNode
{
    public AIFloat minimum = new();
    public AIFloat maximum = new();
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }

    /// <summary>Whether the draw lies in the range, both bounds included.</summary>
    public bool Contains(BattleAICall call, float chance, Combatant? user, Combatant? target) =>
        chance >= minimum.GetValue(call, user, target) && chance <= maximum.GetValue(call, user, target);

    public string GetInfoText() => minimum.GetInfoText() + " - " + maximum.GetInfoText();
}
