namespace HalvexFramework.Maintenance;

/// <summary>Which data walk runs.</summary>
internal enum Operation
{
    Load,
    Add,
    Remove,
    Move,
}
