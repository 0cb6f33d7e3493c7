namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObject"/> entries.</summary>
public class SceneObjectsSettings : BaseListSettings<SceneObject>
{
    public SceneObjectsSettings(HalvexProjectAsset project)
    {
        data = [new SceneObject()];
        Load(project);
    }

    public override string FILENAME => "sceneObjects";

    protected override string EntryWord => "SceneObject";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(SceneObject entry) => string.Empty;
}
