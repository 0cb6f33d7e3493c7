namespace HalvexFramework.GUISystem;

/// <summary>On which occasions content is marked as new; each level includes the ones before it.</summary>
public enum MarkNewContentType
{
    None = 0,
    FirstAdd = 1,
    EachAdd = 2,
    EachChange = 3,
}
