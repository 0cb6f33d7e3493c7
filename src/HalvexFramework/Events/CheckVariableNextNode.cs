using HalvexFramework.Game;

namespace HalvexFramework.Events;

/// <summary>One test of a variable fork, on the key the fork holds, with the index taken when it holds.</summary>
public class CheckVariableNextNode : CheckVariableBase, INextNode
{
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
