using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

/// <summary>A kept-tree record that reads two of its keys.</summary>
public class PartlyRead : BaseRetainedData
{
    public int id;

    public string name = "fresh";
}
