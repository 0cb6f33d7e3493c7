namespace HalvexFramework;

/// <summary>A settings list whose entries a data kind reaches by index, without knowing their class.</summary>
public interface IEntryList
{
    /// <summary>Entry <paramref name="index"/>, entry 0 for an index outside the list, null for an empty list.</summary>
    BaseData? GetEntry(int index);
}
