namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObjectType"/> entries.</summary>
public class SceneObjectTypesSettings : BaseListSettings<SceneObjectType>
{
    public SceneObjectTypesSettings(HalvexProjectAsset project)
    {
        data = [new SceneObjectType()];
        Load(project);
    }

    public override string FILENAME => "sceneObjectTypes";

    protected override string EntryWord => "SceneObjectType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(SceneObjectType entry) => string.Empty;
}
