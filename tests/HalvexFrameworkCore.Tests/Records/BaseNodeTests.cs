/*
 * Checks the defaults of a new graph node and the search for a free link among its connections,
 * where -1 marks a link that leads nowhere.
 */
using Engine.Mathematics;
using HalvexFramework;
using HalvexFrameworkCore.Tests.Records.Fixtures;

namespace HalvexFrameworkCore.Tests.Records;

public class BaseNodeTests
{
    [Fact]
    public void NewNodeHasTheGraphDefaults()
    {
        var node = new BaseNode();

        Assert.Equal(new Vector2(38, 38), node.nodePosition);
        Assert.False(node.overrideNodeName);
        Assert.Equal(string.Empty, node.nodeName);
        Assert.Equal(("Node", "Details", "Next 3"), (node.GetNodeName(), node.GetNodeDetails(), node.GetNextName(3)));
        Assert.Equal(0, node.GetNextCount());
        // An index beyond the links gives -1 as well, so callers need no range check of their own.
        Assert.Equal(-1, node.GetNext(5));
    }

    [Theory]
    [InlineData(new[] { 4, -1, 6 }, 1)]
    [InlineData(new[] { 4, 5, 6 }, 0)]
    [InlineData(new int[0], 0)]
    public void FirstFreeLinkIsTheFirstUnconnectedOrZero(int[] next, int expected)
    {
        // The result 0 is ambiguous: it is given for a free first link, but also when all links
        // are taken or there are none.
        Assert.Equal(expected, new LinkedNode { next = next }.GetFirstFree());
    }
}
