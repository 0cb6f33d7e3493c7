/*
 * Checks that labels centred above their anchor points are laid out nearest first, and that
 * farther ones move up where they would overlap.
 */
using Engine.Mathematics;
using Game.Components;

namespace Engine.WindowTests;

// The arena's time bars: over each figure where it stands, stacked where they would cover one another.
[Collection(EngineStateCollection.Name)]
public sealed class BattleOverlayLabelTests
{
    [Fact]
    public void LabelsStackNearestLowestAndApartOnesStayOverTheirAnchors()
    {
        var stack = new LabelStack();
        stack.Add(0, 100, 300, 60, 40, depth: 9);
        stack.Add(1, 110, 310, 60, 60, depth: 4);
        stack.Add(2, 120, 300, 60, 40, depth: 12);
        stack.Add(3, 400, 300, 60, 40, depth: 1);
        stack.Layout(gap: 4);
        var rects = Enumerable.Range(0, stack.Count).Select(i => stack[i]).ToDictionary(p => p.Index, p => p.Rect);
        // Depths 1, 4, 9 and 12 give this order.
        Assert.Equal([3, 1, 0, 2], Enumerable.Range(0, stack.Count).Select(i => stack[i].Index));
        Assert.Equal(new Rect(370, 260, 60, 40), rects[3]);
        Assert.Equal(new Rect(80, 250, 60, 60), rects[1]);
        // At its anchor the top would be 300 - 40 = 260, overlapping label 1; the bottom moves to
        // 250 - 4 = 246, the top to 206.
        Assert.Equal(new Rect(70, 206, 60, 40), rects[0]);
        Assert.Equal(new Rect(90, 162, 60, 40), rects[2]);
    }
}
