/*
 * Record with List and double fields, kinds that Everything lacks; one list starts null.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class UnsupportedFields : BaseData
{
    public List<int>? numbers = [1];
    public double precise = 2;
    public List<int>? none;
}
