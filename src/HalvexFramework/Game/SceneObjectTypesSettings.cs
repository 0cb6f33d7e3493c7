namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObjectType"/> entries.</summary>
public class SceneObjectTypesSettings : BaseListSettings<SceneObjectType>
{
    public SceneObjectTypesSettings(HalvexProjectAsset project)
    {
        data = [new SceneObjectType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "sceneObjectTypes";

    protected override string EntryWord => "SceneObjectType";

    protected override string GetEntryName(SceneObjectType entry) => entry.GetName();

    protected override SceneObjectType CreateEntry() => new("New");
}
