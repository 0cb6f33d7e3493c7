using Engine.Mathematics;

namespace HalvexFramework.Controls;

/// <summary>Fingers with their screen positions, in the order they were added; a handful at most, so a list serves.</summary>
public sealed class FingerTable
{
    private readonly List<int> ids = new(10);
    private readonly List<Vector2> positions = new(10);

    public int Count => ids.Count;

    public int IdAt(int index) => ids[index];

    public Vector2 PositionAt(int index) => positions[index];

    public bool Contains(int id) => ids.Contains(id);

    public bool TryGet(int id, out Vector2 position)
    {
        int index = ids.IndexOf(id);
        position = index >= 0 ? positions[index] : default;
        return index >= 0;
    }

    /// <summary>Adds the finger, or moves a finger already in the table to the position.</summary>
    public void Set(int id, Vector2 position)
    {
        int index = ids.IndexOf(id);
        if (index >= 0)
        {
            positions[index] = position;
            return;
        }
        ids.Add(id);
        positions.Add(position);
    }

    public void Remove(int id)
    {
        int index = ids.IndexOf(id);
        if (index >= 0)
        {
            ids.RemoveAt(index);
            positions.RemoveAt(index);
        }
    }

    public void Clear()
    {
        ids.Clear();
        positions.Clear();
    }
}
