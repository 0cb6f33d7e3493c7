/*
 * Has a public constructor but cannot be instantiated, because it is abstract.
 */
namespace HalvexFrameworkCore.Tests.Helpers.Fixtures;

public abstract class AbstractRecord
{
    public AbstractRecord()
    {
    }
}
