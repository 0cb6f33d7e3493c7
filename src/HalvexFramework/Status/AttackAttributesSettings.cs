using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>The project's list of <see cref="AttackAttributeSetting"/> entries.</summary>
public class AttackAttributesSettings : BaseListSettings<AttackAttributeSetting>, ISubEntryNames
{
    public AttackAttributesSettings(HalvexProjectAsset project)
    {
        data = [new AttackAttributeSetting("Default Attribute")];
        Load(project);
    }

    public override string FILENAME => "attackAttributes";

    protected override string EntryWord => "AttackAttributeSetting";

    protected override string GetEntryName(AttackAttributeSetting entry) => entry.GetName();

    protected override AttackAttributeSetting CreateEntry() => new("New");

    /// <summary>Names of the sub-attributes of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        AttackSubAttribute?[] subs = Get(index)?.attribute ?? [];
        string[] names = new string[subs.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            string name = subs[i]?.GetName() ?? string.Empty;
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + name : name;
        }
        return names;
    }

    /// <summary>The sub-attribute of the attribute <see cref="BaseListSettings{T}.Get"/> gives; its sub-attribute 0 for a sub index outside it.</summary>
    public AttackSubAttribute? Get(int index, int subIndex)
    {
        AttackSubAttribute[]? subs = Get(index)?.attribute;
        if (subs == null || subs.Length == 0)
        {
            return null;
        }
        return subIndex >= 0 && subIndex < subs.Length ? subs[subIndex] : subs[0];
    }

    /// <summary>The number of sub-attributes of entry index (entry 0 for an index outside the list); 0 without entries.</summary>
    public int AttributeCount(int index) => Get(index)?.attribute?.Length ?? 0;
}
