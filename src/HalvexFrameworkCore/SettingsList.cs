using System.Globalization;

namespace HalvexFramework;

/// <summary>The list operations shared by the list settings bases.</summary>
internal static class SettingsList
{
    public static T? Get<T>(T[] data, int index)
        where T : class
    {
        if (data.Length == 0)
        {
            return null;
        }

        return index >= 0 && index < data.Length ? data[index] : data[0];
    }

    public static bool Contains<T>(T[] data, int index) => index >= 0 && index < data.Length;

    public static string NotFound(string entryWord, int index) =>
        entryWord + " " + index.ToString(CultureInfo.InvariantCulture) + " not found";

    /// <summary>The not-found name in the form "Word(index) not found".</summary>
    public static string NotFoundParenthesised(string entryWord, int index) =>
        entryWord + "(" + index.ToString(CultureInfo.InvariantCulture) + ") not found";

    public static string[] GetNames(CoreSettings settings, bool addIndex)
    {
        string[] names = new string[settings.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + settings.GetName(i) : settings.GetName(i);
        }

        return names;
    }

    /// <summary>The entries' names; with the index each reads as its group's name, "/", the index, ": " and the name.</summary>
    public static string[] GetTypedNames<T>(T[] data, bool addIndex, Func<T, string> name, Func<T, string> groupName)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            string entryName = name(data[i]);
            names[i] = addIndex ? groupName(data[i]) + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + entryName : entryName;
        }

        return names;
    }

    /// <summary>A new list of the indices of the entries whose <paramref name="key"/> is <paramref name="value"/>, ascending.</summary>
    public static List<int> IndicesOf<T>(T[] data, Func<T, int> key, int value)
        where T : class
    {
        var indices = new List<int>();
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { } entry && key(entry) == value)
            {
                indices.Add(i);
            }
        }

        return indices;
    }

    /// <summary>Fills <paramref name="list"/> from the project and numbers its entries.</summary>
    public static void Load(CoreSettings list, HalvexProjectAsset project)
    {
        list.LoadProject(project);
        list.SetRealIDs();
    }

    /// <summary>Appends <paramref name="entry"/> to <paramref name="list"/>'s <paramref name="data"/>, renumbers and announces it.</summary>
    public static int Add<T>(CoreSettings list, ref T[] data, T entry)
    {
        ArrayHelper.Add(ref data, entry);
        int index = data.Length - 1;
        list.SetRealIDs();
        DataMaintenance.ListAdded(list);
        return index;
    }

    /// <summary>A new entry filled from entry <paramref name="index"/>'s data, or null for an index outside the list.</summary>
    public static T? CopyOf<T>(T[] data, int index)
        where T : BaseIndexData, new()
    {
        if (!Contains(data, index))
        {
            return null;
        }

        var copy = new T();
        copy.SetData(data[index].GetData());
        return copy;
    }

    public static void Remove<T>(CoreSettings list, ref T[] data, int index)
    {
        CheckIndex(data, index, list.FILENAME);
        ArrayHelper.RemoveAt(ref data, index);
        list.SetRealIDs();
        DataMaintenance.ListRemoved(list, index);
    }

    public static void Move<T>(CoreSettings list, T[] data, int index, bool down)
    {
        CheckIndex(data, index, list.FILENAME);
        if (!Contains(data, down ? index + 1 : index - 1))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Entry {index} of {list.FILENAME} cannot move {(down ? "down" : "up")}.");
        }

        if (down)
        {
            ArrayHelper.MoveDown(ref data, index);
        }
        else
        {
            ArrayHelper.MoveUp(ref data, index);
        }

        list.SetRealIDs();
        DataMaintenance.ListMoved(list, down, index);
    }

    private static void CheckIndex<T>(T[] data, int index, string fileName)
    {
        if (!Contains(data, index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{fileName} has no entry {index}.");
        }
    }
}
