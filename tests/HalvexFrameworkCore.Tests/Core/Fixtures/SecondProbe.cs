/*
 * Usually sits in the middle of the list, with probes before and after it.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core.Fixtures;

public class SecondProbe : ProbeSettings
{
    public SecondProbe(HalvexProjectAsset project)
    {
    }
}
