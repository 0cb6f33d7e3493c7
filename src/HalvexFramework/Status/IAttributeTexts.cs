namespace HalvexFramework.Status;

/// <summary>An attack or defence attribute as its displays read it: its texts, its sub-attributes and its own preview texts.</summary>
public interface IAttributeTexts : IContentSimple
{
    int SubCount { get; }

    /// <summary>The sub-attribute at the index; none outside the attribute.</summary>
    IContentSimple? GetSubContent(int index);

    /// <summary>The attribute's own no-change switch and text for the value or the change; none when it has no texts of its own.</summary>
    (bool Use, string[]? Text)? OwnNoChange(bool change);
}
