using Engine.Content;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObjectType"/> entries.</summary>
public class SceneObjectTypesSettings : BaseLanguageListSettings<SceneObjectType>
{
    public SceneObjectTypesSettings(HalvexProjectAsset project)
    {
        data = [new SceneObjectType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "sceneObjectTypes";

    protected override string EntryWord => "SceneObjectType";

    protected override string GetEntryName(SceneObjectType entry) => entry.GetName();

    protected override string GetEntryDescription(SceneObjectType entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(SceneObjectType entry) => entry.GetIconOrFirst();

    protected override SceneObjectType CreateEntry() => new("New");

    /// <summary>A new entry filled from the entry's data, with the entry's ID; an empty entry for an index outside the list.</summary>
    public SceneObjectType GetCopy(int index)
    {
        SceneObjectType copy = SettingsList.CopyOf(data, index) ?? new SceneObjectType();
        copy.RealID = SettingsList.Contains(data, index) ? index : 0;
        return copy;
    }
}
