/*
 * Follows the run probe through the life of a run: it answers 0 before the start, 1 from the
 * installed service, 7 once FixedProbe is swapped in, and 0 again after the reset.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Startup;

public sealed class RunProbeTests : HeadlessFixture
{
    [Fact]
    public void AnAddedServiceIsInstalledSwappedAndDroppedWithTheRun()
    {
        Assert.Equal(0, FrameworkRun.Current.RunProbe.Ping());
        StartFramework();
        Assert.Equal(1, FrameworkRun.Current.RunProbe.Ping());
        Use<IRunProbe>(new FixedProbe());
        Assert.Equal(7, FrameworkRun.Current.RunProbe.Ping());

        Halvex.Reset();

        Assert.Equal(0, FrameworkRun.Current.RunProbe.Ping());
    }

    private sealed class FixedProbe : IRunProbe
    {
        public int Ping() => 7;
    }
}
