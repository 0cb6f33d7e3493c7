using Engine.Content;

namespace HalvexFramework;

/// <summary>
/// A settings list whose entries carry texts and an icon per language: the list operations of
/// <see cref="BaseListSettings{T}"/> on a <see cref="BaseLanguageSettings"/>.
/// </summary>
public abstract class BaseLanguageListSettings<T> : BaseLanguageSettings, IEntryList
    where T : BaseIndexData, new()
{
    public T[] data = [];

    public override int Count => data.Length;

    protected abstract string EntryWord { get; }

    /// <summary>Whether the not-found texts read "Word(index) not found" rather than "Word index not found".</summary>
    protected virtual bool ParenthesisedNotFound => false;

    public T? Get(int index) => SettingsList.Get(data, index);

    BaseData? IEntryList.GetEntry(int index) => Get(index);

    public override string GetName(int index) =>
        SettingsList.Contains(data, index) ? GetEntryName(data[index]) : NotFound(index);

    public override string GetDescription(int index) =>
        SettingsList.Contains(data, index) ? GetEntryDescription(data[index]) : NotFound(index);

    private string NotFound(int index) =>
        ParenthesisedNotFound ? SettingsList.NotFoundParenthesised(EntryWord, index) : SettingsList.NotFound(EntryWord, index);

    public override Texture? GetIcon(int index) => SettingsList.Contains(data, index) ? GetEntryIcon(data[index]) : null;

    public override string[] GetNames(bool addIndex) => SettingsList.GetNames(this, addIndex);

    public override int Add() => SettingsList.Add(this, ref data, CreateEntry());

    public override int Copy(int index) => SettingsList.Add(this, ref data, SettingsList.CopyOf(data, index) ?? CreateEntry());

    public override void Remove(int index) => SettingsList.Remove(this, ref data, index);

    public override void Move(int index, bool down) => SettingsList.Move(this, data, index, down);

    public override void SetRealIDs() => SetRealIDs(data);

    protected void Load(HalvexProjectAsset project) => SettingsList.Load(this, project);

    /// <summary>Typed names grouped by entry <paramref name="groupID"/> of <paramref name="groups"/>; no group list gives an empty group name.</summary>
    protected string[] GetTypedNames(bool addIndex, CoreSettings? groups, Func<T, int> groupID) =>
        SettingsList.GetTypedNames(data, addIndex, GetEntryName, entry => groups?.GetName(groupID(entry)) ?? string.Empty);

    protected virtual T CreateEntry() => new();

    /// <summary>The entry's name in the current language.</summary>
    protected abstract string GetEntryName(T entry);

    protected abstract string GetEntryDescription(T entry);

    protected abstract Texture? GetEntryIcon(T entry);
}
