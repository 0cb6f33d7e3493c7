using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// A scene's root objects in their order. Adding, finding and removing one costs constant time: a removed root
/// leaves a hole, and the holes are closed once they are half the list, or before a root's place is asked for.
/// </summary>
internal sealed class SceneRoots
{
    private const int MinHolesToClose = 16;

    private readonly List<GameObject?> items = new();
    private readonly Dictionary<GameObject, int> slots = new(ReferenceEqualityComparer.Instance);
    private int holes;

    public int Count => items.Count - holes;

    public bool Contains(GameObject go) => slots.ContainsKey(go);

    /// <summary>Adds a root at the end; false when it is one already.</summary>
    public bool Add(GameObject go)
    {
        if (!slots.TryAdd(go, items.Count)) return false;
        items.Add(go);
        return true;
    }

    public bool Remove(GameObject go)
    {
        if (!slots.Remove(go, out int slot)) return false;
        items[slot] = null;
        holes++;
        // Holes at the end go at once; a scene emptied from the front closes its holes a few times in all.
        while (items.Count > 0 && items[^1] is null)
        {
            items.RemoveAt(items.Count - 1);
            holes--;
        }
        if (holes >= MinHolesToClose && holes * 2 >= items.Count) Close();
        return true;
    }

    /// <summary>The root's place among the roots; -1 for an object that is none.</summary>
    public int IndexOf(GameObject go)
    {
        Close();
        return slots.TryGetValue(go, out int slot) ? slot : -1;
    }

    /// <summary>Puts a root at a place, the ones from there on moving one down.</summary>
    public void Insert(int index, GameObject go)
    {
        if (slots.ContainsKey(go)) Remove(go);
        Close();
        index = Math.Clamp(index, 0, items.Count);
        items.Insert(index, go);
        for (int i = index; i < items.Count; i++) slots[items[i]!] = i;
    }

    public GameObject[] ToArray()
    {
        var array = new GameObject[Count];
        int n = 0;
        foreach (GameObject go in this) array[n++] = go;
        return array;
    }

    /// <summary>Adds the roots in order to the list.</summary>
    public void AddTo(List<GameObject> list)
    {
        list.EnsureCapacity(list.Count + Count);
        foreach (GameObject go in this) list.Add(go);
    }

    public Enumerator GetEnumerator() => new(items);

    private void Close()
    {
        if (holes == 0) return;
        int n = 0;
        for (int i = 0; i < items.Count; i++)
        {
            GameObject? go = items[i];
            if (go is null) continue;
            items[n] = go;
            slots[go] = n;
            n++;
        }
        items.RemoveRange(n, items.Count - n);
        holes = 0;
    }

    /// <summary>Walks the roots in order by place, passing over holes; roots added meanwhile are met too.</summary>
    public struct Enumerator
    {
        private readonly List<GameObject?> items;
        private int index;

        internal Enumerator(List<GameObject?> items)
        {
            this.items = items;
            index = -1;
            Current = null!;
        }

        public GameObject Current { get; private set; }

        public bool MoveNext()
        {
            while (++index < items.Count)
            {
                if (items[index] is { } go)
                {
                    Current = go;
                    return true;
                }
            }
            return false;
        }
    }
}
