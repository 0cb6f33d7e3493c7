/*
 * Abstract record type that cannot be instantiated, used as a field type in Everything.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public abstract class AbstractRecord : BaseData
{
    public int value;
}
