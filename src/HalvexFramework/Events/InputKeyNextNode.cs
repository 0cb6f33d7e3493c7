namespace HalvexFramework.Events;

/// <summary>One key of a key fork with the index taken when that key decides.</summary>
public class InputKeyNextNode : BaseData, INextNode
{
    public int inputKeyID;

    public int next = -1;

    int INextNode.Next
    {
        get => next;
        set => next = value;
    }
}
