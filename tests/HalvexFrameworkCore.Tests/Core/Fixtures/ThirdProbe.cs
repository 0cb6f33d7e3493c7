/*
 * Comes last in the list, so it should see both earlier probes.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core.Fixtures;

public class ThirdProbe : ProbeSettings
{
    public ThirdProbe(HalvexProjectAsset project)
    {
    }
}
