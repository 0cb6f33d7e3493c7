/*
 * Walks the leader round a square for 720 frames under button or mouse control and measures the
 * bytes of each frame. Frames with a click are summed apart from plain walking frames, as clicks
 * may allocate a bounded amount and walking nothing. The distance and the extent of the walk prove
 * that the leader really moved.
 */
using Benchmarks.WholeGame;
using Engine.Mathematics;
using HalvexFramework.Controls;

namespace Benchmarks.Tests.Scenarios;

public sealed class VillageWalkScenarioTests : HeadlessFixture
{
    public VillageWalkScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(PlayerControlType.Button)]
    [InlineData(PlayerControlType.Mouse)]
    public void TheLeaderWalksItsSquareAndItsWalkingFramesAllocateNothingOnceWarm(PlayerControlType control)
    {
        using var scenario = new VillageWalkScenario(SampleProject.Load(), control, 200);
        Vector3 last = scenario.Leader.transform.position;
        // Each extreme starts at the opposite end of the range, so the first position replaces all
        // four.
        float walked = 0, east = float.MinValue, north = float.MinValue, west = float.MaxValue, south = float.MaxValue;

        long allocated = 0, clicks = 0, clicked = 0;
        for (int i = 0; i < 720; i++)
        {
            // Read before the frame runs, since it tells whether the coming frame clicks.
            bool click = scenario.ClicksNow;
            long before = ThreadAllocation.Mark();
            scenario.RunFrame();
            long frame = GC.GetAllocatedBytesForCurrentThread() - before;
            if (click)
            {
                clicks++;
                clicked += frame;
            }
            else
            {
                // A single walking frame that allocates is enough to fail the test, as the sum is
                // compared with zero.
                allocated += frame;
            }
            Vector3 at = scenario.Leader.transform.position;
            walked += Vector3.Distance(at, last);
            last = at;
            (east, north, west, south) = (MathF.Max(east, at.x), MathF.Max(north, at.z), MathF.Min(west, at.x), MathF.Min(south, at.z));
        }

        Assert.Equal(0, allocated);
        // A click casts its ray into a result record and makes the marker anew, the last one having gone on arrival.
        Assert.True(clicked <= clicks * 4096, $"{clicks} clicks took {clicked} B");
        // Twelve seconds at the run speed 6, less the starts and stops.
        Assert.True(walked > 30, "walked " + walked);
        // The walk must pass 3 on all four sides of the origin, so pacing along one line would not
        // do.
        Assert.True(east > 3 && north > 3 && west < -3 && south < -3, $"the walk kept within {west}..{east}, {south}..{north}");
    }
}
