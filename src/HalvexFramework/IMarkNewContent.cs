namespace HalvexFramework;

/// <summary>Content that menus show with a new-content marker until it is unmarked.</summary>
public interface IMarkNewContent
{
    /// <summary>Which sub-entry was seen, for content with sub-entries; -1 means all.</summary>
    void UnmarkID(int id);

    bool IsNewContent { get; set; }
}
