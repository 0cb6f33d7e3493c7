namespace HalvexFramework;

/// <summary>
/// A settings list: its entries in <see cref="data"/>, each entry's real id its index.
/// A subclass's constructor sets its defaults (a list of one default entry), then calls <see cref="Load"/>.
/// </summary>
public abstract class BaseListSettings<T> : BaseSettings, IEntryList
    where T : BaseIndexData, new()
{
    public T[] data = [];

    public override int Count => data.Length;

    /// <summary>The word for an entry in the not-found name, e.g. "Quest".</summary>
    protected abstract string EntryWord { get; }

    /// <summary>Whether the not-found name reads "Word(index) not found" rather than "Word index not found".</summary>
    protected virtual bool ParenthesisedNotFound => false;

    /// <summary>Entry <paramref name="index"/>, entry 0 for an index outside the list, null for an empty list.</summary>
    public T? Get(int index) => SettingsList.Get(data, index);

    BaseData? IEntryList.GetEntry(int index) => Get(index);

    public override string GetName(int index) =>
        SettingsList.Contains(data, index) ? GetEntryName(data[index])
        : ParenthesisedNotFound ? SettingsList.NotFoundParenthesised(EntryWord, index)
        : SettingsList.NotFound(EntryWord, index);

    public override string[] GetNames(bool addIndex) => SettingsList.GetNames(this, addIndex);

    public override int Add() => SettingsList.Add(this, ref data, CreateEntry());

    public override int Copy(int index) => SettingsList.Add(this, ref data, SettingsList.CopyOf(data, index) ?? CreateEntry());

    public override void Remove(int index) => SettingsList.Remove(this, ref data, index);

    public override void Move(int index, bool down) => SettingsList.Move(this, data, index, down);

    public override void SetRealIDs() => SetRealIDs(data);

    /// <summary>Fills the list from the project and numbers its entries.</summary>
    protected void Load(HalvexProjectAsset project) => SettingsList.Load(this, project);

    /// <summary>
    /// The entries' names; with the index each reads as its group's name, "/", the index, ": " and the name.
    /// </summary>
    protected string[] GetTypedNames(bool addIndex, Func<T, string> groupName) => SettingsList.GetTypedNames(data, addIndex, GetEntryName, groupName);

    /// <summary>Typed names grouped by entry <paramref name="groupID"/> of <paramref name="groups"/>; no group list gives an empty group name.</summary>
    protected string[] GetTypedNames(bool addIndex, CoreSettings? groups, Func<T, int> groupID) =>
        GetTypedNames(addIndex, entry => groups?.GetName(groupID(entry)) ?? string.Empty);

    /// <summary>A new entry with its default values; a named entry is named "New".</summary>
    protected virtual T CreateEntry() => new();

    protected abstract string GetEntryName(T entry);
}
