using Engine.Content;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObject"/> entries.</summary>
public class SceneObjectsSettings : BaseLanguageListSettings<SceneObject>, ITypedNames
{
    public SceneObjectsSettings(HalvexProjectAsset project)
    {
        data = [new SceneObject("Default Object")];
        Load(project);
    }

    public override string FILENAME => "sceneObjects";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.SceneObjectTypes, static entry => entry.typeID);

    protected override string EntryWord => "SceneObject";

    protected override string GetEntryName(SceneObject entry) => entry.GetName();

    protected override string GetEntryDescription(SceneObject entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(SceneObject entry) => entry.GetIconOrFirst();

    protected override SceneObject CreateEntry() => new("New");

    /// <summary>A new entry filled from the entry's data, with the entry's ID; an empty entry for an index outside the list.</summary>
    public SceneObject GetCopy(int index)
    {
        SceneObject copy = SettingsList.CopyOf(data, index) ?? new SceneObject();
        copy.RealID = SettingsList.Contains(data, index) ? index : 0;
        return copy;
    }
}
