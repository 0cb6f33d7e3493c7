using System.Globalization;
using Engine.Content;

namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="ResearchTreeSetting"/> entries, "researchTrees", and the items of each tree.</summary>
public class ResearchTreesSettings : LanguageDataListSettings<ResearchTreeSetting>, ISubEntryNames
{
    public ResearchTreesSettings(HalvexProjectAsset project)
    {
        data = [new ResearchTreeSetting("None")];
        Load(project);
    }

    public override string FILENAME => "researchTrees";

    protected override string EntryWord => "ResearchTree";

    /// <summary>Item <paramref name="index2"/> of the tree; item 0 for an index outside the tree, none when it has no items.</summary>
    public ResearchItemSetting? Get(int index, int index2)
    {
        if (Get(index) is not { item: { Length: > 0 } items })
        {
            return null;
        }
        return index2 >= 0 && index2 < items.Length ? items[index2] : items[0];
    }

    public string GetName(int index, int index2)
    {
        if (Get(index) is not { } tree)
        {
            return SettingsList.NotFound(EntryWord, index);
        }
        return HasItem(tree, index2) ? tree.GetName(index2) : ItemNotFound(index, index2);
    }

    public string GetDescription(int index, int index2) =>
        Get(index) is { } tree && HasItem(tree, index2) ? tree.GetDescription(index2) : ItemNotFound(index, index2);

    public Texture? GetIcon(int index, int index2) => Get(index) is { } tree && HasItem(tree, index2) ? tree.GetIcon(index2) : null;

    /// <summary>Names of the research items of tree <paramref name="index"/>, prefixed with their index when asked.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        int count = AttributeCount(index);
        string[] names = new string[count];
        for (int j = 0; j < count; j++)
        {
            string name = GetName(index, j);
            names[j] = addIndex ? j.ToString(CultureInfo.InvariantCulture) + ": " + name : name;
        }
        return names;
    }

    /// <summary>The number of items of the tree; 0 without one.</summary>
    public int AttributeCount(int index) => Get(index)?.item.Length ?? 0;

    protected override ResearchTreeSetting CreateEntry() => new("New");

    private static bool HasItem(ResearchTreeSetting tree, int index2) => index2 >= 0 && index2 < tree.item.Length;

    private static string ItemNotFound(int index, int index2) =>
        "ResearchTree " + index.ToString(CultureInfo.InvariantCulture) + ", ResearchItem " + index2.ToString(CultureInfo.InvariantCulture) + " not found";
}
