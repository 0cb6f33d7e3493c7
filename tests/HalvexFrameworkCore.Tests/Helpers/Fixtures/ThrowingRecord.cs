/*
 * Throws an InvalidOperationException from its constructor whenever it is created.
 */
namespace HalvexFrameworkCore.Tests.Helpers.Fixtures;

public class ThrowingRecord
{
    public ThrowingRecord() => throw new InvalidOperationException("no");
}
