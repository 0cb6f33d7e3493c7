using System.Globalization;

namespace HalvexFramework.Game;

/// <summary>The project's list of <see cref="SceneObject"/> entries.</summary>
public class SceneObjectsSettings : BaseListSettings<SceneObject>
{
    public SceneObjectsSettings(HalvexProjectAsset project)
    {
        data = [new SceneObject("Default Object")];
        Load(project);
    }

    public override string FILENAME => "sceneObjects";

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
            string group = Halvex.SceneObjectTypes?.GetName(data[i].typeID) ?? string.Empty;
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "SceneObject";

    protected override string GetEntryName(SceneObject entry) => entry.GetName();

    protected override SceneObject CreateEntry() => new("New");
}
