using HalvexFramework.Game;

namespace HalvexFramework.AI;

/// <summary>One output of a variable fork: a variable check and the step that follows when it holds.</summary>
public class CheckVariableAINextNode : CheckVariableBase, INextNode
{
    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
