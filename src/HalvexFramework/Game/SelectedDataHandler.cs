using System.Collections;

namespace HalvexFramework.Game;

/// <summary>Named entries of selected content: one object, a typed list, or a list of its own built by adding and removing.</summary>
public class SelectedDataHandler
{
    // Absent until something is stored.
    private Dictionary<string, object?>? selectedData;

    public SelectedDataHandler()
    {
    }

    public SelectedDataHandler(string key, object? data)
    {
        selectedData = new(StringComparer.Ordinal) { [key] = data };
    }

    public void Clear()
    {
        selectedData?.Clear();
    }

    public int Count() => selectedData?.Count ?? 0;

    /// <summary>0 for a missing key, the element count of a list of any kind (empty elements included), else 1.</summary>
    public int GetCount(string key)
    {
        if (selectedData == null || !selectedData.TryGetValue(key, out object? value))
        {
            return 0;
        }
        return value is ICollection list ? list.Count : 1;
    }

    public object? Get(string key) =>
        selectedData != null && selectedData.TryGetValue(key, out object? value) ? value : null;

    public void Change(string key, object? data, ListChangeType changeType)
    {
        switch (changeType)
        {
            case ListChangeType.Set:
                (selectedData ??= new(StringComparer.Ordinal))[key] = data;
                break;
            case ListChangeType.Clear:
                selectedData?.Remove(key);
                break;
            case ListChangeType.Remove:
                if (selectedData != null)
                {
                    ChangeList(key, data, add: false);
                }
                break;
            case ListChangeType.Add:
                ChangeList(key, data, add: true);
                break;
        }
    }

    // After any Add or Remove the key holds the store's own list; an earlier value becomes its first element.
    private void ChangeList(string key, object? data, bool add)
    {
        selectedData ??= new(StringComparer.Ordinal);
        SelectedDataList list;
        if (!selectedData.TryGetValue(key, out object? current))
        {
            list = [];
        }
        else if (current is SelectedDataList own)
        {
            list = own;
        }
        else
        {
            list = [current];
        }

        if (add)
        {
            list.Add(data);
        }
        else
        {
            int index = list.FindIndex(element => ReferenceEquals(element, data));
            if (index >= 0)
            {
                list.RemoveAt(index);
            }
        }
        selectedData[key] = list;
    }
}
