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

    /// <summary>
    /// The index of the first entry that holds for the key in a handler, each handler tried with every entry before
    /// the next; <paramref name="otherwise"/> when none holds.
    /// </summary>
    public static int Fork(CheckVariableNextNode?[] condition, string name, List<VariableHandler> handlers, int otherwise)
    {
        foreach (VariableHandler handler in handlers)
        {
            foreach (CheckVariableNextNode? entry in condition)
            {
                if (entry != null && entry.Check(name, handler))
                {
                    return entry.next;
                }
            }
        }
        return otherwise;
    }
}
