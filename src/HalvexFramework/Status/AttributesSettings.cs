using System.Globalization;

namespace HalvexFramework.Status;

/// <summary>The project's list of attack or defence attributes, each with its sub-attributes.</summary>
public abstract class AttributesSettings<TSetting, TSub> : BaseListSettings<TSetting>, ISubEntryNames
    where TSetting : AttributeSetting<TSub>, new()
    where TSub : SubAttribute
{
    protected override string GetEntryName(TSetting entry) => entry.GetName();

    /// <summary>Names of the sub-attributes of entry index, prefixed with their index when asked; none when there is no entry.</summary>
    public string[] GetNames(int index, bool addIndex)
    {
        TSub?[] subs = Get(index)?.attribute ?? [];
        string[] names = new string[subs.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            string name = subs[i]?.GetName() ?? string.Empty;
            names[i] = addIndex ? i.ToString(CultureInfo.InvariantCulture) + ": " + name : name;
        }
        return names;
    }

    /// <summary>The sub-attribute of the attribute <see cref="BaseListSettings{T}.Get"/> gives; its sub-attribute 0 for a sub index outside it.</summary>
    public TSub? Get(int index, int subIndex)
    {
        TSub[]? subs = Get(index)?.attribute;
        if (subs == null || subs.Length == 0)
        {
            return null;
        }
        return subIndex >= 0 && subIndex < subs.Length ? subs[subIndex] : subs[0];
    }

    /// <summary>The number of sub-attributes of entry index (entry 0 for an index outside the list); 0 without entries.</summary>
    public int AttributeCount(int index) => Get(index)?.attribute?.Length ?? 0;

    /// <summary>An empty change per sub-attribute of every entry.</summary>
    public AttributeChange[] CreateChanges()
    {
        var changes = new AttributeChange[Count];
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i] = new AttributeChange(Get(i)?.attribute.Length ?? 0);
        }
        return changes;
    }
}
