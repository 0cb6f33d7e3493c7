/*
 * Checks how PageKeys turns pages by the accept key or by separate next and previous keys. The
 * constructor replaces the input keys with eight plain ones, Hold sets their state, and the page
 * changes reported through the callback are collected in turns. The returned flag and the reported
 * change are checked separately because they can differ.
 */
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.UI.Buttons;

public sealed class PageKeysTests : HeadlessFixture
{
    /// <summary>
    /// Not passed to PageKeys, unlike the other two, so it has to be the key that AcceptNext looks
    /// up itself.
    /// </summary>
    private const int Accept = 3;
    private const int Next = 5;
    private const int Previous = 6;

    private readonly GUIBox box;
    private readonly List<int> turns = [];

    public PageKeysTests()
    {
        StartFramework();
        Halvex.InputKeys!.data = Enumerable.Range(0, 8).Select(i => new InputKey { name = "Key" + i }).ToArray();
        Halvex.InputKeys.SetRealIDs();
        box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
    }

    private static void Hold(params int[] keys)
    {
        // Every key is set, so a call also releases whatever an earlier call held.
        for (int i = 0; i < 8; i++)
        {
            Halvex.InputKeys!.Get(i)!.SetAxis(keys.Contains(i) ? 1 : 0);
        }
    }

    private PageKeys Keys(bool acceptNext = false, bool usePageKeys = false) =>
        new() { acceptNext = acceptNext, usePageKeys = usePageKeys, nextPageKey = Next, prevPageKey = Previous };

    /// <summary>
    /// The result tells whether the key was pressed, not whether a page turned: with a single page
    /// it is true and no change is reported.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true, 0)]
    [InlineData(true, 3, true, 1)]
    [InlineData(true, 1, true, 0)]
    [InlineData(true, 3, false, 0)]
    public void TheAcceptKeyAnswersTrueWheneverPressedAndTurnsOnlyWithSeveralPages(bool pressed, int pages, bool acceptNext, int turned)
    {
        if (pressed)
        {
            Hold(Accept);
        }
        Assert.Equal(pressed, Keys(acceptNext).AcceptNext(box, pages, turns.Add));
        Assert.Equal(turned, turns.Count);
    }

    /// <summary>
    /// With both keys held only the forward turn is reported, as +1. With one page the answer is
    /// false, unlike AcceptNext.
    /// </summary>
    [Theory]
    [InlineData(new[] { Next }, 3, true, 1)]
    [InlineData(new[] { Previous }, 3, true, -1)]
    [InlineData(new[] { Next, Previous }, 3, true, 1)]
    [InlineData(new[] { Next }, 1, false, 0)]
    [InlineData(new int[0], 3, false, 0)]
    public void PageKeysTurnForwardFirstAndNeedTwoPages(int[] held, int pages, bool expected, int change)
    {
        Hold(held);
        Assert.Equal(expected, Keys(usePageKeys: true).UsePageKeys(box, pages, turns.Add));
        Assert.Equal(change == 0 ? [] : [change], turns);
    }

    [Fact]
    public void PageKeysOffTurnNothing()
    {
        Hold(Next);
        Assert.False(Keys().UsePageKeys(box, 3, turns.Add));
        Assert.Empty(turns);
    }
}
