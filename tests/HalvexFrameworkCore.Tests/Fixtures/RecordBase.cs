/*
 * Declares zeta before alpha, so declaration order differs from alphabetical order.
 */
namespace HalvexFrameworkCore.Tests.Fixtures;

public class RecordBase
{
    public int zeta;
    public int alpha;
}
