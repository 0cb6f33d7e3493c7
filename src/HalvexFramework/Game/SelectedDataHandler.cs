using System.Collections;

namespace HalvexFramework.Game;

/// <summary>Named entries of selected content: one object, a typed list, or a list of its own built by adding and removing.</summary>
public class SelectedDataHandler
{
    // Made on the first change. Until then a handler made for one entry keeps it in the two fields below:
    // most are made to hand one call's content over and are only read.
    private Dictionary<string, object?>? selectedData;
    private string? singleKey;
    private object? singleValue;

    // Made for one entry and not moved yet: a remove on a missing key still leaves its empty list, as then.
    private bool single;

    public SelectedDataHandler()
    {
    }

    public SelectedDataHandler(string key, object? data)
    {
        singleKey = key;
        singleValue = data;
        single = true;
    }

    public void Clear()
    {
        selectedData?.Clear();
        singleKey = null;
        singleValue = null;
    }

    /// <summary>As if made anew for this one entry; a store made by earlier changes is kept, emptied.</summary>
    public void Reset(string key, object? data)
    {
        if (selectedData != null)
        {
            selectedData.Clear();
            selectedData[key] = data;
            return;
        }
        singleKey = key;
        singleValue = data;
        single = true;
    }

    public int Count() => selectedData?.Count ?? (singleKey != null ? 1 : 0);

    /// <summary>0 for a missing key, the element count of a list of any kind (empty elements included), else 1.</summary>
    public int GetCount(string key)
    {
        if (!TryGet(key, out object? value))
        {
            return 0;
        }
        return value is ICollection list ? list.Count : 1;
    }

    public object? Get(string key) => TryGet(key, out object? value) ? value : null;

    public void Change(string key, object? data, ListChangeType changeType)
    {
        switch (changeType)
        {
            case ListChangeType.Set:
                Store()[key] = data;
                break;
            case ListChangeType.Clear:
                if (selectedData != null)
                {
                    selectedData.Remove(key);
                }
                else if (singleKey == key)
                {
                    singleKey = null;
                    singleValue = null;
                }
                break;
            case ListChangeType.Remove:
                if (selectedData != null || single)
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
        Dictionary<string, object?> store = Store();
        SelectedDataList list;
        if (!store.TryGetValue(key, out object? current))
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
        store[key] = list;
    }

    private bool TryGet(string key, out object? value)
    {
        if (selectedData != null)
        {
            return selectedData.TryGetValue(key, out value);
        }
        value = singleValue;
        return singleKey != null && singleKey == key;
    }

    // The dictionary, made on the first change with the single entry moved into it.
    private Dictionary<string, object?> Store()
    {
        if (selectedData == null)
        {
            selectedData = new(StringComparer.Ordinal);
            single = false;
            if (singleKey != null)
            {
                selectedData[singleKey] = singleValue;
                singleKey = null;
                singleValue = null;
            }
        }
        return selectedData;
    }
}
