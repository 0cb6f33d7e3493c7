/*
 * Refuses construction with an exception, after the base constructor has already counted it.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Core.Fixtures;

public class FailingProbe : ProbeSettings
{
    public FailingProbe(HalvexProjectAsset project)
    {
        throw new InvalidOperationException("settings refused");
    }
}
