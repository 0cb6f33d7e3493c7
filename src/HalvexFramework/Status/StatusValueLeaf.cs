using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>An upgrade leaf of a status development for one status value; its costs and requirements come with the development trees.</summary>
public class StatusValueLeaf : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
}
