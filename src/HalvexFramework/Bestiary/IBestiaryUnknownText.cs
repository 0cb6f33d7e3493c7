namespace HalvexFramework.Bestiary;

/// <summary>What a hidden status value shows in place of its numbers; the bestiary's status-value settings provide it.</summary>
public interface IBestiaryUnknownText
{
    /// <summary>The current language's text for an unknown value.</summary>
    string UnknownText { get; }
}
