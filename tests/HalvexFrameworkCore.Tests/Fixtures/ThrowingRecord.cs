/*
 * Fails on construction with an InvalidOperationException whose message is "no".
 */
namespace HalvexFrameworkCore.Tests.Fixtures;

public class ThrowingRecord
{
    public ThrowingRecord() => throw new InvalidOperationException("no");
}
