namespace HalvexFramework;

/// <summary>A settings list whose entries hold named sub-entries (sub-attributes, research items).</summary>
public interface ISubEntryNames
{
    string[] GetNames(int index, bool addIndex);
}
