namespace HalvexFramework.HUD;

/// <summary>Whether a status value display shows one value or walks a list of them.</summary>
public enum StatusValueListType
{
    No = 0,
    All = 1,
    StatusType = 2,
    StatusValueType = 3,
}
