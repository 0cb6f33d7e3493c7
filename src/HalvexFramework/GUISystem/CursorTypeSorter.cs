
namespace HalvexFramework.GUISystem;

/// <summary>Orders cursor types by descending value, so the winning one comes last.</summary>
public class CursorTypeSorter : IComparer<CursorType>
{
    public static readonly CursorTypeSorter Instance = new();

    public int Compare(CursorType x, CursorType y) => ((int)y).CompareTo((int)x);
}
