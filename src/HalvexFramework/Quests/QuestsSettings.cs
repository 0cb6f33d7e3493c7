using System.Globalization;

namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestSetting"/> entries.</summary>
public class QuestsSettings : BaseListSettings<QuestSetting>
{
    public QuestsSettings(HalvexProjectAsset project)
    {
        data = [new QuestSetting("Default Quest")];
        Load(project);
    }

    public override string FILENAME => "quests";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            string name = GetEntryName(data[i]);
            if (!addIndex)
            {
                names[i] = name;
                continue;
            }
            string group = Halvex.QuestTypes?.GetName(data[i].questTypeID) ?? string.Empty;
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "Quest";

    protected override string GetEntryName(QuestSetting entry) => entry.GetName();

    protected override QuestSetting CreateEntry() => new("New");
}
