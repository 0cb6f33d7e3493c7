namespace HalvexFramework.GUISystem;

/// <summary>An owner whose entries can be sorted by dragging them to a new place.</summary>
public interface IChoiceDragSort
{
    void ChoiceDragSort(GUIBox origin, int index, int newIndex);
}
