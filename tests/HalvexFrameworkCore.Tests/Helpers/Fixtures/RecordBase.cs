/*
 * Supplies inherited fields whose declaration order, zeta then alpha, is not alphabetical.
 */
namespace HalvexFrameworkCore.Tests.Helpers.Fixtures;

public class RecordBase
{
    public int zeta;
    public int alpha;
}
