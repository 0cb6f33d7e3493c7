using HalvexFramework.Quests;

namespace HalvexFramework.Events;

/// <summary>One entry of a task fork: its task check, with the index taken when it holds.</summary>
public class CheckQuestTaskStatusNextNode : CheckQuestTaskStatus, INextNode
{
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
