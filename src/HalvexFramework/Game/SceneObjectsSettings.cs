namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObject"/> entries.</summary>
public class SceneObjectsSettings : BaseListSettings<SceneObject>, ITypedNames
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

    protected override SceneObject CreateEntry() => new("New");
}
