/*
 * Runs camera frames and battle camera ticks for two camera controls and checks that they allocate
 * nothing and do move the camera.
 */
using Benchmarks.Cameras;
using HalvexFramework.Controls;

namespace Benchmarks.Tests.Scenarios;

public sealed class CameraScenarioTests : HeadlessFixture
{
    [Theory]
    [InlineData(CameraControlType.Follow)]
    [InlineData(CameraControlType.TopDownBorder)]
    public void CameraFramesAndBattleCameraTicksAllocateNothingOnceWarm(CameraControlType control)
    {
        using var scenario = new CameraScenario(SampleProject.Load(), control);
        scenario.TickBattleCamera();
        // Taken after the first battle camera tick, so the comparison at the end concerns movement
        // within the measured frames.
        Engine.Mathematics.Vector3 start = scenario.Camera.position;

        long allocated = ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                scenario.RunFrame();
                scenario.TickBattleCamera();
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(scenario.Looking);
        Assert.NotEqual(start, scenario.Camera.position);
    }
}
