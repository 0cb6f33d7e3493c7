using HalvexFramework.Quests;

namespace HalvexFramework.Events;

/// <summary>One entry of a quest fork: its quest check, with the index taken when it holds.</summary>
public class CheckQuestStatusNextNode : CheckQuestStatus, INextNode
{
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
