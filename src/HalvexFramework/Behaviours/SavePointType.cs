namespace HalvexFramework.Behaviours;

/// <summary>What a save point does: open the save menu, save automatically, or save the retry point.</summary>
public enum SavePointType
{
    SavePoint = 0,
    AutoSave = 1,
    RetryPoint = 2,
}
