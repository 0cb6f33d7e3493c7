/*
 * Enum that jumps from 1 to 7, so Ice's number differs from its position, 2.
 */
namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public enum Element
{
    None,
    Fire,
    Ice = 7,
}
