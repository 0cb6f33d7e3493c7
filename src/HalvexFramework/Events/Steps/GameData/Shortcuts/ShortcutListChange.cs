namespace HalvexFramework.Events.Steps;

/// <summary>How a shortcut list step moves the active list.</summary>
public enum ShortcutListChange
{
    Next = 0,
    Previous = 1,
    DefinedIndex = 2,
}
