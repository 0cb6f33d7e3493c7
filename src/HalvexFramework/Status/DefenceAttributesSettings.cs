using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="DefenceAttributeSetting"/> entries.</summary>
public class DefenceAttributesSettings : BaseListSettings<DefenceAttributeSetting>, ISubEntryNames
{
    public DefenceAttributesSettings(HalvexProjectAsset project)
    {
        data = [new DefenceAttributeSetting("Default Attribute")];
        Load(project);
    }

    public override string FILENAME => "defenceAttributes";

    protected override string EntryWord => "DefenceAttributeSetting";

    protected override string GetEntryName(DefenceAttributeSetting entry) => entry.GetName();

    protected override DefenceAttributeSetting CreateEntry() => new("New");

    /// <summary>Names of the sub-attributes of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        DefenceSubAttribute?[] subs = Get(index)?.attribute ?? [];
        string[] names = new string[subs.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            string name = subs[i]?.GetName() ?? string.Empty;
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + name : name;
        }
        return names;
    }

    /// <summary>The sub-attribute of the attribute <see cref="BaseListSettings{T}.Get"/> gives; its sub-attribute 0 for a sub index outside it.</summary>
    public DefenceSubAttribute? Get(int index, int subIndex)
    {
        DefenceSubAttribute[]? subs = Get(index)?.attribute;
        if (subs == null || subs.Length == 0)
        {
            return null;
        }
        return subIndex >= 0 && subIndex < subs.Length ? subs[subIndex] : subs[0];
    }

    /// <summary>The number of sub-attributes of entry index (entry 0 for an index outside the list); 0 without entries.</summary>
    public int AttributeCount(int index) => Get(index)?.attribute?.Length ?? 0;
}
