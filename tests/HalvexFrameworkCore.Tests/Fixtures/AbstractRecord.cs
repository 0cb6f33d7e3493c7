/*
 * Cannot be instantiated despite its public constructor, because it is abstract.
 */
namespace HalvexFrameworkCore.Tests.Fixtures;

public abstract class AbstractRecord
{
    public AbstractRecord()
    {
    }
}
