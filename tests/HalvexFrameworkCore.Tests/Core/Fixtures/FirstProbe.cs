/*
 * Accepts the project asset the registry passes and leaves the recording to its base.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core.Fixtures;

public class FirstProbe : ProbeSettings
{
    public FirstProbe(HalvexProjectAsset project)
    {
    }
}
