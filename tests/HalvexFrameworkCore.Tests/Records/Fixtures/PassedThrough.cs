using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

/// <summary>A kept-tree record with no fields of its own.</summary>
public class PassedThrough : BaseRetainedData
{
}
