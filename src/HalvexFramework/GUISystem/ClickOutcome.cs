namespace HalvexFramework.GUISystem;

/// <summary>
/// What a click did where it was offered: taken, so nothing below it is asked, and consumed by a click action that
/// consumes clicks, so no drag starts from it.
/// </summary>
[Flags]
public enum ClickOutcome
{
    None = 0,
    Taken = 1,
    Consumed = 1 << 1,
}
