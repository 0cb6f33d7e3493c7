/*
 * Lets a physics world settle into motion for 400 frames, then measures 50 frames with their ray
 * casts and checks bodies, triggers and the walking controller. The final checks read the state
 * after all those frames, so they also show that the measured work was not idle.
 */
using Benchmarks.EnginePhysics;

namespace Benchmarks.Tests.Scenarios;

public sealed class PhysicsScenarioTests : HeadlessFixture
{
    public PhysicsScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkWorldStaysAwakeFindsItsTriggersAndAllocatesNothingOnceWarm()
    {
        using var scenario = new PhysicsScenario(300, 60, 20, 50, 7);
        // Taken before the first frame, as the walker's progress is judged against it at the end.
        Engine.Mathematics.Vector3 start = scenario.Controller.transform.position;
        // Pair lists grow while the bodies spread over the yard.
        for (int i = 0; i < 400; i++) scenario.Frame();

        int hits = 0;
        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            // Resetting here makes the total belong to one run of the delegate, however often the
            // window invokes it.
            hits = 0;
            for (int i = 0; i < 50; i++)
            {
                scenario.Frame();
                hits += scenario.Rays();
            }
        }));

        Assert.True(hits > 0, "no ray hit");
        Assert.All(scenario.Bodies, b => Assert.False(b.IsSleeping()));
        Assert.All(scenario.Bodies, b => Assert.InRange(b.transform.position.y, 0f, 3f));
        Assert.True(scenario.Counters.Sum(c => c.enters) > 0, "no trigger entered");
        Assert.Equal(scenario.Counters.Sum(c => c.enters) - scenario.Counters.Sum(c => c.exits), scenario.Counters.Sum(c => c.enters - c.exits));
        // This is the straight distance from the start, not the length walked: a walker that
        // circles back to within 1 unit fails.
        Assert.True((scenario.Controller.transform.position - start).magnitude > 1f, $"the walker stayed at {start}");
        Assert.True(scenario.Controller.isGrounded, $"the walker is off the ground at {scenario.Controller.transform.position}");
    }
}
