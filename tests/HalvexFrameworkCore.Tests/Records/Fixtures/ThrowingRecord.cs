/*
 * Record whose SetData throws on any input, standing in Everything as a failing nested record.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class ThrowingRecord : BaseData
{
    public override void SetData(DataObject data) => throw new InvalidOperationException("broken record");
}
