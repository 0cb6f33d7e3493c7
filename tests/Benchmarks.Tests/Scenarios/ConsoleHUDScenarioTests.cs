/*
 * Draws a console and its HUDs in both UI modes, checking text, line count and allocations.
 * Leftover layout objects are found by counting the box's object tree with Objects before and
 * after ten added lines.
 */
using Benchmarks.HUDs;

namespace Benchmarks.Tests.Scenarios;

public sealed class ConsoleHUDScenarioTests : HeadlessFixture
{
    public ConsoleHUDScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void AnUnchangedConsoleAndItsHUDsDrawTheirLinesAndAllocateNothingOnceWarm(bool newUI, int huds)
    {
        using var scenario = new ConsoleHUDScenario(newUI, huds);
        Assert.Equal(huds, scenario.GUI.HUDs.Count(hud => hud.Displaying));
        // The case without HUDs has no box text to check, so it goes straight to the allocation
        // window.
        if (huds > 0)
        {
            Assert.Contains("Slime 49.", scenario.Content!.Text, StringComparison.Ordinal);
            Assert.True(scenario.Frame() > 10);
        }
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
            }
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameAddingALineKeepsTheLimitAndShowsTheNewLine(bool newUI)
    {
        using var scenario = new ConsoleHUDScenario(newUI, 10);

        scenario.FrameAddingLine();
        scenario.Frame();

        Assert.Equal(51, HalvexFramework.Halvex.Game.Console.Count);
        // Each layout's tab buttons replace the last one's instead of piling up.
        int objects = Objects(scenario.Box!.gameObject);
        // Ten rounds make a leak plain: a single object left over per added line would raise the
        // count by ten.
        for (int i = 0; i < 10; i++)
        {
            scenario.FrameAddingLine();
        }
        Assert.Equal(objects, Objects(scenario.Box!.gameObject));
        Assert.EndsWith("Bren casts Fire on Goblin.#!all\n", scenario.Content!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts root and its descendants by recursion, with null giving 0. A root with two childless
    /// children gives 1 + 1 + 1 = 3.
    /// </summary>
    private static int Objects(Engine.Objects.GameObject? root)
    {
        if (root == null)
        {
            return 0;
        }
        int count = 1;
        for (int i = 0; i < root.transform.childCount; i++)
        {
            count += Objects(root.transform.GetChild(i).gameObject);
        }
        return count;
    }
}
