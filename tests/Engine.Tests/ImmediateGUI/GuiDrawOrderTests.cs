using Engine.Raylib.ImmediateGUI;
using Raylib_cs;

namespace Engine.Tests.ImmediateGUI;

// The GUI's draws regrouped by texture: anything that overlaps keeps its order, the rest joins its texture's group.
public sealed class GuiDrawOrderTests
{
    // Draws as "texture x y width height", ';' between them.
    [Theory]
    // Apart from what it passes, a draw joins the earlier group of its texture.
    [InlineData("1 0 0 10 10; 2 20 0 10 10; 1 40 0 10 10", "0 2 1", 2)]
    // Over what it would pass, it stays where it is.
    [InlineData("1 0 0 10 10; 2 20 0 10 10; 1 25 5 10 10", "0 1 2", 3)]
    // Meeting at an edge counts as overlapping.
    [InlineData("1 0 0 10 10; 2 20 0 10 10; 1 30 0 10 10", "0 1 2", 3)]
    // The first overlap on the way back stops it, though its texture's group lies further back.
    [InlineData("1 0 0 10 10; 2 20 0 10 10; 3 40 0 10 10; 1 22 2 4 4", "0 1 2 3", 4)]
    // It joins the nearest group of its texture, and a later draw the group after.
    [InlineData("1 0 0 10 10; 2 20 0 10 10; 1 40 0 10 10; 2 60 0 10 10", "0 2 1 3", 2)]
    // Within the box around a group's draws but over none of them, it still passes.
    [InlineData("1 200 200 10 10; 2 0 0 10 10; 2 100 0 10 10; 1 50 0 10 10", "0 3 1 2", 2)]
    // A box, its texts and a bar, twice: the boxes, the texts and the bars each in one group; the second box's
    // text stays after it, having passed only the bar.
    [InlineData("1 0 0 100 50; 2 5 5 40 10; 3 5 30 40 8; 2 60 28 30 12; 1 0 60 100 50; 2 5 65 40 10; 3 5 90 40 8",
        "0 4 1 3 5 2 6", 3)]
    public void DrawsGroupByTextureWhereNothingOverlapsOnTheWay(string draws, string expected, int groups)
    {
        var order = new GuiDrawOrder();
        foreach (string draw in draws.Split(';'))
        {
            float[] v = [.. draw.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture))];
            order.Add(new Rectangle(v[1], v[2], v[3], v[4]), (uint)v[0]);
        }

        Assert.Equal(expected, string.Join(' ', order.Order().ToArray()));
        Assert.Equal(groups, order.Groups);
    }

    [Fact]
    public void ManyDrawsKeepEveryOneAndClearStartsAgain()
    {
        var order = new GuiDrawOrder();
        // Two textures, side by side in a row, far more than the first arrays hold.
        for (int i = 0; i < 300; i++)
            order.Add(new Rectangle(i * 20, 0, 10, 10), (uint)(i % 2 + 1));

        int[] drawn = order.Order().ToArray();
        Assert.Equal(2, order.Groups);
        Assert.Equal(Enumerable.Range(0, 150).Select(i => i * 2).Concat(Enumerable.Range(0, 150).Select(i => i * 2 + 1)), drawn);

        order.Clear();
        order.Add(new Rectangle(0, 0, 1, 1), 7);
        Assert.Equal(1, order.Count);
        Assert.Equal([0], order.Order().ToArray());
    }
}
