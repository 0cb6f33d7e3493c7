using System.Globalization;

namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestTaskSetting"/> entries.</summary>
public class QuestTasksSettings : BaseListSettings<QuestTaskSetting>
{
    public QuestTasksSettings(HalvexProjectAsset project)
    {
        data = [new QuestTaskSetting("Default Task")];
        Load(project);
    }

    public override string FILENAME => "questTasks";

    /// <summary>With the index each name reads as its group's type name, "/", its group's name, "/", the index, ": " and the name.</summary>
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
            QuestSetting? parent = Halvex.Quests?.Get(data[i].questID);
            string group = (Halvex.QuestTypes?.GetName(parent?.questTypeID ?? 0) ?? string.Empty) + "/"
                + (Halvex.Quests?.GetName(data[i].questID) ?? string.Empty);
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "QuestTask";

    protected override string GetEntryName(QuestTaskSetting entry) => entry.GetName();

    protected override QuestTaskSetting CreateEntry() => new("New");
}
