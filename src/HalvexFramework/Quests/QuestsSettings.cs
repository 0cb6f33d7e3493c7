namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestSetting"/> entries, "quests".</summary>
public class QuestsSettings : LanguageDataListSettings<QuestSetting>, ITypedNames
{
    public QuestsSettings(HalvexProjectAsset project)
    {
        data = [new QuestSetting("Default Quest")];
        Load(project);
    }

    public override string FILENAME => "quests";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.QuestTypes, static entry => entry.questTypeID);

    /// <summary>The quest's text in the current language; the not-found text outside the list.</summary>
    public string GetText(int index) => SettingsList.Contains(data, index) ? data[index].GetText() : GetName(index);

    /// <summary>The IDs of the quests of the type, ascending.</summary>
    public List<int> GetQuests(int questTypeID) => SettingsList.IndicesOf(data, static entry => entry.questTypeID, questTypeID);

    protected override string EntryWord => "Quest";

    protected override QuestSetting CreateEntry() => new("New");
}
