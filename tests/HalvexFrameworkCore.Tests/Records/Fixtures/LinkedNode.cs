/*
 * Node whose successors are the items of next; GetNext throws for an index outside that array.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class LinkedNode : BaseNode
{
    public int[] next = [];

    public override int GetNextCount() => next.Length;

    public override int GetNext(int index) => next[index];
}
