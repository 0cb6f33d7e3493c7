using Engine.Content;

namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestSetting"/> entries, "quests".</summary>
public class QuestsSettings : BaseLanguageListSettings<QuestSetting>, ITypedNames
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
    public List<int> GetQuests(int questTypeID)
    {
        var ids = new List<int>();
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i].questTypeID == questTypeID)
            {
                ids.Add(i);
            }
        }
        return ids;
    }

    protected override string EntryWord => "Quest";

    protected override string GetEntryName(QuestSetting entry) => entry.GetName();

    protected override string GetEntryDescription(QuestSetting entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(QuestSetting entry) => entry.GetIconOrFirst();

    protected override QuestSetting CreateEntry() => new("New");
}
