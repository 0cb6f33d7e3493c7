namespace HalvexFramework.Quests;

/// <summary>The project's list of <see cref="QuestSetting"/> entries.</summary>
public class QuestsSettings : BaseListSettings<QuestSetting>, ITypedNames
{
    public QuestsSettings(HalvexProjectAsset project)
    {
        data = [new QuestSetting("Default Quest")];
        Load(project);
    }

    public override string FILENAME => "quests";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.QuestTypes, static entry => entry.questTypeID);

    protected override string EntryWord => "Quest";

    protected override string GetEntryName(QuestSetting entry) => entry.GetName();

    protected override QuestSetting CreateEntry() => new("New");
}
