using System.Globalization;

namespace HalvexFramework;

/// <summary>
/// A settings list: its entries in <see cref="data"/>, each entry's real id its index.
/// A subclass's constructor sets its defaults (a list of one default entry), then calls <see cref="Load"/>.
/// </summary>
public abstract class BaseListSettings<T> : BaseSettings
    where T : BaseIndexData, new()
{
    public T[] data = [];

    public override int Count => data.Length;

    /// <summary>The word for an entry in the not-found name, e.g. "Quest".</summary>
    protected abstract string EntryWord { get; }

    /// <summary>Entry <paramref name="index"/>, entry 0 for an index outside the list, null for an empty list.</summary>
    public T? Get(int index)
    {
        if (data.Length == 0)
        {
            return null;
        }

        return index >= 0 && index < data.Length ? data[index] : data[0];
    }

    public override string GetName(int index) =>
        index >= 0 && index < data.Length
            ? GetEntryName(data[index])
            : EntryWord + " " + index.ToString(CultureInfo.InvariantCulture) + " not found";

    public override string[] GetNames(bool addIndex)
    {
        var names = new string[data.Length];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + GetName(i) : GetName(i);
        }

        return names;
    }

    public override int Add()
    {
        Append(CreateEntry());
        return data.Length - 1;
    }

    public override int Copy(int index)
    {
        if (index < 0 || index >= data.Length)
        {
            return Add();
        }

        var copy = new T();
        copy.SetData(data[index].GetData());
        Append(copy);
        return data.Length - 1;
    }

    public override void Remove(int index)
    {
        CheckIndex(index);
        T[] entries = data;
        ArrayHelper.RemoveAt(ref entries, index);
        data = entries;
        SetRealIDs();
    }

    public override void Move(int index, bool down)
    {
        CheckIndex(index);
        int other = down ? index + 1 : index - 1;
        if (other < 0 || other >= data.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Entry {index} of {FILENAME} cannot move {(down ? "down" : "up")}.");
        }

        (data[index], data[other]) = (data[other], data[index]);
        SetRealIDs();
    }

    public override void SetRealIDs() => SetRealIDs(data);

    /// <summary>Fills the list from the project and numbers its entries.</summary>
    protected void Load(HalvexProjectAsset project)
    {
        LoadProject(project);
        SetRealIDs();
    }

    /// <summary>A new entry with its default values; a named entry is named "New".</summary>
    protected virtual T CreateEntry() => new();

    protected abstract string GetEntryName(T entry);

    private void Append(T entry)
    {
        T[] entries = data;
        ArrayHelper.Add(ref entries, entry);
        data = entries;
        SetRealIDs();
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= data.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{FILENAME} has no entry {index}.");
        }
    }
}
